using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Units;
using Verdance.Simulation.Ships;
using Verdance.View.Map;

namespace Verdance.View.World;

/// <summary>The sea lanes of the map on "ShipPaths": each lane both ways, so as many ships as lanes can sail at once.</summary>
public sealed class ShipPathHolder : Component, IShipPathHolder
{
    private readonly List<PathPoints> paths = [];
    private readonly List<PathPoints> free = [];

    public IReadOnlyList<ShipRoute> Routes { get; set; } = [];

    public int PathCount => paths.Count / 2;

    public void Initialize()
    {
        paths.Clear();
        foreach (var route in Routes)
        {
            if (route.Points.Length < 2)
                continue;
            paths.Add(new PathPoints(new KiroList<Vector2>(route.Points)));
            paths.Add(new PathPoints(new KiroList<Vector2>([.. route.Points.Reverse()])));
        }

        free.Clear();
        free.AddRange(paths);
    }

    public bool TryGetFreeRandomPath(out PathPoints path)
    {
        path = null!;
        if (free.Count == 0)
            return false;
        var i = Runtime.Current.Random.Range(0, free.Count);
        path = free[i];
        free.RemoveAt(i);
        return true;
    }
}
