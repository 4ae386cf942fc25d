using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A ribbon left behind a moving object, such as a ship's wake. Points older than <see cref="Time"/> seconds of game time fade
/// off its tail; an infinite time keeps the whole wake, which the ships use while the game is paused.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly Mesh mesh = new("Trail") { IsDynamic = true };
    private readonly StripBuilder builder = new();
    private readonly Func<float, float> widthAt;
    private readonly Func<float, Color> colorAt;
    private Vector3[] points = new Vector3[64];
    private double[] times = new double[64];
    private Vector3[] drawn = new Vector3[65];
    private int start;
    private int count;

    public TrailRenderer()
    {
        // The ribbon runs from the newest point (t = 0, at the object) to the oldest (t = 1).
        widthAt = t => StartWidth + (EndWidth - StartWidth) * t;
        colorAt = t => Color.Lerp(StartColor, EndColor, t);
    }

    /// <summary>Seconds a point lives; may be infinite.</summary>
    public float Time { get; set; } = 2f;

    /// <summary>The object must move this far before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    public int PointCount => count;

    public override Mesh? RenderMesh => mesh;

    protected override string DefaultShader => "Line";

    public void Clear()
    {
        start = 0;
        count = 0;
    }

    protected override void LateUpdate()
    {
        var now = GameObject.Runtime.Time.Time;
        while (count > 0 && now - times[start] > Time)
        {
            start = (start + 1) % points.Length;
            count--;
        }

        if (!Emitting)
            return;
        var position = Transform.Position;
        if (count > 0 && Vector3.Distance(points[(start + count - 1) % points.Length], position) < MinVertexDistance)
            return;
        if (count == points.Length)
            Grow();
        var at = (start + count) % points.Length;
        points[at] = position;
        times[at] = now;
        count++;
    }

    protected override void OnShown() => Clear();

    protected override void OnWillRender(Camera camera)
    {
        SharedMaterial ??= new Material(DefaultShader);
        RenderMatrix = Matrix4x4.Identity;

        // The head follows the object between laid points so the wake never lags behind the ship.
        var n = 0;
        drawn[n++] = Transform.Position;
        for (var i = count - 1; i >= 0; i--)
            drawn[n++] = points[(start + i) % points.Length];
        builder.Build(mesh, drawn.AsSpan(0, n), widthAt, colorAt, Alignment, camera.Transform.Position, Transform.Up, false);
    }

    private void Grow()
    {
        var size = points.Length * 2;
        var newPoints = new Vector3[size];
        var newTimes = new double[size];
        for (var i = 0; i < count; i++)
        {
            newPoints[i] = points[(start + i) % points.Length];
            newTimes[i] = times[(start + i) % points.Length];
        }

        points = newPoints;
        times = newTimes;
        drawn = new Vector3[size + 1];
        start = 0;
    }
}
