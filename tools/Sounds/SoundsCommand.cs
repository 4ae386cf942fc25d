/*
 * Renders each chosen recipe in memory and compares the bytes with the wave file on disk; only
 * then do the two modes part, one reporting a difference and the other writing the new bytes. Run
 * reads all the recipe files before it renders the first sound. Unreadable recipes and, in a
 * check, mismatched waves add to one failure count, which decides the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Verdance.Engine;
using Verdance.Engine.Synthesis;

namespace Verdance.Tools.Sounds;

/// <summary>
/// <c>tools sounds</c>: renders every recipe in content/sounds to the wave file of the same name beside it, or with
/// <c>--check</c> only says which committed files no longer match their recipes.
/// </summary>
public sealed class SoundsCommand : Command
{
    private readonly Option<DirectoryInfo> folder = new("--folder")
    {
        Description = "The folder of recipes (*.yaml); by default the repository's content/sounds.",
    };

    private readonly Option<bool> check = new("--check")
    {
        Description = "Write nothing; fail when a wave file differs from what its recipe renders.",
    };

    private readonly Argument<string[]> names = new("names")
    {
        Description = "Only these sounds (their names, as in ui-click); by default every recipe.",
        Arity = ArgumentArity.ZeroOrMore,
    };

    public SoundsCommand()
        : base("sounds", "Render the sound recipes in content/sounds to their wave files.")
    {
        Options.Add(folder);
        Options.Add(check);
        Arguments.Add(names);
        SetAction(result => Run(result.GetValue(folder)?.FullName, result.GetValue(check), result.GetValue(names) ?? []));
    }

    /// <summary>
    /// Returns 0 when nothing failed and 1 otherwise, also when there is no folder to read. An
    /// empty list of names selects every recipe.
    /// </summary>
    public static int Run(string? folder, bool checkOnly, IReadOnlyCollection<string> only, TextWriter? output = null)
    {
        output ??= Console.Out;
        folder ??= Check.CheckCommand.RepositoryContent() is { } content ? Path.Combine(content, "sounds") : null;
        if (folder is null || !Directory.Exists(folder))
        {
            output.WriteLine("No sounds folder: run inside the repository, or give --folder.");
            return 1;
        }

        var failures = 0;
        var recipes = new List<SoundRecipe>();
        // GetFiles promises no order; the ordinal sort keeps the report in the same order whatever
        // the machine's culture.
        foreach (var path in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            try
            {
                recipes.AddRange(SoundRecipeReader.ReadFile(path).Where(r => only.Count == 0 || only.Contains(r.Name)));
            }
            catch (InvalidDataException exception)
            {
                // A file with invalid data is reported and counted, and the remaining files are
                // still read; other exceptions end the run.
                output.WriteLine(exception.Message);
                failures++;
            }
        }

        var total = Stopwatch.StartNew();
        foreach (var recipe in recipes)
        {
            var watch = Stopwatch.StartNew();
            var bytes = WaveFile.Write16(Synthesiser.Render(recipe), SoundRecipe.Rate);
            // Taken before the disk is touched, so the time shown covers rendering and encoding
            // only.
            var elapsed = watch.Elapsed;
            var name = recipe.Name + ".wav";
            var wave = Path.Combine(folder, name);
            // The comparison covers the whole file, header included, so a check holds only while
            // rendering a recipe gives the same bytes each time. A missing file counts as
            // different.
            var same = File.Exists(wave) && File.ReadAllBytes(wave).AsSpan().SequenceEqual(bytes);
            if (checkOnly)
            {
                if (!same)
                {
                    output.WriteLine($"{name} does not match its recipe: run `tools sounds {recipe.Name}`");
                    failures++;
                }

                continue;
            }

            // A wave that already matches is not rewritten, which leaves its modification time
            // alone; its report line then lacks "written".
            if (!same)
                File.WriteAllBytes(wave, bytes);
            output.WriteLine($"{name,-24} {recipe.Length,6:0.00} s {bytes.Length / 1024.0,8:0.0} KiB {elapsed.TotalMilliseconds,7:0} ms{(same ? "" : "  written")}");
        }

        output.WriteLine(failures == 0
            ? $"{recipes.Count} sounds {(checkOnly ? "match their recipes" : "rendered")} in {total.Elapsed.TotalSeconds:0.00} s."
            : $"{failures} of {recipes.Count} sounds failed.");
        return failures == 0 ? 0 : 1;
    }
}
