using System.Text.Json;
using Verdance.Toolkit;

namespace Verdance.Model.Saves;

/// <summary>
/// The backup of the player record and the session, kept as the one saved game "cloud.data": the object {PlayerData,
/// CoreData} with each record in its file form, as UTF-8. A session that is none is left out and reads back as none.
/// </summary>
public sealed class CloudSavedData
{
    public const string FileName = "cloud.data";

    public PlayerData? PlayerData;

    public CoreData? CoreData;

    public byte[] ToBytes() => SaveText.WriteMembers([(nameof(PlayerData), PlayerData), (nameof(CoreData), CoreData)]);

    /// <summary>The record in the bytes; a part that is missing or not a record of its kind reads as none.</summary>
    public static CloudSavedData Read(byte[] bytes)
    {
        var record = new CloudSavedData();
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The backup is not an object.");
        record.PlayerData = ReadPart<PlayerData>(document.RootElement, nameof(PlayerData));
        record.CoreData = ReadPart<CoreData>(document.RootElement, nameof(CoreData));
        return record;
    }

    private static T? ReadPart<T>(JsonElement root, string name) where T : class
    {
        if (!root.TryGetProperty(name, out var part))
            return null;
        try
        {
            if (part.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            return SaveText.Read<T>(part.GetRawText());
        }
        catch (JsonException e)
        {
            Verdance.Engine.Log.Warning($"Backup: its {name} is not a record and is left out: {e.Message}");
            return null;
        }
    }
}
