using System.Reflection;
using System.Runtime.InteropServices;
using SDL;
using Verdance.Engine;

namespace Verdance.Desktop;

/// <summary>The player's machine as the desktop game sees it. Needs SDL started, for the locale.</summary>
public sealed unsafe class DesktopPlatform : IPlatform
{
    public DesktopPlatform()
        : this(DataFolders.Resolve(
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            DataFolders.Home,
            DataFolders.LocalApplicationData))
    {
    }

    internal DesktopPlatform(string dataFolder)
    {
        DataFolder = dataFolder;
        DataFolderProblem = TryCreateFolder(dataFolder);

        // A game is watched more than it is clicked: the display must not dim or blank while it runs, whatever the desktop's
        // idle time-out. SDL lets the screen sleep again once the game quits.
        SDL3.SDL_DisableScreenSaver();
        SystemLanguage = PreferredLanguage();
        Version = typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
            ?? "1.0";
    }

    public string DataFolder { get; }

    /// <summary>
    /// Why the data folder could not be made, or null. The game runs without it: a player whose disk refuses the folder can
    /// still play, and every save that fails later says so in the log.
    /// </summary>
    public string? DataFolderProblem { get; }

    public string SystemLanguage { get; }

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public string ApplicationId => "verdance";

    public string Version { get; }

    public bool OpenUrl(string url)
    {
        // Only a checked web address goes to the system's browser, and through SDL rather than a shell, so a link in content
        // can never run a command.
        if (!Links.IsOpenable(url, out var uri))
        {
            Log.Warning($"Not opening \"{url}\": only http and https links open.");
            return false;
        }

        if (SDL3.SDL_OpenURL(uri.AbsoluteUri))
            return true;
        Log.Warning($"Could not open {uri.AbsoluteUri}: {SDL3.SDL_GetError()}");
        return false;
    }

    private static string? TryCreateFolder(string folder)
    {
        // With no home to start from the path would be relative, and the saves would land wherever the game was started.
        if (!Path.IsPathRooted(folder))
            return "There is no home folder to keep the data folder in; nothing will be saved.";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {folder} can't be made ({e.Message}); nothing will be saved.";
        }
    }

    /// <summary>The first of the player's preferred languages that has a two-letter code; English if none has.</summary>
    private static string PreferredLanguage()
    {
        var count = 0;
        var locales = SDL3.SDL_GetPreferredLocales(&count);
        if (locales is not null)
        {
            try
            {
                for (var i = 0; i < count; i++)
                {
                    var language = Languages.TwoLetter(Marshal.PtrToStringUTF8((IntPtr)locales[i]->language));
                    if (language is not null)
                        return language;
                }
            }
            finally
            {
                SDL3.SDL_free(locales);
            }
        }

        return Languages.TwoLetter(System.Globalization.CultureInfo.CurrentUICulture.Name) ?? "en";
    }
}
