using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Model.Views;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Regions;

/// <summary>
/// How rules, factories and views reach the regions of a session: a region by name, the headquarter region, free places on
/// the map inside a region, and the speed of an implementation in a region.
/// </summary>
public sealed class RegionService(
    WorldSettings worldSettings,
    IRandomService random,
    ProjectPendingSettings pendingSettings,
    GameEntity organization,
    GameGroup gridContents,
    AxisService axis)
{
    /// <summary>Draws tested before one is taken untested.</summary>
    private const int tryCount = 100;

    /// <summary>How far a drawn point may lie from a navigation surface and still be moved onto it, in world units.</summary>
    private const float samplePositionMaxDistance = 12f;

    /// <summary>The least distance between two pieces of map content, in map units.</summary>
    private const float minDistanceThreshold = 1.3f;

    // A downward ray starts this high above the map: far above any relief, yet low enough to keep the hit point precise.
    private const float rayStartHeight = 10000f;

    private readonly Dictionary<string, GameEntity> regionByName = [];
    private readonly NavPath path = new();
    private readonly List<RaycastHit> hits = [];
    private NavSurface? landSurface;
    private NavSurface? waterSurface;

    private NavSurface? LandSurface => landSurface ??= FindSurface("Land_NavMeshSurface");

    private NavSurface? WaterSurface => waterSurface ??= FindSurface("Water_NavMeshSurface");

    /// <summary>Registers a region, or the world under the world's own name; a name is registered once.</summary>
    public void RegisterRegion(string name, GameEntity region) => regionByName.Add(name, region);

    /// <summary>The region registered under the name; null, with an error logged, when there is none.</summary>
    public GameEntity? Get(string name)
    {
        if (regionByName.TryGetValue(name, out var region))
            return region;
        Log.Error("No Region with name " + name + " registered.");
        return null;
    }

    /// <summary>The region registered under the name, or null; for names read from a file, whose misses are not errors.</summary>
    public GameEntity? Find(string name) => regionByName.GetValueOrDefault(name);

    /// <summary>
    /// The region a map position stands in: the one whose land a ray straight down meets there, the same land a travelling
    /// squad's contact touches; else the one whose land or water areas hold the position; null over no region at all.
    /// </summary>
    public GameEntity? FindAt(Vector2 position)
    {
        hits.Clear();
        Physics.RaycastAll(new Ray(axis.ToVector3(position, rayStartHeight), axis.Down), hits);
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var hit in hits)
        {
            if (hit.Collider.GameObject.GetComponent<ICollider>() is not { } contact)
                continue;
            foreach (var settings in worldSettings.Regions)
            {
                if (Find(settings.RegionName) is { HasCollider: true } region && ReferenceEquals(region.Collider.Value, contact))
                    return region;
            }
        }

        foreach (var settings in worldSettings.Regions)
        {
            if (settings.Areas.All.Any(area => area.Contains(position.X, position.Y)))
                return Find(settings.RegionName);
        }

        return null;
    }

    /// <summary>The names of the world's regions, in map order; the world itself is not among them.</summary>
    public IReadOnlyList<string> All() => [.. worldSettings.Regions.Select(region => region.RegionName)];

    /// <summary>The headquarter's region; the world while no headquarter is chosen.</summary>
    public GameEntity? HeadquarterRegion() => Get(organization.Headquarter.region ?? "");

    public bool IsHeadquarterRegion(string regionName) =>
        HeadquarterRegion() is { } headquarter && headquarter.RegionName.Value == regionName;

    /// <summary>The region <paramref name="offset"/> steps on in map order, wrapping round; offsets within ± the count.</summary>
    public GameEntity? GetNext(GameEntity region, int offset)
    {
        var names = All();
        if (names.Count == 0)
            return null;
        if (offset < 0)
            offset += names.Count;
        var index = IndexOf(names, region.RegionName.Value ?? "");
        return Get(names[(index + offset) % names.Count]);
    }

    /// <summary>
    /// Implementation progress per tick of a project in the region: the internal speed in the headquarter region; elsewhere
    /// the region's custom speed for this headquarter (or for anywhere), else the external speed, plus a random offset.
    /// </summary>
    public float GetPendingSpeed(string regionName)
    {
        if (IsHeadquarterRegion(regionName))
            return pendingSettings.InternalPendingSpeed;
        var speed = pendingSettings.ExternalPendingSpeed;
        var headquarterName = HeadquarterRegion()?.RegionName.Value ?? "";
        if (SettingsOf(Get(regionName))?.GetPendingSettings(headquarterName, worldSettings.RegionName) is { } custom)
            speed = custom.Speed;
        return speed + random.Float(-pendingSettings.Randomization, pendingSettings.Randomization);
    }

    public Vector2 GetRandomPosition(string regionName, AreaTypes areaType) =>
        GetRandomPosition(SettingsOf(Get(regionName)), areaType);

    /// <summary>A point of the region's areas of that kind, kept clear of other map content when a clear one is found.</summary>
    public Vector2 GetRandomPosition(RegionSettings? settings, AreaTypes areaType)
    {
        if (settings is null)
            return Vector2.Zero;
        for (var i = 0; i < tryCount; i++)
        {
            var position = settings.GetRandomPosition(areaType);
            if (CanPlaceInPosition(position))
                return position;
        }
        return settings.GetRandomPosition(areaType);
    }

    public Vector2 GetRandomPosition(string regionName, AreaTypes areaType, Vector2 origin, FloatRange distance) =>
        GetRandomPosition(SettingsOf(Get(regionName)), areaType, origin, distance);

    /// <summary>As above, and at a distance from <paramref name="origin"/> within the range, both ends included.</summary>
    public Vector2 GetRandomPosition(RegionSettings? settings, AreaTypes areaType, Vector2 origin, FloatRange distance)
    {
        if (settings is null)
            return Vector2.Zero;
        for (var i = 0; i < tryCount; i++)
        {
            var position = settings.GetRandomPosition(areaType);
            if (distance.InRange(Vector2.Distance(origin, position)) && CanPlaceInPosition(position))
                return position;
        }
        return settings.GetRandomPosition(areaType);
    }

    /// <summary>Whether no map content lies nearer than the least distance.</summary>
    public bool CanPlaceInPosition(Vector2 position)
    {
        foreach (var content in gridContents)
        {
            if (content.HasPosition && Vector2.Distance(content.Position.Value, position) < minDistanceThreshold)
                return false;
        }
        return true;
    }

    /// <summary>The water surface for water, the land surface for land and for both.</summary>
    public NavSurface? GetNavMeshSurface(AreaTypes areaType) => areaType == AreaTypes.Water ? WaterSurface : LandSurface;

    /// <summary>
    /// A walkable world point of the region, not under the heads-up display; the region's own position, with an error, when
    /// none is found.
    /// </summary>
    public Vector3 GetRandomWalkablePosition(string regionName, AreaTypes areaType, IHudOverlap overlap)
    {
        var surface = GetNavMeshSurface(areaType);
        for (var i = 0; i < tryCount; i++)
        {
            var world = axis.ToVector3(GetRandomPosition(regionName, areaType), 0f);
            if (!TrySample(surface, world, samplePositionMaxDistance, out var hit))
                continue;
            if (!overlap.IsOverlaps(axis.ToVector2(hit.Position), out var shown))
                return axis.ToVector3(shown, 0f);
        }
        Log.Error("Random Walkable Position not found!");
        var region = Get(regionName);
        return axis.ToVector3(region is { HasPosition: true } ? region.Position.Value : Vector2.Zero, 0f);
    }

    /// <summary>A walkable world point within the range of the origin that a walker can reach from it; else the origin.</summary>
    public Vector3 GetRandomWalkablePosition(string regionName, AreaTypes areaType, Vector2 origin, FloatRange distance, IHudOverlap overlap)
    {
        var start = axis.ToVector3(origin, 0f);
        var surface = GetNavMeshSurface(areaType);
        for (var i = 0; i < tryCount; i++)
        {
            var world = axis.ToVector3(GetRandomPosition(regionName, areaType, origin, distance), 0f);
            if (!TrySample(surface, world, samplePositionMaxDistance, out var hit))
                continue;
            if (!surface!.Grid!.CalculatePath(start, hit.Position, surface.AreaMask, path) || path.Status != NavPathStatus.Complete)
                continue;
            if (!overlap.IsOverlaps(axis.ToVector2(hit.Position), out var shown))
                return axis.ToVector3(shown, 0f);
        }
        return start;
    }

    /// <summary>The navigable point nearest to a map position and its height, else the ground hit straight below it.</summary>
    public bool GetSamplePosition(AreaTypes areaType, Vector2 position, out Vector2 samplePosition, out float height)
    {
        if (FindSamplePosition(areaType, position, out samplePosition, out height))
            return true;
        Log.Error("No valid position found (GetSamplePosition)");
        return false;
    }

    /// <summary>As <see cref="GetSamplePosition"/>, for positions read from a file, which may lie anywhere.</summary>
    public bool FindSamplePosition(AreaTypes areaType, Vector2 position, out Vector2 samplePosition, out float height)
    {
        if (TrySample(GetNavMeshSurface(areaType), axis.ToVector3(position, 0f), float.PositiveInfinity, out var hit))
        {
            samplePosition = axis.ToVector2(hit.Position);
            height = axis.GetHeigth(hit.Position);
            return true;
        }
        var ray = new Ray(axis.ToVector3(position, rayStartHeight), axis.Down);
        if (Physics.Raycast(ray, out var ground))
        {
            samplePosition = axis.ToVector2(ground.Point);
            height = axis.GetHeigth(ground.Point);
            return true;
        }
        samplePosition = position;
        height = 0f;
        return false;
    }

    private static bool TrySample(NavSurface? surface, Vector3 world, float maxDistance, out NavHit hit)
    {
        hit = default;
        return surface?.Grid is { } grid && grid.SamplePosition(world, maxDistance, surface.AreaMask, out hit);
    }

    private static RegionSettings? SettingsOf(GameEntity? region) =>
        region is { HasSettings: true } ? region.Settings.Value as RegionSettings : null;

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
                return i;
        }
        return -1;
    }

    private static NavSurface? FindSurface(string name)
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.PersistentScene.Find(name)?.GetComponent<NavSurface>() is { } persistent)
            return persistent;
        foreach (var scene in scenes.LoadedScenes)
        {
            if (scene.Find(name)?.GetComponent<NavSurface>() is { } surface)
                return surface;
        }
        return null;
    }
}
