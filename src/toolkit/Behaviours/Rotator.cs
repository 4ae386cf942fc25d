using System.Numerics;
using Verdance.Engine;
using Verdance.Shared;

namespace Verdance.Toolkit;

/// <summary>Turns its object steadily about one of its own axes, as the auto-collection arrow and windmill blades do.</summary>
public sealed class Rotator : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float speed;
    public Axis direction = Axis.Y;

    private Vector3 rotationVector = Vector3.UnitY;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    public Axis Direction
    {
        get => direction;
        set
        {
            direction = value;
            rotationVector = value.ToVector();
        }
    }

    protected override void OnEnable() => rotationVector = direction.ToVector();

    protected override void Update()
    {
        var angle = speed * Runtime.Current.Time.DeltaTime * MathUtil.Deg2Rad;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(rotationVector, angle);
    }
}
