using System.Globalization;
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;

namespace Verdance.View.EcoEvents;

/// <summary>The "+n" initiative points of a collected event, rising from the bubble and fading.</summary>
public sealed class EcoEventScoreViewModel : Behaviour
{
    /// <summary>How far above the event the number starts, in world units.</summary>
    public const float StartHeight = 2.5f;

    public TextMesh textScore = null!;

    /// <summary>Starts over the event itself (the map's y is the world's z), not at a height taken from the map.</summary>
    public void Initialize(GameEntity ecoEvent)
    {
        textScore.Text = "+" + (ecoEvent.HasInitiativePoints ? ecoEvent.InitiativePoints.Value : 0).ToString(CultureInfo.InvariantCulture);
        var p = ecoEvent.Position.Value;
        var ground = ecoEvent.HasAltitude ? ecoEvent.Altitude.Value : 0f;
        Transform.Position = new Vector3(p.X, ground + StartHeight, p.Y);
        var start = Transform.Position;
        var tweens = Runtime.Current.Tweens;
        var color = textScore.Color;
        tweens.Sequence()
            .Insert(0f, tweens.To(() => Transform.Position, v => Transform.Position = v, start + new Vector3(0, 1f, 0), 0.5f))
            .Insert(0.25f, tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(0.5f), 0.25f))
            .Insert(0.25f, tweens.FromTo(1f, 0f, 0.25f, a => textScore.Color = color with { A = a }))
            .OnComplete(() => GameObject.Destroy(GameObject));
    }
}
