using Verdance.Simulation.Camera;

namespace Verdance.App.Composition.Quiet;

/// <summary>A session without a camera rig to link, until the map view brings one.</summary>
public sealed class NoCameraRig : ICameraRigLinker
{
    public void Link(GameEntity organization)
    {
    }
}
