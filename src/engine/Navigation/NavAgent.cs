using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Walks its object along a path over a navigation grid at <see cref="Speed"/> world units a second of game time, and stops
/// <see cref="StoppingDistance"/> short of the end. Walking allocates nothing; asking a new destination refills one reused path.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly NavPath path = new();
    private readonly List<Vector3> corners = new(16);
    private int next;

    // Length of the path from corner `next` to the end, so the remaining distance is one subtraction away.
    private float lengthAfterNext;

    public NavGrid? Grid { get; set; }

    /// <summary>The areas of the grid this agent walks on (bit n for area n).</summary>
    public int AreaMask { get; set; } = NavGrid.AllAreas;

    /// <summary>World units a second of game time.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How near the end of its path the agent stops, in world units.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height of the object above the grid's surface.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Turns the object to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is without forgetting its path.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => next < corners.Count;

    public NavPathStatus PathStatus { get; private set; }

    /// <summary>The end of the current path, or of the last one.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>World units left along the path; 0 without one.</summary>
    public float RemainingDistance => HasPath ? Vector3.Distance(Ground(Transform.Position), corners[next]) + lengthAfterNext : 0f;

    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the agent stands on a walkable cell of its grid.</summary>
    public bool IsOnGrid => Grid is not null && Grid.IsWalkable(Transform.Position, AreaMask);

    /// <summary>Raised once when the agent comes within its stopping distance of its path's end.</summary>
    public event Action<NavAgent>? Arrived;

    /// <summary>Asks a path from where the agent stands; false when there is none (no grid, or standing far from it).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (Grid is null || !Grid.CalculatePath(Transform.Position, target, AreaMask, path))
        {
            ResetPath();
            return false;
        }

        return SetPath(path);
    }

    /// <summary>Follows a path asked elsewhere; its corners are copied.</summary>
    public bool SetPath(NavPath newPath)
    {
        if (newPath.Status == NavPathStatus.Invalid || newPath.Corners.Count == 0)
        {
            ResetPath();
            return false;
        }

        if (!ReferenceEquals(newPath.Corners, corners))
        {
            corners.Clear();
            corners.AddRange(newPath.Corners);
        }

        PathStatus = newPath.Status;
        Destination = corners[^1];

        // The first corner is where the path was asked from; walk from here to the second.
        next = corners.Count > 1 ? 1 : 0;
        lengthAfterNext = 0;
        for (var i = next + 1; i < corners.Count; i++)
            lengthAfterNext += Vector3.Distance(corners[i - 1], corners[i]);
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        next = 0;
        lengthAfterNext = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
    }

    protected override void OnDisable() => ResetPath();

    protected override void Update()
    {
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var position = Ground(Transform.Position);
        var start = position;
        var budget = Speed * GameObject.Runtime.Time.DeltaTime;
        var stopAt = MathF.Max(0f, StoppingDistance);
        while (HasPath)
        {
            var remaining = Vector3.Distance(position, corners[next]) + lengthAfterNext;
            if (remaining <= stopAt + 1e-5f)
                break;

            // Never walk past the stopping point, whichever leg it falls on.
            var step = MathF.Min(budget, remaining - stopAt);
            var toCorner = corners[next] - position;
            var leg = toCorner.Length();
            if (step < leg)
            {
                position += toCorner * (step / leg);
                budget = 0;
                break;
            }

            position = corners[next];
            budget -= leg;
            if (next + 1 < corners.Count)
                lengthAfterNext -= Vector3.Distance(corners[next], corners[next + 1]);
            next++;
            if (budget <= 0)
                break;
        }

        var moved = position - start;
        var dt = GameObject.Runtime.Time.DeltaTime;
        Velocity = dt > 0 ? moved / dt : Vector3.Zero;
        Transform.Position = position + new Vector3(0, BaseOffset, 0);
        if (UpdateRotation && moved.X * moved.X + moved.Z * moved.Z > 1e-10f)
            Transform.Rotation = MathUtil.LookRotation(new Vector3(moved.X, 0, moved.Z), Vector3.UnitY);

        var left = HasPath ? Vector3.Distance(position, corners[next]) + lengthAfterNext : 0f;
        if (left <= stopAt + 1e-5f)
        {
            ResetPath();
            Velocity = dt > 0 ? moved / dt : Vector3.Zero;
            RaiseArrived();
        }
    }

    private void RaiseArrived()
    {
        if (Arrived is not { } arrived)
            return;
        try
        {
            arrived(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>The agent's point on the surface: its height above it does not count toward distances.</summary>
    private Vector3 Ground(Vector3 position) => new(position.X, Grid?.Height ?? position.Y - BaseOffset, position.Z);
}
