using System.Numerics;
using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// A filled rectangle with rounded corners: the body of panels and buttons. It can carry a hairline edge, a soft shadow
/// below it, a darker lip under its lower edge (the pressable look of a call to action) and a left-to-right gradient.
/// </summary>
public sealed class RoundedRect : Graphic
{
    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint edge = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint shadow = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint shadowTint = new();
    private readonly SKRoundRect shape = new();
    private float shadowBlur;
    private Color[]? gradient;
    private SKShader? gradientShader;
    private Vector2 gradientSize;
    private SKColor[] gradientColors = [];

    public float CornerRadius { get; set; }

    /// <summary>The hairline around the edge; transparent draws none.</summary>
    public Color EdgeColor { get; set; } = Color.Clear;

    public float EdgeWidth { get; set; } = 1f;

    /// <summary>The shadow under the shape; transparent draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>How soft the shadow is, in canvas units.</summary>
    public float ShadowBlur
    {
        get => shadowBlur;
        set
        {
            if (shadowBlur == value)
                return;
            shadowBlur = value;
            shadow.MaskFilter?.Dispose();
            shadow.MaskFilter = value > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, value / 2f) : null;
        }
    }

    /// <summary>Where the shadow falls, in canvas units, y up (a negative y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -4);

    /// <summary>A band of this colour and height shown under the lower edge; transparent draws none.</summary>
    public Color LipColor { get; set; } = Color.Clear;

    public float LipHeight { get; set; }

    /// <summary>Colours spread evenly from the left edge to the right; null fills with <see cref="Graphic.Color"/>.</summary>
    public Color[]? Gradient
    {
        get => gradient;
        set
        {
            gradient = value;
            gradientSize = default;
        }
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        var bounds = new SKRect(0, 0, size.X, size.Y);
        var radius = MathF.Min(CornerRadius, MathF.Min(size.X, size.Y) / 2f);
        if (ShadowColor.A > 0)
        {
            var color = ToSkia(ShadowColor, alpha * (Color.A * Tint.A));
            var below = Offset(bounds, ShadowOffset.X, -ShadowOffset.Y + LipHeight);
            shadowTint.Color = color;
            if (shadowBlur <= 0 || !SoftShadow.TryDraw(canvas, below, radius, shadowBlur / 2f, shadowTint))
            {
                shadow.Color = color;
                shape.SetRect(below, radius, radius);
                canvas.DrawRoundRect(shape, shadow);
            }
        }

        if (LipColor.A > 0 && LipHeight > 0)
        {
            fill.Shader = null;
            fill.Color = ToSkia(LipColor * Tint, alpha);
            shape.SetRect(Offset(bounds, 0, LipHeight), radius, radius);
            canvas.DrawRoundRect(shape, fill);
        }

        shape.SetRect(bounds, radius, radius);
        if (gradient is { Length: > 0 })
        {
            EnsureGradient(size);
            fill.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)(Color.A * Tint.A * alpha * 255f), 0, 255));
            fill.Shader = gradientShader;
        }
        else
        {
            fill.Shader = null;
            fill.Color = DrawColor(alpha);
        }

        canvas.DrawRoundRect(shape, fill);
        fill.Shader = null;

        if (EdgeColor.A > 0 && EdgeWidth > 0)
        {
            edge.Color = ToSkia(EdgeColor, alpha * Tint.A);
            edge.StrokeWidth = EdgeWidth;
            var inset = EdgeWidth / 2f;
            shape.SetRect(new SKRect(inset, inset, size.X - inset, size.Y - inset), MathF.Max(0, radius - inset), MathF.Max(0, radius - inset));
            canvas.DrawRoundRect(shape, edge);
        }
    }

    private static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    private void EnsureGradient(Vector2 size)
    {
        if (gradientShader is not null && gradientSize == size)
            return;
        gradientSize = size;
        if (gradientColors.Length != gradient!.Length)
            gradientColors = new SKColor[gradient.Length];
        for (var i = 0; i < gradient.Length; i++)
            gradientColors[i] = ToSkia(gradient[i]);
        gradientShader?.Dispose();
        gradientShader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.X, 0), gradientColors, SKShaderTileMode.Clamp);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        fill.Dispose();
        edge.Dispose();
        shadow.Dispose();
        shadowTint.Dispose();
        shape.Dispose();
        gradientShader?.Dispose();
    }
}
