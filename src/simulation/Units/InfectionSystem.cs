/*
 * Moves each squad member's infection between 0 and 1, then derives each unit's value from its
 * members, then acts on units that have reached 1. The three passes run in that order within one
 * Execute, so a unit is judged on this frame's values.
 */
using KiroEcs;
using Verdance.Model.Clock;
using Verdance.Model.Incidents;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Units;

/// <summary>
/// Members working a radioactive incident fall ill, faster on bigger incidents, unless protected; away from such work they
/// recover. A squad fully ill is disbanded and its project handed back.
/// </summary>
public sealed class InfectionSystem(
    Contexts contexts,
    EcoUnitsSettings settings,
    ITimeService time,
    GameEntity tick,
    GameEntity organization,
    EcoProjectService projects,
    IHints hints,
    ILocalizer localization) : SystemEcs, IExecutable
{
    /// <summary>Seconds the disbanding hint stays.</summary>
    public const float HintSeconds = 3f;

    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit;
    private readonly GameGroup members = contexts.Game.GetGroup().With.UnitNode;

    public void Execute()
    {
        // Scaled by the game clock, so a time scale of zero halts both infection and recovery.
        var frame = time.Delta * tick.TimeScale.Value;
        var prevention = organization.Modifiers.Data!.RadiationPreventMuliplier;
        foreach (var member in members)
        {
            // A member with no target, or an inactive one, takes the recovery branch below.
            var progress = member.InfectionProgress;
            if (member.HasTarget && member.Target.Value is { IsActive: true } node)
            {
                var incident = node.Parent.Value!;
                // At a harmless incident progress stands still: it neither rises nor recovers.
                if (incident.Infection.Value == InfectionType.None)
                    continue;
                // Protection 0.25 plus prevention 0.5 leaves an exposure of 0.25; a sum of 1 stops
                // the rise.
                var exposure = 1f - (member.InfectionProtection.Value + prevention);
                // Adding one lets rank 0 still infect; rank 2 infects three times as fast.
                progress.Value = Math.Clamp(progress.Value + exposure * (settings.InfectionSpeed * (incident.Rank.Value + 1)) * frame, 0f, 1f);
            }
            else
            {
                progress.Value = Math.Clamp(progress.Value - settings.RecoverySpeed * frame, 0f, 1f);
            }
        }

        foreach (var unit in units)
        {
            var squad = unit.Children.List!;
            // An empty squad would divide by zero, so its unit keeps its previous value.
            if (squad.Count == 0)
                continue;
            var sum = 0f;
            foreach (var member in squad)
                sum += member.InfectionProgress.Value;
            unit.InfectionProgress.Value = sum / squad.Count;
        }

        foreach (var unit in units)
        {
            // With members capped at 1, the average gets here only when all are fully ill.
            if (unit.InfectionProgress.Value < 1f)
                continue;
            if (projects.Get(((EcoProjectSettings)unit.Settings.Value!).Title) is { } project)
                projects.ReturnProject(project);
            hints.DisplayHint(localization.Localize("Hint.SquadIsDisbanded"), HintSeconds);
        }
    }
}
