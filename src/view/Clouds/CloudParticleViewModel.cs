using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Templates;

namespace Verdance.View.Clouds;

/// <summary>One puff of a cloud, sized by its distance from the cloud's centre through the settings' size curve.</summary>
public sealed class CloudParticleViewModel : Behaviour
{
    private CloudViewSettings settings = new();

    public static CloudParticleViewModel Create(Transform parent, CloudViewSettings settings)
    {
        var puff = CloudTemplate.Puff();
        puff.Transform.SetParent(parent, false);
        var model = puff.AddComponent<CloudParticleViewModel>();
        model.settings = settings;
        return model;
    }

    public void Place(Vector3 local)
    {
        Transform.LocalPosition = local;
        var size = settings.SizeCurve.Keys.Count > 0 ? settings.GetSize(new Vector2(local.X, local.Z).Length()) : 1f;
        Transform.LocalScale = new Vector3(Math.Max(size, 0.05f) * 3f);
    }
}
