using System.Numerics;
using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Units;

/// <summary>
/// Puts the squad of a movable eco project on the map: a unit that helps the region it stands in (the headquarter's, for a
/// new squad) while the units' influence is switched on, with as many members as the organisation can field.
/// </summary>
public sealed class UnitsFactory(
    Contexts contexts,
    GameEntity organization,
    RegionService regions,
    EcoUnitsSettings settings,
    MovablesSpawnRandomizationFeature spawnRandomization,
    UnitNodesFactory nodes,
    IUnitViews views)
{
    /// <summary>A unit where the project's squad gathers.</summary>
    public GameEntity Create(GameEntity project) => Create(project, GetUnitPosition(project));

    public GameEntity Create(GameEntity project, Vector2 position) => Create(project, position, regions.HeadquarterRegion()!);

    /// <summary>A unit standing in the given region, which its influences help: a squad brought back where it was left.</summary>
    public GameEntity Create(GameEntity project, Vector2 position, GameEntity region)
    {
        var projectSettings = (EcoProjectSettings)project.Settings.Value!;
        var unit = contexts.Game.CreateEntity();
        unit.IsEcoUnit = true;
        unit.IsGridContent = true;
        unit.IsMovable = true;
        if (project.IsConsumable)
            unit.IsConsumable = true;

        unit.AddSettings(projectSettings);
        if (!project.HasUnits)
            project.AddUnits(new KiroList<GameEntity>());
        project.Units.List!.Add(unit, true);

        unit.AddEcoDirection(projectSettings.Direction.ToEcoDirection());
        unit.AddPosition(position);
        unit.AddAltitude(settings.unitAltitude);
        unit.AddRank(projectSettings.Rank);

        var modifiers = organization.Modifiers.Data!;
        InfluenceExtensions.CreateInfluences(contexts, unit, region, [.. projectSettings.Influences], false, true, modifiers.UnitsInfluenceEnabled);
        unit.AddRegionName(region.RegionName.Value);

        unit.AddChildren(new KiroList<GameEntity>());
        unit.AddEcoUnitState(UnitState.Idle);
        unit.AddInfectionProgress(0f);
        unit.AddInfectionProtection(projectSettings.InfectionProtection);

        views.CreateUnitView(unit);

        // Read afresh before each member: an ability may add members while the squad is being made.
        for (var made = 0; made < settings.BaseUnitNodesCount + organization.Modifiers.Data!.AdditionalUnitNodesCount; made++)
            nodes.Create(unit);
        return unit;
    }

    /// <summary>The project's own place when it has one, else a random or the usual spot in the headquarter region.</summary>
    public Vector2 GetUnitPosition(GameEntity project)
    {
        if (project.HasPosition)
            return project.Position.Value;
        var headquarter = regions.HeadquarterRegion()!;
        if (spawnRandomization.Enabled.Value)
            return regions.GetRandomPosition(headquarter.RegionName.Value!, AreaTypes.Land);
        return headquarter.Position.Value + new Vector2(0f, -1f);
    }
}
