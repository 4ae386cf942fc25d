using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Session;

/// <summary>
/// The game as the executable runs it, on a headless host: from the preloader to the lobby, into a new session, back to the
/// lobby, on with Continue, closed in the middle of play, and started again over the same data folder.
/// </summary>
public class WholeGameTests
{
    private const int Seed = 3;

    [Fact]
    public void A_session_is_started_left_continued_closed_and_continued_again_in_the_same_world()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-whole-game-" + Guid.NewGuid().ToString("N"));
        try
        {
            var atQuit = PlayAndClose(folder);
            ContinueAfterRestart(folder, atQuit);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static CoreStateData PlayAndClose(string folder)
    {
        using var host = new HeadlessHost(Seed, folder);
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        var app = TestGame.AppData(host);
        Assert.Equal(AppStates.Lobby, app.State.Value);
        Assert.False(app.HasSavedCoreSession);

        host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        Assert.Equal(AppStates.Core, app.State.Value);
        Assert.Equal(1, app.CoreSessionID.Value);
        TestGame.ChooseHeadquarter(host, core, "Coast");
        // Short of the loss the smoke world runs down to, so that there is a session to continue.
        host.Step(20);

        host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
        // The state moves at once, so the session file is written before the fade even starts.
        Assert.Equal(AppStates.Lobby, app.State.Value);
        Assert.True(File.Exists(Path.Combine(folder, "CoreData.json")));
        var backInLobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        Assert.Null(TestGame.Scope(host, SceneNames.Core));
        // Sign-in and the backup before the remote settings and the containers; the leave reports, then loads the lobby, and
        // the move writes the session file before the player file.
        AssertInOrder(host.Log,
            "PreLoader SocialPlatform Loading",
            "PreLoader OnSocialPlatformAuthenticated True",
            "PreLoader OnSocialPlatformLoaded cloud.data False",
            "Load scene",
            "Load scene",
            "AnalyticsSystem LevelStart state:Start scenario:Smoke",
            "AnalyticsSystem LevelEnd state:Exit",
            "Load scene",
            "JsonSaveLoad Save CoreData",
            "Save SavePlayer Data");
        Assert.True(File.Exists(Path.Combine(folder, "PlayerData.json")));

        var saved = app.SavedCoreSession!;
        host.Run(() => backInLobby.Resolve<LobbySignals>().ContinueRequested.Invoke());
        var continued = TestGame.StepUntilScene(host, SceneNames.Core);
        Assert.Same(saved, app.SpecifiedCoreSession);
        Assert.Equal(1, app.CoreSessionID.Value);
        Assert.Equal("Coast", host.Run(() => continued.Resolve<EntitiesContainer>().Organization.Headquarter.region));
        host.Step(15);
        return saved.state;
        // Closing the window quits the runtime, which captures the world and writes both files.
    }

    private static void ContinueAfterRestart(string folder, CoreStateData atQuit)
    {
        using var host = new HeadlessHost(Seed, folder);
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        var app = TestGame.AppData(host);
        Assert.True(app.HasSavedCoreSession);
        Assert.Equal(Json(atQuit), Json(app.SavedCoreSession!.state));
        Assert.Equal(1, app.CoreSessionID.Value);

        host.Run(() => lobby.Resolve<LobbySignals>().ContinueRequested.Invoke());
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        host.Run(() =>
        {
            var entities = core.Resolve<EntitiesContainer>();
            var organization = entities.Organization;
            Assert.True(organization.Headquarter.isAccept);
            Assert.Equal("Coast", organization.Headquarter.region);
            // The clock goes on from where it stopped: the first frame of a session makes one tick.
            Assert.InRange(entities.Tick.TickID.Value, atQuit.tickID, atQuit.tickID + 1);
            var groups = core.Resolve<GroupsContainer>();
            Assert.Equal(atQuit.regions.Select(r => r.name).Order(), groups.Regions.Select(r => r.RegionName.Value).Order());
            Assert.Equal(atQuit.initiativePoints, organization.InitiativePoints.Value);
        });
    }

    // In the saved form: runtime bookkeeping outside the record does not count.
    private static string Json(CoreStateData state) => SaveText.Write(state);

    private static void AssertInOrder(CollectingLogSink log, params string[] fragments)
    {
        var lines = log.Lines.Select(line => line.Message).ToList();
        var at = 0;
        foreach (var fragment in fragments)
        {
            var found = lines.FindIndex(at, line => line.Contains(fragment, StringComparison.Ordinal));
            Assert.True(found >= 0, $"\"{fragment}\" is missing after line {at} of:\n{string.Join("\n", lines)}");
            at = found + 1;
        }
    }
}
