/*
 * Converts the world map between JSON text and polygons in map units. Load reads a file and hands
 * its text to Parse, which checks the format, then reads the scale and bounds, then walks the
 * regions, their polygons and their rings. ToJson writes the same structure back through Step and
 * WriteRing. Coordinates are whole numbers in the text and floats in memory, divided by the file's
 * scale on reading and multiplied by Scale on writing. Unacceptable formats, bounds, region
 * numbers or rings stop Parse with an InvalidDataException, so no partly read map is returned.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Verdance.View.Map;

/// <summary>
/// The baked world: the land of every region as polygons in map coordinates. It is the one source that the land meshes,
/// masks, navigation grids, region rectangles and ship routes are built from. On disk, coordinates are whole hundredths of a
/// map unit, a few pairs to a line so that a rebake shows as a readable diff.
/// </summary>
public sealed class WorldMapSource
{
    /// <summary>
    /// Both written by ToJson and demanded by Parse, so raising it makes Parse reject files that
    /// carry the old number until they are baked again.
    /// </summary>
    public const int FormatVersion = 1;

    /// <summary>Steps per map unit in the file.</summary>
    public const int Scale = 100;

    /// <summary>
    /// Affects the layout of the text only: Parse ignores line breaks, but a new value reflows the
    /// rings and so shows up in a diff.
    /// </summary>
    private const int PairsPerLine = 16;

    /// <summary>
    /// Keeps the list it is given without copying or checking it; the rule that a region's index
    /// equals its place in the list is enforced in Parse.
    /// </summary>
    public WorldMapSource(float unitsPerDegree, RectangleF bounds, IReadOnlyList<MapRegionShape> regions)
    {
        UnitsPerDegree = unitsPerDegree;
        Bounds = bounds;
        Regions = regions;
    }

    /// <summary>Where the game finds the baked map beside its assemblies.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "map", "world.json");

    /// <summary>
    /// Stored as a plain decimal number, not in the whole steps used for coordinates.
    /// </summary>
    public float UnitsPerDegree { get; }

    /// <summary>The map's extent: every region lies inside it, with the open sea around them.</summary>
    public RectangleF Bounds { get; }

    /// <summary>The regions by index.</summary>
    public IReadOnlyList<MapRegionShape> Regions { get; }

    public static WorldMapSource Load(string path) => Parse(File.ReadAllText(path));

    public static WorldMapSource Load() => Load(DefaultPath);

    public static WorldMapSource Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var format = root.GetProperty("format").GetInt32();
        // Tested before the other properties are read, so a file with another layout is reported
        // by its format number rather than by a missing property.
        if (format != FormatVersion)
            throw new InvalidDataException($"The map is in format {format}; this game reads format {FormatVersion}.");
        var scale = root.GetProperty("scale").GetInt32();
        var b = ReadInts(root.GetProperty("bounds"));
        if (b.Length != 4)
            throw new InvalidDataException("The map's bounds are four numbers: min x, min y, max x, max y.");
        // The cast to float keeps the fraction: with a scale of 100, a stored 250 becomes 2.5,
        // where integer division would give 2.
        var bounds = RectangleF.FromLTRB(b[0] / (float)scale, b[1] / (float)scale, b[2] / (float)scale, b[3] / (float)scale);
        var regions = new List<MapRegionShape>();
        foreach (var region in root.GetProperty("regions").EnumerateArray())
        {
            var index = region.GetProperty("index").GetInt32();
            // Regions are looked up by position, so the number must match the place: after regions
            // 0 and 1 only 2 is accepted, and a gap, a repeat or a swapped pair throws.
            if (index != regions.Count)
                throw new InvalidDataException($"Region {regions.Count} is numbered {index}; regions are listed in index order.");
            var polygons = new List<MapPolygon>();
            foreach (var polygon in region.GetProperty("polygons").EnumerateArray())
            {
                var outer = ReadRing(polygon.GetProperty("outer"), scale, index);
                // A polygon without holes may leave the property out, as ToJson does. ToArray
                // reads the rings at once, since a deferred query could not read the document
                // after it is disposed.
                var holes = polygon.TryGetProperty("holes", out var h) ? h.EnumerateArray().Select(r => ReadRing(r, scale, index)).ToArray() : [];
                polygons.Add(new MapPolygon(outer, holes));
            }

            regions.Add(new MapRegionShape(index, polygons));
        }

        return new WorldMapSource(root.GetProperty("unitsPerDegree").GetSingle(), bounds, regions);
    }

    /// <summary>
    /// Line ends are written as \n and numbers in the invariant culture, so the text does not vary
    /// with the machine's platform or language. The scale written is Scale, whatever scale the map
    /// was read with.
    /// </summary>
    public string ToJson()
    {
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append(CultureInfo.InvariantCulture, $"  \"format\": {FormatVersion},\n");
        s.Append(CultureInfo.InvariantCulture, $"  \"unitsPerDegree\": {UnitsPerDegree},\n");
        s.Append(CultureInfo.InvariantCulture, $"  \"scale\": {Scale},\n");
        s.Append(CultureInfo.InvariantCulture,
            $"  \"bounds\": [{Step(Bounds.Left)}, {Step(Bounds.Top)}, {Step(Bounds.Right)}, {Step(Bounds.Bottom)}],\n");
        s.Append("  \"regions\": [\n");
        for (var r = 0; r < Regions.Count; r++)
        {
            var region = Regions[r];
            s.Append(CultureInfo.InvariantCulture, $"    {{\n      \"index\": {region.Index},\n      \"polygons\": [\n");
            for (var p = 0; p < region.Polygons.Count; p++)
            {
                var polygon = region.Polygons[p];
                s.Append("        {\n          \"outer\": ");
                WriteRing(s, polygon.Outer, "          ");
                if (polygon.Holes.Length > 0)
                {
                    s.Append(",\n          \"holes\": [\n");
                    for (var h = 0; h < polygon.Holes.Length; h++)
                    {
                        s.Append("            ");
                        WriteRing(s, polygon.Holes[h], "            ");
                        // JSON allows no comma after the last item, so each list here compares the
                        // next index with the count before adding one.
                        s.Append(h + 1 < polygon.Holes.Length ? ",\n" : "\n");
                    }

                    s.Append("          ]");
                }

                s.Append(p + 1 < region.Polygons.Count ? "\n        },\n" : "\n        }\n");
            }

            s.Append(r + 1 < Regions.Count ? "      ]\n    },\n" : "      ]\n    }\n");
        }

        s.Append("  ]\n}\n");
        return s.ToString();
    }

    /// <summary>A coordinate as it is stored, rounded to the file's step.</summary>
    public static int Step(float value) => (int)MathF.Round(value * Scale);

    /// <summary>
    /// Writes the opening bracket where the caller left off, so the indent serves only the lines
    /// after it. A ring of 20 points takes two lines, 16 pairs and then 4.
    /// </summary>
    private static void WriteRing(StringBuilder s, Vector2[] ring, string indent)
    {
        s.Append("[\n");
        for (var i = 0; i < ring.Length; i++)
        {
            if (i % PairsPerLine == 0)
                s.Append(indent).Append("  ");
            s.Append(CultureInfo.InvariantCulture, $"{Step(ring[i].X)},{Step(ring[i].Y)}");
            // Pair 15 ends its line with a break and pair 16 starts the next with the indent; the
            // last pair gets no comma.
            if (i + 1 < ring.Length)
                s.Append(i % PairsPerLine == PairsPerLine - 1 ? ",\n" : ", ");
        }

        s.Append('\n').Append(indent).Append(']');
    }

    private static int[] ReadInts(JsonElement array)
    {
        var values = new int[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
            values[i++] = item.GetInt32();
        return values;
    }

    /// <summary>
    /// Pairs up a flat list, x at 2i and y at 2i + 1: six numbers make three points, while four or
    /// seven throw. No closing point is added, so code that draws the ring must join its end to its
    /// start. The region number serves only the error message.
    /// </summary>
    private static Vector2[] ReadRing(JsonElement array, int scale, int region)
    {
        var values = ReadInts(array);
        if (values.Length % 2 != 0 || values.Length < 6)
            throw new InvalidDataException($"A ring of region {region} has {values.Length} numbers; a ring is at least three x, y pairs.");
        var ring = new Vector2[values.Length / 2];
        for (var i = 0; i < ring.Length; i++)
            ring[i] = new Vector2(values[2 * i] / (float)scale, values[2 * i + 1] / (float)scale);
        return ring;
    }
}
