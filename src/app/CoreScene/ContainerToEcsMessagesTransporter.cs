using KiroEcs;
using Verdance.Engine.Container;

namespace Verdance.App.CoreScene;

/// <summary>
/// Runs a core scene's systems. Bound last, so it starts after every service: it gathers the bound systems, puts them in
/// install order into one runner, initialises them, then runs them once per frame until the scene ends.
/// </summary>
public sealed class ContainerToEcsMessagesTransporter(InstallSettings installSettings) : IInitializable, ITickable, IDisposable
{
    private Systems? systems;

    public void Initialize()
    {
        var container = installSettings.Container();
        systems = new Systems(container.Resolve<Contexts>());
        foreach (var info in installSettings.SystemInstallInfos.OrderBy(info => info.OrderIndex))
        {
            if (info.IgnoreExecutionHandling || !container.HasBinding(info.SystemType))
                continue;

            // Widgets and handlers that carry the system roles for their own start-up are not rules of the session.
            if (container.Resolve(info.SystemType) is SystemEcs system)
                systems.Add(system);
        }
        systems.Initialize();
    }

    public void Tick() => systems?.Execute();

    /// <summary>No rule has a fixed step, and the engine runs none; kept so the runner answers every phase.</summary>
    public void FixedTick() => systems?.FixedExecute();

    public void Dispose() => systems?.Stop();
}
