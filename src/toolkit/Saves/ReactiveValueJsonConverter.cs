/*
 * Converts a reactive property to and from a JSON object, passing the inner value to
 * JsonSerializer with the same options so that converters registered there still apply to it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using R3;

namespace Verdance.Toolkit;

/// <summary>A reactive value is saved as an object with the single member "value"; an absent one as its default.</summary>
internal sealed class ReactiveValueJsonConverter<T> : JsonConverter<ReactiveProperty<T>>
{
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("value");

    /// <summary>
    /// Without this the serializer would write null itself; with it, Write receives the null and
    /// puts out an object holding the default of T.
    /// </summary>
    public override bool HandleNull => true;

    public override ReactiveProperty<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("Expected an object for a reactive value.");
        T value = default!;
        // Ends on the closing brace, where a converter must leave the reader. Other members are
        // skipped whole, and without a "value" member the default stays, so {} gives 0 for an int.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isValue = reader.ValueTextEquals(ValueName.EncodedUtf8Bytes);
            reader.Read();
            if (isValue)
                value = JsonSerializer.Deserialize<T>(ref reader, options)!;
            else
                reader.Skip();
        }
        return new ReactiveProperty<T>(value);
    }

    public override void Write(Utf8JsonWriter writer, ReactiveProperty<T>? property, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(ValueName);
        var value = property == null ? default : property.Value;
        JsonSerializer.Serialize(writer, value, options);
        writer.WriteEndObject();
    }
}
