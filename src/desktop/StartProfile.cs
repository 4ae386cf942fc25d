using System.Runtime;

namespace Verdance.Desktop;

/// <summary>
/// The runtime notes which methods a run of the game compiles, and the next start compiles them ahead on other cores while
/// the first thread is still opening the window and reading the content, so the menu comes up sooner. The note is a cache:
/// without it (the first start, or a folder that cannot be written) the game only starts as it would have anyway.
/// </summary>
public static class StartProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Call first thing in the process: only what compiles after this is noted, and sped up next time.</summary>
    public static void Begin() => Begin(DataFolders.ResolveCache(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME"),
        DataFolders.Home,
        DataFolders.LocalApplicationData));

    public static void Begin(string folder)
    {
        // A relative folder would put the note wherever the game was started.
        if (!Path.IsPathRooted(folder))
            return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
