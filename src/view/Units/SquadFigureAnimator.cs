using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Units;

/// <summary>
/// Makes a squad member's figure walk while its view moves: the legs swing and the body bobs in step with its speed, and a
/// figure at sea rocks in its boat. A figure standing still stands straight.
/// </summary>
public sealed class SquadFigureAnimator : Behaviour
{
    /// <summary>Swing cycles per world unit walked.</summary>
    public const float StepsPerUnit = 2.2f;

    public Transform? body;
    public Transform[] legs = [];
    public bool sways;

    /// <summary>Where the body rests, in the figure's own space.</summary>
    public Vector3 rest = new(0f, 0.3f, 0f);

    /// <summary>Keeps the feet on the land's hills, which the walkable ground under them does not follow.</summary>
    public bool followsRelief;

    /// <summary>The figure's place beside its member's point, so members standing together are told apart.</summary>
    public Vector2 spread;

    private Vector3 lastPosition;
    private bool placed;
    private float phase;
    private float pace;

    protected override void LateUpdate()
    {
        var time = Runtime.Current.Time;
        var delta = time.DeltaTime;
        var position = Transform.Position;
        var moved = placed ? Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(lastPosition.X, lastPosition.Z)) : 0f;
        lastPosition = position;
        placed = true;
        if (delta <= 0f)
            return;

        // Eased so that a figure stopping or starting does not snap between poses.
        var speed = MathF.Min(moved / delta, 4f);
        pace += (Math.Clamp(speed, 0f, 1f) - pace) * Math.Clamp(delta * 8f, 0f, 1f);
        phase += moved * StepsPerUnit * MathF.Tau;
        var swing = MathF.Sin(phase) * 0.6f * pace;
        for (var i = 0; i < legs.Length; i++)
            legs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i % 2 == 0 ? swing : -swing);
        if (body is null)
            return;
        if (followsRelief && Transform.Parent is { } holder)
        {
            var ground = Map.LandMeshBuilder.TopHeight(new Vector2(position.X, position.Z), false);
            Transform.LocalPosition = new Vector3(spread.X, MathF.Max(0f, ground - holder.Position.Y) / MathF.Max(holder.LossyScale.Y, 1e-4f), spread.Y);
        }

        // Upright whatever way its holder leans on a slope: only the heading is kept.
        var heading = Heading();
        if (sways)
        {
            var rock = MathF.Sin((float)time.Time * 2.4f + Transform.Position.X) * 0.08f;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rock) * heading;
            body.LocalPosition = rest;
            return;
        }

        Transform.Rotation = heading;
        body.LocalPosition = rest + new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * 0.04f * pace, 0f);
    }

    private Quaternion Heading()
    {
        if (Transform.Parent is not { } holder)
            return Transform.Rotation;
        var forward = holder.Forward;
        return forward.X * forward.X + forward.Z * forward.Z < 1e-8f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
