using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Units;
using Verdance.Simulation.Ships;

namespace Verdance.View.Ships;

/// <summary>
/// The sea lanes on "ShipPaths": every lane under it, each handed out once. The scene lays each lane both ways, so a ship
/// takes two point lists' worth of sea and as many ships as lanes can sail at once.
/// </summary>
public sealed class ShipPathViewModel : Component, IShipPathHolder
{
    private readonly List<ShipPath> _paths = [];
    private readonly List<List<Vector2>> _pathPoints = [];
    private readonly List<int> _freePathPointsIndexes = [];

    public int PathCount => _pathPoints.Count / 2;

    /// <summary>The point lists of the lanes, in the scene's order.</summary>
    public IReadOnlyList<List<Vector2>> PathPoints => _pathPoints;

    public void Initialize()
    {
        _pathPoints.Clear();
        _paths.Clear();
        GameObject.GetComponentsInChildren(_paths);
        foreach (var path in _paths)
        {
            var points = path.GetPoints();
            if (points.Count > 0)
                _pathPoints.Add(points);
        }

        _freePathPointsIndexes.Clear();
        for (var i = 0; i < _pathPoints.Count; i++)
            _freePathPointsIndexes.Add(i);
    }

    /// <summary>A lane not yet taken, drawn at random; lanes are never given back.</summary>
    public bool TryGetFreeRandomPath(out PathPoints path)
    {
        path = null!;
        if (_freePathPointsIndexes.Count == 0)
            return false;
        var r = Runtime.Current.Random.Range(0, _freePathPointsIndexes.Count);
        path = new PathPoints(new KiroList<Vector2>([.. _pathPoints[_freePathPointsIndexes[r]]]));
        _freePathPointsIndexes.RemoveAt(r);
        return true;
    }
}
