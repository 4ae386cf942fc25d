using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;

namespace Verdance.UI.Views;

/// <summary>
/// The trend of a value: an arrow that turns up for a rise and down for a fall, with a line that keeps flowing beside it and
/// a pointer that shows only while the value moves. Colour always comes with the arrow's direction, never alone.
/// </summary>
public sealed class DynamicView : Behaviour
{
    /// <summary>No change reads as plain grey.</summary>
    public static readonly Color NoChange = new(0.5f, 0.5f, 0.5f, 1f);

    private Tween? turn;
    private Tween? tint;
    private float distance;

    public Color good { get; set; } = Theme.Green;

    public Color critical { get; set; } = Theme.Danger;

    /// <summary>A repeating texture that scrolls sideways one width a second; a trend may have none.</summary>
    public RawImage? line { get; set; }

    /// <summary>The arrow, drawn pointing left at rest.</summary>
    public RectTransform growingArrow { get; set; } = null!;

    public Image pointer { get; set; } = null!;

    public void SetDynamic(float value, float duration)
    {
        var z = value > 0 ? -90f : 90f;
        var arrow = growingArrow;
        var start = arrow.LocalEulerAngles.Z;
        if (start > 180f)
            start -= 360f;
        turn?.Kill();
        turn = Runtime.Current.Tweens.FromTo(start, z, duration, a => arrow.LocalEulerAngles = new Vector3(0, 0, a)).SetEase(Ease.InOutQuint).SetTarget(this);

        var color = GetColor(value);
        var (from, line, pointer) = (this.pointer.Color, this.line, this.pointer);
        var lineFrom = line?.Color ?? color;
        tint?.Kill();
        tint = Runtime.Current.Tweens.FromTo(0f, 1f, duration, t =>
        {
            pointer.Color = Color.Lerp(from, color, t);
            if (line is not null)
                line.Color = Color.Lerp(lineFrom, color, t);
        }).SetTarget(this);
        pointer.GameObject.SetActive(value != 0);

        // Turned aside, a still line would read as a mark of its own: a steady value shows no arrow at all.
        line?.GameObject.SetActive(value != 0);
    }

    public Color GetColor(float value) => value == 0 ? NoChange : value > 0 ? good : critical;

    protected override void Update()
    {
        if (line is null)
            return;
        distance += Runtime.Current.Time.DeltaTime;
        line.UvRect = new Rect(distance, 0, 1.5f, 1);
    }

    protected override void OnDestroy()
    {
        turn?.Kill();
        tint?.Kill();
    }
}
