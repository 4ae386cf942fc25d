using System.Numerics;

namespace Verdance.Engine.UI.Kit;

/// <summary>Where an element sits in its parent: at a corner, an edge's middle or the centre, or stretched along edges.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Fills the parent, inside the margin.</summary>
    Fill,

    /// <summary>Across the top edge, its height its own.</summary>
    FillTop,

    FillBottom,

    /// <summary>Down the left edge, its width its own.</summary>
    FillLeft,

    FillRight,
}

/// <summary>A pair of canvas units written as a tuple: <c>Size = (216, 52)</c>.</summary>
public readonly record struct Vec(float X, float Y)
{
    public static implicit operator Vec((float X, float Y) pair) => new(pair.X, pair.Y);

    public static implicit operator Vector2(Vec v) => new(v.X, v.Y);

    public static implicit operator Vec(Vector2 v) => new(v.X, v.Y);
}

internal static class AnchorPlacement
{
    public static bool IsFill(this Anchor anchor) => anchor >= Anchor.Fill;

    /// <summary>Anchors and pivot of a point anchor: x and y from 0 (left, bottom) to 1.</summary>
    public static Vector2 Point(this Anchor anchor)
    {
        var i = (int)anchor;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }

    /// <summary>Places a rectangle; margins push in from the edges it is anchored to.</summary>
    public static void Apply(RectTransform rect, Anchor anchor, Vector2 size, Insets margin, Vector2 offset, Vector2? pivot)
    {
        switch (anchor)
        {
            case Anchor.Fill:
                rect.Stretch(margin.Left, margin.Bottom, margin.Right, margin.Top);
                rect.AnchoredPosition += offset;
                return;
            case Anchor.FillTop:
                rect.Place(new(0, 1), new(1, 1), pivot ?? new(0.5f, 1), new Vector2((margin.Left - margin.Right) / 2, -margin.Top) + offset, new(-margin.Horizontal, size.Y));
                return;
            case Anchor.FillBottom:
                rect.Place(new(0, 0), new(1, 0), pivot ?? new(0.5f, 0), new Vector2((margin.Left - margin.Right) / 2, margin.Bottom) + offset, new(-margin.Horizontal, size.Y));
                return;
            case Anchor.FillLeft:
                rect.Place(new(0, 0), new(0, 1), pivot ?? new(0, 0.5f), new Vector2(margin.Left, (margin.Bottom - margin.Top) / 2) + offset, new(size.X, -margin.Vertical));
                return;
            case Anchor.FillRight:
                rect.Place(new(1, 0), new(1, 1), pivot ?? new(1, 0.5f), new Vector2(-margin.Right, (margin.Bottom - margin.Top) / 2) + offset, new(size.X, -margin.Vertical));
                return;
        }

        var point = anchor.Point();
        var push = new Vector2(
            point.X == 0 ? margin.Left : point.X == 1 ? -margin.Right : 0,
            point.Y == 0 ? margin.Bottom : point.Y == 1 ? -margin.Top : 0);
        rect.Place(point, point, pivot ?? point, push + offset, size);
    }
}
