using System.Globalization;
using Verdance.Engine;
using Verdance.Model.Saves;

namespace Verdance.Platform.Services;

/// <summary>
/// A file of the player's that cannot be read is moved aside under another name before anything can write over it, so a
/// fault of ours or a damaged disk never costs the player the file for good.
/// </summary>
public static class UnreadableFiles
{
    /// <summary>
    /// Renames the file to "its name.unreadable-date", logging what it holds (<paramref name="what"/>) and why; true when it
    /// was moved. A missing file is left as it is.
    /// </summary>
    public static bool SetAside(string path, string what, string? reason)
    {
        var aside = path + ".unreadable-" + SaveClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (!File.Exists(path))
                return false;
            File.Move(path, aside, overwrite: true);
            Log.Warning($"{what}: the file could not be read ({reason}); it was kept as {Path.GetFileName(aside)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what}: the file could not be read ({reason}) nor moved aside: {e.Message}");
            return false;
        }
    }
}
