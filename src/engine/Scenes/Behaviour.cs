namespace Verdance.Engine;

/// <summary>
/// A component with a life: <see cref="Awake"/> when its object first becomes active, <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> as it becomes live or quiet, <see cref="Start"/> before its first update, then <see cref="Update"/>
/// and <see cref="LateUpdate"/> every frame it is live, and <see cref="OnDestroy"/> at the end. A behaviour is live while it is
/// enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (IsAttached && !IsDestroyed)
                GameObject.Runtime.Behaviours.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Runs once when the behaviour is destroyed, after <see cref="OnDestroy"/>, even when its object never became active and
    /// so never woke: the place to let go of subscriptions made from outside, which would otherwise keep it and all it
    /// reaches alive after its scene is gone.
    /// </summary>
    protected virtual void OnRelease()
    {
    }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnRelease() => OnRelease();
}
