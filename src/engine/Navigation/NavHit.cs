using System.Numerics;

namespace Verdance.Engine;

/// <summary>A point found on a navigation grid: the nearest walkable point, or where a straight walk is blocked.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, int Area);
