using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.EcoEvents;

/// <summary>
/// Makes the bubbles of initiative points on the map: ordinary eco events of a region or a place, referenced events that
/// present a partner's cause, and extra events (reward boxes) at the world scene's authored places.
/// </summary>
public sealed class EcoEventFactory(GameEntity organization, Contexts contexts, RegionService regions, EcoEventSettings settings,
    IRandomService random, AxisService axis, IHudOverlap overlap, IEcoEventViews views) : IInitializable
{
    /// <summary>The scene object whose children mark the places of extra eco events.</summary>
    public const string ExtraPositionsObjectName = "ExtraEcoEventPositions";

    private List<Vector2>? extraPositions;

    /// <summary>Whether the world scene marks places for extra eco events; they are made only then.</summary>
    public bool HasExtraEcoEventPredefinedPositions => extraPositions is { Count: > 0 };

    public void Initialize()
    {
        foreach (var scene in Runtime.Current.Scenes.LoadedScenes)
        {
            if (scene.Find(ExtraPositionsObjectName) is not { } holder)
                continue;
            extraPositions = [];
            foreach (var child in holder.Transform.Children)
                extraPositions.Add(axis.ToVector2(child.Position));
            return;
        }
    }

    /// <summary>An ordinary bubble of one initiative point at a free land place of the region.</summary>
    public void CreateEcoEvent(GameEntity region)
    {
        var entity = contexts.Game.CreateEntity();
        entity.IsEcoEvent = true;
        entity.IsGridContent = true;
        entity.AddRegionName(region.RegionName.Value);
        entity.AddTarget(organization);
        entity.AddInitiativePoints(1, 0f);
        entity.AddLifeTime(settings.EcoEventSeconds);
        entity.AddPosition(overlap.GetNoOverlapPosition(regions.GetRandomPosition(region.RegionName.Value!, AreaTypes.Land)));
        entity.IsAutoCollectable = true;
        views.CreateView(entity);
    }

    /// <summary>An ordinary bubble at a given place, as the tutorial spawns and saved bubbles return; it belongs to no region.</summary>
    public void CreateEcoEvent(Vector2 position, int points)
    {
        var entity = contexts.Game.CreateEntity();
        entity.IsEcoEvent = true;
        entity.IsGridContent = true;
        entity.AddTarget(organization);
        entity.AddLifeTime(settings.EcoEventSeconds);
        entity.AddPosition(overlap.GetNoOverlapPosition(position));
        entity.AddInitiativePoints(points, 0f);
        entity.IsAutoCollectable = true;
        views.CreateView(entity);
    }

    /// <summary>A partner's event at its authored place; it is collected only by closing its window.</summary>
    public void CreateReferenceEcoEvent(ReferencedEcoEventSettings referenced)
    {
        var entity = contexts.Game.CreateEntity();
        entity.IsEcoEvent = true;
        entity.IsReferencedEcoEvent = true;
        entity.IsGridContent = true;
        entity.AddTarget(organization);
        entity.AddLifeTime(settings.ReferencedEcoEventSeconds);
        entity.AddPosition(overlap.GetNoOverlapPosition(referenced.Position));
        entity.AddInitiativePoints(1, 0f);
        entity.AddSettings(referenced);
        views.CreateView(entity);
    }

    /// <summary>A reward box at one of the authored places; it gives no points itself but opens the reward choice.</summary>
    public void CreateExtraEcoEvent(GameEntity region)
    {
        var positions = extraPositions ?? throw new InvalidOperationException("The world scene marks no places for extra eco events");
        var entity = contexts.Game.CreateEntity();
        entity.IsEcoEvent = true;
        entity.AddRewardedAds(1);
        entity.IsGridContent = true;
        entity.AddRegionName(region.RegionName.Value);
        entity.AddTarget(organization);
        entity.AddLifeTime(settings.ExtraEcoEventSeconds);
        entity.AddInitiativePoints(0, 0f);
        entity.AddPosition(overlap.GetNoOverlapPosition(positions[random.Int(positions.Count)]));
        views.CreateView(entity);
    }
}
