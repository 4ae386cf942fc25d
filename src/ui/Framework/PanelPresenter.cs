using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Framework;

/// <summary>
/// The base of every panel, widget and window: a shown flag of its own with show and hide hooks, and two groups of
/// subscriptions. Showing makes the panel's object active; the flag is not the object's activity, and it does not reach the
/// panel's <see cref="Children"/>, whose own flags stay as they are when the panel hides.
/// </summary>
public abstract class PanelPresenter : Behaviour, IDisposable
{
    private bool enabled;
    private bool isDisposed;

    /// <summary>Sub-panels that the factory injects, initialises and shows right after their owner.</summary>
    public PanelPresenter[] Children { get; set; } = [];

    public Action<PanelPresenter>? OnEnableInternal { get; private set; }

    public Action<PanelPresenter>? OnDisableInternal { get; private set; }

    public PanelDisposables disposables { get; } = new();

    public bool IsDisposed => isDisposed;

    /// <summary>The shown flag (not the component's own enabled state, nor the object's activity).</summary>
    public new bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled)
                return;
            enabled = value;
            GameObject.SetActive(value);
            if (value)
            {
                OnEnableInternal?.Invoke(this);
                OnShow();
            }
            else
            {
                OnDisableInternal?.Invoke(this);
                if (!disposables.Visibility.IsDisposed)
                    disposables.Visibility.Clear();
                OnHide();
            }
        }
    }

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    public CanvasScaler? CanvasScaler => GameObject.GetComponentInParent<CanvasScaler>();

    public RectTransform Rect => (RectTransform)Transform;

    public void InternalInitialize(Action<PanelPresenter>? onEnable, Action<PanelPresenter>? onDisable)
    {
        OnEnableInternal = onEnable;
        OnDisableInternal = onDisable;
    }

    public virtual void Dispose() => TryDispose();

    public void TryDispose()
    {
        if (!disposables.Visibility.IsDisposed)
            disposables.Visibility.Clear();
        if (!disposables.Lifecycle.IsDisposed)
            disposables.Lifecycle.Clear();
        isDisposed = true;
    }

    public void Destroy()
    {
        OnDisableInternal?.Invoke(this);
        TryDispose();
        GameObject.Destroy(GameObject);
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }

    public virtual void HandleOptionalParameters(object[] parameters)
    {
    }

    public virtual void SetParameters(object[] parameters)
    {
    }

    // Not OnDestroy: a window never shown never wakes, and what its subscriptions watch would keep the session alive.
    protected override void OnRelease() => TryDispose();
}
