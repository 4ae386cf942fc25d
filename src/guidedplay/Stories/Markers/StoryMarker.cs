using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI.Kit;
using Verdance.Shared;
using Verdance.View;
using Verdance.View.Templates;

namespace Verdance.GuidedPlay.Stories.Markers;

/// <summary>
/// The story's badge beside the headquarter flag. Waiting, it is quiet and its ring glides round as the next event comes;
/// active, it turns the initiative colour and a second ring fills as the answer time runs out, so a full ring means the event
/// opens by itself. A tap asks for the waiting event. Only the story's display makes it, when gameplay starts, so a session
/// without a story shows none; once the last event is answered it stays in its waiting look with an empty ring.
/// </summary>
public sealed class StoryMarker : Behaviour, IScenarioMarker, IPointerClickHandler
{
    public const float Size = WorldScene.MarkerSize * 0.8f;

    /// <summary>Seconds the progress ring takes to reach a new value.</summary>
    public const float ProgressSeconds = 1.5f;

    private static readonly Color Waiting = Color.Hex("#9FB8BD");
    private static readonly Color Ready = Color.Hex("#FFD166");

    private TextMesh? icon;
    private Tween? progressTween;
    private bool active;

    public event Action? Clicked;

    /// <summary>The ring of the waiting look: how far the next event has come.</summary>
    public FillRing _progressFill { get; private set; } = null!;

    /// <summary>The ring of the active look: how much of the answer time has passed.</summary>
    public FillRing _lifetimeFill { get; private set; } = null!;

    /// <summary>The active look's ring, shown only while an event waits for the player.</summary>
    public GameObject _lifetimeRoot { get; private set; } = null!;

    /// <summary>Whether the waiting event's active look shows.</summary>
    public bool IsReady => active;

    /// <summary>The badge built under the headquarter marker, in its waiting look with an empty ring.</summary>
    public static StoryMarker Build(Transform headquarterMarker)
    {
        var badge = MapBadge.Build("Story", "book-open", Waiting, Size, 0f);
        badge.Root.Transform.SetParent(headquarterMarker, false);
        badge.Root.Transform.LocalPosition = new Vector3(WorldScene.MarkerSize * 1.1f, WorldScene.MarkerSize * 0.6f, 0f);
        badge.Root.AddComponent<SphereCollider>().Radius = Size * 0.55f;

        // The answer time's ring lies where the progress ring lies, in the active colour over the same track.
        var lifetime = new GameObject("Lifetime");
        lifetime.Transform.SetParent(badge.Root.Transform, false);
        var ring = lifetime.AddComponent<FillRing>();
        ring.Billboard = true;
        ring.Size = badge.Ring.Size;
        ring.InnerRadius = badge.Ring.InnerRadius;
        ring.Color = Ready;
        ring.BackColor = badge.Ring.BackColor;
        ring.FillAmount = 0f;
        ring.SortingOrder = badge.Ring.SortingOrder;
        ring.SharedMaterial = badge.Ring.SharedMaterial;
        lifetime.SetActive(false);

        var marker = badge.Root.AddComponent<StoryMarker>();
        marker._progressFill = badge.Ring;
        marker._lifetimeFill = ring;
        marker._lifetimeRoot = lifetime;
        marker.icon = badge.Icon;
        return marker;
    }

    public IScenarioMarker SetProgress(float value)
    {
        var progress = Math.Clamp(value, 0f, 1f);
        progressTween?.Kill();
        var fill = _progressFill;
        progressTween = Runtime.Current.Tweens.To(() => fill.FillAmount, f => fill.FillAmount = f, progress, ProgressSeconds)
            .SetEase(Ease.OutExpo).SetTarget(this);
        return this;
    }

    public IScenarioMarker SetActive(bool value)
    {
        active = value;
        _lifetimeRoot.SetActive(value);
        _progressFill.GameObject.SetActive(!value);
        if (icon is not null)
            icon.Color = value ? Ready : Waiting;
        return this;
    }

    public IScenarioMarker SetCompleteness(float value)
    {
        _lifetimeFill.FillAmount = Math.Clamp(value, 0f, 1f);
        return this;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsClicked())
            Clicked?.Invoke();
    }

    protected override void OnDestroy() => progressTween?.Kill();
}
