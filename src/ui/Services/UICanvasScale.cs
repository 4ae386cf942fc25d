using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Services;

/// <summary>
/// On the store's PC edition the interface is drawn at a fixed share of the screen's height (three quarters of full size at
/// 1080 lines), which reads better at a desk than the phone-sized default.
/// </summary>
public sealed class UICanvasScale : Behaviour
{
    private int _height;
    private float _UIScale;

    /// <summary>Whether the game runs on the store's PC edition; told by the games-services client.</summary>
    public static Func<bool> IsPcEdition { get; set; } = () => false;

    public float _scale { get; set; } = 0.75f;

    public (int Width, int Height) _resolution { get; set; } = (1920, 1080);

    public CanvasScaler? _canvasScaler { get; set; }

    public static bool UseScale() => IsPcEdition();

    protected override void Start()
    {
        _canvasScaler ??= GameObject.GetComponent<CanvasScaler>();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (!UseScale() || _canvasScaler is null)
            return;
        var height = Runtime.Current.Screen.Height;
        if (height == _height && _scale == _UIScale)
            return;
        _height = height;
        _UIScale = _scale;
        _canvasScaler.Mode = ScaleMode.ConstantPixelSize;
        _canvasScaler.ScaleFactor = _scale * height / _resolution.Height;
    }
}
