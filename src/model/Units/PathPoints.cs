using System.Numerics;
using KiroEcs;

namespace Verdance.Model.Units;

/// <summary>
/// One ship path in the map plane, in travel order. The list is shared, not copied: the ship-path view, this record and
/// a ship's path movement all see the same points.
/// </summary>
public sealed class PathPoints(KiroList<Vector2> points)
{
    private readonly KiroList<Vector2> _points = points;

    public KiroList<Vector2> Points => _points;
}
