using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Verdance.App.Content;
using Verdance.App.Persistence;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Cards;
using Verdance.UI.Difficulty;
using Verdance.UI.EndOfGame;
using Xunit.Abstractions;

namespace Verdance.App.Tests.Robustness;

/// <summary>
/// Session files this build wrote while the expert player played the shipped content (a late session of the disasters'
/// scenario with squads out, incidents grown, a disaster announced and projects finished and under way; one of the second
/// scenario whose story is nine events in, with an initiative event on the map; an early one of the first scenario), each
/// damaged one member at a time as an older build or a hand edit
/// would: every member at every depth removed, set to null and given a value of another type, every name made unknown, and
/// every number made negative, huge (int.MaxValue), large (a million, or 1e9), NaN and Infinity. A list is damaged through
/// its first item, which stands for the others. A file whose difficulty is damaged is played on to the win. Every
/// damaged file goes through the start-up's load and, when it is offered, through Continue: the session must then play and
/// its leaving write a file that loads, or the file must be refused in one line and kept aside, with Continue not offered.
/// </summary>
public sealed class DamagedSessionFileTests(ITestOutputHelper output)
{
    private const int Hosts = 6;
    private const string UnknownName = "Nowhere Land";

    /// <summary>The announced hurricane of the late session, up to its preparation.</summary>
    private const string Hurricane = "[{\"position\":{\"x\":-0.6566243,\"y\":18.89354},\"timer\":1,\"name\":\"Hurricane\",\"region\":\"North and West Africa\",\"isSeverDisaster\":false,";

    public sealed record Damage(string Fixture, string What, string Text)
    {
        public override string ToString() => $"{Fixture}: {What}";
    }

    [Fact]
    public void Every_damaged_session_file_either_plays_through_continue_or_is_refused_and_kept_aside()
    {
        var cases = new List<Damage>();
        foreach (var fixture in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sessions"), "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(fixture);
            var text = File.ReadAllText(fixture);
            cases.Add(new Damage(name, "as written", text));
            cases.AddRange(Damages(text).Select(d => new Damage(name, d.What, d.Text)));
        }

        var failures = new ConcurrentBag<string>();
        var outcomes = new ConcurrentDictionary<string, int>();
        Parallel.For(0, Hosts, new ParallelOptions { MaxDegreeOfParallelism = Hosts }, shard =>
            Run([.. cases.Where((_, i) => i % Hosts == shard)], failures, outcomes));

        output.WriteLine($"{cases.Count} damaged files: " + string.Join(", ", outcomes.OrderBy(o => o.Key, StringComparer.Ordinal).Select(o => $"{o.Value} {o.Key}")));
        Assert.True(failures.IsEmpty, $"{failures.Count} of {cases.Count} files went wrong:\n" + string.Join("\n", failures.Take(25)));
    }

    /// <summary>One game for a share of the files: each goes in as the start-up reads it, then through Continue when offered.</summary>
    private static void Run(List<Damage> damages, ConcurrentBag<string> failures, ConcurrentDictionary<string, int> outcomes, Action<GameContent>? alter = null)
    {
        var next = 0;
        while (next < damages.Count)
        {
            var folder = Path.Combine(Path.GetTempPath(), "verdance-damaged-session-" + Guid.NewGuid().ToString("N"));
            try
            {
                using var host = new HeadlessHost(7, folder) { FailOnErrors = false };
                var content = GameContent.Load(map: TestGame.Map.Value);
                alter?.Invoke(content);
                Assert.True(host.Run(() => GameEntry.Start(host.Runtime, content)), "the content did not start");
                TestGame.StepUntilScene(host, SceneNames.Lobby);
                var (data, handler) = host.Run(() => (ProjectContext.Get().Resolve<AppSessionData>(), ProjectContext.Get().Resolve<CoreDataSaveLoadHandler>()));
                for (; next < damages.Count; next++)
                {
                    var damage = damages[next];
                    try
                    {
                        outcomes.AddOrUpdate(Try(host, folder, data, handler, damage), 1, (_, n) => n + 1);
                    }
                    catch (Exception e)
                    {
                        failures.Add($"{damage}: {e.Message.Split('\n')[0]}");
                        // A failed case may leave the game anywhere: the next one starts in a new game.
                        next++;
                        break;
                    }
                }
            }
            finally
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static string Try(HeadlessHost host, string folder, AppSessionData data, CoreDataSaveLoadHandler handler, Damage damage)
    {
        var file = Path.Combine(folder, "CoreData.json");
        File.WriteAllText(file, damage.Text);
        var before = host.Log.Lines.Count;
        host.Run(() =>
        {
            data.SavedCoreSession = null;
            handler.TryLoadData();
        });
        var loading = host.Log.Lines.Skip(before).ToArray();
        if (data.SavedCoreSession is null)
        {
            var aside = Directory.GetFiles(folder, "CoreData.json.unreadable-*");
            Assert.False(File.Exists(file), "a refused file was left where the next start reads it");
            Assert.True(aside.Length == 1 && File.ReadAllText(aside[0]) == damage.Text, "a refused file was not kept aside");
            File.Delete(aside[0]);
            // A file that can't be read, or whose record the validity test refuses, is told in one warning line naming why.
            var said = loading.Where(l => l.Level >= LogLevel.Warning).ToArray();
            Assert.True(said.Length == 1 && said[0].Level == LogLevel.Warning,
                "a refusal was not told in one warning line: " + string.Join(" | ", said.Select(l => $"{l.Level}: {l.Message}")));
            return "refused";
        }

        Assert.DoesNotContain(loading, l => l.Level == LogLevel.Error);
        // The difficulty is read again at the win, for the rank and the cards it is worth: those files are played to the win.
        var outcome = Continue(host, folder, handler, toTheWin: damage.What.StartsWith("state.difficulty ", StringComparison.Ordinal));
        // A name the settings don't hold is passed over, and said so; the selection is the one name the world never reads.
        if (damage.What.EndsWith(" unknown name", StringComparison.Ordinal) && !damage.What.StartsWith("state.selectionTarget", StringComparison.Ordinal))
            Assert.True(host.Log.Lines.Skip(before).Any(l => l.Level == LogLevel.Warning && l.Message.Contains(UnknownName, StringComparison.Ordinal)), "an unknown name was passed over in silence");
        var errors = host.Log.Lines.Skip(before).Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        Assert.True(errors.Length == 0, "the game logged an error: " + (errors.Length > 0 ? string.Join(" / ", errors[0].Split('\n').Take(4).Select(l => l.Trim())) : ""));
        return outcome;
    }

    /// <summary>
    /// Continue from the menu, a few seconds at the fastest speed closing what pops up, then leave for the lobby; or, to the win,
    /// bring the world to full stability and close each window of the win until the lobby is back.
    /// </summary>
    private static string Continue(HeadlessHost host, string folder, CoreDataSaveLoadHandler handler, bool toTheWin = false)
    {
        var lobby = TestGame.Scope(host, SceneNames.Lobby)!;
        host.Run(() => lobby.Resolve<LobbySignals>().ContinueRequested.Invoke());
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        var (entities, screens, state, time) = host.Run(() =>
            (core.Resolve<EntitiesContainer>(), core.Resolve<ICoreScreens>(), core.Resolve<CoreStateProperty>(), core.Resolve<TimeSettings>()));
        var tick = host.Run(() => entities.Tick.TickID.Value);
        host.FrameSeconds = 0.25f;
        host.Run(() => entities.Tick.TimeScale.Value = time.timeScaleSuperFastProduction);
        TestGame.StepClosingPopups(host, core, 24);
        host.FrameSeconds = 1f / 60f;
        var ended = host.Run(() => state.Value) != CoreStates.Playing;
        Assert.True(host.Run(() => entities.Tick.TickID.Value) > tick, "the clock stood still");
        // A session the damage ended at once shows its end; any other has the game screen in front once the news is read.
        var front = host.Run(() => screens.Current);
        Assert.True(ended ? front is CoreScreen.GameOver or CoreScreen.Win : front == CoreScreen.Game, $"{front} is in front of the game");

        // A tutorial that runs shows the player a step: one with none never ends, and keeps the game's features locked.
        if (!ended && host.Run(() => core.Resolve<CoreData>().state.isTutorialEnabled.Value))
            Assert.True(host.Run(() => core.Resolve<TutorialFlowSystem>().Steps.AsEnumerable().Any(step => step.IsActive)), "the tutorial runs without a step");

        var file = Path.Combine(folder, "CoreData.json");
        if (toTheWin && !ended)
        {
            host.Run(() => entities.World.EcoStability.Value = core.Resolve<EcoStateSettings>().MaxStabity);
            Assert.True(host.StepUntil(() => host.Run(() => state.Value) == CoreStates.Won, 600), "the continued session was not won");
            var lobbyBack = false;
            for (var round = 0; round < 80 && !lobbyBack; round++)
            {
                var window = host.Run(() => ((CoreScreens)screens).UI.CurrentWindow);
                // As a player reads each window of the win: the reveal of the cards is skipped, a rating put off.
                Button[] presses = window switch
                {
                    WinWindow win => [win.OkButton],
                    AnimalCardsRewardWindow cards => [cards.SkipArea, cards.OkButton],
                    DifficultyRankProgressWindow rank => [rank.OkButton],
                    RateUsWindow rate => [rate.LaterButton],
                    _ => [],
                };
                foreach (var button in presses)
                {
                    host.Click(host.Run(() => ((RectTransform)button.Transform).WorldRect.Center));
                    host.Step(15);
                }
                host.Step(15);
                lobbyBack = TestGame.Scope(host, SceneNames.Lobby) is { IsStarted: true };
            }
            Assert.True(lobbyBack, $"the win's windows never led back to the lobby: {host.Run(() => screens.Current)} stays in front");
            Assert.False(File.Exists(file), "a won session's file was kept");
            return "won";
        }

        host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
        TestGame.StepUntilScene(host, SceneNames.Lobby);
        if (ended)
        {
            Assert.False(File.Exists(file), "an ended session's file was kept");
            return "ended";
        }
        var written = host.Run(() => new JsonSaveLoad(folder).Load<CoreData>());
        Assert.True(written.Result == LoadResult.Success, "the file written on leaving does not load");
        Assert.True(handler.IsValid(written.Obj!), "the file written on leaving is not a session to continue");
        var saved = written.Obj!.state;
        Assert.True(saved.modifiersData is not { } speeds || speeds is { UnitsSpeedMultiplier: >= 0f, PendingSpeedInternal.Value: >= 0f, PendingSpeedExternal.Value: >= 0f },
            "a speed that runs backwards came back");
        Assert.True(saved.regions.All(r => r.implementations.DistinctBy(i => i.name).Count() == r.implementations.Count), "a project came back implemented twice in a region");
        return "played";
    }

    /// <summary>Every damage of the text, each alone.</summary>
    public static IEnumerable<(string What, string Text)> Damages(string text)
    {
        var root = JsonNode.Parse(text)!;
        var paths = new List<(string Path, Func<JsonNode, JsonNode?> Parent, string? Member, int Index)>();
        Collect(root, "", n => n, paths);
        foreach (var (path, parent, member, index) in paths)
        {
            var original = Locate(root, parent, member, index)!;
            var value = original is null ? null : original.DeepClone();
            yield return (path + " removed", Mutate(text, parent, member, index, remove: true, null));
            yield return (path + " null", Mutate(text, parent, member, index, remove: false, null));
            yield return (path + " of another type", Mutate(text, parent, member, index, false, AnotherType(value)));
            if (value is JsonValue leaf && leaf.TryGetValue<string>(out _))
                yield return (path + " unknown name", Mutate(text, parent, member, index, false, JsonValue.Create(UnknownName)));
            if (value is JsonValue number && number.TryGetValue<double>(out var amount))
            {
                var whole = !number.ToJsonString().Contains('.', StringComparison.Ordinal) && !number.ToJsonString().Contains('e', StringComparison.OrdinalIgnoreCase);
                yield return (path + " negative", Mutate(text, parent, member, index, false,
                    whole ? JsonValue.Create(-(long)Math.Abs(amount) - 1) : JsonValue.Create(-Math.Abs(amount) - 1)));
                yield return (path + " huge", Mutate(text, parent, member, index, false, whole ? JsonValue.Create(int.MaxValue) : JsonValue.Create(3e38)));
                // int.MaxValue wraps at the first sum and hides a count that is merely too big to handle.
                yield return (path + " large", Mutate(text, parent, member, index, false, whole ? JsonValue.Create(1_000_000) : JsonValue.Create(1e9)));
                yield return (path + " NaN", Mutate(text, parent, member, index, false, JsonValue.Create("NaN")));
                yield return (path + " Infinity", Mutate(text, parent, member, index, false, JsonValue.Create("Infinity")));
            }
        }
    }

    private static JsonNode AnotherType(JsonNode? value) => value switch
    {
        JsonValue v when v.TryGetValue<double>(out _) => JsonValue.Create("7"),
        _ => JsonValue.Create(7),
    };

    /// <summary>Every member at every depth, lists through their first item.</summary>
    private static void Collect(JsonNode node, string path, Func<JsonNode, JsonNode> self, List<(string, Func<JsonNode, JsonNode?>, string?, int)> paths)
    {
        if (node is JsonObject obj)
        {
            foreach (var (name, child) in obj)
            {
                var at = path.Length == 0 ? name : path + "." + name;
                paths.Add((at, self, name, -1));
                if (child is not null)
                    Collect(child, at, r => self(r)[name]!, paths);
            }
        }
        else if (node is JsonArray array && array.Count > 0)
        {
            var at = path + "[0]";
            paths.Add((at, self, null, 0));
            if (array[0] is { } first)
                Collect(first, at, r => self(r)[0]!, paths);
        }
    }

    private static JsonNode? Locate(JsonNode root, Func<JsonNode, JsonNode?> parent, string? member, int index) =>
        member is not null ? parent(root)![member] : parent(root)![index];

    private static string Mutate(string text, Func<JsonNode, JsonNode?> parent, string? member, int index, bool remove, JsonNode? value)
    {
        var root = JsonNode.Parse(text)!;
        var owner = parent(root)!;
        if (member is not null)
        {
            if (remove)
                owner.AsObject().Remove(member);
            else
                owner[member] = value;
        }
        else if (remove)
        {
            owner.AsArray().RemoveAt(index);
        }
        else
        {
            owner[index] = value;
        }
        return root.ToJsonString();
    }

    [Fact]
    public void The_damages_reach_every_member_of_a_written_session()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sessions", "ice-late.json"));
        var damages = Damages(text).Select(d => d.What).ToHashSet(StringComparer.Ordinal);

        Assert.Contains("state.incidents removed", damages);
        Assert.Contains("state.isAutoCollectionEnabled.value of another type", damages);
        Assert.Contains("state.regions[0].ecoProblems[0].name unknown name", damages);
        Assert.Contains("state.disaster.disasters[0].status huge", damages);
        Assert.Contains("state.ecoUnits[0].position.x negative", damages);
        Assert.Contains("state.modifiersData.AdditionalUnitNodesCount large", damages);
        Assert.Contains("state.disaster.disasters[0].timer NaN", damages);
        Assert.Contains("state.consumables[0].ticksLeft Infinity", damages);
        Assert.Contains("state.achievementsAwaitingWin[0] unknown name", damages);
    }

    /// <summary>
    /// The faults found in files an older build or a hand edit left: each file must play or be refused. A member is a path from
    /// the session's state; a difficulty is played to the win, where its rank and cards are counted.
    /// </summary>
    [Theory]
    [InlineData("incidents", null, "played")]
    [InlineData("isAutoCollectionEnabled", null, "played")]
    [InlineData("headquarter", "\"Atlantis\"", "refused")]
    [InlineData("problemWithoutIncidents", null, "played")]
    [InlineData("difficulty", "-1", "refused")]
    [InlineData("difficulty", "-2", "refused")]
    [InlineData("difficulty", "7", "refused")]
    [InlineData("difficulty", "2147483647", "refused")]
    [InlineData("difficulty", "3", "won")]
    [InlineData("modifiersData.AdditionalUnitNodesCount", "100000", "refused")]
    [InlineData("modifiersData.AdditionalUnitNodesCount", "1", "played")]
    [InlineData("isTutorialEnabled", "{\"value\":true}", "refused")]
    [InlineData("TutorialMainStepIndex", "40", "played", "green-turn-early")]
    [InlineData("disaster.disasters", Hurricane + "\"tickTimer\":-5,\"status\":1,\"influence\":6}]", "refused")]
    [InlineData("disaster.disasters", Hurricane + "\"tickTimer\":0,\"status\":0,\"influence\":1000000}]", "refused")]
    [InlineData("disaster.disasters", Hurricane + "\"tickTimer\":3,\"status\":1,\"influence\":4}]", "played")]
    [InlineData("modifiersData.PendingSpeedInternal.Value", "-1", "played")]
    [InlineData("modifiersData.PendingSpeedExternal.Value", "-0.5", "played")]
    [InlineData("ecoUnits.0.position.x", "\"NaN\"", "refused")]
    [InlineData("ecoUnits.0.destination.y", "\"-Infinity\"", "refused")]
    [InlineData("disaster.disasters.0.timer", "\"Infinity\"", "refused")]
    [InlineData("regions.0.ecoElements.0.ecoPoints", "\"NaN\"", "refused")]
    [InlineData("repeatedProject", null, "played")]
    [InlineData("repeatedRegion", null, "played")]
    public void A_file_of_an_older_build_or_edited_by_hand_plays_or_is_refused(string member, string? value, string outcome, string fixture = "ice-late")
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sessions", fixture + ".json")))!;
        var state = root["state"]!.AsObject();
        Action<GameContent>? alter = null;
        if (member == "problemWithoutIncidents")
        {
            // A problem that raised the incident in an older build and raises none now.
            // The problem of the first incident no longer raises incidents in this build's settings.
            var problem = state["incidents"]![0]!["problemName"]!.GetValue<string>();
            alter = content =>
            {
                foreach (var settings in content.Application!.ScenarioFlowSettings.Scenarios.SelectMany(s => s.EcoProblems).SelectMany(d => d.Problems)
                    .Select(p => p.Settings).OfType<EcoProblemSettings>().Where(p => p.Name == problem))
                {
                    settings.hasIncident = false;
                    settings.Incident = null;
                }
            };
        }
        else if (member == "repeatedProject")
        {
            state["ecoProjects"]!.AsArray().Add(state["ecoProjects"]![0]!.DeepClone());
        }
        else if (member == "repeatedRegion")
        {
            state["regions"]!.AsArray().Add(state["regions"]![0]!.DeepClone());
        }
        else
        {
            var path = member.Split('.');
            var owner = path[..^1].Aggregate((JsonNode)state, (node, name) => int.TryParse(name, out var item) ? node[item]! : node[name]!).AsObject();
            if (value is null)
                owner.Remove(path[^1]);
            else
                owner[path[^1]] = JsonNode.Parse(value);
        }
        if (member == "TutorialMainStepIndex")
            state["isTutorialEnabled"] = JsonNode.Parse("{\"value\":true}");
        var outcomes = new ConcurrentDictionary<string, int>();
        var failures = new ConcurrentBag<string>();

        Run([new Damage(fixture, $"state.{member} {value ?? "removed"}", root.ToJsonString())], failures, outcomes, alter);

        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        Assert.Equal(outcome, Assert.Single(outcomes).Key);
    }
}
