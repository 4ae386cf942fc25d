using Verdance.Model.Saves;

namespace Verdance.App.Scenes;

/// <summary>The application's scenes; every scenario adds its world scene, loaded on top of "Core".</summary>
public static class SceneNames
{
    public const string Preloader = "Preloader";
    public const string Lobby = "Lobby";
    public const string Core = "Core";

    public static string Of(AppStates state) => state switch
    {
        AppStates.Lobby => Lobby,
        AppStates.Core => Core,
        AppStates.Preload => Preloader,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "No scene belongs to this state."),
    };
}
