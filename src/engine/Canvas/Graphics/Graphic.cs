using System.Numerics;
using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// Something drawn on a canvas in its object's rectangle. Graphics draw in hierarchy order (later siblings on top) and are
/// what the pointer hits: a graphic with <see cref="RaycastTarget"/> on takes clicks over its rectangle even where it is
/// transparent.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color color = Color.White;
    private Color tint = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\" needs a RectTransform.");

    /// <summary>The graphic's own colour; its alpha multiplies with the canvas groups above.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            OnColorChanged();
        }
    }

    /// <summary>A second colour multiplied in by controls to show hover, press and disabled states.</summary>
    public Color Tint
    {
        get => tint;
        set
        {
            if (tint == value)
                return;
            tint = value;
            OnColorChanged();
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour to draw with: colour times tint times the alpha from above.</summary>
    protected SKColor DrawColor(float alpha) => ToSkia(color * tint, alpha);

    public static SKColor ToSkia(Color c, float alpha = 1f)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new SKColor(B(c.R), B(c.G), B(c.B), B(c.A * alpha));
    }

    /// <summary>
    /// Draws in the rectangle's own frame: the origin at its upper-left corner, x right, y down, one unit per canvas unit.
    /// The canvas matrix is already set; <paramref name="alpha"/> comes from the canvas groups above.
    /// </summary>
    protected internal abstract void Draw(SKCanvas canvas, Vector2 size, float alpha);

    /// <summary>Whether a point in the rectangle's own space (origin at the pivot, y up) hits the graphic.</summary>
    public virtual bool HitTest(Vector2 local) => RectTransform.Rect.Contains(local);

    protected virtual void OnColorChanged()
    {
    }

    protected void SetLayoutDirty()
    {
        if (IsAttached && Transform is RectTransform rect)
            rect.MarkLayoutDirty();
    }

    protected override void Awake()
    {
        var rect = RectTransform;
        if (rect.GraphicSlot is not null && !ReferenceEquals(rect.GraphicSlot, this))
            throw new InvalidOperationException($"\"{GameObject.Name}\" already has a graphic; an object draws one.");
        rect.GraphicSlot = this;
    }

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();

    protected override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.GraphicSlot, this))
            rect.GraphicSlot = null;
    }
}
