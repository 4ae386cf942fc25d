using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Platform.Windows;

namespace Verdance.UI.Framework;

/// <summary>
/// The window manager of one scene: makes every window at start, keeps the current one, shows and closes windows by type
/// and returns to a window's parent on close, answers the back key, and keeps every window told of the safe area.
/// </summary>
public sealed class UIService(UIFactoryBase UIFactory, Canvas canvas) : IWindowService, IDisposable
{
    private readonly List<WindowPresenter> windows = [];
    private readonly Queue<WindowCommand> commands = new();
    private readonly CompositeDisposable disposables = [];
    private readonly HashSet<Type> noHardwareCloseWindowTypes = [];
    private readonly Dictionary<Type, Action?> hardwareBackButtonActions = [];
    private readonly List<WindowPresenter> backKeyHolds = [];
    private WindowPresenter? currentWindow;
    private GameObject? overlayPanel;
    private GameObject? overlayElement;
    private bool isInitialized;

    public WindowPresenter? CurrentWindow => currentWindow;

    public bool IsInitialized => isInitialized;

    public IReadOnlyList<WindowPresenter> Windows => windows;

    public Canvas Canvas => canvas;

    IWindow? IWindowService.CurrentWindow => currentWindow;

    public UIService Initialize<T>()
        where T : WindowPresenter
    {
        windows.AddRange(UIFactory.CreateWindows(canvas.Transform));
        currentWindow = GetWindow<T>() ?? throw new InvalidOperationException("The scene installs no " + typeof(T).Name + ".");
        currentWindow.Enabled = true;
        isInitialized = true;
        var screen = Runtime.Current.Screen;
        RefreshLayout(OrientationOf(screen));

        // The layout follows the orientation and, on a desktop, every resize and change of the safe area.
        Observable.EveryValueChanged(screen, s => (OrientationOf(s), s.Width, s.Height, s.SafeArea))
            .Subscribe(state => RefreshLayout(state.Item1))
            .AddTo(disposables);
        Observable.EveryUpdate()
            .Where(_ => Runtime.Current.Input.BackPressed)
            .Subscribe(_ => OnBackKey())
            .AddTo(disposables);
        return this;
    }

    public T? GetWindow<T>()
        where T : class
    {
        foreach (var window in windows)
        {
            if (window is T typed)
                return typed;
        }

        return null;
    }

    T IWindowService.GetWindow<T>()
    {
        foreach (var window in windows)
        {
            if (window is T typed)
                return typed;
        }

        return default!;
    }

    void IWindowService.DisplayWindow(IWindow window) => DisplayWindow((WindowPresenter)window, []);

    public UIService DisplayWindow<T>(params object[] parameters)
        where T : WindowPresenter => DisplayWindow(GetWindow<T>(), parameters);

    public UIService DisplayWindow<T>(Action<T> preInit)
        where T : WindowPresenter
    {
        var window = GetWindow<T>();
        if (window is not null)
            preInit(window);
        return DisplayWindow(window, []);
    }

    /// <summary>Shows the window; a window the scene does not install is refused with a warning.</summary>
    public UIService DisplayWindow(WindowPresenter? window, object[] parameters)
    {
        if (!isInitialized)
        {
            Log.Error($"Unable to display {window}-window, UIService is not initialized");
            return this;
        }

        if (window is null)
        {
            Log.Warning("A window that this scene does not install was asked for.");
            return this;
        }

        if (window.WindowType == WindowTypes.Popup)
            MoveToForeground(window);
        else if (currentWindow is not null)
            currentWindow.Enabled = false;

        // A window is never its own ancestor: shown again from above itself, it keeps the parent it had.
        if (window.IsDynamic && !IsAncestorOrSelf(window, currentWindow))
            window.ParentWindow = currentWindow;
        currentWindow = window;
        window.HandleOptionalParameters(parameters);
        window.Enabled = true;
        return this;
    }

    /// <summary>
    /// Shows a generic message with its two buttons' actions in the scene's shared message window. A scene that installs
    /// no such window shows nothing: the message is a courtesy, never something the game waits on.
    /// </summary>
    public UIService DisplaySharedWindow(Lobby.Notices.SharedWindowParameters parameters)
    {
        if (GetWindow<Lobby.Notices.SharedWindow>() is { } window)
            DisplayWindow(window, [parameters]);
        return this;
    }

    public UIService EnqueueWindow(WindowPresenter window, object[] parameters)
    {
        if (isInitialized && currentWindow is { IsRootWindow: true })
            return DisplayWindow(window, parameters);
        commands.Enqueue(new WindowCommand(window, parameters));
        return this;
    }

    public UIService CloseCurrentWindow() => CloseCurrentWindowInternal();

    public UIService CloseCurrentWindowInternal()
    {
        var closing = currentWindow;
        if (closing is null || (closing.WindowType == WindowTypes.Fullscreen && closing.IsRootWindow))
            return this;
        var parentType = closing.ParentType;
        var parent = parentType is null ? null : windows.FirstOrDefault(w => w.GetType() == parentType);
        if (parent is null || ReferenceEquals(parent, closing))
        {
            Log.Warning($"{closing.GetType().Name} has no window to return to and stays open.");
            return this;
        }

        closing.Enabled = false;
        if (closing.WindowType == WindowTypes.Fullscreen || closing.IsDynamic)
            parent.Enabled = true;
        currentWindow = parent;
        if (commands.TryDequeue(out var command))
            DisplayWindow(command.Name, command.Parameters);
        return this;
    }

    public void RegisterHardwareBackButtonAction<T>(Action? action) => hardwareBackButtonActions[typeof(T)] = action;

    public void RegisterNoHardwareBackButtonWindowM<T>() => noHardwareCloseWindowTypes.Add(typeof(T));

    public void RegisterHardwareBackButtonAction(Type window, Action? action) => hardwareBackButtonActions[window] = action;

    public void RegisterNoHardwareBackButtonWindow(Type window) => noHardwareCloseWindowTypes.Add(window);

    /// <summary>
    /// Keeps the back key from acting while the window is in front, until the hold is disposed: the tutorial holds the window
    /// its pointer stands in, which the back key would otherwise close under it. Holds on one window add up.
    /// </summary>
    public IDisposable HoldBackKey(WindowPresenter window)
    {
        backKeyHolds.Add(window);
        var held = true;
        return Disposable.Create(() =>
        {
            if (held)
                backKeyHolds.Remove(window);
            held = false;
        });
    }

    public GameObject DisplayOverlay(Func<Transform, GameObject> template)
    {
        HideOverlay();
        overlayPanel = template(canvas.Transform);
        overlayPanel.Transform.SetSiblingIndex(canvas.Transform.ChildCount - 1);
        return overlayPanel;
    }

    public void HideOverlay()
    {
        if (overlayPanel is not null)
            GameObject.Destroy(overlayPanel);
        overlayPanel = null;
    }

    public GameObject DisplayOverlayElement(Func<Transform, GameObject> template, Transform parent)
    {
        HideOverlayElement();
        overlayElement = template(parent);
        return overlayElement;
    }

    public void HideOverlayElement()
    {
        if (overlayElement is not null)
            GameObject.Destroy(overlayElement);
        overlayElement = null;
    }

    /// <summary>Switches all pointer input of the canvas off or on.</summary>
    public void SetUIIntaractivity(bool value)
    {
        if (canvas.GameObject.GetComponent<GraphicRaycaster>() is { } raycaster)
            raycaster.Enabled = value;
    }

    public static SafeAreaOffset GetSafeAreaOffset(Canvas canvas)
    {
        var screen = Runtime.Current.Screen;
        var k = canvas.RectTransform.Rect.Width / screen.Width;
        var safe = screen.SafeArea;
        return new SafeAreaOffset(safe.Left * k, (screen.Width - safe.Right) * k, (screen.Height - safe.Bottom) * k, safe.Top * k);
    }

    public void MoveToForeground(WindowPresenter window) =>
        window.Transform.SetSiblingIndex(window.Transform.Parent!.ChildCount - 1);

    public void Dispose() => disposables.Dispose();

    private static ScreenOrientation OrientationOf(ScreenInfo screen) =>
        screen.Width >= screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    private static bool IsAncestorOrSelf(WindowPresenter window, WindowPresenter? of)
    {
        for (var w = of; w is not null; w = w.IsDynamic ? w.ParentWindow : null)
        {
            if (ReferenceEquals(w, window))
                return true;
        }

        return false;
    }

    private void RefreshLayout(ScreenOrientation orientation)
    {
        var offset = GetSafeAreaOffset(canvas);
        foreach (var window in windows)
        {
            window.SafeAreaOffset = offset;
            window.OnOrientationChanged(orientation);
        }
    }

    private void OnBackKey()
    {
        if (currentWindow is null)
            return;
        var type = currentWindow.GetType();
        if (noHardwareCloseWindowTypes.Contains(type) || backKeyHolds.Contains(currentWindow))
            return;
        if (hardwareBackButtonActions.TryGetValue(type, out var action))
            action?.Invoke();
        else
            CloseCurrentWindow();
    }

    /// <summary>A window waiting to be shown.</summary>
    public sealed record WindowCommand(WindowPresenter Name, object[] Parameters);
}
