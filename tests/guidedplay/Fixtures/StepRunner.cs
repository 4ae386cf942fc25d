using KiroEcs;

namespace Verdance.GuidedPlay.Tests.Fixtures;

/// <summary>Runs systems as the core scene does: in order, with the world's queued changes applied after each one.</summary>
public sealed class StepRunner(Contexts contexts, params SystemEcs[] systems)
{
    public void Initialize()
    {
        foreach (var system in systems)
        {
            if (system is Iinitializable initializable)
                initializable.Initialize();
            contexts.HandleDalayedOperations();
        }
    }

    public void Execute()
    {
        foreach (var system in systems)
        {
            if (system is IExecutable executable)
                executable.Execute();
            contexts.HandleDalayedOperations();
        }
    }
}
