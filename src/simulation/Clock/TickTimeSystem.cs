namespace KiroEcs;

/// <summary>Tick timers count down once per tick; one that reaches exactly zero completes and keeps its timer.</summary>
public sealed class TickTimeSystem(Contexts contexts, GameCollector onTick) : SystemEcs, IExecutable
{
    private readonly GameGroup running = contexts.Game.GetGroup().With.TickTimer.Without.TickTimerCompleted;

    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var entity in running)
            {
                entity.TickTimer.Value -= 1;
                if (entity.TickTimer.Value == 0)
                    entity.IsTickTimerCompleted = true;
            }
    }
}
