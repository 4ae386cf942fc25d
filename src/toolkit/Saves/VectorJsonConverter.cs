/*
 * Turns a vector or colour into a JSON object and back through a float array in which index i
 * belongs to members[i], so split and join must keep that order and length.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Verdance.Toolkit;

/// <summary>
/// A vector or colour as an object of its lower-case channel names; a channel missing from the text reads as 0 and an
/// unknown member is passed over.
/// </summary>
internal sealed class VectorJsonConverter<T>(string[] members, Func<T, float[]> split, Func<float[], T> join) : JsonConverter<T>
{
    private readonly JsonEncodedText[] names = [.. members.Select(m => JsonEncodedText.Encode(m))];

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object for a {typeof(T).Name}.");
        var channels = new float[members.Length];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Names match by exact case, and a repeated channel keeps its last value: for a
            // Vector2, {"y":2,"q":[1],"y":3} reads as (0, 3).
            var index = Array.IndexOf(members, reader.GetString());
            reader.Read();
            // Skip passes over a whole nested object or array, leaving the reader on its last
            // token, where the loop expects it.
            if (index < 0)
                reader.Skip();
            else
                channels[index] = JsonSerializer.Deserialize<float>(ref reader, options);
        }
        if (reader.TokenType != JsonTokenType.EndObject)
            throw new JsonException($"Unfinished {typeof(T).Name}.");
        return join(channels);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var channels = split(value);
        writer.WriteStartObject();
        for (var i = 0; i < names.Length; i++)
        {
            writer.WritePropertyName(names[i]);
            // Going through the options lets a NaN channel be written as "NaN" instead of
            // throwing.
            JsonSerializer.Serialize(writer, channels[i], options);
        }
        writer.WriteEndObject();
    }
}
