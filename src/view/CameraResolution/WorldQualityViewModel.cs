using Verdance.Engine;

namespace Verdance.View.CameraResolution;

/// <summary>Decoration of the world that the reduced-quality mode leaves out.</summary>
public sealed class WorldQualityViewModel : QualityViewModel
{
    public GameObject?[] _contents = [];

    public override void UpdateQuality(bool enable)
    {
        foreach (var content in _contents)
        {
            if (content is { IsDestroyed: false })
                content.SetActive(!enable);
        }
    }
}
