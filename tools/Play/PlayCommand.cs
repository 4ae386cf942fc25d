/*
 * Plays many seeded sessions of the game in parallel and reports each as a JSON line on the output
 * writer, with explanations on the error writer. The constructor declares the options and sends a
 * parsed command line either to RunMonkey or to Run. Both load the content once up front, stop if
 * it has errors, and then lend that load's map to a separate content load for each seed. The seeds
 * share only the map, the writers and the tallies, and results are written and counted under one
 * lock. The returned number is the exit code: 0 when no seed failed, 1 for broken content or a
 * failed seed, and 2 from Run for a choice that can't be played.
 */
using System.CommandLine;
using Verdance.App.Content;
using Verdance.Model.Settings;
using Verdance.View.Map;

namespace Verdance.Tools.Play;

/// <summary>
/// <c>tools play</c>: whole sessions of the shipped game played by one kind of player, a session per seed, as many at once as
/// there are cores, each printing one JSON line as it ends.
/// </summary>
public sealed class PlayCommand : Command
{
    /// <summary>
    /// Counts implemented scenarios only, so it is not an index into the full list; Run converts
    /// it.
    /// </summary>
    private readonly Option<int> scenario = new("--scenario") { Description = "The scenario to play, counted from 1 in the order of the scenario list.", DefaultValueFactory = _ => 1 };
    private readonly Option<Difficulties> difficulty = new("--difficulty") { Description = "Easy, Medium, Hard or Impossible.", DefaultValueFactory = _ => Difficulties.Easy };
    private readonly Option<PlayerKind> player = new("--player") { Description = "idle, casual, expert or monkey (from the main menu on, wherever its random inputs lead).", DefaultValueFactory = _ => PlayerKind.Idle };
    private readonly Option<int> seeds = new("--seeds") { Description = "How many sessions to play, one a seed.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> firstSeed = new("--first-seed") { Description = "The seed of the first session; the rest follow it.", DefaultValueFactory = _ => 0 };
    private readonly Option<int> inputs = new("--inputs") { Description = "For the monkey: inputs a seed.", DefaultValueFactory = _ => 50_000 };
    private readonly Option<int> reloadEvery = new("--reload-every") { Description = "Ticks after which a session is left, the game restarted over its files and the session continued; 0 never.", DefaultValueFactory = _ => 0 };
    private readonly Option<string?> dataFolder = new("--data-folder") { Description = "A profile folder to play in and keep; its saves are read first. For one seed at a time." };
    private readonly Option<int> parallel = new("--parallel") { Description = "Sessions played at once; by default one a core.", DefaultValueFactory = _ => Environment.ProcessorCount };

    public PlayCommand()
        : base("play", "Play whole sessions of the game with a simulated player and print one JSON line a session.")
    {
        Options.Add(scenario);
        Options.Add(difficulty);
        Options.Add(player);
        Options.Add(seeds);
        Options.Add(firstSeed);
        Options.Add(parallel);
        Options.Add(inputs);
        Options.Add(reloadEvery);
        Options.Add(dataFolder);
        // The monkey finds its own way from the main menu, so scenario, difficulty, reload and
        // data folder are not passed to it.
        SetAction(result => result.GetValue(player) == PlayerKind.Monkey
            ? RunMonkey(result.GetValue(inputs), result.GetValue(seeds), result.GetValue(firstSeed), result.GetValue(parallel), Console.Out, Console.Error)
            : Run(
            result.GetValue(scenario), result.GetValue(difficulty), result.GetValue(player), result.GetValue(seeds), result.GetValue(firstSeed),
            result.GetValue(parallel), Console.Out, Console.Error, result.GetValue(reloadEvery), result.GetValue(dataFolder)));
    }

    /// <summary>
    /// Checks the arguments against the loaded content before any session starts, so a wrong choice
    /// ends with one message instead of a failure per seed.
    /// </summary>
    public static int Run(int scenario, Difficulties difficulty, PlayerKind kind, int seeds, int firstSeed, int parallel, TextWriter output, TextWriter errors, int reloadEvery = 0, string? dataFolder = null)
    {
        if (difficulty == Difficulties.None)
        {
            errors.WriteLine("Pick a difficulty: Easy, Medium, Hard or Impossible.");
            return 2;
        }

        var first = GameContent.Load();
        if (first.Errors.Count > 0)
        {
            foreach (var error in first.Errors)
                errors.WriteLine(GameContent.Describe(error));
            errors.WriteLine($"The content has {first.Errors.Count} problems; `tools check` lists them.");
            return 1;
        }

        // Missing settings become an empty list, which the range check below then reports as 0
        // playable scenarios.
        var scenarios = first.Application?.ScenarioFlowSettings?.Scenarios ?? [];
        var played = scenarios.Where(s => s.IsImplemented).ToList();
        if (scenario < 1 || scenario > played.Count)
        {
            var names = string.Join(", ", played.Select((s, i) => $"{i + 1} {s.Name}"));
            errors.WriteLine($"There is no scenario {scenario}: the content has {played.Count} playable ({names}).");
            return 2;
        }

        // A scenario with no difficulty settings at all is refused here too, since the null
        // carries through.
        if (played[scenario - 1].Difficulty?.GetByID(difficulty) is null)
        {
            errors.WriteLine($"Scenario {scenario} ({played[scenario - 1].Name}) has no {difficulty} level.");
            return 2;
        }

        // Turns the number back into a position in the full list, which is what the runner is
        // given. With A, B and C where B is not implemented, scenario 2 is C and the index is 2.
        var index = scenarios.IndexOf(played[scenario - 1]);
        var map = first.Map;
        var failed = 0;
        var gate = new object();
        // Sessions in one profile folder are played one after another.
        var atOnce = dataFolder is null ? Math.Max(1, parallel) : 1;
        // The upper bound is exclusive: first seed 5 with 3 seeds plays 5, 6 and 7. Lines appear
        // as sessions end, so match them by seed, not by order.
        Parallel.For(firstSeed, firstSeed + seeds, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, seed =>
        {
            // Settings are working copies a session writes its difficulty into, so each session reads its own; the map
            // is the same for all and is shared.
            var content = GameContent.Load(map: map);
            SessionResult result;
            try
            {
                result = new SessionRunner(content, index, difficulty, kind) { ReloadEvery = reloadEvery, DataFolder = dataFolder }.Play(seed);
            }
            catch (Exception e)
            {
                // Turning the exception into a result keeps the other seeds going; let out of the
                // loop body, it would end the whole Parallel.For.
                lock (gate)
                    errors.WriteLine($"seed {seed}: {e}");
                result = new SessionResult(seed, "Crashed", 0, 0, 1);
            }

            // Writing, flushing and counting in one lock keeps lines whole and the increment
            // exact, and a reader of the output sees each result at once.
            lock (gate)
            {
                output.WriteLine(result.ToJson());
                output.Flush();
                if (result.Errors > 0 || result.Outcome == "Crashed")
                    failed++;
            }
        });
        // Needs no lock, as Parallel.For returns only after its running bodies have finished.
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The monkey on the shipped game, a seed each; fails when any seed logged an error or got stuck.</summary>
    public static int RunMonkey(int inputs, int seeds, int firstSeed, int parallel, TextWriter output, TextWriter errors)
    {
        var first = GameContent.Load();
        if (first.Errors.Count > 0)
        {
            errors.WriteLine($"The content has {first.Errors.Count} problems; `tools check` lists them.");
            return 1;
        }

        // The total is a long because inputs add up across seeds: 50,000 inputs over 50,000 seeds
        // make 2.5 billion, more than an int holds.
        var (failed, total) = (0, 0L);
        var gate = new object();
        Parallel.For(firstSeed, firstSeed + seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, seed =>
        {
            MonkeyResult result;
            IReadOnlyList<string> before = [];
            try
            {
                // A player keeps its random source, host and error list in fields, so each seed
                // needs its own.
                var monkey = new MonkeyPlayer(GameContent.Load(map: first.Map), inputs);
                result = monkey.Play(seed);
                before = monkey.Before;
            }
            catch (Exception e)
            {
                // The exception becomes the result's only error, so the reporting below prints it
                // like a logged one. Its inputs count as 0 in the total.
                result = new MonkeyResult(seed, "Crashed", 0, 0, 0, [], [e.ToString()], null);
            }

            lock (gate)
            {
                output.WriteLine(result.ToJson());
                output.Flush();
                total += result.Inputs;
                // Failed starts and restarts count here as well, along with errors, crashes and
                // stuck games.
                if (result.Outcome != "Clean")
                {
                    failed++;
                    foreach (var line in before)
                        errors.WriteLine($"seed {seed} before: {line}");
                    // Repeats are dropped before the limit applies: errors A, A, B, C, D print A,
                    // B and C.
                    foreach (var error in result.Errors.Distinct().Take(3))
                        errors.WriteLine($"seed {seed}: {error}");
                    if (result.Stuck is not null)
                        errors.WriteLine($"seed {seed}: no way on after {result.Inputs} inputs: {result.Stuck}");
                }
            }
        });
        // The summary goes to the error writer so that the output holds nothing but JSON lines.
        errors.WriteLine($"{total} inputs over {seeds} seeds; {failed} with errors or stuck");
        return failed == 0 ? 0 : 1;
    }
}
