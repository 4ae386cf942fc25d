/*
 * Keeps null out of text both ways, writing it as "" and reading it as "".
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Verdance.Toolkit;

/// <summary>Absent text is saved as "", also inside lists.</summary>
internal sealed class TextJsonConverter : JsonConverter<string>
{
    /// <summary>
    /// Without this the serialiser deals with null itself and neither method below sees it.
    /// </summary>
    public override bool HandleNull => true;

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? "" : reader.GetString();

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value ?? "");
}
