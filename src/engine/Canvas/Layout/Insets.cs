/*
 * Holds the space on the four sides of a rectangle and lets callers write it as one number, a pair
 * or four numbers through implicit conversions.
 */
namespace Verdance.Engine.UI;

/// <summary>Space kept clear inside an edge, in canvas units.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Insets operator +(Insets a, Insets b) => new(a.Left + b.Left, a.Right + b.Right, a.Top + b.Top, a.Bottom + b.Bottom);

    public static Insets All(float size) => new(size, size, size, size);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, horizontal, vertical, vertical);

    public static implicit operator Insets(float size) => All(size);

    /// <summary>
    /// The horizontal value comes first: (8, 4) gives 8 left and right, 4 top and bottom.
    /// </summary>
    public static implicit operator Insets((float Horizontal, float Vertical) sides) => Symmetric(sides.Horizontal, sides.Vertical);

    /// <summary>
    /// The order is left, right, top, bottom, not clockwise from the top.
    /// </summary>
    public static implicit operator Insets((float Left, float Right, float Top, float Bottom) sides) =>
        new(sides.Left, sides.Right, sides.Top, sides.Bottom);
}
