using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Simulation.Camera;
using Verdance.View.Linking;

namespace Verdance.View.Camera;

/// <summary>Binds the world scene's camera rig to the organisation, whose zoom and selection it follows.</summary>
public sealed class CameraRigLinker(Contexts contexts, InjectionScope container, CameraViewModel rig) : ICameraRigLinker
{
    public void Link(GameEntity organization)
    {
        container.Inject(rig);
        organization.AppendView(contexts, () => rig.GameObject, null);
    }

    /// <summary>The rig of the scene: the camera view on "/CameraRoot".</summary>
    public static CameraViewModel Find(Scene scene) =>
        scene.Find("CameraRoot")?.GetComponent<CameraViewModel>()
        ?? throw new InvalidOperationException("The world scene has no camera rig on \"/CameraRoot\".");
}
