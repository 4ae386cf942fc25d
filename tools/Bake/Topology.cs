using System.Text.Json;

namespace Verdance.Tools.Bake;

/// <summary>
/// A TopoJSON topology read into plain arrays: every arc as absolute longitude and latitude pairs (quantized files store the
/// first position of an arc whole and each later one as a step from the one before, in grid units of the transform), and every
/// polygon of the chosen object as rings of arc references (a negative reference ~i is arc i walked backwards).
/// </summary>
public sealed class Topology
{
    private Topology(IReadOnlyList<(double X, double Y)[]> arcs, IReadOnlyList<TopoShape> shapes)
    {
        Arcs = arcs;
        Shapes = shapes;
    }

    public IReadOnlyList<(double X, double Y)[]> Arcs { get; }

    public IReadOnlyList<TopoShape> Shapes { get; }

    public static Topology Parse(string json, string objectName)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (!root.TryGetProperty("type", out var type) || type.GetString() != "Topology")
            throw new InvalidDataException("The file is not a TopoJSON topology.");
        double sx = 1, sy = 1, tx = 0, ty = 0;
        var quantized = root.TryGetProperty("transform", out var transform);
        if (quantized)
        {
            var scale = transform.GetProperty("scale");
            var translate = transform.GetProperty("translate");
            sx = scale[0].GetDouble();
            sy = scale[1].GetDouble();
            tx = translate[0].GetDouble();
            ty = translate[1].GetDouble();
        }

        var arcs = new List<(double X, double Y)[]>();
        foreach (var arc in root.GetProperty("arcs").EnumerateArray())
        {
            var points = new (double X, double Y)[arc.GetArrayLength()];
            double x = 0, y = 0;
            var i = 0;
            foreach (var position in arc.EnumerateArray())
            {
                if (quantized)
                {
                    x += position[0].GetDouble();
                    y += position[1].GetDouble();
                    points[i++] = (x * sx + tx, y * sy + ty);
                }
                else
                {
                    points[i++] = (position[0].GetDouble(), position[1].GetDouble());
                }
            }

            arcs.Add(points);
        }

        if (!root.GetProperty("objects").TryGetProperty(objectName, out var collection))
            throw new InvalidDataException($"The topology has no object \"{objectName}\".");
        var shapes = new List<TopoShape>();
        foreach (var geometry in Geometries(collection))
        {
            var id = geometry.TryGetProperty("id", out var idElement)
                ? idElement.ValueKind == JsonValueKind.Number ? idElement.GetInt32() : int.TryParse(idElement.GetString(), out var n) ? n : (int?)null
                : null;
            var kind = geometry.GetProperty("type").GetString();
            var polygons = new List<int[][]>();
            if (kind == "Polygon")
                polygons.Add(Rings(geometry.GetProperty("arcs")));
            else if (kind == "MultiPolygon")
                polygons.AddRange(geometry.GetProperty("arcs").EnumerateArray().Select(Rings));
            else
                continue;
            foreach (var ring in polygons.SelectMany(p => p))
            {
                foreach (var reference in ring)
                {
                    var index = reference < 0 ? ~reference : reference;
                    if (index >= arcs.Count)
                        throw new InvalidDataException($"Shape {id} refers to arc {index}; the topology has {arcs.Count}.");
                }
            }

            shapes.Add(new TopoShape(id, polygons));
        }

        return new Topology(arcs, shapes);
    }

    /// <summary>
    /// The same topology with every arc thinned by Douglas and Peucker's rule to within <paramref name="tolerance"/> degrees.
    /// Arcs are shared by the countries on both sides, so neighbours keep one common border and no gap opens between them.
    /// </summary>
    public Topology Simplified(double tolerance) => new(Arcs.Select(a => Simplify(a, tolerance)).ToArray(), Shapes);

    /// <summary>A ring's positions: its arcs joined end to start, each shared end position kept once.</summary>
    public List<(double X, double Y)> Ring(int[] references)
    {
        var ring = new List<(double X, double Y)>();
        foreach (var reference in references)
        {
            var arc = Arcs[reference < 0 ? ~reference : reference];
            var count = arc.Length;
            for (var i = ring.Count == 0 ? 0 : 1; i < count; i++)
                ring.Add(reference < 0 ? arc[count - 1 - i] : arc[i]);
        }

        return ring;
    }

    private static (double X, double Y)[] Simplify((double X, double Y)[] arc, double tolerance)
    {
        if (arc.Length <= 2)
            return arc;

        // An arc may step across the date line; thin it in continuous longitudes, then bring each kept point back.
        var line = new (double X, double Y)[arc.Length];
        line[0] = arc[0];
        for (var i = 1; i < arc.Length; i++)
        {
            var x = arc[i].X;
            while (x - line[i - 1].X > 180)
                x -= 360;
            while (x - line[i - 1].X < -180)
                x += 360;
            line[i] = (x, arc[i].Y);
        }

        var keep = new bool[arc.Length];
        keep[0] = keep[^1] = true;
        var stack = new Stack<(int, int)>();
        stack.Push((0, arc.Length - 1));
        while (stack.Count > 0)
        {
            var (first, last) = stack.Pop();
            var worst = -1;
            var worstDistance = tolerance;
            for (var i = first + 1; i < last; i++)
            {
                var d = SegmentDistance(line[i], line[first], line[last]);
                if (d > worstDistance)
                {
                    worstDistance = d;
                    worst = i;
                }
            }

            if (worst < 0)
                continue;
            keep[worst] = true;
            stack.Push((first, worst));
            stack.Push((worst, last));
        }

        // A closed arc (a whole island) keeps at least a triangle.
        if (arc[0] == arc[^1] && keep.Count(k => k) < 4)
        {
            keep[arc.Length / 3] = true;
            keep[2 * arc.Length / 3] = true;
        }

        var result = new List<(double X, double Y)>();
        for (var i = 0; i < arc.Length; i++)
        {
            if (keep[i])
                result.Add(arc[i]);
        }

        return [.. result];
    }

    private static double SegmentDistance((double X, double Y) p, (double X, double Y) a, (double X, double Y) b)
    {
        double dx = b.X - a.X, dy = b.Y - a.Y;
        var length = dx * dx + dy * dy;
        var t = length > 0 ? Math.Clamp(((p.X - a.X) * dx + (p.Y - a.Y) * dy) / length, 0, 1) : 0;
        double ex = p.X - (a.X + t * dx), ey = p.Y - (a.Y + t * dy);
        return Math.Sqrt(ex * ex + ey * ey);
    }

    private static IEnumerable<JsonElement> Geometries(JsonElement element)
    {
        if (element.GetProperty("type").GetString() == "GeometryCollection")
            return element.GetProperty("geometries").EnumerateArray().ToArray();
        return [element];
    }

    private static int[][] Rings(JsonElement polygon) =>
        polygon.EnumerateArray().Select(ring => ring.EnumerateArray().Select(a => a.GetInt32()).ToArray()).ToArray();
}

/// <summary>One country of the topology: its numeric id where it has one, and its polygons as rings of arc references.</summary>
public sealed record TopoShape(int? Id, IReadOnlyList<int[][]> Polygons);
