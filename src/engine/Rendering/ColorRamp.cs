/*
 * Keeps a sorted copy of the colour stops and blends between the two around a position, holding
 * the end colours outside their range.
 */
namespace Verdance.Engine;

/// <summary>Colours at positions from 0 to 1, blended linearly between; the colour of a particle over its life.</summary>
public sealed class ColorRamp
{
    private readonly (float Position, Color Color)[] stops;

    public ColorRamp(params (float Position, Color Color)[] stops)
    {
        if (stops.Length == 0)
            throw new ArgumentException("A ramp needs at least one colour.", nameof(stops));
        this.stops = ((float, Color)[])stops.Clone();
        // This sort is not stable, so stops at equal positions may end up in either order.
        Array.Sort(this.stops, static (a, b) => a.Position.CompareTo(b.Position));
    }

    public static ColorRamp Fade(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float position)
    {
        if (position <= stops[0].Position)
            return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            if (position <= stops[i].Position)
            {
                var (p0, c0) = stops[i - 1];
                var (p1, c1) = stops[i];
                // With stops at 0.2 and 0.6, position 0.3 blends a quarter of the way.
                return Color.Lerp(c0, c1, p1 == p0 ? 1f : (position - p0) / (p1 - p0));
            }
        }

        return stops[^1].Color;
    }
}
