namespace Verdance.Desktop;

/// <summary>Where the game keeps saves and settings on each system.</summary>
internal static class DataFolders
{
    public const string FolderName = "Verdance";

    /// <summary>
    /// The user's home, whether or not it exists yet: asked plainly, the system answers an empty path for a home that is
    /// missing, and the folders below would then be relative ones.
    /// </summary>
    public static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>The system's folder for local application data, whether or not it exists yet.</summary>
    public static string LocalApplicationData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>
    /// On Linux, <c>$XDG_DATA_HOME/Verdance</c>, or <c>~/.local/share/Verdance</c> when it is unset or not absolute (a relative
    /// value is invalid by the XDG rules); elsewhere the folder the system gives for local application data.
    /// </summary>
    public static string Resolve(bool linux, string? xdgDataHome, string home, string? otherSystemsFolder)
    {
        if (linux)
        {
            var root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
                ? xdgDataHome
                : Path.Combine(home, ".local", "share");
            return Path.Combine(root, FolderName);
        }

        return string.IsNullOrEmpty(otherSystemsFolder)
            ? Path.Combine(home, FolderName)
            : Path.Combine(otherSystemsFolder, FolderName);
    }

    /// <summary>
    /// Where the game keeps what it can make again, such as what speeds its start: on Linux <c>$XDG_CACHE_HOME/Verdance</c>,
    /// or <c>~/.cache/Verdance</c>; elsewhere a Cache folder inside the data folder.
    /// </summary>
    public static string ResolveCache(bool linux, string? xdgCacheHome, string home, string? otherSystemsFolder)
    {
        if (linux)
        {
            var root = !string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome)
                ? xdgCacheHome
                : Path.Combine(home, ".cache");
            return Path.Combine(root, FolderName);
        }

        return Path.Combine(Resolve(linux, null, home, otherSystemsFolder), "Cache");
    }
}
