using System.Numerics;
using Verdance.Engine;
using Verdance.View.Linking;

namespace Verdance.View.Transforms;

/// <summary>
/// Places an entity's view in the world: the map position (x, y) becomes the world point (x, altitude, y), the heading turns
/// the view about the vertical axis, and the entity's scale (x, y) becomes (x, x, y). Which of these it follows is decided once,
/// from the components the entity has when it is linked.
/// </summary>
public sealed class TransformViewModel : Behaviour, IGameEntityListener
{
    public Transform? positionRoot;
    public Transform? rotationRoot;
    public Transform? scaleRoot;

    private GameEntity? entity;
    private bool rotates;

    public void Initialize(GameEntity entity)
    {
        this.entity = entity;
        var position = positionRoot ?? Transform;
        var scale = scaleRoot ?? Transform;
        if (entity.HasPosition)
        {
            var withAltitude = entity.HasAltitude;
            this.Watch(entity, e => e.Position.Value, p =>
                position.Position = new Vector3(p.X, withAltitude && !entity.IsReserved && entity.HasAltitude ? entity.Altitude.Value : 0f, p.Y));
        }

        rotates = entity.HasRotation;
        if (entity.HasScale)
            this.Watch(entity, e => e.Scale.Value, s => scale.LocalScale = new Vector3(s.X, s.X, s.Y));
    }

    protected override void Update()
    {
        if (!rotates || entity is null || entity.IsReserved || !entity.HasRotation || ViewLifetime.Of(GameObject).HasEnded)
            return;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, entity.Rotation.Value * MathUtil.Deg2Rad);
        var root = rotationRoot ?? Transform;
        if (entity.HasRotationSpeed && entity.RotationSpeed.Use)
        {
            var t = Math.Clamp(entity.RotationSpeed.Value * Runtime.Current.Time.DeltaTime, 0f, 1f);
            root.Rotation = Quaternion.Slerp(root.Rotation, target, t);
            return;
        }

        if (entity.HasRotationSpeed)
            entity.RotationSpeed.Use = true;
        root.Rotation = target;
    }
}
