using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Services;
using Verdance.UI.Scenes;

namespace Verdance.App.Scenes;

/// <summary>
/// Moves the application between its scenes. The application state changes at once, so the save handlers act on the move
/// before anything unloads; the scene itself follows at once or, with the fade, once the loading panel has faded in.
/// </summary>
public sealed class SceneService(AppSessionData appSessionData, Canvas? canvas = null) : IInitializable, IDisposable
{
    /// <summary>Seconds the loading panel takes to fade in before the next scene loads.</summary>
    public const float FadeSeconds = 0.8f;

    private static readonly PerRuntime<Selection> Selections = new(() => new Selection());

    private IDisposable? pendingLoad;

    /// <summary>The world scene of the session about to be played, loaded on top of "Core"; kept across scene loads.</summary>
    public static string SelectedCore
    {
        get => Selections.Value.Scene;
        set => Selections.Value.Scene = value;
    }

    /// <summary>The persistent loading panel comes over the new scene's interface and fades away once it has drawn.</summary>
    public void Initialize() => LoadingPanel.Attach(canvas).FadeOutSoon();

    public void LoadScene(AppStates appState, bool isFadeEnabled)
    {
        Log.Info("Load scene");
        appSessionData.State.Value = appState;
        var name = SceneNames.Of(appState);
        if (!isFadeEnabled)
        {
            Runtime.Current.Scenes.LoadScene(name);
            return;
        }
        pendingLoad?.Dispose();
        if (LoadingPanel.Current is { } panel)
        {
            // The panel counts real time, so a session paused by its interface still leaves; a later load replaces this one.
            panel.FadeIn(() => Runtime.Current.Scenes.LoadScene(name));
            return;
        }
        pendingLoad = Runtime.Current.Timers.After(FadeSeconds, () => Runtime.Current.Scenes.LoadScene(name), unscaledTime: true);
    }

    /// <summary>A load that is still fading in still happens: leaving a scene must not be lost with the scene.</summary>
    public void Dispose()
    {
    }

    private sealed class Selection
    {
        public string Scene = "";
    }
}
