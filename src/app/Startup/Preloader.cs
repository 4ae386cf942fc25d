using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;

namespace Verdance.App.Startup;

/// <summary>Leaves the preloader for the lobby as soon as the preloader's container has started.</summary>
public sealed class Preloader : Behaviour, IInitializable
{
    private SceneService sceneService = null!;

    [Inject]
    public void Construct(SceneService sceneService, AppSessionData appSessionData) => this.sceneService = sceneService;

    /// <summary>Without the fade: nothing is on screen yet to fade from.</summary>
    public void Initialize() => sceneService.LoadScene(AppStates.Lobby, false);
}
