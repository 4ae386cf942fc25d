namespace Verdance.Engine.UI;

/// <summary>
/// Fades and switches off a whole branch of the interface. Alpha multiplies down the branch but does not stop clicks (a
/// faded-out panel still takes them unless <see cref="BlocksRaycasts"/> is off); <see cref="Interactable"/> off disables
/// every control below.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh: groups above this one do not affect its branch.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups at and above an object let its controls be used.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t is RectTransform { GroupSlot: { IsActiveAndEnabled: true } group })
            {
                if (!group.Interactable)
                    return false;
                if (group.IgnoreParentGroups)
                    return true;
            }
        }

        return true;
    }

    /// <summary>The alpha the groups at and above an object give it.</summary>
    public static float AlphaOf(Transform transform)
    {
        var result = 1f;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t is RectTransform { GroupSlot: { IsActiveAndEnabled: true } group })
            {
                result *= group.alpha;
                if (group.IgnoreParentGroups)
                    break;
            }
        }

        return result;
    }

    protected override void Awake()
    {
        if (Transform is RectTransform rect)
            rect.GroupSlot = this;
    }

    protected override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.GroupSlot, this))
            rect.GroupSlot = null;
    }
}
