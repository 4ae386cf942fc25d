using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Lets the pointer reach colliders: put it on the camera's object (or give it a ray provider) and the event system casts the
/// pixel's ray into the colliders the camera sees, below every canvas.
/// </summary>
public sealed class PhysicsRaycaster : Behaviour, IRaycaster
{
    private readonly List<RaycastHit> hits = new(8);
    private int priority = -1;
    private EventSystem? events;

    /// <summary>The camera; by default the first ray provider on this object.</summary>
    public IRayProvider? RayProvider { get; set; }

    /// <summary>Layers the pointer may hit, further narrowed by the camera's culling mask.</summary>
    public int EventMask { get; set; } = Physics.AllLayers;

    /// <summary>How far from the camera the pointer reaches, in world units.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    public bool IncludeTriggers { get; set; } = true;

    /// <summary>Below zero, so every canvas is asked first.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (value >= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The world ranks below every canvas: its priority is negative.");
            priority = value;
            events?.RaycastersChanged();
        }
    }

    public bool IsRaycasting => IsActiveAndEnabled && Provider is not null;

    // The camera may be added after this behaviour; look for it until it is there.
    private IRayProvider? Provider => RayProvider ??= GameObject.GetComponent<IRayProvider>();

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        var provider = Provider;
        if (provider is null)
            return;
        var ray = provider.ScreenPointToRay(screenPosition);
        GameObject.Runtime.PhysicsWorld.RaycastAll(ray, hits, MaxDistance, EventMask & provider.CullingMask, IncludeTriggers);
        foreach (var hit in hits)
        {
            results.Add(new RaycastResult(hit.GameObject, this, hit.Distance, 0, 0)
            {
                WorldPosition = hit.Point,
                WorldNormal = hit.Normal,
                TextureCoord = hit.TextureCoord,
            });
        }
    }

    protected override void OnEnable()
    {
        events = GameObject.Runtime.Events;
        events.AddRaycaster(this);
    }

    protected override void OnDisable()
    {
        events?.RemoveRaycaster(this);
        events = null;
    }
}
