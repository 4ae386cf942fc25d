using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.View.Templates;
using Verdance.View.World;

namespace Verdance.View.Incidents;

/// <summary>The leaf that rises from where an incident was solved and fades away.</summary>
public sealed class EcoPointViewModel : Behaviour
{
    public MapBadge.Parts? badge;

    /// <summary>Starts at the map point, standing on the land there (the map's y is the world's z), and rises from it.</summary>
    public void Initialize(Vector2 position)
    {
        Transform.Position = new Vector3(position.X, Map.WorldMap.LandHeight + 1f, position.Y);
        Transform.LocalScale = new Vector3(0.5f);
        var tweens = Runtime.Current.Tweens;
        var start = Transform.Position;
        tweens.Sequence()
            .Insert(0f, tweens.To(() => Transform.Position, p => Transform.Position = p, start + new Vector3(0, 2f, 0), 1.5f))
            .Insert(0f, tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(1.3f), 0.5f))
            .Insert(0.5f, tweens.FromTo(1f, 0f, 0.75f, Fade))
            .OnComplete(() => GameObject.Destroy(GameObject));
    }

    private void Fade(float alpha)
    {
        if (badge is null)
            return;
        badge.Disc.Color = badge.Disc.Color with { A = alpha * 0.94f };
        badge.Ring.Color = badge.Ring.Color with { A = alpha };
        badge.Icon.Color = badge.Icon.Color with { A = alpha };
    }
}
