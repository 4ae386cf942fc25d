using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Keeps its object turned the way the camera looks, so a flat sign reads square-on from any angle.</summary>
public sealed class FaceToCameraRotator : Behaviour
{
    private Transform? cachedTransform;

    protected override void Start() => cachedTransform = Transform;

    protected override void LateUpdate()
    {
        if (cachedTransform is null || Camera.Main is not { } camera)
            return;
        var view = camera.Transform;
        cachedTransform.LookAt(cachedTransform.Position + view.Forward, view.Up);
    }
}
