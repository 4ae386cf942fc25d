using System.Reflection;
using System.Runtime.InteropServices;
using SDL;
using Verdance.Engine;

namespace Verdance.Desktop;

/// <summary>The player's machine as the desktop game sees it. Needs SDL started, for the locale.</summary>
public sealed unsafe class DesktopPlatform : IPlatform
{
    public DesktopPlatform()
    {
        DataFolder = DataFolders.Resolve(
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
        Directory.CreateDirectory(DataFolder);
        SystemLanguage = PreferredLanguage();
        Version = typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
            ?? "1.0";
    }

    public string DataFolder { get; }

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
