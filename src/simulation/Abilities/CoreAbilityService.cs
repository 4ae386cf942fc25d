/*
 * Carries out a CoreAbility as changes to the organisation, regions, projects, units and
 * incidents, through one type switch in ApplyAbility. Initialize builds the entity groups that the
 * relevance checks and several of the abilities walk, so it has to run before them. The relevance
 * methods only read, while ApplyAbility writes straight into the entities. Changes to initiative,
 * loyalty and element points pass through OnScale; lasting effects go into the organisation's
 * modifiers, and some of those also update units that already exist.
 */
using KiroEcs;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Units;

namespace Verdance.Simulation.Abilities;

/// <summary>
/// Applies the abilities that projects and rewards carry, and tells whether one would matter now and how much, so that
/// rewards can be chosen. Abilities that set a modifier replace its value; only the charity's chance is added to.
/// </summary>
public sealed class CoreAbilityService(
    GameEntity organization,
    Contexts contexts,
    EcoStatisticsService statistics,
    EcoUnitsSettings unitsSettings,
    RegionService regionService,
    EcoProjectService ecoProjectService,
    UnitNodesFactory unitNodesFactory) : IInitializable
{
    /// <summary>
    /// Top of the scale shared by initiative points, loyalty and an element's eco points; the foot
    /// is the 0 in OnScale.
    /// </summary>
    private const float ScaleMax = 100f;

    private GameGroup units = null!;
    private GameGroup incidents = null!;
    private GameGroup inactiveProjects = null!;
    private GameGroup inactiveMovableProjects = null!;
    private GameGroup movableProjects = null!;

    public void Initialize()
    {
        var game = contexts.Game;
        // Every unit, also one the player is dragging, which does not move by itself meanwhile.
        units = game.GetGroup().With.EcoUnit.With.EcoInfluences;
        incidents = game.GetGroup().With.EcoIncident;
        // Movable projects are in this group too; the next one narrows it to them.
        inactiveProjects = game.GetGroup().With.EcoProject.Without.Active;
        inactiveMovableProjects = game.GetGroup().With.EcoProject.With.Movable.Without.Active;
        // Active or not, since units that need their influences switched on may stand on the list
        // of either.
        movableProjects = game.GetGroup().With.EcoProject.With.Movable;
    }

    /// <summary>
    /// An ability type without an arm of its own counts as relevant, so one that depends on the
    /// state of the map needs an arm here.
    /// </summary>
    public bool IsAbilityRelevant(CoreAbility? ability) => ability switch
    {
        null => true,
        SolveAllIncidentsAbility => incidents.Count > 0,
        ImplementRelevantEcoProjectAbility => AnyInactiveProjectSolvesAProblem(),
        GiveEcoUnitAbility => AnyMovableProjectFitsAnIncident(),
        _ => true,
    };

    /// <summary>Abilities against incidents weigh more the more incidents there are; the others have no weight of their own.</summary>
    public int GetAbilityRelevance(CoreAbility? ability) =>
        ability is GiveEcoUnitAbility or SolveAllIncidentsAbility ? 100 * incidents.Count : -1;

    /// <summary>
    /// An ability type without a case passes through the switch without effect or error.
    /// </summary>
    public void ApplyAbility(CoreAbility? ability)
    {
        // Null when the organisation has no modifiers component. The cases that write modifiers
        // require it; those that change points, projects or incidents work without it.
        var modifiers = organization.HasModifiers ? organization.Modifiers.Data : null;
        switch (ability)
        {
            case null:
                return;
            case ImplementRelevantEcoProjectAbility:
                ImplementRelevantProject();
                break;
            case AddInitiativeAbility add:
                // OnScale computes in floats, and the cast drops any fraction of the result.
                organization.InitiativePoints.Value = (int)OnScale(organization.InitiativePoints.Value, add.Value);
                break;
            case AddLoyaltyToRelevantRegionAbility add:
                AddLoyalty(statistics.GetLowestRegion(), add.Value);
                break;
            case IncreaseRelevantEcoElementAbility add:
                // The element is looked for inside the region that GetLowestRegion returns, not
                // across all regions.
                var element = statistics.GetLowestRegion().GetLowestElement();
                element.EcoPoints.Value = OnScale(element.EcoPoints.Value, add.Value);
                break;
            case GiveEcoUnitAbility:
                // When no movable project is found, the ability passes without effect.
                if (statistics.TryGetMostRelevantMovableProject(out var movable))
                    ecoProjectService.ActivateEcoProjectForFree(movable!);
                break;
            case SolveAllIncidentsAbility:
                SolveAllIncidents();
                break;
            case SpeedupInternalPendingAbility speedup:
                modifiers!.PendingSpeedInternal.Value = speedup.Multiplier;
                break;
            case SpeedupExternalPendingAbility speedup:
                modifiers!.PendingSpeedExternal.Value = speedup.Multiplier;
                break;
            case SpeedupUnitsAbility speedup:
                modifiers!.UnitsSpeedMultiplier = speedup.Multiplier;
                break;
            case PreventRadiationAbility prevent:
                modifiers!.RadiationPreventMuliplier = prevent.Multiplier;
                break;
            case UnlockRegionProjectsAbility:
                modifiers!.RegionProjectsUnlocked = true;
                break;
            case ReduceRiskAbility reduce:
                modifiers!.InitiativeEventRiskMultiplier = reduce.ChanceMultiplier;
                break;
            case ReduceDamageAbility reduce:
                modifiers!.DamageMultiplier = reduce.Multiplier;
                break;
            case IncreaseEcoEventChanceAbility increase:
                modifiers!.EcoEventChance = increase.ChanceMultiplier;
                break;
            case AddMovableUnitsAbility add:
                // Stored before the fill, which reads it back. With a base of 3 and a count of 2,
                // units are filled up to 5 nodes; a later, smaller count replaces the number but
                // removes no nodes.
                modifiers!.AdditionalUnitNodesCount = add.Count;
                FillUnitsWithNodes(unitsSettings.BaseUnitNodesCount + modifiers.AdditionalUnitNodesCount);
                break;
            case AddRegionLoyaltyAbility add:
                foreach (var node in add.Nodes)
                {
                    // A node whose region name finds no region is skipped, and the rest still
                    // apply.
                    var region = regionService.Get(node.RegionSettings.RegionName);
                    if (region is not null)
                        AddLoyalty(region, node.Value);
                }

                break;
            case AddLoyalityToNeighbouringRegionsAbility add:
                AddLoyaltyToNeighbours(add.Value);
                break;
            case AddSylvoSupportChanceAbility add:
                modifiers!.SylvoSupportedChance += add.Value;
                break;
            case UnitsInfluenceAbility:
                modifiers!.UnitsInfluenceEnabled = true;
                foreach (var unit in units)
                    SwitchOnInfluences(unit);
                // A squad made earlier in this frame stands on its project's list before it joins the group of units.
                foreach (var project in movableProjects)
                {
                    if (!project.HasUnits)
                        continue;
                    foreach (var unit in project.Units.List!)
                    {
                        // The list is not filtered as the units group is, so the group's two
                        // conditions are repeated here, and reserved or destroyed units are left
                        // out.
                        if (unit is { IsReserved: false, IsDestroyed: false, IsEcoUnit: true, HasEcoInfluences: true })
                            SwitchOnInfluences(unit);
                    }
                }

                break;
            case AddLoyaltyForIncidentsAbility add:
                modifiers!.LoyaltyForIncidents = add.Value;
                break;
        }
    }

    private static void SwitchOnInfluences(GameEntity unit)
    {
        foreach (var influence in unit.EcoInfluences.List!)
        {
            // Both loops of the ability can reach the same unit; the check keeps the second visit
            // from writing again.
            if (!influence.IsActive)
                influence.IsActive = true;
        }
    }

    private void ImplementRelevantProject()
    {
        var project = statistics.GetMostRelevantEcoProject();
        if (project is null)
            return;
        organization.ActivatedEcoProjects.List!.Add(project, false);
        // Set before IsActive, so whatever responds to the activation already finds the project
        // auto-implementable.
        if (!project.IsAutoImplementable)
            project.IsAutoImplementable = true;
        if (!project.IsActive)
            project.IsActive = true;
    }

    /// <summary>The units at work on the incidents are let go, as for an incident solved by work, so they can take on others.</summary>
    private void SolveAllIncidents()
    {
        // Incidents are only marked here. The group asks for EcoIncident alone, so the mark does
        // not change its membership during the walk.
        foreach (var incident in incidents)
        {
            if (!incident.IsDestroyed)
                incident.IsDestroyed = true;
        }

        foreach (var unit in units)
        {
            // Units with any other target keep it.
            if (unit.HasTarget && unit.Target.Value is { IsEcoIncident: true })
                unit.RemoveTarget();
        }
    }

    private void FillUnitsWithNodes(int nodesPerUnit)
    {
        foreach (var unit in units)
        {
            // Ends only because Create adds the new node to the unit's children. A unit with 3
            // nodes of 5 gets two more; one with 5 or more gets none.
            while (unit.Children.List!.Count < nodesPerUnit)
                unitNodesFactory.Create(unit);
        }
    }

    private void AddLoyaltyToNeighbours(float value)
    {
        // Without a headquarter region, or without region settings on it, nobody gains loyalty.
        var headquarter = regionService.HeadquarterRegion();
        if (headquarter?.Settings<RegionSettings>() is not { } settings)
            return;
        foreach (var neighbour in settings.NeighboringRegionSettings)
        {
            var region = regionService.Get(neighbour.RegionName);
            if (region is not null)
                AddLoyalty(region, value);
        }
    }

    /// <summary>
    /// By OnScale, 95 with a gain of 10 becomes 100 and 120 with the same gain stays 120; 120 with
    /// a loss of 30 becomes 90, and 5 with a loss of 10 becomes 0.
    /// </summary>
    private static void AddLoyalty(GameEntity region, float value) => region.Loyalty.Value = OnScale(region.Loyalty.Value, value);

    /// <summary>
    /// A gain stops at the top of the scale and a loss at its foot. Other rules add without that bound, so a balance may already
    /// stand beyond it: a gain then leaves it as it is rather than taking points away, and a loss takes its full amount.
    /// </summary>
    private static float OnScale(float current, float change) => change >= 0f
        ? Math.Max(current, Math.Min(current + change, ScaleMax))
        : Math.Min(current, Math.Max(current + change, 0f));

    /// <summary>
    /// Reads only the flag in each inactive project's settings and stops at the first that has it.
    /// </summary>
    private bool AnyInactiveProjectSolvesAProblem()
    {
        foreach (var project in inactiveProjects)
        {
            if (project.Settings<EcoProjectSettings>()!.HasProblemSolution)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Compares each incident with each inactive movable project until two directions match; with
    /// either group empty the answer is false.
    /// </summary>
    private bool AnyMovableProjectFitsAnIncident()
    {
        foreach (var incident in incidents)
        {
            var direction = incident.Settings<EcoIncidentSettings>()!.Direction;
            foreach (var project in inactiveMovableProjects)
            {
                // The project's direction is converted first, so that it can be compared with the
                // incident's.
                if (project.Settings<EcoProjectSettings>()!.Direction.ToEcoDirection() == direction)
                    return true;
            }
        }

        return false;
    }
}
