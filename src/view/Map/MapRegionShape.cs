namespace Verdance.View.Map;

/// <summary>The land of one region: every piece of it, the largest first.</summary>
public sealed record MapRegionShape(int Index, IReadOnlyList<MapPolygon> Polygons);
