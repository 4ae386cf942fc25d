using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI.Kit;
using Verdance.Shared;
using Verdance.View;
using Verdance.View.Templates;

namespace Verdance.GuidedPlay.Stories.Markers;

/// <summary>
/// The story's badge beside the headquarter flag. Waiting, it is quiet and its ring fills as the next event comes; active, it
/// turns the initiative colour and its ring empties as the answer time runs out. A tap asks for the waiting event. It stays
/// hidden until the story first tells it something, so a session without a running story shows none.
/// </summary>
public sealed class StoryMarker : Behaviour, IScenarioMarker, IPointerClickHandler
{
    public const float Size = WorldScene.MarkerSize * 0.8f;

    private static readonly Color Waiting = Color.Hex("#9FB8BD");
    private static readonly Color Ready = Color.Hex("#FFD166");

    private FillRing? ring;
    private TextMesh? icon;
    private bool active;
    private float progress;

    public event Action? Clicked;

    /// <summary>Whether the waiting event's active look shows.</summary>
    public bool IsReady => active;

    /// <summary>The badge built under the headquarter marker, hidden.</summary>
    public static StoryMarker Build(Transform headquarterMarker)
    {
        var badge = MapBadge.Build("Story", "book-open", Waiting, Size, 0f);
        badge.Root.Transform.SetParent(headquarterMarker, false);
        badge.Root.Transform.LocalPosition = new Vector3(WorldScene.MarkerSize * 1.1f, WorldScene.MarkerSize * 0.6f, 0f);
        badge.Root.AddComponent<SphereCollider>().Radius = Size * 0.55f;
        var marker = badge.Root.AddComponent<StoryMarker>();
        marker.ring = badge.Ring;
        marker.icon = badge.Icon;
        badge.Root.SetActive(false);
        return marker;
    }

    public void SetProgress(float value)
    {
        progress = Math.Clamp(value, 0f, 1f);
        if (!active)
            Show(Waiting, progress);
    }

    public void SetActive(bool value)
    {
        active = value;
        if (value)
            Show(Ready, 1f);
        else
            Show(Waiting, progress);
    }

    public void SetCompleteness(float value)
    {
        if (active && ring is not null)
            ring.FillAmount = 1f - Math.Clamp(value, 0f, 1f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsClicked())
            Clicked?.Invoke();
    }

    private void Show(Color color, float fill)
    {
        if (ring is not null)
        {
            ring.Color = color;
            ring.FillAmount = fill;
        }
        if (icon is not null)
            icon.Color = color;
        // A finished story leaves nothing to wait for: its badge goes.
        GameObject.SetActive(active || progress > 0f);
    }
}
