using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Engine.Container;

namespace Verdance.Tools.Bench;

/// <summary>What the bench asks of the running game's scenes, whichever host steps it.</summary>
internal static class Scenes
{
    /// <summary>The scene's container once it has started, or null while it has not.</summary>
    public static InjectionScope? Started(Runtime runtime, string scene)
    {
        using var _ = runtime.Enter();
        return runtime.Scenes.GetSceneByName(scene)?.FindComponent<SceneContext>()?.Container is { IsStarted: true } scope ? scope : null;
    }

    /// <summary>The loading panel lets the pointer through: the screen under it can be used.</summary>
    public static bool Usable(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return UI.Scenes.LoadingPanel.Current is not { } panel || !panel.fadeCanvasGroup.BlocksRaycasts;
    }

    /// <summary>The loading panel is fading in or out.</summary>
    public static bool Fading(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return UI.Scenes.LoadingPanel.Current is { IsFading: true };
    }
}
