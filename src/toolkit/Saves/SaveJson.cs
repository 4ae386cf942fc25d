using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Verdance.Toolkit;

/// <summary>
/// The JSON form of saved records. It is a file format that old saves and the cloud record rest on: compact, members in
/// declaration order under their field names, enumerations as numbers, no nulls, and the same text under every culture.
/// </summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>A writer's options that give the same text as <see cref="Options"/> give a string.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, Indented = Options.WriteIndented };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static void Write(Utf8JsonWriter writer, object record) => JsonSerializer.Serialize(writer, record, record.GetType(), Options);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(ShapeRecord);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            // A stray NaN in a record must not cost the player the whole save.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters =
            {
                new TextJsonConverter(),
                new VectorJsonConverter<System.Numerics.Vector2>(SavedType.Vector2Members, v => [v.X, v.Y], f => new(f[0], f[1])),
                new VectorJsonConverter<System.Numerics.Vector3>(SavedType.Vector3Members, v => [v.X, v.Y, v.Z], f => new(f[0], f[1], f[2])),
                new VectorJsonConverter<System.Numerics.Vector4>(SavedType.Vector4Members, v => [v.X, v.Y, v.Z, v.W], f => new(f[0], f[1], f[2], f[3])),
                new VectorJsonConverter<Verdance.Engine.Color>(SavedType.ColorMembers, c => [c.R, c.G, c.B, c.A], f => new(f[0], f[1], f[2], f[3])),
            },
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Replaces the serialiser's own view of a record (public properties) with the saved fields.</summary>
    private static void ShapeRecord(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var type = info.Type;
        info.Properties.Clear();
        foreach (var field in SaveContract.Fields(type))
        {
            var property = info.CreateJsonPropertyInfo(field.Type.Type, field.Name);
            property.Get = field.GetForWriting;
            property.Set = field.Set;
            if (field.Type.Kind == SavedKind.Reactive)
                property.CustomConverter = (JsonConverter)Activator.CreateInstance(
                    typeof(ReactiveValueJsonConverter<>).MakeGenericType(field.Type.Element!.Type))!;
            info.Properties.Add(property);
        }
        // A member missing from the text reads as zero: the record's own initial values are not applied.
        info.CreateObject = () => RuntimeHelpers.GetUninitializedObject(type);
        info.OnDeserialized = WholeRecords.Fill;
    }
}
