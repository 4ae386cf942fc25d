using System.Numerics;

namespace Verdance.Engine;

/// <summary>One thing under the pointer, as a ray caster found it.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, IRaycaster? Module, float Distance, int SortingOrder, int Depth)
{
    /// <summary>Where the ray met a 3D object, in world space.</summary>
    public Vector3 WorldPosition { get; init; }

    public Vector3 WorldNormal { get; init; }

    /// <summary>Texture coordinates of the hit on a mesh, where the module knows them.</summary>
    public Vector2 TextureCoord { get; init; }

    public bool IsValid => GameObject is not null;
}

/// <summary>
/// Finds what lies under a screen point: a canvas finds its widgets, a camera its colliders. Ray casters are asked in order of
/// <see cref="Priority"/> (highest first); within one, results come nearest first.
/// </summary>
public interface IRaycaster
{
    /// <summary>Canvases above the map rank by their sort order; the 3D world comes below every canvas.</summary>
    int Priority { get; }

    bool IsRaycasting { get; }

    void Raycast(Vector2 screenPosition, List<RaycastResult> results);
}
