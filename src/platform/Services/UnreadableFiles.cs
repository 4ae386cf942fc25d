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
    /// Renames the file to "its name.unreadable-date", saying in one warning line which file it was, what it holds
    /// (<paramref name="what"/>), why it could not be read and where it is kept; true when it was moved. A file gone by then
    /// is only told.
    /// </summary>
    public static bool SetAside(string path, string what, string? reason)
    {
        var aside = path + ".unreadable-" + SaveClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var why = OneLine(reason);
        try
        {
            if (!File.Exists(path))
            {
                Log.Warning($"{what}: {path} could not be read ({why})");
                return false;
            }
            File.Move(path, aside, overwrite: true);
            Log.Warning($"{what}: {path} could not be read ({why}); it was kept as {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what}: {path} could not be read ({why}) nor moved aside: {OneLine(e.Message)}");
            return false;
        }
    }

    /// <summary>The reason as one line of the log, whatever the reader's message held.</summary>
    public static string OneLine(string? reason) =>
        string.IsNullOrWhiteSpace(reason) ? "no reason given" : string.Join(' ', reason.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
