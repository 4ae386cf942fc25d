using System.Numerics;
using Verdance.Engine;
using Verdance.Shared;

namespace Verdance.Toolkit;

/// <summary>Glides its object back and forth along one axis, between <see cref="Length"/> and its parent's origin.</summary>
public sealed class SliderComponent : Behaviour
{
    /// <summary>Radians of the glide's cycle a second; a full trip out and back takes 2π ÷ speed seconds.</summary>
    public float speed;
    public float length;
    public Axis direction = Axis.Y;

    private Vector3 directionVector = Vector3.UnitY;

    // Kept across enables, so a slider switched off and on carries on where it was.
    private float current;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    public float Length
    {
        get => length;
        set => length = value;
    }

    public Axis Direction
    {
        get => direction;
        set
        {
            direction = value;
            directionVector = value.ToVector();
        }
    }

    protected override void OnEnable() => directionVector = direction.ToVector();

    protected override void Update()
    {
        current += Runtime.Current.Time.DeltaTime * speed;
        Transform.LocalPosition = length * (0.5f * MathF.Cos(current) + 0.5f) * directionVector;
    }
}
