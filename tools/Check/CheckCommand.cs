/*
 * Loads the content once, prints its errors, then its warnings, then a summary line, and turns the
 * error count into the exit code. The command's action only unpacks the option and calls the
 * static `Run`, which other code can call with its own writer. Without a folder,
 * `RepositoryContent` looks for one.
 */
using System.CommandLine;
using Verdance.App.Content;

namespace Verdance.Tools.Check;

/// <summary><c>tools check</c>: every problem of the content as "file:line: reason"; fails when there is any.</summary>
public sealed class CheckCommand : Command
{
    private readonly Option<DirectoryInfo> folder = new("--content")
    {
        Description = "The content folder to check; by default the repository's content/.",
    };

    public CheckCommand()
        : base("check", "Check the game's content: broken references, unknown fields and the rules content must meet.")
    {
        Options.Add(folder);
        SetAction(result => Run(result.GetValue(folder)?.FullName));
    }

    /// <summary>
    /// Warnings are printed but leave the result at 0; a null `output` means the console.
    /// </summary>
    public static int Run(string? folder, TextWriter? output = null)
    {
        output ??= Console.Out;
        var content = GameContent.Load(folder ?? RepositoryContent());
        foreach (var error in content.Errors)
            output.WriteLine(GameContent.Describe(error));
        // The prefix goes into a copy, so `content.Warnings` keeps its messages.
        foreach (var warning in content.Warnings)
            output.WriteLine(GameContent.Describe(warning with { Message = "warning: " + warning.Message }));
        var assets = content.Set.Assets.Count;
        output.WriteLine(content.Errors.Count == 0
            ? $"Content is clean: {assets} assets in {content.Folder}, {GameContent.Rules.Count} rules, {content.Warnings.Count} warnings."
            : $"{content.Errors.Count} problems in {content.Folder}.");
        return content.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The repository's own content/, not the copy beside the tools, so a check sees the files as they are edited.</summary>
    public static string? RepositoryContent()
    {
        // Climbs from the current directory to the root: started in repo/tools/Check, it finds the
        // solution file two levels up and returns repo/content, without checking that this exists.
        for (var directory = new DirectoryInfo(Environment.CurrentDirectory); directory is not null; directory = directory.Parent)
            if (File.Exists(Path.Combine(directory.FullName, "Verdance.slnx")))
                return Path.Combine(directory.FullName, "content");
        return null;
    }
}
