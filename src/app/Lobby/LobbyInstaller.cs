using Verdance.App.Composition.Quiet;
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

namespace Verdance.App.Lobby;

/// <summary>
/// Composes the lobby: its signals, the options of the next session with the difficulty handler in a scope of their own, the
/// start-up handler, sound, the life-cycle relay, the interface and the scene loader.
/// </summary>
public sealed class LobbyInstaller(LobbySettings settings, AppSessionData appData) : IInstaller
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
        // The lobby's window manager: quiet until the lobby has windows; only its signals start a session meanwhile.
        scope.AddSubScope("Lobby UI", ui => ui.Bind(typeof(NoLobbyWindows), typeof(ILobbyScreens), typeof(IWindowService)).To(typeof(NoLobbyWindows)))
            .Export<ILobbyScreens>().Export<IWindowService>();
        scope.Bind<SceneService>().WithInterfaces();
        scope.Bind<InputService>().ToMethod(_ => new InputService(Verdance.Engine.UI.Canvas.CreateRoot("Lobby Canvas"), null));
        var music = new GameObject("Music").AddComponent<AudioSource>();
        var uiSource = new GameObject("Interface sound").AddComponent<AudioSource>();
        scope.Bind<AudioSource>().ToInstance(music);
        scope.Bind<AudioSource>().ToInstance(uiSource);
        scope.BindInstance(new MusicAudioSource(music));
        scope.BindInstance(new UIAudioSource(uiSource));
        scope.Bind<SoundEnableStateHandler>().WithInterfaces();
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
