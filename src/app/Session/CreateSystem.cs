using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Disasters;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Camera;
using Verdance.Simulation.ChainReaction;
using Verdance.Simulation.Clock;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.InitiativeEvents;
using Verdance.Simulation.Organization;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;
using Verdance.Simulation.Units;
using Verdance.Simulation.World;

namespace Verdance.App.Session;

/// <summary>
/// Builds the session's world from its record when the systems start: the clock, the organisation, the world, the chain
/// reaction, the projects, the headquarter, and the camera, in that order; then brings back what moved and counted
/// down in a saved session. When the scene ends, every entity of the game goes.
/// </summary>
public sealed class CreateSystem(
    Contexts contexts,
    RegionService regionService,
    NegativeEventService negativeEventService,
    NaturalDisasterService disasterService,
    EcoProjectService ecoProjectService,
    EcoEventFactory ecoEventFactory,
    NaturalDisasterFactory disasterFactory,
    NegativeEventFactory negativeEventFactory,
    EcoIncidentFactory ecoIncidentFactory,
    IncidentNodeFactory incidentNodeFactory,
    UnitsFactory unitsFactory,
    TimeFactory timeFactory,
    WorldFactory worldFactory,
    OrganizationFactory organizationFactory,
    EcoProjectsFactory ecoProjectsFactory,
    HeadquarterFactory headquarterFactory,
    CameraFactory cameraFactory,
    ChainReactionFactory chainReactionFactory,
    NaturalDisasterGenerationSettings disasterGeneration,
    EntitiesContainer entities,
    CoreData coreData,
    AchievementSettings? achievements = null) : SystemEcs, Iinitializable, IStop
{
    public void Initialize()
    {
        // A record read from the file knows its past disasters by name only; without them a continued session could bring
        // the same kinds again and more of them than a session may have.
        coreData.state.disaster.ResolveOccurred(disasterGeneration.DisasterSettings);
        disasterService.Initialize();

        timeFactory.Create();
        organizationFactory.Create();
        worldFactory.Create();
        chainReactionFactory.Create();
        ecoProjectsFactory.Create();
        headquarterFactory.Create();
        cameraFactory.Create();

        var state = coreData.state;
        UnknownSavedNames.Warn(state, regionService, ecoProjectService, entities.ChainReaction, disasterGeneration.DisasterSettings.Select(d => d.Name),
            (achievements?.Achievements ?? []).OfType<SurviveCatastropheAchievementSettings>().Select(a => a.Key));
        foreach (var incident in state.incidents)
            RestoreIncident(incident);
        foreach (var unit in state.ecoUnits)
            RestoreUnit(unit);
        foreach (var negative in state.negativeEvents)
            RestoreNegativeEvent(negative);
        // A bubble comes back worth one point with a fresh lifetime, whatever it had left.
        foreach (var bubble in state.ecoBubbles)
            ecoEventFactory.CreateEcoEvent(bubble.position, 1);
        foreach (var disaster in state.disaster.disasters)
            RestoreDisaster(disaster);
    }

    public void Stop() => contexts.Game.Dispose();

    // An entry the settings no longer hold is skipped with its reason; the rest of the session still comes back.
    private void RestoreIncident(CoreStateData.Incident saved)
    {
        var region = regionService.Find(saved.region);
        var problem = region is { HasEcoProblems: true, EcoProblems.List: { } problems }
            ? problems.FirstOrDefault(p => p.HasName && p.Name.Value == saved.problemName)
            : null;
        if (problem is null)
        {
            Log.Warning($"CreateSystem: the saved incident of {saved.problemName} in {saved.region} has no problem to belong to");
            return;
        }
        if (problem.Settings.Value is not EcoProblem { Settings: { hasIncident: true, Incident: { } raised } })
        {
            Log.Warning($"CreateSystem: the saved incident of {saved.problemName} in {saved.region} belongs to a problem that raises none");
            return;
        }
        if (!regionService.FindSamplePosition(raised.Direction.ToAreaTypes(), saved.position, out _, out _))
        {
            Log.Warning($"CreateSystem: the saved incident of {saved.problemName} in {saved.region} lies off the map");
            return;
        }
        var incident = ecoIncidentFactory.CreateIncident(problem, saved.position);
        incident.Rank.Value = saved.rank;
        incident.Progress.Value = saved.progress;
        foreach (var savedNode in saved.nodes)
        {
            var node = incidentNodeFactory.Create(incident);
            node.Position.Value = savedNode.position;
            node.Progress.Value = savedNode.progress;
            if (node.IsActive != savedNode.isActive)
                node.IsActive = savedNode.isActive;
        }
    }

    private void RestoreUnit(CoreStateData.EcoUnit saved)
    {
        if (ecoProjectService.Find(saved.ecoProjectName) is not { Settings.Value: EcoProjectSettings { IsMovable: true } } project)
        {
            Log.Warning($"CreateSystem: the saved squad of {saved.ecoProjectName} has no project that sends squads");
            return;
        }
        // Squads come from the headquarter; a session without one can't have sent any.
        if (regionService.HeadquarterRegion() is not { } headquarter)
        {
            Log.Warning($"CreateSystem: the saved squad of {saved.ecoProjectName} has no headquarter to come from");
            return;
        }
        // A squad standing still hears of no region until it sets off again, so it is given the one it was left in.
        var unit = unitsFactory.Create(project, saved.position, regionService.FindAt(saved.position) ?? headquarter);
        if (saved.hasDestination)
            unit.AddDestination(0f, unit.Position.Value, saved.destination);
    }

    private void RestoreNegativeEvent(CoreStateData.NegativeEvent saved)
    {
        var id = negativeEventService.GetId(saved.position);
        if (id < 0 || negativeEventFactory.CreateNegativeEvent(id) is not { } negative)
        {
            Log.Warning($"CreateSystem: no initiative event is configured at the saved position {saved.position}");
            return;
        }
        negative.Timer.Value = saved.timer;
    }

    private void RestoreDisaster(CoreStateData.DisasterData saved)
    {
        if (saved.status == PreparationStatus.None)
            disasterFactory.CreateDisaster(saved.position, saved.timer, saved.name, saved.region, saved.isSeverDisaster);
        else
            disasterFactory.CreateDisaster(saved.position, saved.tickTimer, saved.name, saved.region, saved.influence, saved.status, saved.isSeverDisaster);
    }
}
