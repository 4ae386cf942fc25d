using Verdance.Engine;

namespace Verdance.Platform.Services;

/// <summary>
/// Where the services the game runs on this machine (analytics, remote settings, games services) keep their files: a folder
/// of their own inside the game's data folder.
/// </summary>
public static class LocalServices
{
    public const string FolderName = "services";

    public static string Folder(IPlatform platform) => Path.Combine(platform.DataFolder, FolderName);

    public static string Folder() => Folder(Runtime.Current.Platform);
}
