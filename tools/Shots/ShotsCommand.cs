/*
 * Runs a fresh GameShots for each language in turn and adds up its picture count and problems, so
 * problems reported for one language do not keep the next from being drawn. The constructor binds
 * the command line to Run, which checks the size before it touches the disk. The problems are
 * printed together after the last language, and their count decides the exit code.
 */
using System.CommandLine;

namespace Verdance.Tools.Shots;

/// <summary>
/// <c>tools shots DIR</c>: a picture of every window of the game, in every language, as a player of the shipped content sees
/// it; fails when any text is untranslated, unfilled, missing a glyph or cut by its box.
/// </summary>
public sealed class ShotsCommand : Command
{
    private static readonly (string Name, string Code)[] Languages = [("English", "en"), ("Russian", "ru")];

    private readonly Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures are written, as <window>-<language>.png." };

    private readonly Option<string> size = new("--size")
    {
        Description = "The screen size as WxH.",
        DefaultValueFactory = _ => "1280x720",
    };

    private readonly Option<DirectoryInfo> content = new("--content")
    {
        Description = "The content folder to play; by default the repository's content/.",
    };

    public ShotsCommand()
        : base("shots", "Write a picture of every window of the game in every language, and fail on text that is wrong or does not fit.")
    {
        Arguments.Add(folder);
        Options.Add(size);
        Options.Add(content);
        SetAction(result => Run(result.GetValue(folder)!.FullName, result.GetValue(size)!, result.GetValue(content)?.FullName));
    }

    /// <summary>
    /// Returns 0 when no problem was reported, 1 when there was at least one, and 2 when the size
    /// is unusable, in which case no folder is made. A null log means the console.
    /// </summary>
    public static int Run(string output, string size, string? contentFolder, TextWriter? log = null)
    {
        log ??= Console.Out;
        // A null from ParseSize fails the pattern, so width and height are assigned only past this
        // return.
        if (ParseSize(size) is not var (width, height))
        {
            log.WriteLine($"--size must be WxH with both at least 320, not '{size}'.");
            return 2;
        }

        Directory.CreateDirectory(output);
        var problems = new List<string>();
        var written = 0;
        foreach (var (name, code) in Languages)
        {
            var shots = new GameShots(output, width, height, name, code, contentFolder ?? Check.CheckCommand.RepositoryContent());
            shots.Run();
            written += shots.Written.Count;
            problems.AddRange(shots.Problems);
        }

        foreach (var problem in problems)
            log.WriteLine(problem);
        log.WriteLine(problems.Count == 0
            ? $"{written} pictures at {width}x{height} in {output}, no problems."
            : $"{written} pictures at {width}x{height} in {output}, {problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// "1280x720" gives (1280, 720); "1280" has too few parts and "300x720" a side under 320, so
    /// both give null.
    /// </summary>
    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 320 ? (w, h) : null;
    }
}
