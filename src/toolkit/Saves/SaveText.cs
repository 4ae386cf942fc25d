using System.Buffers;
using System.Text.Json;

namespace Verdance.Toolkit;

/// <summary>
/// A record's saved JSON as text, for records that travel inside another file (the backup holds the player record and the
/// session as they are written on their own).
/// </summary>
public static class SaveText
{
    public static string Write(object record) => SaveJson.Write(record);

    /// <summary>
    /// One JSON object, as UTF-8, whose members are records in their saved form; a record that is none is left out. The same
    /// bytes as the records' texts joined and encoded, written straight into one buffer of this thread instead.
    /// </summary>
    public static byte[] WriteMembers(ReadOnlySpan<(string Name, object? Record)> members)
    {
        var buffer = writing ??= new Buffer();
        buffer.Bytes.ResetWrittenCount();
        var writer = buffer.Writer;
        writer.Reset(buffer.Bytes);
        writer.WriteStartObject();
        foreach (var (name, record) in members)
        {
            if (record is null)
                continue;
            writer.WritePropertyName(name);
            SaveJson.Write(writer, record);
        }
        writer.WriteEndObject();
        writer.Flush();
        return buffer.Bytes.WrittenSpan.ToArray();
    }

    [ThreadStatic]
    private static Buffer? writing;

    private sealed class Buffer
    {
        public readonly ArrayBufferWriter<byte> Bytes = new(32 * 1024);
        public readonly Utf8JsonWriter Writer;

        public Buffer() => Writer = new Utf8JsonWriter(Bytes, SaveJson.WriterOptions);
    }

    /// <summary>The record of a text; fails as the file load does on text that is no such record.</summary>
    public static T? Read<T>(string text) => SaveJson.Read<T>(text);
}
