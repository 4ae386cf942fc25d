using Verdance.Engine;

namespace Verdance.View.CameraResolution;

/// <summary>
/// Renders its camera into an off-screen image at a fraction of the screen's resolution, which the renderer stretches onto
/// the screen: below 1 the map trades sharpness for speed on slow machines. The image follows the screen through every resize.
/// </summary>
public abstract class CameraResolutionController : Behaviour
{
    public float _defaultScaleFactor = 1f;

    private int _screenWidth;
    private int _screenHeight;
    private int _scaledWidth;
    private int _scaledHeight;
    private float scale = 1f;
    private float? pendingDefaultScale;
    private List<Action>? waitingToEnable;
    private Action? onResize;
    private bool initialized;

    protected Engine.Camera? _camera;

    public int ScaledWidth => _scaledWidth;

    public int ScaledHeight => _scaledHeight;

    public float Scale => scale;

    /// <summary>Whether the camera draws now; a change of scale waits until it does.</summary>
    public abstract bool IsOn { get; }

    public Engine.Camera? Camera => _camera;

    public virtual void Init()
    {
        if (initialized)
            return;
        initialized = true;
        _camera = GameObject.GetComponent<Engine.Camera>();
        var screen = Runtime.Current.Screen;
        onResize = () =>
        {
            _screenWidth = screen.Width;
            _screenHeight = screen.Height;
            SetScale(scale);
        };
        screen.Resized += onResize;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        SetScale(_defaultScaleFactor);
    }

    public void SetScale(float value)
    {
        scale = value;
        _scaledWidth = (int)(_screenWidth * value);
        _scaledHeight = (int)(_screenHeight * value);
        if (_camera is not null)
            _camera.RenderScale = value;
    }

    /// <summary>Sets the scale the camera renders at from now on, once the camera is on.</summary>
    public void SetDefaultScale(float value) => pendingDefaultScale = value;

    public abstract void SetActive(bool value);

    /// <summary>Runs the callback in the first frame in which the camera is on.</summary>
    public void WaitToEnable(Action callback) => (waitingToEnable ??= []).Add(callback);

    protected override void Start() => Init();

    protected override void Update()
    {
        if (!IsOn)
            return;
        if (pendingDefaultScale is { } next)
        {
            pendingDefaultScale = null;
            _defaultScaleFactor = next;
            SetScale(next);
        }

        if (waitingToEnable is { Count: > 0 } callbacks)
        {
            var due = callbacks.ToArray();
            callbacks.Clear();
            foreach (var callback in due)
                callback();
        }
    }

    protected override void OnDestroy()
    {
        if (onResize is not null)
            Runtime.Current.Screen.Resized -= onResize;
        pendingDefaultScale = null;
        waitingToEnable?.Clear();
    }
}
