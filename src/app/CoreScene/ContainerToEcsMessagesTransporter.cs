using KiroEcs;
using Verdance.Engine.Container;
using Verdance.Toolkit;

namespace Verdance.App.CoreScene;

/// <summary>
/// Runs a core scene's systems. Bound last, so it starts after every service: it gathers the bound systems, puts them in
/// install order into one runner, initialises them, then runs them once per frame until the session is left.
/// </summary>
public sealed class ContainerToEcsMessagesTransporter(InstallSettings installSettings, CoreSignals signals) : IInitializable, ITickable, IDisposable
{
    private Systems? systems;
    private IDisposable? leave;
    private bool left;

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
        // Subscribed after every system, so the capture and the lobby's load have run. The world stands still while the
        // lobby fades in: the rules that write straight into the record would change it after it was captured and written.
        leave = signals.LeaveGameRequested.Subscribe(() => left = true);
    }

    public void Tick()
    {
        if (!left)
            systems?.Execute();
    }

    /// <summary>No rule has a fixed step, and the engine runs none; kept so the runner answers every phase.</summary>
    public void FixedTick()
    {
        if (!left)
            systems?.FixedExecute();
    }

    public void Dispose()
    {
        leave?.Dispose();
        systems?.Stop();
    }
}
