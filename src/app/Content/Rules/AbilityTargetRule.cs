/*
 * Reports projects and rewards whose ability would have no effect, one scenario at a time. Check
 * builds an Offer for each scenario, whose constructor gathers what abilities can act on, then
 * asks Offer.WhyIdle about the ability of each offered project and of each reward in the core
 * settings. WhyIdle returns null for an ability that acts, or otherwise the end of a sentence,
 * which Check puts after the ability's type name. The static WhyIdle answers the same question for
 * a single ability and builds a new Offer on each call.
 */
using KiroEcs;
using Verdance.Model.Incidents;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// A project or a reward promises what its ability does, so in every scenario that offers it the ability must find what it
/// acts on (squads to upgrade or switch on, incidents to clear, projects to speed up, regions to win over, events to weigh)
/// and must change it: a gain of 0, or a modifier set to the value a session starts with, does nothing either.
/// </summary>
public sealed class AbilityTargetRule : IContentRule
{
    /// <summary>
    /// Rewards come from the core settings and not from a scenario, so each one is tested against
    /// each scenario: a reward that is idle in two of three scenarios gives two errors.
    /// </summary>
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            // What an ability can find depends on the scenario, so an Offer must not be carried
            // over to the next one; within a scenario it serves both loops.
            var offer = new Offer(scenario, check.Core);
            // A project without an ability is passed over, because it works by other means and
            // promises nothing here.
            foreach (var project in ContentCheck.ProjectsOf(scenario))
                if (project.CoreAbility is { } ability && offer.WhyIdle(ability) is { } reason)
                    check.Error(project, nameof(EcoProjectSettings.CoreAbility),
                        $"Project '{Name(project)}' does nothing in scenario '{scenario.Name}': its {ability.GetType().Name} {reason}");
            // A missing core, a missing reward list, a null entry and a reward without an ability
            // are all skipped without an error.
            foreach (var reward in check.Core?.Rewards?.Rewards ?? [])
                if (reward?.Ability is { } ability && offer.WhyIdle(ability) is { } reason)
                    check.Error(reward, nameof(RewardSettings.Ability),
                        $"Reward '{Name(reward)}' does nothing in scenario '{scenario.Name}': its {ability.GetType().Name} {reason}");
        }
    }

    /// <summary>
    /// Why the ability would change nothing in the scenario, completing "its ability ..."; null when it acts. A kind of ability
    /// the check does not know is never taken to act.
    /// </summary>
    public static string? WhyIdle(ScenarioSettings scenario, CoreSettings? core, CoreAbility ability) => new Offer(scenario, core).WhyIdle(ability);

    /// <summary>
    /// The asset name is preferred because it leads to the asset; the title stands in when that
    /// name is empty.
    /// </summary>
    private static string Name(EcoProjectSettings project) => project.AssetName.Length > 0 ? project.AssetName : project.Title;

    private static string Name(RewardSettings reward) => reward.AssetName.Length > 0 ? reward.AssetName : reward.Description;

    /// <summary>What one scenario holds for abilities to act on.</summary>
    private sealed class Offer
    {
        /// <summary>
        /// The modifiers of a new session, created once and shared by the Offers. WhyIdle compares
        /// with these values instead of written numbers, so the check follows when a start value
        /// changes.
        /// </summary>
        private static readonly ModifiersData Start = ModifiersData.CreateForNewSession();

        private readonly List<EcoProjectSettings> squads;
        private readonly List<EcoIncidentSettings> incidents;
        private readonly List<RegionSettings> regions;
        /// <summary>
        /// Yes-or-no facts worked out once in the constructor, for abilities that only need one
        /// target of a kind to exist and not which one it is.
        /// </summary>
        private readonly bool anyImplemented, anyRegional, anySolution, anyInitiativeEvent, anyHarm;
        /// <summary>
        /// Falls to 0 when the core or its eco event settings are missing, and WhyIdle then treats
        /// an ability that raises this chance as idle.
        /// </summary>
        private readonly float ecoEventChance;

        /// <summary>
        /// The order of the assignments matters: regions must be filled before anyRegional and
        /// anyInitiativeEvent are computed, and incidents before anyHarm.
        /// </summary>
        public Offer(ScenarioSettings scenario, CoreSettings? core)
        {
            var projects = ContentCheck.ProjectsOf(scenario);
            // Copied into a list because it is searched again for each project here and for each
            // ability in WhyIdle.
            regions = [.. ContentCheck.RegionsOf(scenario)];
            // A movable project that carries an ability applies it and sends no squad.
            squads = [.. projects.Where(p => p.IsMovable && !p.HasCoreAbility)];
            ecoEventChance = core?.EcoEvent?.EcoEventDefaultChance ?? 0f;
            incidents = [.. ContentCheck.RaisedIncidentsOf(scenario)];
            // Projects that are neither squads nor abilities are implemented region by region, at the pending speeds.
            anyImplemented = projects.Any(p => !p.IsMovable && !p.HasCoreAbility);
            // A project tied to a region outside this scenario's world does not count, nor does
            // one without a region, since a null fails the type pattern.
            anyRegional = projects.Any(p => p.RegionSettings is RegionSettings region && regions.Contains(region));
            anySolution = projects.Any(p => p.HasProblemSolution);
            anyInitiativeEvent = regions.Any(r => r.InitiativeEvents.Count > 0);
            // One influence listed by either a problem or a raised incident is enough; the sizes
            // of the influences are not looked at.
            anyHarm = ContentCheck.ProblemsOf(scenario).Any(p => p.Influences.Count > 0) || incidents.Any(i => i.Influeces.Count > 0);
        }

        /// <summary>
        /// Arms are tried from top to bottom and the first match wins, so an ability with several
        /// reasons reports only the first: with no incidents, AddLoyaltyForIncidentsAbility is told
        /// it finds none, whatever its value. Comparisons with start values are exact: if a session
        /// starts at 1, a multiplier of 1 is idle and 1.5 acts. A new kind needs its idle
        /// conditions above the closing list and its name in that list; left out of the list, it
        /// falls to the last arm and is refused.
        /// </summary>
        public string? WhyIdle(CoreAbility ability) => ability switch
        {
            ImplementRelevantEcoProjectAbility when !anySolution => "finds no project that solves a problem",
            AddInitiativeAbility { Value: 0 } => "adds 0 initiative points",
            AddLoyaltyToRelevantRegionAbility { Value: 0 } or AddLoyalityToNeighbouringRegionsAbility { Value: 0 } => "adds 0 loyalty",
            AddLoyaltyToRelevantRegionAbility when regions.Count == 0 => "finds no region",
            AddLoyalityToNeighbouringRegionsAbility when !regions.Any(r => r.NeighboringRegionSettings.Count > 0) => "finds no region with neighbours",
            AddRegionLoyaltyAbility add when !add.Nodes.Any(n => n.Value != 0 && regions.Contains(n.RegionSettings)) =>
                "names no region of the scenario to add loyalty to",
            IncreaseRelevantEcoElementAbility { Value: 0 } => "adds 0 eco points",
            GiveEcoUnitAbility when !squads.Any(s => incidents.Any(i => SameDirection(s, i))) =>
                "finds no squad of the direction of an incident the scenario raises",
            SolveAllIncidentsAbility or AddLoyaltyForIncidentsAbility when incidents.Count == 0 => "finds no incident: no problem of the scenario raises one",
            AddLoyaltyForIncidentsAbility { Value: var value } when value == Start.LoyaltyForIncidents => "gives no loyalty for an incident",
            SpeedupInternalPendingAbility or SpeedupExternalPendingAbility when !anyImplemented => "finds no project implemented region by region",
            SpeedupInternalPendingAbility { Multiplier: var value } when value == Start.PendingSpeedInternal.Value => Unchanged(value),
            SpeedupExternalPendingAbility { Multiplier: var value } when value == Start.PendingSpeedExternal.Value => Unchanged(value),
            SpeedupUnitsAbility or AddMovableUnitsAbility when squads.Count == 0 => "finds no squad: the scenario has no movable project",
            SpeedupUnitsAbility { Multiplier: var value } when value == Start.UnitsSpeedMultiplier => Unchanged(value),
            AddMovableUnitsAbility { Count: var count } when count == Start.AdditionalUnitNodesCount => "adds no member to a squad",
            UnitsInfluenceAbility when !squads.Any(s => s.Influences.Any(i => i is { Points: > 0f, Element: not null })) =>
                "finds no squad with influences to switch on: no movable project of the scenario lists an influence of more than 0 points",
            PreventRadiationAbility when !incidents.Any(i => i.Infection != InfectionType.None && squads.Any(s => SameDirection(s, i))) =>
                "finds no infecting incident that a squad of the scenario can take on",
            PreventRadiationAbility { Multiplier: var value } when value == Start.RadiationPreventMuliplier => Unchanged(value),
            UnlockRegionProjectsAbility when !anyRegional => "finds no project of a region to open",
            ReduceRiskAbility or AddSylvoSupportChanceAbility when !anyInitiativeEvent => "finds no initiative event: no region of the scenario lists one",
            ReduceRiskAbility { ChanceMultiplier: var value } when value == Start.InitiativeEventRiskMultiplier => Unchanged(value),
            AddSylvoSupportChanceAbility { Value: 0 } => "adds 0 to the charity's chance",
            ReduceDamageAbility when !anyHarm => "finds no harm: no problem or incident of the scenario has an influence",
            ReduceDamageAbility { Multiplier: var value } when value == Start.DamageMultiplier => Unchanged(value),
            IncreaseEcoEventChanceAbility { ChanceMultiplier: var value } when value == Start.EcoEventChance => Unchanged(value),
            IncreaseEcoEventChanceAbility when regions.Count == 0 => "finds no eco event to weigh: the scenario has no region to raise one",
            IncreaseEcoEventChanceAbility when ecoEventChance <= 0f => "finds no eco event to weigh: EcoEventDefaultChance is 0",
            // Each kind is named, so that a new kind is refused until it is given what it acts on above.
            AddInitiativeAbility or AddLoyaltyToRelevantRegionAbility or AddLoyalityToNeighbouringRegionsAbility or AddRegionLoyaltyAbility
                or IncreaseRelevantEcoElementAbility or ImplementRelevantEcoProjectAbility or GiveEcoUnitAbility or SolveAllIncidentsAbility
                or AddLoyaltyForIncidentsAbility or SpeedupInternalPendingAbility or SpeedupExternalPendingAbility or SpeedupUnitsAbility
                or AddMovableUnitsAbility or UnitsInfluenceAbility or PreventRadiationAbility or UnlockRegionProjectsAbility
                or ReduceRiskAbility or AddSylvoSupportChanceAbility or ReduceDamageAbility or IncreaseEcoEventChanceAbility => null,
            _ => "is a kind the content check does not know: give it what it acts on",
        };

        /// <summary>
        /// Shared ending for modifiers that are set and not added to; a value of 1 reads "sets 1,
        /// the value a session starts with".
        /// </summary>
        private static string Unchanged(float value) => $"sets {value}, the value a session starts with";

        /// <summary>
        /// The two directions have different types, so they are matched by the text of their names:
        /// Water on a squad fits Water on an incident. Renaming a member on one side only would
        /// still compile, but the pair would no longer match.
        /// </summary>
        private static bool SameDirection(EcoProjectSettings squad, EcoIncidentSettings incident) =>
            squad.Direction.ToString() == incident.Direction.ToString();
    }
}
