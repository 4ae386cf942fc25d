using Verdance.Engine;

namespace Verdance.View.World;

/// <summary>
/// Holds a built world scene's objects on the scene's own root, so that the session composed over it finds the map, its
/// views and its camera rig without searching for them by name.
/// </summary>
public sealed class WorldSceneAnchor : Component
{
    public const string ObjectName = "WorldScene";

    public WorldSceneObjects Objects { get; private set; } = null!;

    internal static WorldSceneAnchor Create(WorldSceneObjects objects)
    {
        var anchor = new GameObject(ObjectName).AddComponent<WorldSceneAnchor>();
        anchor.Objects = objects;
        return anchor;
    }

    /// <summary>The world scene that is loaded now, or none.</summary>
    public static WorldSceneObjects? FindLoaded() => Runtime.Current.Scenes.FindComponent<WorldSceneAnchor>(true)?.Objects;
}
