using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Ships;

/// <summary>
/// One sea lane of the world scene: its object's children are the control points, and the lane a ship sails runs along
/// quadratic curves through every other one, the points between bending it.
/// </summary>
public sealed class ShipPath : Component
{
    /// <summary>Curve pieces per segment.</summary>
    public const int count = 5;

    private Transform[] _points = [];

    /// <summary>The lane as map points: six samples of each curve, then the last control point.</summary>
    public List<Vector2> GetPoints()
    {
        if (_points.Length != Transform.ChildCount || Array.Exists(_points, p => p.IsDestroyed))
            UpdatePoints();
        var result = new List<Vector2>();
        var n = _points.Length;
        if (n < 3)
            return result;
        for (var i = 0; i < n - 2; i += 2)
            AppendCurve(result, MapPoint(_points[i]), MapPoint(_points[i + 1]), MapPoint(_points[i + 2]));
        result.Add(MapPoint(_points[n - 1]));
        return result;
    }

    public void UpdatePoints()
    {
        _points = new Transform[Transform.ChildCount];
        for (var i = 0; i < _points.Length; i++)
            _points[i] = Transform.GetChild(i);
    }

    /// <summary>Samples of the curve from <paramref name="p0"/> to <paramref name="p2"/> bent by <paramref name="p1"/>, both ends included.</summary>
    public static void AppendCurve(List<Vector2> points, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        for (var k = 0; k <= count; k++)
        {
            var t = k / (float)count;
            var u = 1f - t;
            points.Add(u * u * p0 + 2f * t * u * p1 + t * t * p2);
        }
    }

    private static Vector2 MapPoint(Transform point) => new(point.Position.X, point.Position.Z);
}
