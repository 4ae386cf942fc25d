using KiroEcs;

namespace Verdance.Simulation.Housekeeping;

/// <summary>Holds the place of a restart key in the order; leaving a session always goes through the lobby, so it does nothing.</summary>
public sealed class RestartSceneSystem : SystemEcs, IExecutable
{
    public void Execute()
    {
    }
}
