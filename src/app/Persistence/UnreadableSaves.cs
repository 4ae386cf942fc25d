using Verdance.Platform.Services;
using Verdance.Toolkit;

namespace Verdance.App.Persistence;

/// <summary>
/// A save that cannot be read is moved aside under another name before anything can write over it, so a fault of ours or a
/// damaged disk never costs the player the file for good.
/// </summary>
public static class UnreadableSaves
{
    /// <summary>Renames the record's file to "name.json.unreadable-date"; true when it was moved.</summary>
    public static bool SetAside(ISaveLoad storage, string name, Exception? reason)
    {
        if (storage is not JsonSaveLoad json)
            return false;
        var path = Path.Join(json.RootPath, name + JsonSaveLoad.Extension);
        return UnreadableFiles.SetAside(path, name, reason?.Message);
    }
}
