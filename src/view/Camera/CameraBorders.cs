using System.Drawing;
using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Camera;

/// <summary>
/// Keeps what the camera sees on the ground inside the map's bounds: it projects the view's corners onto the ground as they
/// would be with the rig at a target, and works out the shift that brings them back in. An axis on which the view is wider
/// than the bounds keeps the start position's coordinate.
/// </summary>
public sealed class CameraBorders(Transform parentTransform, Transform cameraTransform, Engine.Camera camera, Bounds mapBounds, Plane planeGround)
{
    private static readonly RectangleF Viewport = new(0, 0, 1, 1);
    private readonly Vector3[] _frustumCorners = new Vector3[4];
    private readonly Vector3[] _planeCorners = new Vector3[4];

    public Bounds MapBounds => mapBounds;

    public bool TryToCheckBorders(Vector3 start, Vector3 target, out Vector3 shift)
    {
        shift = Vector3.Zero;
        camera.CalculateFrustumCorners(Viewport, 1f, _frustumCorners);
        var origin = target - parentTransform.Position + cameraTransform.Position;
        var rotation = cameraTransform.Rotation;
        for (var i = 0; i < 4; i++)
        {
            var direction = Vector3.Transform(_frustumCorners[i], rotation);
            _planeCorners[i] = CameraViewModel.Intersect(planeGround, origin, direction, out var hit) ? hit : origin;
        }

        var min = mapBounds.Min;
        var max = mapBounds.Max;
        var zFar = MathF.Min(_planeCorners[1].Z, _planeCorners[2].Z);
        var zNear = MathF.Max(_planeCorners[0].Z, _planeCorners[3].Z);
        var xRight = MathF.Max(_planeCorners[2].X, _planeCorners[3].X);
        var xLeft = MathF.Min(_planeCorners[0].X, _planeCorners[1].X);

        var result = false;
        if (max.Z < zFar)
        {
            shift.Z = max.Z - zFar;
            if (min.Z > zNear + shift.Z)
                shift.Z = start.Z - target.Z;
            result = true;
        }
        else if (zNear < min.Z)
        {
            shift.Z = min.Z - zNear;
            if (max.Z < zFar + shift.Z)
                shift.Z = start.Z - target.Z;
            result = true;
        }

        if (xRight > max.X)
        {
            shift.X = max.X - xRight;
            if (min.X > xLeft + shift.X)
                shift.X = start.X - target.X;
            return true;
        }

        if (xLeft < min.X)
        {
            shift.X = min.X - xLeft;
            if (max.X < xRight + shift.X)
                shift.X = start.X - target.X;
            return true;
        }

        return result;
    }
}
