using System.CommandLine;
using System.Diagnostics;

namespace Verdance.Tools.Bench;

/// <summary>
/// <c>tools bench</c>: the game's speed in the real window. A headless run first plays the busy late session and saves it in a
/// profile of its own; then the game starts in a process of its own on that profile and measures itself. The last line is
/// the figures as JSON. With <c>--sessions</c> it measures instead what sessions in a row leave on the managed heap.
/// </summary>
public sealed class BenchCommand : Command
{
    private readonly Option<int> frames = new("--frames") { Description = "Frames measured in each phase.", DefaultValueFactory = _ => 600 };
    private readonly Option<int> sessions = new("--sessions") { Description = "Play this many sessions in a row on the headless host and report the managed heap after each, instead." };
    private readonly Option<string> prepareOnly = new("--prepare-only") { Description = "Only play and save the late session, into this data folder (for profiling the measured process by hand).", Hidden = true };
    private readonly Option<bool> inWindow = new("--in-window") { Description = "The measured process itself, on the profile in XDG_DATA_HOME.", Hidden = true };
    private readonly Option<bool> earlierStart = new("--earlier-start") { Description = "With --in-window: only start and continue, then quit.", Hidden = true };

    public BenchCommand()
        : base("bench", "Measure frames, start, load and memory of a busy late session in the real window; the last line is JSON.")
    {
        Options.Add(frames);
        Options.Add(sessions);
        Options.Add(inWindow);
        Options.Add(earlierStart);
        Options.Add(prepareOnly);
        SetAction(result =>
        {
            if (result.GetValue(inWindow))
                return InWindow(result.GetValue(frames), result.GetValue(earlierStart));
            if (result.GetValue(prepareOnly) is { } folder)
                return Prepare(folder);
            if (result.GetValue(sessions) is > 0 and var count)
                return HeapBench.Run(count, Console.Out, Console.Error);
            return Run(result.GetValue(frames));
        });
    }

    private static int InWindow(int frames, bool earlier)
    {
        BenchResult? result;
        try
        {
            result = new WindowBench(Console.Error, frames, earlier).Run();
        }
        catch (Desktop.DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"bench: the window could not open: {e.Message}");
            return 2;
        }

        if (result is null)
            return earlier ? 0 : 1;
        Console.Out.WriteLine(result.ToJson());
        return 0;
    }

    private static int Prepare(string dataHome)
    {
        if (SavedSession.Make(Path.Combine(dataHome, "Verdance")) is not { } problem)
            return 0;
        Console.Error.WriteLine($"bench: the late session could not be made: {problem}");
        return 1;
    }

    private static int Run(int frames)
    {
        var root = Directory.CreateTempSubdirectory("verdance-bench").FullName;
        try
        {
            var prepared = Stopwatch.StartNew();
            if (SavedSession.Make(Path.Combine(root, "Verdance")) is { } problem)
            {
                Console.Error.WriteLine($"bench: the late session could not be made: {problem}");
                return 1;
            }

            Console.Error.WriteLine($"bench: the late session was played and saved in {prepared.Elapsed.TotalSeconds:0.0} s");
            return Measure(root, frames);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Starts this tool again as the game, twice: an earlier start that notes what the game's start compiles, as a player's
    /// earlier runs do (on a copy of the profile, so the measured run continues the same session), then the measured one.
    /// Both keep the system's own caches (fonts, shaders), as a player's start does. Their lines pass through, so the JSON
    /// stays the last.
    /// </summary>
    private static int Measure(string dataHome, int frames)
    {
        var profile = Path.Combine(dataHome, "Verdance");
        var kept = Path.Combine(dataHome, "kept");
        Copy(profile, kept);
        var earlier = RunGame(dataHome, frames, earlier: true);
        Directory.Delete(profile, recursive: true);
        Directory.Move(kept, profile);
        return earlier == 0 ? RunGame(dataHome, frames, earlier: false) : earlier;
    }

    private static int RunGame(string dataHome, int frames, bool earlier)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
        foreach (var argument in new[] { "bench", "--in-window", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        if (earlier)
            start.ArgumentList.Add("--earlier-start");
        start.Environment["XDG_DATA_HOME"] = dataHome;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER")))
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The measured game did not start.");
        process.WaitForExit();
        return process.ExitCode;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
