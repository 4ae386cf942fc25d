namespace Verdance.Engine.UI.Kit;

/// <summary>A bar filled from the left: a track and, over it, the filled part with rounded ends.</summary>
public sealed class ProgressBar : Element
{
    public ProgressBar(float value, Color? color = null)
    {
        Value = value;
        Color = color ?? Theme.Green;
    }

    public float Value { get; set; }

    public Color Color { get; set; }

    /// <summary>Colours across the bar's length instead of one colour (health from danger to green).</summary>
    public Color[]? Gradient { get; set; }

    public Color Track { get; set; } = Theme.Track;

    /// <summary>The filled part, whose fill amount the presenter moves.</summary>
    public Ref<Image>? Ref { get; set; }

    protected override Vec DefaultSize => (200, 8);

    protected override void Compose(RectTransform rect)
    {
        var height = (Size ?? DefaultSize).Y;
        var track = rect.GameObject.AddComponent<Image>();
        track.Color = Track;
        track.CornerRadius = height / 2;
        track.RaycastTarget = false;
        var fillRect = Part("Fill", rect).Stretch();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = Gradient is null ? Color : Color.White;
        fill.Gradient = Gradient;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = Value;
        fill.CornerRadius = height / 2;
        fill.RaycastTarget = false;
        Ref?.Set(fill);
    }
}
