/*
 * Scatters a cloud's puffs once, then drifts it by writing the entity's position and copying that
 * to the transform each frame. Construct must precede Initialize, which reads the settings for
 * radius and puff size.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Linking;

namespace Verdance.View.Clouds;

/// <summary>A cloud: it drifts east with its speed and keeps up to twenty puffs about it, smaller the further out they are.</summary>
public sealed class CloudViewModel : Behaviour, IGameEntityListener
{
    public const int MaxParticles = 20;

    public Transform puffs = null!;

    private CloudViewSettings settings = new();
    private GameEntity cloud = null!;

    public void Construct(CloudViewSettings settings) => this.settings = settings;

    public void Initialize(GameEntity entity)
    {
        cloud = entity;
        // A radius below 1 counts as 1, so the puffs still spread.
        var radius = Math.Max(settings.GetRadius(), 1f);
        var random = Runtime.Current.Random;
        for (var i = 0; i < MaxParticles; i++)
        {
            var puff = CloudParticleViewModel.Create(puffs, settings);
            var angle = random.Range(0f, MathF.Tau);
            var reach = random.Range(0f, radius);
            // The 0.6 flattens the circle: with radius 5, puffs reach 5 along X but only 3 along
            // Z.
            puff.Place(new Vector3(MathF.Cos(angle) * reach, random.Range(-0.3f, 0.3f), MathF.Sin(angle) * reach * 0.6f));
        }

        var p = entity.Position.Value;
        Transform.Position = new Vector3(p.X, entity.Altitude.Value, p.Y);
    }

    protected override void Update()
    {
        // Frames before Initialize have no entity yet.
        if (cloud is null || cloud.IsReserved)
            return;
        // Speed is per second: 2 over a 0.5 s frame moves 1 east.
        var p = cloud.Position.Value + new Vector2(cloud.Speed.Value * Runtime.Current.Time.DeltaTime, 0f);
        cloud.Position.Value = p;
        Transform.Position = new Vector3(p.X, cloud.Altitude.Value, p.Y);
    }
}
