using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A ribbon through a list of points: routes, connections between an incident and its nodes, the drag line of a unit. Width
/// and colour run from the start values to the end values; a dash length above 0 makes it a dashed line with round dashes.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private static readonly int DashLengthId = ShaderProperty.Id("_DashLength");
    private static readonly int GapLengthId = ShaderProperty.Id("_GapLength");

    private readonly Mesh mesh = new("Line") { IsDynamic = true };
    private readonly StripBuilder builder = new();
    private readonly Func<float, float> widthAt;
    private readonly Func<float, Color> colorAt;
    private Vector3[] points = new Vector3[8];
    private Vector3[] worldPoints = new Vector3[8];
    private Vector3[] builtPoints = new Vector3[8];
    private int count;
    private Shape? built;

    public LineRenderer()
    {
        widthAt = t => (StartWidth + (EndWidth - StartWidth) * t) * WidthMultiplier;
        colorAt = t => Color.Lerp(StartColor, EndColor, t);
    }

    public int PositionCount
    {
        get => count;
        set
        {
            value = Math.Max(0, value);
            EnsureCapacity(value);
            count = value;
        }
    }

    /// <summary>Whether the points are world positions; otherwise they are local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    /// <summary>Repeats the texture every world unit along the line rather than stretching it once over the whole line.</summary>
    public bool TileTexture { get; set; }

    /// <summary>Length of each dash in world units; 0 draws a solid line.</summary>
    public float DashLength { get; set; }

    public float GapLength { get; set; }

    public override Mesh? RenderMesh => mesh;

    protected override string DefaultShader => "Line";

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Point {index} of a line of {count}.");
        points[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    public int GetPositions(Span<Vector3> target)
    {
        var n = Math.Min(count, target.Length);
        points.AsSpan(0, n).CopyTo(target);
        return n;
    }

    protected override void OnWillRender(Camera camera)
    {
        SharedMaterial ??= new Material(DefaultShader);
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
            worldPoints[i] = UseWorldSpace ? points[i] : Vector3.Transform(points[i], toWorld);
        RenderMatrix = Matrix4x4.Identity;

        // A line that stands as it did (most of them, most frames) keeps its strip: built again, it would be the same mesh,
        // sent to the driver afresh.
        var shape = new Shape(count, StartWidth, EndWidth, WidthMultiplier, StartColor, EndColor, Alignment, camera.Transform.Position,
            Transform.Up, TileTexture || DashLength > 0);
        var span = worldPoints.AsSpan(0, count);
        if (built != shape || !span.SequenceEqual(builtPoints.AsSpan(0, count)))
        {
            builder.Build(mesh, span, widthAt, colorAt, Alignment, shape.Camera, shape.Up, shape.Tiled);
            span.CopyTo(builtPoints);
            built = shape;
        }

        PropertyBlock.Set(DashLengthId, MaterialPropertyKind.Float, new Vector4(MathF.Max(0f, DashLength), 0, 0, 0));
        PropertyBlock.Set(GapLengthId, MaterialPropertyKind.Float, new Vector4(MathF.Max(0f, GapLength), 0, 0, 0));
    }

    private void EnsureCapacity(int n)
    {
        if (points.Length >= n)
            return;
        var size = Math.Max(n, points.Length * 2);
        Array.Resize(ref points, size);
        Array.Resize(ref worldPoints, size);
        Array.Resize(ref builtPoints, size);
    }

    /// <summary>Everything but the points that the strip is built from.</summary>
    private readonly record struct Shape(int Count, float StartWidth, float EndWidth, float WidthMultiplier, Color StartColor, Color EndColor,
        LineAlignment Alignment, Vector3 Camera, Vector3 Up, bool Tiled);
}
