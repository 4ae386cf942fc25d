namespace Verdance.View.Camera;

/// <summary>Draws the map live, or holds its last image behind windows that cover it, so the map costs nothing there.</summary>
public sealed class CameraRendererController(Engine.Camera camera)
{
    public bool IsLive => !camera.FreezeImage;

    public void SetActive(bool live) => camera.FreezeImage = !live;
}
