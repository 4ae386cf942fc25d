namespace KiroEcs;

/// <summary>
/// Runs systems in the order they were added and flushes the world after each, so every system sees the groups and collectors
/// that all systems before it produced. A runner is itself a system and can be nested.
/// </summary>
public class Systems(IContext context) : Iinitializable, IExecutable, ILateExecute, IFixedExecutable, IStop, IPause
{
    private readonly IContext context = context;
    public readonly List<ISystem> Values = [];
    public readonly List<Iinitializable> initializables = [];
    public readonly List<IExecutable> executables = [];
    public readonly List<IPause> pauses = [];
    public readonly List<IStop> stops = [];
    public readonly List<ILateExecute> lateExecutes = [];
    public readonly List<IFixedExecutable> fixedExecutes = [];

    public Systems Add(ISystem system)
    {
        if (system is Iinitializable initializable)
            initializables.Add(initializable);
        if (system is IExecutable executable)
            executables.Add(executable);
        if (system is IPause pause)
            pauses.Add(pause);
        if (system is IStop stop)
            stops.Add(stop);
        if (system is ILateExecute lateExecute)
            lateExecutes.Add(lateExecute);
        if (system is IFixedExecutable fixedExecutable)
            fixedExecutes.Add(fixedExecutable);
        Values.Add(system);
        return this;
    }

    // Lengths are read on every step: a system added during a pass runs later in the same pass.
    public virtual void Initialize()
    {
        for (var i = 0; i < initializables.Count; i++)
        {
            initializables[i].Initialize();
            context.HandleDalayedOperations();
        }
    }

    public virtual void Execute()
    {
        for (var i = 0; i < executables.Count; i++)
        {
            executables[i].Execute();
            context.HandleDalayedOperations();
        }
    }

    public virtual void FixedExecute()
    {
        for (var i = 0; i < fixedExecutes.Count; i++)
        {
            fixedExecutes[i].FixedExecute();
            context.HandleDalayedOperations();
        }
    }

    public virtual void Stop()
    {
        for (var i = 0; i < stops.Count; i++)
            stops[i].Stop();
    }
}
