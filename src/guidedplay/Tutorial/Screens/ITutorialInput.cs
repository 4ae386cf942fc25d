using R3;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>The player's clicks anywhere, and the masks that keep the world and the interface from taking them.</summary>
public interface ITutorialInput
{
    /// <summary>A click anywhere on the game that no interface element blocked.</summary>
    Observable<Unit> Click { get; }

    /// <summary>World hits nothing and the interface takes no clicks; a highlighted element keeps its own raycaster.</summary>
    void SetMaskAsNothing();

    /// <summary>World and interface take clicks again as the scene was made.</summary>
    void ResetMask();

    /// <summary>The layers the world's pointer raycasts hit; the layers a scene was made with are <see cref="SceneWorldMask"/>.</summary>
    int WorldMask { get; set; }

    int SceneWorldMask { get; }
}
