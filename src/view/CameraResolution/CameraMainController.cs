namespace Verdance.View.CameraResolution;

/// <summary>
/// The map's camera. Off, it does not draw: the renderer keeps showing its last image, which is all the player sees of the
/// map behind a window that covers it.
/// </summary>
public sealed class CameraMainController : CameraResolutionController
{
    public override bool IsOn => _camera is { IsActiveAndEnabled: true, FreezeImage: false };

    public override void Init()
    {
        base.Init();
        SetActive(true);
    }

    public override void SetActive(bool value)
    {
        _camera ??= GameObject.GetComponent<Engine.Camera>();
        if (_camera is not null)
            _camera.FreezeImage = !value;
    }
}
