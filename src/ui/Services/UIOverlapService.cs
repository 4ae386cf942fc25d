using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Simulation.Map;
using Verdance.Simulation.Screens;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.UI.Services;

/// <summary>
/// Keeps new map objects where the player can reach them: inside what the camera shows and, at full zoom, out from under
/// the panels of the heads-up display. The covered areas are the children of the game screen's "OverlapAreas"; the
/// camera's box follows every change of the screen's size and of the camera's place, since the camera eases into its
/// start view after the session has begun and a box taken before that would hold every new object at one point.
/// </summary>
public sealed class UIOverlapService(AxisService axisService, UIService ui, [Inject(Optional = true)] IMapCamera? camera) : IHudOverlap, IInitializable
{
    /// <summary>The scene object that carries the camera rig.</summary>
    public const string CameraRootName = "CameraRoot";

    private IMapCamera? _cameraView = camera;
    private Vector2 _leftLimitation;
    private Vector2 _rightLimitation;
    private (int Width, int Height) boundsScreen;
    private (Vector3 Position, Quaternion Rotation) boundsPose;

    public Vector2 LowerCorner => _leftLimitation;

    public Vector2 UpperCorner => _rightLimitation;

    public void Initialize()
    {
        if (FindCamera() is { } view)
            InitializeBounds(view.MainCamera);
    }

    /// <summary>The box on the ground, in map coordinates, that the camera shows through the screen's safe area.</summary>
    public void InitializeBounds(Camera mainCamera)
    {
        var screen = Runtime.Current.Screen;
        boundsScreen = (screen.Width, screen.Height);
        boundsPose = Pose(mainCamera);
        var safe = screen.SafeArea;
        Span<Vector2> viewport =
        [
            new(safe.Left / screen.Width, safe.Top / screen.Height),
            new(safe.Left / screen.Width, safe.Bottom / screen.Height),
            new(safe.Right / screen.Width, safe.Bottom / screen.Height),
            new(safe.Right / screen.Width, safe.Top / screen.Height),
        ];
        Span<Vector3> p = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
            p[i] = Ground(mainCamera, mainCamera.ViewportPointToRay(viewport[i])) ?? mainCamera.Transform.Position;
        _leftLimitation = new Vector2(MathF.Min(p[0].X, p[1].X), MathF.Max(p[0].Z, p[3].Z));
        _rightLimitation = new Vector2(MathF.Max(p[2].X, p[3].X), MathF.Min(p[1].Z, p[2].Z));
    }

    public bool IsOverlaps(Vector2 position, out Vector2 newPosition)
    {
        newPosition = position;
        if (FindCamera() is not { IsMaxZoom: true } view)
            return false;
        var cam = view.MainCamera;
        var screen = Runtime.Current.Screen;
        if (boundsScreen != (screen.Width, screen.Height) || boundsPose != Pose(cam))
            InitializeBounds(cam);
        newPosition = new Vector2(
            Math.Clamp(newPosition.X, MathF.Min(_leftLimitation.X, _rightLimitation.X), MathF.Max(_leftLimitation.X, _rightLimitation.X)),
            Math.Clamp(newPosition.Y, MathF.Min(_leftLimitation.Y, _rightLimitation.Y), MathF.Max(_leftLimitation.Y, _rightLimitation.Y)));
        var onScreen = cam.WorldToScreenPoint(axisService.ToVector3(position));
        var screenPoint = new Vector2(onScreen.X, onScreen.Y);
        if (!IsOverlapsScreenPosition(screenPoint, out var moved))
            return false;
        // A point left where it was keeps its map position: the way through the screen and back would shift it a little
        // every time, and a saved bubble or incident would come back elsewhere.
        if (moved != screenPoint && Ground(cam, cam.ScreenPointToRay(moved)) is { } hit)
            newPosition = axisService.ToVector2(hit);
        return true;
    }

    /// <summary>
    /// Whether a screen point lies under a panel of the heads-up display; the point is walked a pixel at a time toward the
    /// screen's centre until it is out. A point at the very centre walks to the nearest edge of its area instead.
    /// </summary>
    public bool IsOverlapsScreenPosition(Vector2 screenPosition, out Vector2 newScreenPosition)
    {
        newScreenPosition = screenPosition;
        if (!ui.IsInitialized)
            return true;
        if (ui.GetWindow<CoreWindow>()?.Transform.Find("OverlapAreas") is not RectTransform areas)
            return false;
        Rect? covering = null;
        foreach (var child in areas.Children)
        {
            if (child is not RectTransform rect || !rect.GameObject.ActiveInHierarchy || rect.GameObject.GetComponent<OverlapArea>() is { Covers: false })
                continue;
            var world = WorldRect(rect);
            if (world.Contains(screenPosition))
            {
                covering = world;
                break;
            }
        }

        if (covering is not { } area)
            return false;
        var screen = Runtime.Current.Screen;
        var direction = ScreenCenter() - screenPosition;
        direction = direction.Length() <= 0.00001f ? NearestWayOut(area, screenPosition) : Vector2.Normalize(direction);
        var point = screenPosition;
        while (area.Contains(point) && point.X >= 0 && point.X <= screen.Width && point.Y >= 0 && point.Y <= screen.Height)
            point += direction;
        newScreenPosition = point;
        return true;
    }

    /// <summary>A rectangle's screen area: its size by its world scale, centred on its world position (pixels on an overlay canvas).</summary>
    public static Rect WorldRect(RectTransform rectTransform)
    {
        var scale = rectTransform.LossyScale;
        var width = rectTransform.Rect.Width * scale.X;
        var height = rectTransform.Rect.Height * scale.Y;
        var centre = rectTransform.WorldRect.Center;
        return new Rect(centre.X - width / 2, centre.Y - height / 2, width, height);
    }

    public Vector2 ScreenCenter()
    {
        var screen = Runtime.Current.Screen;
        return new Vector2(screen.Width / 2f, screen.Height / 2f);
    }

    private static Vector2 NearestWayOut(Rect area, Vector2 point)
    {
        var (left, right, bottom, top) = (point.X - area.XMin, area.XMax - point.X, point.Y - area.YMin, area.YMax - point.Y);
        var least = MathF.Min(MathF.Min(left, right), MathF.Min(bottom, top));
        return least == left ? -Vector2.UnitX : least == right ? Vector2.UnitX : least == bottom ? -Vector2.UnitY : Vector2.UnitY;
    }

    private static (Vector3, Quaternion) Pose(Camera camera) => (camera.Transform.Position, camera.Transform.Rotation);

    private static Vector3? Ground(Camera camera, Ray ray)
    {
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
            return null;
        var t = -ray.Origin.Y / ray.Direction.Y;
        return t < 0 ? null : ray.GetPoint(t);
    }

    private IMapCamera? FindCamera()
    {
        if (_cameraView is not null)
            return _cameraView;
        foreach (var scene in Runtime.Current.Scenes.LoadedScenes)
        {
            if (scene.Find(CameraRootName)?.GetComponent<IMapCamera>() is { } found)
                return _cameraView = found;
        }

        return null;
    }
}
