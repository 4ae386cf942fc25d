namespace Verdance.Engine.UI.Kit;

/// <summary>
/// Text in the game's face. Sizes below the smallest readable size are raised to it. Long text wraps to the width it is given
/// and, with <see cref="Shrink"/>, gets smaller until it fits.
/// </summary>
public sealed class Label : Element
{
    public Label(string text, float size = Theme.TextSize, bool bold = false, Color? color = null)
    {
        Text = text;
        TextSize = size;
        Weight = bold ? FontWeight.Bold : FontWeight.Regular;
        Color = color ?? Theme.Text;
    }

    public string Text { get; set; }

    public float TextSize { get; set; }

    public FontWeight Weight { get; set; }

    public Color Color { get; set; }

    public TextAnchor Align { get; set; } = TextAnchor.MiddleLeft;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text (not below the smallest readable size) until it fits its rectangle.</summary>
    public bool Shrink { get; set; }

    public float LineSpacing { get; set; } = 1.2f;

    public Ref<TextBlock>? Ref { get; set; }

    /// <summary>A label in the quiet colour, for captions.</summary>
    public static Label Quiet(string text, float size = 14) => new(text, size, color: Theme.Quiet);

    protected override bool FitsContent => true;

    protected override Anchor DefaultAnchor => Kit.Anchor.Center;

    protected override void Compose(RectTransform rect)
    {
        var block = rect.GameObject.AddComponent<TextBlock>();
        block.Text = Text;
        block.FontSize = MathF.Max(Theme.MinTextSize, TextSize);
        block.Weight = Weight;
        block.Color = Color;
        block.Alignment = Align;
        block.Wrap = Wrap;
        block.AutoSize = Shrink;
        block.MinSize = Theme.MinTextSize;
        block.LineSpacing = LineSpacing;
        block.RaycastTarget = false;
        Ref?.Set(block);
    }
}

/// <summary>An icon of the icon face, tinted, square.</summary>
public sealed class Icon : Element
{
    public Icon(string name, Color? color = null, float size = 20)
    {
        IconName = name;
        Color = color ?? Theme.Text;
        IconSize = size;
    }

    public string IconName { get; set; }

    public Color Color { get; set; }

    public float IconSize { get; set; }

    public Ref<Image>? Ref { get; set; }

    protected override Vec DefaultSize => (IconSize, IconSize);

    protected override void Compose(RectTransform rect)
    {
        EnsureSize(rect);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Icon(IconName);
        image.Color = Color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Ref?.Set(image);
    }

    private void EnsureSize(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<LayoutElement>() is not null)
            return;
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = element.MinWidth = IconSize;
        element.PreferredHeight = element.MinHeight = IconSize;
    }
}

/// <summary>A sprite (art or bitmap) in its rectangle, keeping its proportions.</summary>
public sealed class Picture : Element
{
    public Picture(Sprite? sprite, Color? color = null)
    {
        Sprite = sprite;
        Color = color ?? Color.White;
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; }

    public bool PreserveAspect { get; set; } = true;

    public Ref<Image>? Ref { get; set; }

    protected override Vec DefaultSize => Sprite is null ? (0, 0) : (Sprite.Width, Sprite.Height);

    protected override void Compose(RectTransform rect)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite;
        image.Color = Color;
        image.PreserveAspect = PreserveAspect;
        image.RaycastTarget = false;
        if (Sprite?.HasBorder == true)
            image.Type = ImageType.Sliced;
        Ref?.Set(image);
    }
}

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
