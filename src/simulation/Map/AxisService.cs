using System.Numerics;
using Verdance.Shared;

namespace Verdance.Simulation.Map;

/// <summary>
/// Map positions are 2D; the scene is 3D. The up axis names the world axis that carries height, and the map plane is the
/// plane of the other two. The core scene uses up <see cref="Axis.Y"/>: map (x, y) at height h is world (x, h, y).
/// </summary>
public sealed class AxisService(Axis axis)
{
    private readonly Axis axis = axis;

    public Vector3 Up => GetUp(axis);

    public Vector3 Down => -Up;

    public float GetHeigth(Vector3 world) => GetHeigth(world, axis);

    public Vector3 ToVector3(Vector2 map, float height = 0f) => ToVector3(map, height, axis);

    public Vector2 ToVector2(Vector3 world) => ToVector2(world, axis);

    public (int X, int Y, int Z) ToVector3Int((int X, int Y) map) => ToVector3Int(map, axis);

    public (int X, int Y) ToVector2Int((int X, int Y, int Z) world) => ToVector2Int(world, axis);

    // Any axis other than X and Z counts as Y.
    public static Vector3 GetUp(Axis axis) => axis switch
    {
        Axis.X => Vector3.UnitX,
        Axis.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    public static Vector3 GetDown(Axis axis) => -GetUp(axis);

    public static float GetHeigth(Vector3 world, Axis axis) => axis switch
    {
        Axis.X => world.X,
        Axis.Z => world.Z,
        _ => world.Y,
    };

    public static Vector3 ToVector3(Vector2 map, float height, Axis axis) => axis switch
    {
        Axis.X => new Vector3(height, map.X, map.Y),
        Axis.Z => new Vector3(map.X, map.Y, height),
        _ => new Vector3(map.X, height, map.Y),
    };

    // With up X the map plane is world (y, z).
    public static Vector2 ToVector2(Vector3 world, Axis axis) => axis switch
    {
        Axis.X => new Vector2(world.Y, world.Z),
        Axis.Z => new Vector2(world.X, world.Y),
        _ => new Vector2(world.X, world.Z),
    };

    public static (int X, int Y, int Z) ToVector3Int((int X, int Y) map, Axis axis) => axis switch
    {
        Axis.X => (0, map.X, map.Y),
        Axis.Z => (map.X, map.Y, 0),
        _ => (map.X, 0, map.Y),
    };

    public static (int X, int Y) ToVector2Int((int X, int Y, int Z) world, Axis axis) => axis switch
    {
        Axis.X => (world.Y, world.Z),
        Axis.Z => (world.X, world.Y),
        _ => (world.X, world.Z),
    };
}
