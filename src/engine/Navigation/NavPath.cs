using System.Numerics;

namespace Verdance.Engine;

public enum NavPathStatus
{
    /// <summary>No path: the start is far from any walkable cell.</summary>
    Invalid,

    /// <summary>The path reaches the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,
}

/// <summary>A walk over a grid as corners joined by straight lines. Reuse one per asker: queries refill it without allocating.</summary>
public sealed class NavPath
{
    public List<Vector3> Corners { get; } = new(16);

    public NavPathStatus Status { get; internal set; }

    /// <summary>The walking length along the corners, in world units.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Corners.Count; i++)
                length += Vector3.Distance(Corners[i - 1], Corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        Corners.Clear();
        Status = NavPathStatus.Invalid;
    }
}
