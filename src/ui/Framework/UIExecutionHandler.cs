using KiroEcs;

namespace Verdance.UI.Framework;

/// <summary>
/// Initialises every panel the factory makes and keeps them; panels that work each frame would be run from here, but no
/// panel of the game does.
/// </summary>
public sealed class UIExecutionHandler : IDisposable
{
    private readonly List<IExecutable> enabledExecutablePanels = [];
    private readonly List<IExecutable> addPool = [];
    private readonly List<IExecutable> removePool = [];
    private readonly List<PanelPresenter> panels = [];

    public IReadOnlyList<PanelPresenter> Panels => panels;

    /// <summary>Every call initialises the panel once more.</summary>
    public void Add(PanelPresenter panel)
    {
        if (panel is IExecutable executable)
            panel.InternalInitialize(_ => addPool.Add(executable), _ => removePool.Add(executable));
        if (panel is Iinitializable initializable)
            initializable.Initialize();
        panels.Add(panel);
    }

    public void Execute()
    {
        enabledExecutablePanels.AddRange(addPool);
        foreach (var removed in removePool)
            enabledExecutablePanels.Remove(removed);
        addPool.Clear();
        removePool.Clear();
        foreach (var panel in enabledExecutablePanels)
            panel.Execute();
    }

    public void Dispose()
    {
        foreach (var panel in panels)
        {
            if (!panel.IsDestroyed)
                panel.Destroy();
        }
    }
}
