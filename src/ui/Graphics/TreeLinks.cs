using System.Numerics;
using SkiaSharp;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Graphics;

/// <summary>The lines between the nodes of a project tree, drawn behind them; each line has its own colour.</summary>
public sealed class TreeLinks : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    public List<Link> Links { get; } = [];

    public float Width { get; set; } = 4f;

    protected override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        paint.StrokeWidth = Width;
        foreach (var link in Links)
        {
            if (!link.Visible)
                continue;
            paint.Color = ToSkia(link.Color * Tint, alpha);
            // Link ends are in the rectangle's space from its upper-left corner, y down.
            canvas.DrawLine(link.From.X, link.From.Y, link.To.X, link.To.Y, paint);
        }
    }

    public override bool HitTest(Vector2 local) => false;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        paint.Dispose();
    }

    public sealed class Link(Vector2 from, Vector2 to)
    {
        public Vector2 From { get; } = from;

        public Vector2 To { get; } = to;

        public Color Color { get; set; }

        public bool Visible { get; set; }
    }
}
