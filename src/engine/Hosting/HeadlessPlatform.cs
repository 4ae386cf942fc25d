namespace Verdance.Engine;

/// <summary>The machine as a headless game sees it: a data folder of its own, a set language and a date that tests can move.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> opened = new();

    public HeadlessPlatform(string dataFolder)
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
    }

    public string DataFolder { get; }

    public string SystemLanguage { get; set; } = "en";

    public DateTimeOffset UtcNow { get; set; } = new(2026, 1, 15, 12, 0, 0, TimeSpan.Zero);

    public string ApplicationId { get; set; } = "verdance";

    public string Version { get; set; } = "1.0";

    /// <summary>Links the game asked to open, in order; nothing leaves the process.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    public bool OpenUrl(string url)
    {
        if (!Links.IsOpenable(url, out _))
            return false;
        opened.Add(url);
        return true;
    }
}
