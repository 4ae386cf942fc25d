using System.Drawing;
using System.Numerics;

namespace Verdance.Engine;

public enum CameraClearFlags
{
    /// <summary>Clears colour and depth: the first camera of a frame.</summary>
    SolidColor,

    /// <summary>Keeps what earlier cameras drew and clears only depth: an overlay camera.</summary>
    Depth,

    Nothing,
}

/// <summary>
/// Looks along its transform's forward axis and draws the renderers on its layers. Screen points are pixels from the window's
/// bottom-left, y up; viewport points run from 0 to 1 over the same area; the third coordinate of either is the distance in
/// front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    private float depth;
    private float renderScale = 1f;

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Hex("#0B2E45");

    /// <summary>One bit per layer; the camera draws renderers whose object's layer bit is set.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw from the lowest depth up, so a higher one draws over a lower one.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            if (depth == value)
                return;
            depth = value;
            if (IsActiveAndEnabled)
                GameObject.Runtime.Rendering.DepthChanged();
        }
    }

    /// <summary>
    /// Fraction of the window's resolution the camera renders at before it is stretched to the window; below 1 it trades
    /// sharpness for speed on slow machines.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = Math.Clamp(value, 0.1f, 1f);
    }

    /// <summary>Shows the last image drawn instead of drawing again, behind windows that hide the map.</summary>
    public bool FreezeImage { get; set; }

    /// <summary>Marks the game's main camera, the one <see cref="Main"/> finds first.</summary>
    public bool IsMain { get; set; }

    /// <summary>Width to height; the window's unless set.</summary>
    public float? AspectOverride { get; set; }

    public int PixelWidth => GameObject.Runtime.Screen.Width;

    public int PixelHeight => GameObject.Runtime.Screen.Height;

    public float Aspect => AspectOverride ?? PixelWidth / (float)PixelHeight;

    /// <summary>The main camera of the runtime stepping on this thread, or none.</summary>
    public static Camera? Main => Runtime.CurrentOrNull?.Rendering.MainCamera;

    internal int Sequence { get; set; }

    /// <summary>From world space into the camera's own frame: x right, y up, z forward; scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = CameraToWorldMatrix;
            return Matrix4x4.Invert(cameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>From the camera's frame to clip space, depth from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane;
            if (Orthographic)
            {
                var size = MathF.Max(1e-5f, OrthographicSize);
                return new Matrix4x4(
                    1f / (size * Aspect), 0, 0, 0,
                    0, 1f / size, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }

            var cot = 1f / MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            return new Matrix4x4(
                cot / Aspect, 0, 0, 0,
                0, cot, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var distance = Vector3.Transform(world, WorldToCameraMatrix).Z;
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, distance);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The world point at a viewport position and a distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Vector3.Transform(ViewportToCameraPoint(viewport.X, viewport.Y, viewport.Z), CameraToWorldMatrix);

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var toWorld = CameraToWorldMatrix;
        var near = Vector3.Transform(ViewportToCameraPoint(viewport.X, viewport.Y, NearClipPlane), toWorld);
        if (Orthographic)
            return new Ray(near, Transform.Forward);
        var far = Vector3.Transform(ViewportToCameraPoint(viewport.X, viewport.Y, NearClipPlane + 1f), toWorld);
        return new Ray(near, far - near);
    }

    /// <summary>The ray through a pixel (from the bottom-left, y up).</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    /// <summary>
    /// The four corners of a viewport rectangle at a distance in front of the camera, in the camera's own frame: bottom-left,
    /// top-left, top-right, bottom-right. Turned into world space by <see cref="CameraToWorldMatrix"/>, they outline what the
    /// camera sees at that distance.
    /// </summary>
    public void CalculateFrustumCorners(RectangleF viewport, float distance, Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        corners[0] = ViewportToCameraPoint(viewport.X, viewport.Y, distance);
        corners[1] = ViewportToCameraPoint(viewport.X, viewport.Y + viewport.Height, distance);
        corners[2] = ViewportToCameraPoint(viewport.X + viewport.Width, viewport.Y + viewport.Height, distance);
        corners[3] = ViewportToCameraPoint(viewport.X + viewport.Width, viewport.Y, distance);
    }

    /// <summary>The six planes that bound the view (left, right, bottom, top, near, far), normals pointing inwards.</summary>
    public void GetFrustumPlanes(Span<Plane> planes) => FrustumPlanes(ViewProjectionMatrix, planes);

    public static void FrustumPlanes(in Matrix4x4 m, Span<Plane> planes)
    {
        // With row vectors, clip = v * M, so each clip coordinate is a dot product with a column of M.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalize(c4 + c1);
        planes[1] = Normalize(c4 - c1);
        planes[2] = Normalize(c4 + c2);
        planes[3] = Normalize(c4 - c2);
        planes[4] = Normalize(c4 + c3);
        planes[5] = Normalize(c4 - c3);
    }

    /// <summary>Whether a box is at least partly inside the planes.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, in Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var n = plane.Normal;
            var e = bounds.Extents;
            var radius = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
            if (Vector3.Dot(n, bounds.Center) + plane.D < -radius)
                return false;
        }

        return true;
    }

    protected override void OnEnable() => GameObject.Runtime.Rendering.Add(this);

    protected override void OnDisable() => GameObject.Runtime.Rendering.Remove(this);

    private Vector3 ViewportToCameraPoint(float x, float y, float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) * distance;
        var halfWidth = halfHeight * Aspect;
        return new Vector3((x * 2f - 1f) * halfWidth, (y * 2f - 1f) * halfHeight, distance);
    }

    private static Plane Normalize(Vector4 v)
    {
        var length = new Vector3(v.X, v.Y, v.Z).Length();
        return length < 1e-12f ? new Plane(0, 0, 0, 0) : new Plane(v.X / length, v.Y / length, v.Z / length, v.W / length);
    }
}
