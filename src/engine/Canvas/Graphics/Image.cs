using System.Numerics;
using SkiaSharp;

namespace Verdance.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, its middle stretches.</summary>
    Sliced,

    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/>: bars, timers, rings.</summary>
    Filled,

    /// <summary>The sprite repeated at its natural size.</summary>
    Tiled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// Draws a sprite in its rectangle, tinted by its colour. Without a sprite it is a plain (optionally rounded) rectangle of its
/// colour, which also fills: a filled bar then keeps its rounded ends.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private readonly SpritePaint paint = new();
    private readonly SKRoundRect shape = new();
    private readonly SKPath wedge = new();
    private Sprite? sprite;
    private float fillAmount = 1f;
    private Color[]? gradient;
    private SKShader? gradientShader;
    private float gradientWidth = -1;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (ReferenceEquals(sprite, value))
                return;
            sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Rounds the corners of an image without a sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Colours spread from the left edge to the right of an image without a sprite; null fills plainly.</summary>
    public Color[]? Gradient
    {
        get => gradient;
        set
        {
            gradient = value;
            gradientWidth = -1;
        }
    }

    /// <summary>Scales nine-slice borders (2 draws them twice as thick).</summary>
    public float BorderScale { get; set; } = 1f;

    public float MinWidth => 0;

    public float PreferredWidth => sprite?.Width ?? 0;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => sprite?.Height ?? 0;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
            return;
        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(0, sprite.Width);
        rect.SetSizeWithCurrentAnchors(1, sprite.Height);
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.Alpha == 0 || (Type == ImageType.Filled && fillAmount <= 0f))
            return;
        var bounds = new SKRect(0, 0, size.X, size.Y);
        if (sprite is null)
        {
            var plain = paint.For(null, color);
            if (gradient is { Length: > 0 })
            {
                plain.Color = new SKColor(255, 255, 255, color.Alpha);
                plain.Shader = GradientShader(size.X);
            }

            DrawPlain(canvas, bounds, plain);
            plain.Shader = null;
            return;
        }

        var p = paint.For(sprite, color);
        if (PreserveAspect && Type is ImageType.Simple or ImageType.Filled)
            bounds = Fit(bounds, sprite.Width / sprite.Height);
        var source = new SKRect(0, 0, sprite.Width, sprite.Height);
        switch (Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                DrawSliced(canvas, bounds, p);
                break;
            case ImageType.Filled when fillAmount < 1f:
                canvas.Save();
                ClipFill(canvas, bounds);
                sprite.DrawPart(canvas, source, bounds, p);
                canvas.Restore();
                break;
            case ImageType.Tiled:
                DrawTiled(canvas, bounds, p);
                break;
            default:
                sprite.DrawPart(canvas, source, bounds, p);
                break;
        }
    }

    private void DrawPlain(SKCanvas canvas, SKRect bounds, SKPaint p)
    {
        var radius = MathF.Min(CornerRadius, MathF.Min(bounds.Width, bounds.Height) / 2f);
        if (Type == ImageType.Filled && fillAmount < 1f)
        {
            if (FillMethod == FillMethod.Radial360)
            {
                canvas.Save();
                ClipFill(canvas, bounds);
                shape.SetRect(bounds, radius, radius);
                canvas.DrawRoundRect(shape, p);
                canvas.Restore();
                return;
            }

            bounds = Shrink(bounds);
            radius = MathF.Min(radius, MathF.Min(bounds.Width, bounds.Height) / 2f);
        }

        shape.SetRect(bounds, radius, radius);
        canvas.DrawRoundRect(shape, p);
    }

    private SKShader GradientShader(float width)
    {
        if (gradientShader is not null && gradientWidth == width)
            return gradientShader;
        gradientWidth = width;
        var colors = new SKColor[gradient!.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = ToSkia(gradient[i]);
        gradientShader?.Dispose();
        gradientShader = gradient.Length == 1
            ? SKShader.CreateColor(colors[0])
            : SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, 0), colors, SKShaderTileMode.Clamp);
        return gradientShader;
    }

    private SKRect Shrink(SKRect r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * fillAmount;
            return FillOrigin == 1 ? new SKRect(r.Right - w, r.Top, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Left + w, r.Bottom);
        }

        var h = r.Height * fillAmount;
        return FillOrigin == 1 ? new SKRect(r.Left, r.Top, r.Right, r.Top + h) : new SKRect(r.Left, r.Bottom - h, r.Right, r.Bottom);
    }

    private void ClipFill(SKCanvas canvas, SKRect r)
    {
        if (FillMethod != FillMethod.Radial360)
        {
            canvas.ClipRect(Shrink(r), SKClipOperation.Intersect, true);
            return;
        }

        // Angles in the y-down frame, where a positive sweep turns clockwise on screen: 90° down, 0° right, 270° up, 180° left.
        var start = FillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
        var sweep = 360f * fillAmount * (FillClockwise ? 1f : -1f);
        var radius = MathF.Max(r.Width, r.Height);
        var centre = new SKPoint(r.MidX, r.MidY);
        var oval = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        // The path is refilled in place; building a new one every frame of a running timer would allocate.
#pragma warning disable CS0618
        wedge.Reset();
        wedge.MoveTo(centre);
        wedge.ArcTo(oval, start, sweep, false);
        wedge.Close();
#pragma warning restore CS0618
        canvas.ClipPath(wedge, SKClipOperation.Intersect, true);
    }

    private void DrawSliced(SKCanvas canvas, SKRect dest, SKPaint p)
    {
        var s = sprite!;
        var b = s.Border;
        var scale = BorderScale;
        Span<float> sx = [0, b.Left, s.Width - b.Right, s.Width];
        Span<float> sy = [0, b.Top, s.Height - b.Bottom, s.Height];

        // Borders shrink together when the rectangle is smaller than both borders.
        var fx = MathF.Min(1f, dest.Width / MathF.Max(1e-3f, (b.Left + b.Right) * scale));
        var fy = MathF.Min(1f, dest.Height / MathF.Max(1e-3f, (b.Top + b.Bottom) * scale));
        Span<float> dx = [dest.Left, dest.Left + b.Left * scale * fx, dest.Right - b.Right * scale * fx, dest.Right];
        Span<float> dy = [dest.Top, dest.Top + b.Top * scale * fy, dest.Bottom - b.Bottom * scale * fy, dest.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]);
                var target = new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]);
                if (source.Width > 0 && source.Height > 0 && target.Width > 0 && target.Height > 0)
                    s.DrawPart(canvas, source, target, p);
            }
        }
    }

    private void DrawTiled(SKCanvas canvas, SKRect dest, SKPaint p)
    {
        var s = sprite!;
        canvas.Save();
        canvas.ClipRect(dest, SKClipOperation.Intersect, true);
        var source = new SKRect(0, 0, s.Width, s.Height);
        for (var y = dest.Top; y < dest.Bottom; y += s.Height)
        {
            for (var x = dest.Left; x < dest.Right; x += s.Width)
                s.DrawPart(canvas, source, new SKRect(x, y, x + s.Width, y + s.Height), p);
        }

        canvas.Restore();
    }

    private static SKRect Fit(SKRect r, float aspect)
    {
        if (!(aspect > 0))
            return r;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new SKRect(r.MidX - w / 2, r.Top, r.MidX + w / 2, r.Bottom);
        }

        var h = r.Width / aspect;
        return new SKRect(r.Left, r.MidY - h / 2, r.Right, r.MidY + h / 2);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        paint.Dispose();
        shape.Dispose();
        wedge.Dispose();
        gradientShader?.Dispose();
    }
}
