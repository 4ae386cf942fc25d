namespace Verdance.View.CameraResolution;

/// <summary>In the reduced-quality mode the map renders at 80% of the screen's resolution.</summary>
public sealed class CameraQualityViewModel : QualityViewModel
{
    public CameraResolutionController _cameraController = null!;
    public float _defaultScaleFactor = 1f;
    public float _energySavingScaleFactor = 0.8f;

    public override void UpdateQuality(bool enable) =>
        _cameraController.SetDefaultScale(enable ? _energySavingScaleFactor : _defaultScaleFactor);
}
