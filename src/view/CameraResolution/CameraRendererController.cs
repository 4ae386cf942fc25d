using Verdance.Engine;

namespace Verdance.View.CameraResolution;

/// <summary>Draws the map live, or holds its last image behind windows that cover it, so the map costs nothing there.</summary>
public sealed class CameraRendererController : Behaviour
{
    public CameraMainController mainCamera = null!;

    public bool IsLive => mainCamera.IsOn;

    public void SetActive(bool value) => mainCamera.SetActive(value);
}
