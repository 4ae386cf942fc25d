/*
 * Turns input into a target zoom and a target position, and eases the rig and its child camera
 * toward them each frame. Construct has to run before Initialize(organization), which reads the
 * injected services and prepares the view; that in turn must be done before the updates started by
 * Initialize(contexts) arrive. CustomUpdate takes input, corrects the target at the borders,
 * eases, and last holds the wheel's ground point. Step wraps it with the exchange with the
 * organisation. In testing mode, Start prepares the view and drives CustomUpdate itself.
 */
using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Features;
using Verdance.View.CameraResolution;
using Verdance.View.Linking;
using Verdance.View.Screens;

namespace Verdance.View.Camera;

/// <summary>
/// The one camera of the world map, on "/CameraRoot" with the camera as a child. Pinch, wheel, drag and keys become a zoom
/// (0 nearest, 1 farthest) and a target on the ground; the rig, the camera's offset and its tilt ease toward them, the view
/// stays inside the map's bounds, and the zoom is published on the organisation for the markers and the tutorial.
/// </summary>
public sealed class CameraViewModel : Behaviour, IGameEntityListener, IContextsListener, UI.Services.IMapCamera
{
    /// <summary>How far the keys pan per second, in units of the camera's distance from the ground.</summary>
    public const float KeyPanRate = 0.9f;

    private static readonly Vector3 _vectorZero = Vector3.Zero;

    public bool _testing;
    public Engine.Camera cam = null!;
    public bool _changePositionOnZoomIn;
    public bool _changePositionOnZoomOut;
    public float _startZoom = 0.75f;
    /// <summary>
    /// From this target zoom on, drags and keys no longer pan; at 1 that is only when fully zoomed
    /// out.
    /// </summary>
    public float _changePositionBlockOnZoom = 1f;
    /// <summary>
    /// In degrees. ApplyScreenShape overwrites it on every resize, starting from the value saved in
    /// angleMinAsSet.
    /// </summary>
    public float _angleMin;
    public Vector3 _offsetMin;
    public float _angleMax;
    public Vector3 _offsetMax;
    /// <summary>
    /// Maps the target zoom to the blend between the min and max pairs; the result is clamped to
    /// 0..1 and drives both offset and tilt.
    /// </summary>
    public AnimationCurve _offsetCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve _cameraTiltByAspect = AnimationCurve.Constant(0f);
    public float _sensitiveScrollWheel = 1f;
    public float _sensitivePinch = 1f;
    public float _speedSwipe = 1f;
    public float _speedZoom = 1f;
    public float _speedRotation = 1f;
    public Vector3 _startPosition;
    public Bounds _mapBounds;
    public float _fovByAspectFactor;
    public float _fovByAspectOffset = 60f;

    private IMapWindows? uiService;
    private CameraNavigationFeature? feature;

    /// <summary>Switches the map between drawn live and held; made beside the camera when the scene has none.</summary>
    public CameraRendererController? rendererController;

    private GameEntity? organization;
    private Transform _parentTransform = null!;
    private Transform _cameraTransform = null!;
    private bool _canMoveSelectionUnit = true;
    private bool _canMoveUI = true;
    private Plane _planeGround;
    private CustomInput _customInput = null!;
    private CameraBorders _cameraBorders = null!;
    private float _targetZoom = 1f;
    /// <summary>
    /// The ground point a pinch zooms in on; the zero vector means none has been picked.
    /// </summary>
    private Vector3 _zoomInWorldPosition;
    private Vector3 _targetPosition;
    /// <summary>
    /// The easing rate for the current target, set along with it: swipes and zooms have different
    /// speeds.
    /// </summary>
    private float _targetPositionSmooth;

    // A wheel zoom holds the ground point that was under the pointer beneath it until the camera has eased to the new zoom.
    private bool wheelAnchored;
    private Vector2 wheelScreen;
    private Vector3 wheelGround;
    private float angleMinAsSet;
    private bool viewReady;
    private GameCollector? negativeEvents;

    public bool IsMaxZoom => _targetZoom >= _changePositionBlockOnZoom;

    public Engine.Camera MainCamera => cam;

    public float TargetZoom => _targetZoom;

    public Vector3 TargetPosition => _targetPosition;

    /// <summary>Whether the player's input moves the map now.</summary>
    public bool CanMove => _testing || (feature is null || feature.Enabled.Value) && _canMoveSelectionUnit && _canMoveUI;

    public CameraRendererController? RendererController => rendererController;

    [Inject]
    public void Construct(IMapWindows windows, CameraNavigationFeature navigation)
    {
        uiService = windows;
        feature = navigation;
    }

    public void Initialize(GameEntity organization)
    {
        // This comes first because the subscriptions below can set a target, which needs the rig's
        // transform.
        InitView();
        this.organization = organization;
        rendererController ??= DefaultRendererController();
        if (uiService is { } ui)
        {
            // EveryValueChanged emits the current value on subscribing; skipping it leaves input
            // and drawing as they are until the window really changes.
            Observable.EveryValueChanged(ui, u => u.CurrentWindow).Skip(1).Subscribe(window =>
            {
                _canMoveUI = window is not null && ui.IsGameScreen(window);
                rendererController.SetActive(window is not null && ui.ShowsLiveMap(window));
            }).AddTo(this);
        }

        // Switching navigation off sends the rig back to its start position and zoom. CustomUpdate
        // keeps easing while input is blocked, so the view glides there.
        feature?.Enabled.Where(enabled => !enabled).Subscribe(_ =>
        {
            SetCameraPosition(_startPosition, _speedZoom);
            var start = Math.Clamp(_startZoom, 0f, 1f);
            if (start != _targetZoom)
                _targetZoom = start;
        }).AddTo(this);

        // Selecting an eco unit blocks the player's input; clearing the selection or picking
        // another kind of unit gives it back.
        this.Watch(organization, o => o.HasSelectionUnit ? o.SelectionUnit.Value : null,
            unit => _canMoveSelectionUnit = unit is null || !unit.IsEcoUnit);
    }

    public void Initialize(Contexts contexts)
    {
        // Collects events that become negative until Step drains them.
        negativeEvents = contexts.Game.GetGroup().With.EcoEvent.With.Negative.OnAdd;
        Observable.EveryUpdate().Subscribe(this, static (_, rig) => rig.Step()).AddTo(this);
    }

    protected override void Start()
    {
        if (!_testing)
            return;
        InitView();
        Observable.EveryUpdate().Subscribe(this, static (_, rig) => rig.CustomUpdate(Runtime.Current.Time.UnscaledDeltaTime)).AddTo(this);
    }

    /// <summary>Shows the zoom at once, without easing.</summary>
    public void SetZoom(float value)
    {
        _targetZoom = Math.Clamp(value, 0f, 1f);
        var t = Math.Clamp(_offsetCurve.Evaluate(_targetZoom), 0f, 1f);
        _cameraTransform.LocalPosition = Vector3.Lerp(_offsetMin, _offsetMax, t);
        _cameraTransform.LocalRotation = Tilt(t);
    }

    /// <summary>Puts the rig over a ground point at once, as a tutorial step or a test may.</summary>
    public void JumpTo(Vector3 point)
    {
        // A wheel hold left on would pull the rig back to its old ground point in the next update.
        wheelAnchored = false;
        SetCameraPosition(point, _speedSwipe);
        // Copying the target keeps the rig's own height. Bounds are not checked here; the next
        // CustomUpdate shifts the target in if needed.
        _parentTransform.Position = _targetPosition;
    }

    /// <summary>
    /// Sets only the target, and the camera eases there. It returns false when clamping leaves
    /// nothing to change: at zoom 1, asking for 1.3 does nothing.
    /// </summary>
    public bool TryToUpdateZoom(float value)
    {
        var clamped = Math.Clamp(value, 0f, 1f);
        if (clamped == _targetZoom)
            return false;
        _targetZoom = clamped;
        return true;
    }

    /// <summary>The point of the ground under a pixel.</summary>
    public Vector3 GetWorldPosition(Vector2 screen)
    {
        var ray = cam.ScreenPointToRay(screen);
        // A ray that misses the ground gives its own origin, so callers get a point in either
        // case.
        return Intersect(_planeGround, ray.Origin, ray.Direction, out var point) ? point : ray.Origin;
    }

    public void CustomUpdate(float deltaTime)
    {
        UpdateTouch(deltaTime);
        // Checked after input and before easing, so a drag past the edge is corrected in the same
        // frame.
        if (_cameraBorders.TryToCheckBorders(_startPosition, _targetPosition, out var shift))
            SetCameraPosition(_targetPosition + shift, _speedSwipe);
        // Covers a share of the remaining way: speed 5 over 0.02 s moves a tenth of it. The clamp
        // keeps a long frame from overshooting.
        _parentTransform.Position = Vector3.Lerp(_parentTransform.Position, _targetPosition, Math.Clamp(_targetPositionSmooth * deltaTime, 0f, 1f));
        var t = Math.Clamp(_offsetCurve.Evaluate(_targetZoom), 0f, 1f);
        var r = Math.Clamp(_speedRotation * deltaTime, 0f, 1f);
        _cameraTransform.LocalPosition = Vector3.Lerp(_cameraTransform.LocalPosition, Vector3.Lerp(_offsetMin, _offsetMax, t), r);
        _cameraTransform.LocalRotation = Quaternion.Lerp(_cameraTransform.LocalRotation, Tilt(t), r);
        // Runs last because it projects through the camera as just moved and tilted.
        if (wheelAnchored)
            HoldWheelAnchor(Vector3.Lerp(_offsetMin, _offsetMax, t));
    }

    /// <summary>Where a ray from <paramref name="origin"/> meets the plane in front of it.</summary>
    public static bool Intersect(Plane plane, Vector3 origin, Vector3 direction, out Vector3 point)
    {
        var denominator = Vector3.Dot(plane.Normal, direction);
        point = origin;
        // A ray parallel to the plane has no meeting point, and dividing by nearly zero would
        // throw it far off.
        if (MathF.Abs(denominator) < 1e-8f)
            return false;
        // Counted in lengths of the direction, which need not be normalised. For the plane y = 0,
        // origin (0, 10, 0) and direction (0, -1, 1) it is 10, giving (0, 0, 10); an upward
        // direction gives a negative value and no hit.
        var distance = -(Vector3.Dot(plane.Normal, origin) + plane.D) / denominator;
        if (distance < 0f)
            return false;
        point = origin + direction * distance;
        return true;
    }

    private CameraRendererController DefaultRendererController()
    {
        var main = cam.GameObject.GetComponent<CameraMainController>() ?? cam.GameObject.AddComponent<CameraMainController>();
        var controller = GameObject.AddComponent<CameraRendererController>();
        controller.mainCamera = main;
        return controller;
    }

    private void InitView()
    {
        _parentTransform = Transform;
        _cameraTransform = cam.Transform;
        // InitView can run from both Start and Initialize. The guard subscribes to resizes once
        // and saves the near angle before ApplyScreenShape first changes it.
        if (!viewReady)
        {
            viewReady = true;
            angleMinAsSet = _angleMin;

            // The screen's shape sets the field of view and the near tilt; both follow every resize.
            Runtime.Current.Screen.Resized += ApplyScreenShape;
            Disposable.Create(() => Runtime.Current.Screen.Resized -= ApplyScreenShape).AddTo(this);
        }

        ApplyScreenShape();
        _planeGround = new Plane(Vector3.UnitY, _mapBounds.Min.Y);
        _customInput = new CustomInput(_sensitivePinch, _sensitiveScrollWheel);
        _cameraBorders = new CameraBorders(_parentTransform, _cameraTransform, cam, _mapBounds, _planeGround);
        _targetPosition = _parentTransform.Position;
        // The camera must stand at its start offset before the border check, which projects the
        // view from there.
        SetZoom(_startZoom);
        if (_cameraBorders.TryToCheckBorders(_startPosition, _targetPosition, out var shift))
            SetCameraPosition(_targetPosition + shift, _speedSwipe);
    }

    private void ApplyScreenShape()
    {
        var screen = Runtime.Current.Screen;
        // Height over width, so 1920 by 1080 gives 0.5625 and taller screens give more. The floor
        // of 1 avoids dividing by zero.
        var aspect = screen.Height / (float)Math.Max(1, screen.Width);
        cam.FieldOfView = _fovByAspectOffset + _fovByAspectFactor * aspect;
        // Moves the near angle toward the far one: 40 set, 60 far and a curve value of 0.5 give
        // 50. Starting from the saved angle keeps repeated resizes from adding up.
        _angleMin = angleMinAsSet + (_angleMax - angleMinAsSet) * Math.Clamp(_cameraTiltByAspect.Evaluate(aspect), 0f, 1f);
    }

    private void Step()
    {
        // While the organisation is missing or reserved, the events stay collected for a later
        // frame.
        if (negativeEvents is { Count: > 0 } events && organization is { IsReserved: false } org)
        {
            foreach (var e in events)
                org.SafelyAddSelectionUnit(e);
            events.Clear();
        }

        CustomUpdate(Runtime.Current.Time.UnscaledDeltaTime);
        // Publishes the target zoom, not the eased one, so followers learn the final value at
        // once.
        if (organization is { IsReserved: false } o)
            o.SafelyAddZoom(_targetZoom);
    }

    private void UpdateTouch(float deltaTime)
    {
        if (!CanMove)
        {
            wheelAnchored = false;
            return;
        }

        // Moves are measured from where the rig is now, not from the target it is still easing to.
        var rigPosition = _parentTransform.Position;
        if (_customInput.Pinch(out _, out var touch, out var delta, out var distance))
        {
            var zoom = Math.Clamp(_targetZoom + delta, 0f, 1f);
            if (zoom != _targetZoom && _customInput.IsWheel)
            {
                _targetZoom = zoom;
                // Further wheel steps at the same pixel keep the first ground point; picking anew
                // during the easing would let it drift.
                if (!wheelAnchored || wheelScreen != touch)
                {
                    wheelScreen = touch;
                    wheelGround = GetWorldPosition(touch);
                    wheelAnchored = true;
                }
            }
            else if (zoom != _targetZoom)
            {
                _targetZoom = zoom;
                // Zoom 0 is nearest, so a negative delta zooms in. Deltas within 0.0025 of zero
                // change the zoom but leave the target position alone.
                if (delta < -0.0025f && _changePositionOnZoomIn)
                {
                    // The point is picked once per pinch and kept until a frame without one resets
                    // it.
                    if (_zoomInWorldPosition.LengthSquared() < 1e-10f)
                        _zoomInWorldPosition = GetWorldPosition(touch);
                    // A distance of 0.3 aims 30 percent of the way to the point; from 1 on it aims
                    // at the point itself.
                    SetCameraPosition(rigPosition + (_zoomInWorldPosition - rigPosition) * MathF.Min(1f, MathF.Abs(distance)), _speedZoom);
                }
                else if (delta > 0.0025f && _changePositionOnZoomOut)
                {
                    // Zooming out draws the rig toward the start position: half the way at zoom
                    // 0.5, all of it at 1.
                    SetCameraPosition(rigPosition + (_startPosition - rigPosition) * Math.Clamp(_targetZoom, 0f, 1f), _speedZoom);
                }
            }
        }
        else
        {
            _zoomInWorldPosition = _vectorZero;
        }

        if (_targetZoom >= _changePositionBlockOnZoom)
            return;
        if (_customInput.Move(out var now, out var before))
        {
            wheelAnchored = false;
            // Moves the rig against the drag so the ground follows the pointer: from ground x 10
            // to x 12, the rig goes 2 to the left.
            SetCameraPosition(rigPosition + (GetWorldPosition(before) - GetWorldPosition(now)), _speedSwipe);
        }
        else if (_customInput.Move(out Vector2 direction))
        {
            // With the camera 20 away and a frame of 0.02 s this is 0.36 units, so panning is
            // faster when zoomed out.
            var reach = _cameraTransform.LocalPosition.Length() * KeyPanRate * deltaTime;
            SetCameraPosition(rigPosition + new Vector3(direction.X, 0f, direction.Y) * reach, _speedSwipe);
        }
    }

    /// <summary>
    /// Moves the rig so the wheel's ground point is under the pointer again with the camera as it now is, as far as the
    /// map's bounds allow; the hold ends once the camera has reached its offset for the zoom.
    /// </summary>
    private void HoldWheelAnchor(Vector3 offsetForZoom)
    {
        // If the held point has x 5 and the pointer is now over x 4, the drift is 1 and the rig
        // moves by +1.
        var drift = wheelGround - GetWorldPosition(wheelScreen);
        var position = _parentTransform.Position + new Vector3(drift.X, 0f, drift.Z);
        if (_cameraBorders.TryToCheckBorders(_startPosition, position, out var shift))
            position += shift;
        _parentTransform.Position = position;
        // The target moves too, or the next frame's easing would pull the rig off the held point.
        SetCameraPosition(position, _speedSwipe);
        // The limit is a squared distance, so the hold ends within 0.01 units of the offset.
        if (Vector3.DistanceSquared(_cameraTransform.LocalPosition, offsetForZoom) < 1e-4f)
            wheelAnchored = false;
    }

    private void SetCameraPosition(Vector3 position, float smooth)
    {
        // The rig's height is kept whatever height the given position has.
        _targetPosition = new Vector3(position.X, _parentTransform.Position.Y, position.Z);
        _targetPositionSmooth = smooth;
    }

    private Quaternion Tilt(float t) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, (_angleMin + (_angleMax - _angleMin) * t) * MathUtil.Deg2Rad);
}
