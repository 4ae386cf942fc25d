using Verdance.Engine;
using Verdance.Engine.Container;

namespace Verdance.UI.Framework;

/// <summary>
/// Makes a scene's windows from its install list and widgets from their templates, each injected by the scene's container
/// and initialised by the execution handler.
/// </summary>
public class UIFactoryBase(InjectionScope container, UIExecutionHandler executionHandler, IEnumerable<WindowInstallInfo> windowInstallInfos, UIregistry registry)
{
    private readonly List<WindowInstallInfo> windowInstallInfos = [.. windowInstallInfos];

    protected InjectionScope Container => container;

    public UIExecutionHandler UIExecutionHandler => executionHandler;

    public UIregistry UIregistry => registry;

    protected Transform? canvasTransform;

    public List<WindowPresenter> CreateWindows(Transform canvas)
    {
        canvasTransform = canvas;
        var windows = new List<WindowPresenter>(windowInstallInfos.Count);
        foreach (var info in windowInstallInfos)
            windows.Add(CreateWindow(info.presenter, info.parameters));
        return windows;
    }

    /// <summary>The window is left inactive and hidden, initialised while inactive.</summary>
    public WindowPresenter CreateWindow(WindowTemplate template, object[] parameters)
    {
        var window = template(canvasTransform ?? throw new InvalidOperationException("Windows are made under the canvas: call CreateWindows first."));
        container.Inject(window, parameters);
        InjectTexts(window.GameObject);
        window.Deactivate();
        executionHandler.Add(window);
        HandleChildrenRecursive(window);
        RegisterNodes(window.GameObject);
        return window;
    }

    public T CreateWidget<T>(Transform parent, WidgetTemplate<T> template, params object[] parameters)
        where T : PanelPresenter
    {
        var widget = template(parent);
        container.Inject(widget, parameters);
        InjectTexts(widget.GameObject);
        executionHandler.Add(widget);
        widget.Enabled = true;
        HandleChildrenRecursive(widget);
        return widget;
    }

    /// <summary>Injects a widget of a window's own template again, with new data, and initialises it again.</summary>
    public void InjectWidget(PanelPresenter widget, params object[] parameters)
    {
        container.Inject(widget, parameters);
        executionHandler.Add(widget);
    }

    public void HandleChildrenRecursive(PanelPresenter panel)
    {
        foreach (var child in panel.Children)
        {
            container.Inject(child);
            executionHandler.Add(child);
            child.Enabled = true;
            HandleChildrenRecursive(child);
        }
    }

    /// <summary>The fixed texts of a template learn the language service, which puts them in the player's language.</summary>
    private void InjectTexts(GameObject root)
    {
        var texts = new List<Texts.LocalizedKeys>();
        root.GetComponentsInChildren(texts, true);
        foreach (var keys in texts)
            container.Inject(keys);
    }

    protected void RegisterNodes(GameObject root)
    {
        if (root.GetComponent<UI_RegistryBehaviour>() is not { } nodes)
            return;
        foreach (var node in nodes.Nodes)
            registry.Register(node.Name, node);
    }
}
