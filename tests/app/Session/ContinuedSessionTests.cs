/*
 * Plays a session in one host, disposes it, and opens a second host over the same data folder to
 * compare what came back. The helpers follow that path: Start, NewSession, then Leave or simply
 * the end of the host, then Start again and Continue. Entities belong to the host that made them,
 * so only titles, region names and tick counts cross over, and the second host looks its entities
 * up anew. The two hosts take different seeds, so a match does not come from repeating the same
 * draws.
 */
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Disasters;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Initiative;

namespace Verdance.App.Tests.Session;

/// <summary>
/// Sessions of the shipped game played for a while, closed or left, and continued in a fresh game over the same data folder:
/// what the session had at the moment it was left is what the continued one has, neither more nor less.
/// </summary>
public class ContinuedSessionTests
{
    private const string Headquarter = "Europe";

    /// <summary>
    /// An older build's file knows nothing of the years: its consumables come back with the year a purchase gives, as they
    /// did, and the session plays.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_renewal_left_unanswered_is_asked_again_after_continue_and_no_year_is_given_for_free(bool olderFile)
    {
        var folder = Folder();
        try
        {
            // Declared outside the first host's block because they are what the second host is
            // compared with.
            string expiredTitle, runningTitle;
            int runningTicks;
            using (var host = Start(folder, 5))
            {
                var core = NewSession(host, scenario: 0);
                var (expired, running) = host.Run(() =>
                {
                    var projects = core.Resolve<EcoProjectService>();
                    var consumables = projects.GetAllEcoProjects().Where(p => p.IsConsumable).Take(2).ToList();
                    // Two consumables are needed: the first is made to run out, the second shows
                    // that a year still running keeps its remainder.
                    foreach (var project in consumables)
                        projects.ActivateEcoProjectForFree(project);
                    return (consumables[0], consumables[1]);
                });
                host.Step();
                // One year nearly over, the other with most of its year still to run.
                host.Run(() => expired.TickID.Value = 1);
                var ui = host.Run(() => core.Resolve<UIService>());
                var tick = host.Run(() => core.Resolve<EntitiesContainer>().Tick);
                host.Run(() => tick.TimeScale.Value = 8f);
                // Waits for the renewal of this very project, as another window may come to the
                // front before it.
                Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow is RenewWindow shown && shown.Project == expired), 3000),
                    "the renewal was never asked");
                (expiredTitle, runningTitle) = host.Run(() => (expired.Title.Value!, running.Title.Value!));
                runningTicks = host.Run(() => running.TickID.Value);
                // At least one tick used and at least one left: the remainder can then be told
                // both from a full new year and from an expired one.
                Assert.InRange(runningTicks, 1, host.Run(() => core.Resolve<TimeSettings>().TicksInYear) - 1);
                // The player closes the game with the question in front.
            }

            // The file is changed between the two hosts: the first has written it and is disposed,
            // the second has not yet read it.
            if (olderFile)
                WithoutMembers(Path.Combine(folder, "CoreData.json"), "consumables", "achievementsAwaitingWin");

            using (var host = Start(folder, 6))
            {
                var core = Continue(host);
                var ui = host.Run(() => core.Resolve<UIService>());
                var projects = host.Run(() => core.Resolve<EcoProjectService>());
                var (expired, running) = host.Run(() => (projects.Get(expiredTitle)!, projects.Get(runningTitle)!));
                if (olderFile)
                {
                    var year = host.Run(() => core.Resolve<TimeSettings>().TicksInYear);
                    host.Step(30);
                    host.Run(() =>
                    {
                        Assert.IsNotType<RenewWindow>(ui.CurrentWindow);
                        Assert.True(expired is { IsActive: true, IsExpired: false } && running is { IsActive: true, IsExpired: false });
                        // TickID counts down, so a purchase's full year shows as the year's length
                        // less what the 30 frames used; up to two ticks are allowed for that.
                        Assert.InRange(expired.TickID.Value, year - 2, year);
                    });
                    Assert.Empty(host.Log.UnexpectedErrors());
                    return;
                }

                // The question must come back for the same project, not merely any renewal window;
                // the message tells what stood in front instead.
                Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow is RenewWindow shown && shown.Project == expired), 600),
                    host.Run(() => $"the renewal was not asked again: {ui.CurrentWindow?.GetType().Name} in front, {expiredTitle} with {expired.TickID.Value} ticks"));
                host.Run(() =>
                {
                    // Active and expired together, with no ticks left, is the state of a project
                    // whose renewal is still unanswered.
                    Assert.True(expired is { IsActive: true, IsExpired: true });
                    Assert.Equal(0, expired.TickID.Value);
                    // The wait above may have used some ticks, so fewer than before is fine; more
                    // than runningTicks would be time given for free.
                    Assert.InRange(running.TickID.Value, 1, runningTicks);
                    Assert.False(running.IsExpired);
                });
                Assert.Empty(host.Log.UnexpectedErrors());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_disaster_survived_before_leaving_unlocks_its_achievement_when_the_continued_session_is_won()
    {
        const string Key = "hurricane_ready";
        var folder = Folder();
        try
        {
            using (var host = Start(folder, 5))
            {
                // Disasters come with the last scenario of the campaign.
                var core = NewSession(host, scenario: -1);
                // The disaster is created directly rather than waited for, and set up as survived
                // with full preparation, so the test does not depend on when one would strike.
                var disaster = host.Run(() =>
                {
                    var kind = core.Resolve<NaturalDisasterGenerationSettings>().DisasterSettings.Single(d => d.Name == "Hurricane");
                    var struck = core.Resolve<NaturalDisasterFactory>().CreateDisaster(kind, Headquarter, false);
                    // What the warning's full preparation does.
                    struck.DisasterPreparationStatus.Value = PreparationStatus.FullPrepare;
                    struck.IsWatched = true;
                    return struck;
                });
                host.FrameSeconds = 0.25f;
                host.Run(() => core.Resolve<EntitiesContainer>().Tick.TimeScale.Value = 8f);
                // At most 2000 frames of a quarter second, 500 seconds of play, in rounds of ten
                // that close popups on the way. IsReserved is what marks the disaster as over.
                for (var frame = 0; frame < 2000 && host.Run(() => !disaster.IsReserved); frame += 10)
                    TestGame.StepClosingPopups(host, core, 10);
                Assert.True(host.Run(() => disaster.IsReserved), "the hurricane never ended");
                Assert.Equal(CoreStates.Playing, host.Run(() => core.Resolve<CoreStateProperty>().Value));
                // Still locked, with the session still being played: the unlocking seen later can
                // then only come from the win in the second host, with the survival carried over
                // by the save.
                Assert.False(Unlocked(host, Key));

                Leave(host, core);
            }

            using (var host = Start(folder, 6))
            {
                var core = Continue(host);
                // The world brought to full stability: the rules win the session at its next tick.
                host.Run(() => core.Resolve<EntitiesContainer>().World.EcoStability.Value = core.Resolve<EcoStateSettings>().MaxStabity);
                var state = host.Run(() => core.Resolve<CoreStateProperty>());
                Assert.True(host.StepUntil(() => host.Run(() => state.Value) == CoreStates.Won, 600), "the continued session was not won");
                // A few more frames after the state turns to Won, so that whatever follows the win
                // has run before the achievement is read.
                host.Step(10);

                Assert.True(Unlocked(host, Key), "the survived hurricane's achievement was not unlocked at the win");
                Assert.Empty(host.Log.UnexpectedErrors());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_squad_left_standing_in_another_region_heals_that_region_after_continue()
    {
        var folder = Folder();
        try
        {
            string squadTitle, parkedIn;
            using (var host = Start(folder, 5))
            {
                var core = NewSession(host, scenario: 0);
                var (unit, regions) = host.Run(() =>
                {
                    var projects = core.Resolve<EcoProjectService>();
                    // The squad must have influences, or the check over their targets at the end
                    // would pass on an empty list.
                    var squad = projects.GetAllEcoProjects().First(p => p.Settings.Value is EcoProjectSettings { IsMovable: true, Influences.Count: > 0 });
                    projects.ActivateEcoProjectForFree(squad);
                    return (squad, core.Resolve<RegionService>());
                });
                host.Step(3);
                // Single also holds the test to one unit, so the position and region saved are
                // those of the unit sent away.
                var squadUnit = host.Run(() => unit.Units.List!.Single());
                // Sent by the player to the land of a neighbouring region, where it stands when the game is closed.
                var neighbour = host.Run(() =>
                {
                    var headquarter = (RegionSettings)regions.HeadquarterRegion()!.Settings.Value!;
                    var next = headquarter.NeighboringRegionSettings.First().RegionName;
                    // The trip starts from where the unit stands and ends at a random land
                    // position, so its length varies with the draw; the wait below allows 2000
                    // frames for it.
                    squadUnit.AddDestination(0f, squadUnit.Position.Value, regions.GetRandomPosition(next, AreaTypes.Land));
                    return next;
                });
                host.FrameSeconds = 0.25f;
                Assert.True(host.StepUntil(() => host.Run(() => !squadUnit.HasDestination), 2000), "the squad never arrived");
                host.Step(3);
                (squadTitle, parkedIn) = host.Run(() => (unit.Title.Value!, squadUnit.RegionName.Value!));
                // Makes sure the unit really is registered in the neighbouring region; if it were
                // still in the headquarter's, the second half would prove nothing.
                Assert.Equal(neighbour, parkedIn);
                Leave(host, core);
            }

            using (var host = Start(folder, 6))
            {
                var core = Continue(host);
                host.Step(10);
                host.Run(() =>
                {
                    // Reserved and destroyed units are left out, and Single then fails both when
                    // the squad came back without a unit and when it came back with two.
                    var squad = core.Resolve<EcoProjectService>().Get(squadTitle)!.Units.List!.Single(u => !u.IsReserved && !u.IsDestroyed);
                    Assert.Equal(parkedIn, squad.RegionName.Value);
                    var region = core.Resolve<RegionService>().Get(parkedIn)!;
                    // The region name alone is not enough: each influence must point at an element
                    // of the region where the unit stands, or the squad would heal another region
                    // than the one it is shown in.
                    Assert.All(squad.EcoInfluences.List!, influence => Assert.Contains(influence.Target.Value, region.EcoElements.List!));
                });
                Assert.Empty(host.Log.UnexpectedErrors());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The session file as a build from before these members wrote it.</summary>
    private static void WithoutMembers(string path, params string[] members)
    {
        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var state = file["state"]!.AsObject();
        // Remove returns false for a missing member, so if the save format renames one, the test
        // fails here instead of passing on a file that was never made older.
        foreach (var member in members)
            Assert.True(state.Remove(member), member + " is not in the file");
        File.WriteAllText(path, file.ToJsonString());
    }

    /// <summary>
    /// Only builds the path; the random part keeps tests that run side by side out of each other's
    /// saves.
    /// </summary>
    private static string Folder() => Path.Combine(Path.GetTempPath(), "verdance-continued-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The caller owns the host and must dispose it before starting another over the same folder,
    /// as the second is meant to read what the first left.
    /// </summary>
    private static HeadlessHost Start(string folder, int seed)
    {
        // Errors are checked where they show, so that a failure names its step rather than the host's end.
        var host = new HeadlessHost(seed, folder) { FailOnErrors = false };
        Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load(map: TestGame.Map.Value))), "the content did not start");
        return host;
    }

    /// <summary>A new game of the scenario, its headquarter chosen.</summary>
    private static InjectionScope NewSession(HeadlessHost host, int scenario)
    {
        // The scenario is passed on as a number: 0 for the first, -1 for the last of the campaign.
        var core = TestGame.StartScenario(host, TestGame.StepUntilScene(host, SceneNames.Lobby), scenario);
        TestGame.ChooseHeadquarter(host, core, Headquarter);
        host.Step();
        return core;
    }

    /// <summary>
    /// Returns only once the lobby is reached, so the caller can dispose the host with the leave
    /// completed.
    /// </summary>
    private static void Leave(HeadlessHost host, InjectionScope core)
    {
        host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
        TestGame.StepUntilScene(host, SceneNames.Lobby);
    }

    /// <summary>Continue pressed in the lobby; the continued session once it stands in front.</summary>
    private static InjectionScope Continue(HeadlessHost host)
    {
        // Expects a host just started over a folder with a saved session; the scope it returns
        // belongs to this host, not to the one that saved.
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        host.Run(() => lobby.Resolve<LobbySignals>().ContinueRequested.Invoke());
        return TestGame.StepUntilScene(host, SceneNames.Core);
    }

    /// <summary>
    /// A key with no entry in the app data reads as not unlocked, the same as an entry that is not
    /// complete.
    /// </summary>
    private static bool Unlocked(HeadlessHost host, string key) =>
        host.Run(() => TestGame.AppData(host).Achievements.Any(a => a.Key == key && a.IsComplete));
}
