using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Input;
using Verdance.Platform.Lifecycle;
using Verdance.Platform.Sound;
using Verdance.Platform.Windows;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Lobby;
using Verdance.UI.Services;

namespace Verdance.App.Lobby;

/// <summary>
/// Composes the lobby: its signals, the options of the next session with the difficulty handler in a scope of their own, the
/// start-up handler, sound and music, the life-cycle relay, the interface and the scene loader.
/// </summary>
public sealed class LobbyInstaller(LobbySettings settings, AppSessionData appData, PartnerhipSettings partners, ScenarioFlowSettings scenarios, CoreSettings core)
    : IInstaller
{
    public LobbySignals Signals { get; } = new();

    public void InstallBindings(InjectionScope scope)
    {
        scope.AddSubScope("Difficulty", InstallDifficulty).Export<CoreOptionsData>();
        scope.Bind<StartupHandler>().WithInterfaces().Eager().WithArguments(
            Signals.NewGameReqested, Signals.ContinueRequested, Signals.TutorialRequested, settings.ForceInitialSessionTutorial);
        scope.Bind<SoundService>().WithInterfaces();
        scope.Bind<LifecycleEventHandler>().ToMethod(NewLifecycleRelay).Eager();
        scope.BindInstance(Signals);
        // One canvas for the lobby's windows and for the input service, which switches its pointer input off and on.
        var canvas = Verdance.Engine.UI.Canvas.CreateRoot("Lobby Canvas");
        scope.AddSubScope("Lobby UI", ui => InstallUI(ui, canvas)).Export<ILobbyScreens>().Export<IWindowService>().Export<UIService>();
        scope.Bind<SceneService>().WithInterfaces();
        scope.Bind<InputService>().ToMethod(_ => new InputService(canvas, null)).WithInterfaces();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        var uiSource = new GameObject("Interface sound").AddComponent<AudioSource>();
        scope.Bind<AudioSource>().ToInstance(music);
        scope.Bind<AudioSource>().ToInstance(uiSource);
        scope.BindInstance(new MusicAudioSource(music));
        scope.BindInstance(new UIAudioSource(uiSource));
        scope.Bind<SoundEnableStateHandler>().WithInterfaces();
        scope.Bind<SceneMusic>().ToMethod(s =>
        {
            var sounds = s.Resolve<UISoundSettings>();
            return new SceneMusic(s.Resolve<MusicAudioSource>(), sounds.MenuMusic, sounds.MenuMusicVolume);
        }).WithInterfaces();
        scope.Bind<UISoundHandler>().WithInterfaces();
        scope.Bind<LobbyFrameRate>().WithInterfaces();
        // The lobby's windows are tapped one finger at a time; pinching is the map's.
        Runtime.Current.Input.MultiTouchEnabled = false;
    }

    /// <summary>The lobby's window manager over its canvas, with the lobby's windows.</summary>
    private void InstallUI(InjectionScope scope, Verdance.Engine.UI.Canvas canvas)
    {
        var ui = LobbyInterface.Bind(scope, canvas, LobbyInterface.Windows(Signals, partners, scenarios.Scenarios, core.Achievements?.Achievements));
        ProcessingOverlay.Place(scope, canvas);
        scope.Bind<ILobbyScreens>().ToMethod(_ => new LobbyScreens(ui));
    }

    /// <summary>The options start on the first scenario the player has unlocked, as the scenario list selects it.</summary>
    private void InstallDifficulty(InjectionScope scope)
    {
        var scenario = appData.Scenarios.FirstOrDefault(s => s.IsUnlocked) ?? appData.Scenarios[0];
        scope.BindInstance(new CoreOptionsData { Scenario = scenario, Difficulty = Difficulties.Easy });
        scope.Bind<DifficultyHandler>().WithInterfaces();
    }

    private static LifecycleEventHandler NewLifecycleRelay(InjectionScope scope)
    {
        var relay = new GameObject(nameof(LifecycleEventHandler)).AddComponent<LifecycleEventHandler>();
        scope.Inject(relay);
        return relay;
    }
}
