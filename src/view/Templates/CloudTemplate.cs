/*
 * Build makes a cloud whose puff holder is still empty and hands that holder to CloudViewModel,
 * while Puff makes a single disc with no parent, so its caller must attach it.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.View.Clouds;

namespace Verdance.View.Templates;

/// <summary>A soft white cloud made of camera-facing puffs.</summary>
public static class CloudTemplate
{
    public static GameObject Build()
    {
        var cloud = new GameObject("Cloud");
        var puffs = new GameObject("Puffs");
        puffs.Transform.SetParent(cloud.Transform, false);
        cloud.AddComponent<CloudViewModel>().puffs = puffs.Transform;
        return cloud;
    }

    public static GameObject Puff()
    {
        var puff = new GameObject("Puff");
        var disc = puff.AddComponent<FillRing>();
        disc.Billboard = true;
        disc.Size = new Vector2(1f);
        // A zero inner radius closes the ring into a solid disc.
        disc.InnerRadius = 0f;
        disc.Color = new Color(1f, 1f, 1f, 0.55f);
        disc.BackColor = new Color(0, 0, 0, 0);
        return puff;
    }
}
