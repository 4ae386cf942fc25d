using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.View.Linking;

namespace Verdance.View.Markers;

/// <summary>
/// A map marker that keeps a readable size at every camera distance: it grows as the camera pulls away, and in billboard
/// mode it turns with the camera so that it is always seen square-on.
/// </summary>
public sealed class ZoomedObjectViewModel : Behaviour
{
    public Transform? scaleRoot;

    /// <summary>
    /// Scale with the camera nearest. Small, because the camera comes about ten times closer than at the whole world: with
    /// the world's zoom rate of about 1 a marker then stays near the same size on screen, growing only a little as one nears.
    /// </summary>
    public const float NearestScale = 0.2f;

    /// <summary>The marker's scale with the camera nearest.</summary>
    public float minimalZoom = NearestScale;
    public bool billboardMode;

    private GameEntity organization = null!;
    private Engine.Camera? cam;
    private WorldSettings worldSettings = new();
    private bool initialized;

    [Inject]
    public void Construct(WorldSettings world, GameEntity organization)
    {
        worldSettings = world;
        this.organization = organization;
    }

    public void Initialize()
    {
        var root = scaleRoot ??= Transform;
        this.Watch(organization, o => o.HasZoom ? o.Zoom.Value : 1f, z => root.LocalScale = new Vector3(minimalZoom + worldSettings.ZoomRate * z));
        initialized = true;
    }

    protected override void LateUpdate()
    {
        if (!billboardMode || !initialized || (cam ??= Engine.Camera.Main) is not { } camera)
            return;
        var view = camera.Transform;
        Transform.LookAt(Transform.Position + view.Forward, view.Up);
    }
}
