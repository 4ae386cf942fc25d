namespace Verdance.Engine;

/// <summary>What a host supplies of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>Where the game keeps its files; created by the host.</summary>
    string DataFolder { get; }

    /// <summary>The player's language as a two-letter code ("en", "ru").</summary>
    string SystemLanguage { get; }

    /// <summary>The date and time; the headless host lets tests set it.</summary>
    DateTimeOffset UtcNow { get; }

    string ApplicationId { get; }

    string Version { get; }

    /// <summary>Opens an http or https address in the player's browser; anything else is refused. False when it could not.</summary>
    bool OpenUrl(string url);
}
