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
