using System.Numerics;

namespace Verdance.View.Map;

/// <summary>One piece of land in map coordinates: its coast counter-clockwise, and lakes or inland seas clockwise.</summary>
public sealed record MapPolygon(Vector2[] Outer, Vector2[][] Holes);
