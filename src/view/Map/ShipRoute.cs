using System.Numerics;

namespace Verdance.View.Map;

/// <summary>A sea lane between the ports of two regions, as map positions; ships sail it there and back.</summary>
public sealed record ShipRoute(int From, int To, Vector2[] Points);
