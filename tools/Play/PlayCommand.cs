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
    private readonly Option<int> scenario = new("--scenario") { Description = "The scenario to play, counted from 1 in the order of the scenario list.", Required = true };
    private readonly Option<Difficulties> difficulty = new("--difficulty") { Description = "Easy, Medium, Hard or Impossible.", DefaultValueFactory = _ => Difficulties.Easy };
    private readonly Option<PlayerKind> player = new("--player") { Description = "idle, casual or expert.", DefaultValueFactory = _ => PlayerKind.Idle };
    private readonly Option<int> seeds = new("--seeds") { Description = "How many sessions to play, one a seed.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> firstSeed = new("--first-seed") { Description = "The seed of the first session; the rest follow it.", DefaultValueFactory = _ => 0 };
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
        SetAction(result => Run(
            result.GetValue(scenario), result.GetValue(difficulty), result.GetValue(player), result.GetValue(seeds), result.GetValue(firstSeed),
            result.GetValue(parallel), Console.Out, Console.Error));
    }

    public static int Run(int scenario, Difficulties difficulty, PlayerKind kind, int seeds, int firstSeed, int parallel, TextWriter output, TextWriter errors)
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

        var scenarios = first.Application?.ScenarioFlowSettings?.Scenarios ?? [];
        var played = scenarios.Where(s => s.IsImplemented).ToList();
        if (scenario < 1 || scenario > played.Count)
        {
            var names = string.Join(", ", played.Select((s, i) => $"{i + 1} {s.Name}"));
            errors.WriteLine($"There is no scenario {scenario}: the content has {played.Count} playable ({names}).");
            return 2;
        }

        if (played[scenario - 1].Difficulty?.GetByID(difficulty) is null)
        {
            errors.WriteLine($"Scenario {scenario} ({played[scenario - 1].Name}) has no {difficulty} level.");
            return 2;
        }

        var index = scenarios.IndexOf(played[scenario - 1]);
        var map = first.Map;
        var failed = 0;
        var gate = new object();
        Parallel.For(firstSeed, firstSeed + seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, seed =>
        {
            // Settings are working copies a session writes its difficulty into, so each session reads its own; the map
            // is the same for all and is shared.
            var content = GameContent.Load(map: map);
            SessionResult result;
            try
            {
                result = new SessionRunner(content, index, difficulty, kind).Play(seed);
            }
            catch (Exception e)
            {
                lock (gate)
                    errors.WriteLine($"seed {seed}: {e}");
                result = new SessionResult(seed, "Crashed", 0, 0, 1);
            }

            lock (gate)
            {
                output.WriteLine(result.ToJson());
                output.Flush();
                if (result.Errors > 0 || result.Outcome == "Crashed")
                    failed++;
            }
        });
        return failed == 0 ? 0 : 1;
    }
}
