namespace Verdance.Engine;

/// <summary>Ray casts into the colliders of the runtime stepping on this thread.</summary>
public static class Physics
{
    /// <summary>A layer mask of every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The mask of the given layers (0 to 31).</summary>
    public static int LayerMask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true) =>
        Runtime.Current.PhysicsWorld.Raycast(ray, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/>; returns how many.</summary>
    public static int RaycastAll(in Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true) =>
        Runtime.Current.PhysicsWorld.RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);
}
