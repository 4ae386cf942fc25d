/*
 * Draws a hexagon from one cached path, used first for the fill and then for the optional edge.
 * Draw rebuilds that path through Outline when the size changes, while HitTest works from the
 * rectangle alone and needs no earlier draw. The path and paint live until OnDestroy.
 */
using System.Numerics;
using SkiaSharp;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Graphics;

/// <summary>A hexagon with points to the left and right, filled and edged, that takes clicks only inside its shape.</summary>
public sealed class Hexagon : Graphic
{
    private readonly SKPath path = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private Vector2 pathSize;

    public Color EdgeColor { get; set; } = Color.Clear;

    public float EdgeWidth { get; set; } = 3f;

    protected override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (pathSize != size)
        {
            // Half the edge width as inset keeps the centred stroke within the rectangle.
            Outline(path, size, EdgeWidth / 2);
            pathSize = size;
        }

        paint.Color = DrawColor(alpha);
        // The paint is shared, so the style left by the last edge stroke must be set back.
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(path, paint);
        if (EdgeColor.A <= 0 || EdgeWidth <= 0)
            return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = EdgeWidth;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = ToSkia(EdgeColor * Tint, alpha);
        canvas.DrawPath(path, paint);
    }

    public override bool HitTest(Vector2 local)
    {
        var rect = RectTransform.Rect;
        var x = MathF.Abs(local.X - rect.Center.X) / (rect.Width / 2);
        var y = MathF.Abs(local.Y - rect.Center.Y) / (rect.Height / 2);
        // The half-width allowed shrinks from 1 at mid-height to 0.5 at top and bottom, matching
        // Outline's quarter-width corners: at y 0.5 the limit is 0.75, so x 0.8 misses.
        return y <= 1 && x <= 1 - y / 2;
    }

    private static void Outline(SKPath path, Vector2 size, float inset)
    {
        var (w, h) = (size.X - inset * 2, size.Y - inset * 2);
        // The path is kept and rebuilt in place, so a redraw makes no new path.
#pragma warning disable CS0618
        path.Reset();
        path.MoveTo(inset, inset + h / 2);
        path.LineTo(inset + w / 4, inset);
        path.LineTo(inset + w * 3 / 4, inset);
        path.LineTo(inset + w, inset + h / 2);
        path.LineTo(inset + w * 3 / 4, inset + h);
        path.LineTo(inset + w / 4, inset + h);
        path.Close();
#pragma warning restore CS0618
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        path.Dispose();
        paint.Dispose();
    }
}
