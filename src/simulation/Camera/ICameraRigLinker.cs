namespace Verdance.Simulation.Camera;

/// <summary>The camera rig of the world scene, bound as an extra view of the organisation so that it follows its state.</summary>
public interface ICameraRigLinker
{
    void Link(GameEntity organization);
}
