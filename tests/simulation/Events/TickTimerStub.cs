using KiroEcs;

namespace Verdance.Simulation.Tests.Events;

/// <summary>The clock's tick timers, as the housekeeping counts them down: once per tick, ending with the completed flag.</summary>
internal sealed class TickTimerStub(Contexts contexts, GameCollector onTick) : SystemEcs, IExecutable
{
    private readonly GameGroup timers = contexts.Game.GetGroup().With.TickTimer;

    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var entity in timers)
            {
                entity.TickTimer.Value -= 1;
                if (entity.TickTimer.Value <= 0 && !entity.IsTickTimerCompleted)
                    entity.IsTickTimerCompleted = true;
            }
    }
}
