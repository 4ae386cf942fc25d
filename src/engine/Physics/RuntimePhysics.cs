namespace Verdance.Engine;

public sealed partial class Runtime
{
    private PhysicsWorld? physicsWorld;

    /// <summary>The colliders of this runtime, made with the first of them.</summary>
    public PhysicsWorld PhysicsWorld => physicsWorld ??= new PhysicsWorld(this);
}
