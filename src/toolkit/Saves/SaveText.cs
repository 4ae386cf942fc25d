namespace Verdance.Toolkit;

/// <summary>
/// A record's saved JSON as text, for records that travel inside another file (the backup holds the player record and the
/// session as they are written on their own).
/// </summary>
public static class SaveText
{
    public static string Write(object record) => SaveJson.Write(record);

    /// <summary>The record of a text; fails as the file load does on text that is no such record.</summary>
    public static T? Read<T>(string text) => SaveJson.Read<T>(text);
}
