/*
 * Runs the whole game on a headless host against an empty data folder and takes it from the lobby
 * into the core scene, once by the tutorial and once by a new game. Both tests open alike: start
 * the entry point, wait for the lobby's container, invoke a lobby signal, wait for the core
 * container, then resolve what they inspect. Signals and state changes go through host.Run, and
 * frames advance between them, so an effect is asserted only after some stepping.
 */
using Verdance.App;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.GuidedPlay.Stories.Markers;
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.GuidedPlay.Tests.Playthrough;

/// <summary>The game as it ships, on the headless host: a newcomer asks for the tutorial and does what the screen points at.</summary>
public class NewcomerTests
{
    [Fact]
    public void A_tutorial_session_of_the_shipped_game_composes_and_builds_its_chain()
    {
        var folder = Directory.CreateTempSubdirectory("verdance-newcomer").FullName;
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it was given.
            using var host = new HeadlessHost(dataFolder: folder);
            host.Run(() => GameEntry.Start(host.Runtime));
            var lobby = StepUntilScene(host, SceneNames.Lobby);
            host.Run(() => lobby.Resolve<LobbySignals>().TutorialRequested.Invoke());
            var core = StepUntilScene(host, SceneNames.Core);
            var state = host.Run(() => core.Resolve<CoreData>().state);
            Assert.True(state.isTutorialEnabled.Value);
            var steps = host.Run(() => core.Resolve<Contexts>().Tutorial.CommonGroup);
            host.Step(10);
            // Sorting by ID is what gives the first and last names a meaning, since the group's
            // own order is not relied on.
            var names = host.Run(() => steps.AsEnumerable().OrderBy(s => s.ID).Select(s => s.Name.Value!).ToArray());
            Assert.Equal("1_Welcome", names[0]);
            Assert.Contains("6.4_Launch", names);
            Assert.Equal("15_Farewell", names[^1]);
            // Still a tutorial session: the chain starts with the game screen's first window.
            Assert.True(state.isTutorialEnabled.Value);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_new_game_of_the_shipped_game_builds_its_story_when_the_headquarter_is_accepted()
    {
        var folder = Directory.CreateTempSubdirectory("verdance-story").FullName;
        try
        {
            using var host = new HeadlessHost(dataFolder: folder);
            host.Run(() => GameEntry.Start(host.Runtime));
            var lobby = StepUntilScene(host, SceneNames.Lobby);
            host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
            var core = StepUntilScene(host, SceneNames.Core);
            var (contexts, organization, tick) = host.Run(() =>
                (core.Resolve<Contexts>(), core.Resolve<Verdance.Simulation.Session.EntitiesContainer>().Organization, core.Resolve<Verdance.Simulation.Session.EntitiesContainer>().Tick));
            host.Step(5);
            // Checked before acceptance, so the link found later can only have come from accepting
            // the headquarter.
            Assert.False(host.Run(() => organization.HasNextScenarioEventLink));
            host.Run(() =>
            {
                // The same region name is used below to find the badge, so the two must match.
                organization.Headquarter.region = "Europe";
                organization.Headquarter.isAccept = true;
            });
            host.Step(5);
            host.Run(() =>
            {
                var events = contexts.Game.CommonGroup.AsEnumerable().Where(e => e.IsScenarioEvent).ToList();
                Assert.Equal(9, events.Count);
                Assert.Equal("Scenarios.GreenTurn.Event.1.Title", organization.NextScenarioEventLink.Value!.Title.Value);
            });

            // The first event comes: its badge by the headquarter flag turns to its active look, with the story's sound.
            var (sources, sounds) = host.Run(() => (core.Resolve<Verdance.Model.Settings.AdditionalUIAudioSources>(), core.Resolve<Verdance.Model.Settings.CoreSoundSettings>()));
            host.Run(() => core.Resolve<ICoreScreens>().Show(CoreScreen.Game));
            host.FrameSeconds = 0.25f;
            // At 0.25 seconds a frame and a time scale of 4, one frame amounts to 1 scaled second,
            // so the wait below can span up to 2000 of them.
            host.Run(() => tick.TimeScale.Value = 4f);
            Assert.True(host.StepUntil(() => host.Run(() => organization.HasScenarioEventLink && organization.ScenarioEventLink.Value is { IsActive: true }), 2000), "the first event never came");
            host.Step(2);
            host.Run(() =>
            {
                var marker = StoryMarkerOf(host, "Europe");
                Assert.NotNull(marker);
                Assert.True(marker.IsReady && marker.GameObject.ActiveInHierarchy);
                // Compares references: the first source must hold the very clip from the settings,
                // not merely an equal one.
                Assert.Same(sounds.ScenarioEventShowup!.Clip, sources.Sources[0].Clip);
            });

            // A tap on the badge opens the event.
            var point = host.Run(() => Camera.Main!.WorldToScreenPoint(StoryMarkerOf(host, "Europe")!.Transform.Position));
            // The badge's world position is projected through the main camera and its depth
            // dropped, so the click goes in by screen position instead of calling the marker
            // directly.
            host.Click(new System.Numerics.Vector2(point.X, point.Y));
            host.Step(2);
            Assert.True(host.Run(() => organization.ScenarioEventLink.Value!.IsSelected), "the badge does not open its event");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static StoryMarker? StoryMarkerOf(HeadlessHost host, string region)
    {
        var markers = new List<StoryMarker>();
        // Inactive markers are collected too, so a hidden badge is still found and the caller
        // tests its visibility separately.
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            scene.FindComponents(markers, includeInactive: true);
        // A marker with no RegionViewModel above it compares as null and is passed over; with no
        // match the result is null.
        return markers.FirstOrDefault(m => m.GameObject.GetComponentInParent<Verdance.View.World.RegionViewModel>()?.regionSettings.RegionName == region);
    }

    private static InjectionScope StepUntilScene(HeadlessHost host, string scene)
    {
        // Gives null while the scene, its context or its container is missing, so the wait below
        // keeps stepping instead of throwing.
        InjectionScope? Scope() => host.Run(() => host.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<SceneContext>()?.Container);
        Assert.True(host.StepUntil(() => Scope() is { IsStarted: true }, 600), $"the {scene} scene never ran its container");
        return Scope()!;
    }
}
