/*
 * Plays every session on one `HeadlessHost` whose files live in a temporary folder. `Run` repeats
 * the round of lobby, new game, play and lobby, and adds one heap figure to a list each time.
 * `SavedSession` picks the scenario, starts it and steps the host until a scene is usable; a null
 * from it ends the run through `Fail`. Progress and failures go to `errors`, the closing JSON line
 * to `output`, and the verdict is the exit code.
 */
using System.Globalization;
using Verdance.App;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Tools.Play;

namespace Verdance.Tools.Bench;

/// <summary>
/// Sessions in a row on one running game: each a new game of the bench's scenario played a while by the expert player and
/// left for the lobby. After each, once the lobby is up, the managed heap is measured after a full collection; a game that
/// keeps something of every session shows it as growth from the second session on (the first warms caches for good).
/// </summary>
internal static class HeapBench
{
    private const int PlayFrames = 400;

    /// <summary>
    /// Returns 0 only when no unexpected error was logged and growth is at most 10 percent.
    /// `sessions` must be at least 1, as the figures are read from the list the loop fills.
    /// </summary>
    public static int Run(int sessions, TextWriter output, TextWriter errors)
    {
        var content = GameContent.Load();
        if (SavedSession.ScenarioIndex(content) is not { } index)
        {
            errors.WriteLine("bench: the content has too few playable scenarios");
            return 1;
        }

        var folder = Directory.CreateTempSubdirectory("verdance-bench-heap").FullName;
        try
        {
            // Disposed before the `finally` below deletes its folder, on the early returns too.
            using var host = new HeadlessHost(5, folder) { FailOnErrors = false };
            if (!host.Run(() => GameEntry.Start(host.Runtime, content)))
                return Fail(errors, "the game did not start");
            var heaps = new List<double>(sessions);
            for (var session = 1; session <= sessions; session++)
            {
                var lobby = SavedSession.StepUntilUsable(host, SceneNames.Lobby);
                if (lobby is null)
                    return Fail(errors, $"the lobby did not come back before session {session}");
                SavedSession.NewGame(host, lobby, index);
                var core = SavedSession.StepUntilUsable(host, SceneNames.Core);
                if (core is null)
                    return Fail(errors, $"session {session} did not come up");
                var view = host.Run(() => new SessionView(host, core));
                var player = Players.Create(PlayerKind.Expert, view, new Random(session));
                // At a quarter second a step, 400 frames cover 100 seconds of frame time, against
                // under 7 at the usual 1/60.
                host.FrameSeconds = 0.25f;
                for (var frame = 0; frame < PlayFrames; frame++)
                {
                    host.Step();
                    host.Run(player.Act);
                }

                host.FrameSeconds = 1f / 60f;
                var ticks = view.Tick;
                host.Run(() => core.Resolve<SceneService>().LoadScene(AppStates.Lobby, true));
                if (SavedSession.StepUntilUsable(host, SceneNames.Lobby) is null)
                    return Fail(errors, $"session {session} did not go back to the lobby");
                host.Step(10);
                // Objects with finalizers outlive the first collection; once those have run, the
                // forced collection in `GetTotalMemory` can reclaim them, so they don't count as
                // growth.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
                heaps.Add(heap);
                errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: session {session} ({ticks} ticks) left {heap:0.0} MB on the managed heap"));
            }

            var unexpected = host.Log.UnexpectedErrors();
            foreach (var error in unexpected.Take(3))
                errors.WriteLine($"bench: the game logged an error: {error}");
            // With a single session the first figure stands in, and growth comes out as 0.
            var second = heaps.Count > 1 ? heaps[1] : heaps[0];
            // Only the last figure counts against the second: 50 MB then 54 is 8 percent and
            // passes, 56 is 12 and fails.
            var growth = (heaps[^1] - second) / second * 100;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"sessions\":{sessions},\"heapAfterSecondMb\":{second:0.0},\"heapAfterLastMb\":{heaps[^1]:0.0},\"heapGrowthPercent\":{growth:0.0},\"errors\":{unexpected.Count}}}"));
            return unexpected.Count == 0 && growth <= 10 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Fail(TextWriter errors, string reason)
    {
        errors.WriteLine($"bench: {reason}");
        return 1;
    }
}
