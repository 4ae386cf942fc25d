using System.Drawing;

namespace Verdance.View.Map;

/// <summary>
/// Where things of a region may be placed: rectangles wholly on the region's land, and rectangles of open sea off its
/// coasts. A rectangle's minimum corner is (X, Y) and its maximum (Right, Bottom), in map coordinates.
/// </summary>
public sealed record MapRegionAreas(IReadOnlyList<RectangleF> Land, IReadOnlyList<RectangleF> Water);
