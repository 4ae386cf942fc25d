using System.Numerics;

namespace Verdance.Simulation.Camera;

/// <summary>The map camera belongs to the organisation and starts over the middle of the map.</summary>
public sealed class CameraFactory(GameEntity organization, GameEntity camera, ICameraRigLinker rig)
{
    public void Create()
    {
        camera.AddParent(organization);
        camera.AddPosition(Vector2.Zero);
        rig.Link(organization);
    }
}
