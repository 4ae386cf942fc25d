/*
 * Captures the running world into coreData.state, the record from which a session is later
 * continued. Each trigger set up in the constructor, and each pause or quit, ends in TrySave,
 * which overwrites the same record in place, part by part. It writes no file:
 * CoreDataSaveLoadHandler does that, so a capture has to come before its write to be included. The
 * entity groups made in the constructor supply the events, incidents, units and disasters, and
 * Live filters what is read from them. The order of entries matters too, because a continued
 * session should save the same record again.
 */
using LifecycleEvents;
using R3;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Windows;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Persistence;

/// <summary>
/// Copies the running world into the session's record: when the player leaves, whenever another window comes up, and when
/// the application pauses or quits. Entities already flagged destroyed are gone from the game and are left out.
/// </summary>
public sealed class SaveSystem : IPause, IQuit, IDisposable
{
    /// <summary>
    /// The state of the running session; TrySave copies its value into the record held by coreData.
    /// </summary>
    private readonly CoreStateProperty state;
    private readonly CoreData coreData;
    private readonly AppSessionData appSessionData;
    private readonly EntitiesContainer entities;
    private readonly GroupsContainer groups;
    private readonly GameGroup negativeEvents;
    private readonly GameGroup ecoBubbles;
    private readonly GameGroup incidents;
    private readonly GameGroup ecoUnits;
    private readonly GameGroup disasterBubbles;
    private readonly GameGroup preparedDisasters;
    private readonly GameGroup activeDisasters;
    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Position of each project in the tree's order, rebuilt by CaptureRegions and used there to
    /// sort implementations.
    /// </summary>
    private readonly Dictionary<GameEntity, int> treeIndex = [];

    public SaveSystem(CoreStateProperty state, CoreSignals coreSignals, CoreData coreData, AppSessionData appSessionData,
        IWindowService ui, Contexts contexts, EntitiesContainer entities, GroupsContainer groups, CoreDataSaveLoadHandler sessionFile)
    {
        this.state = state;
        this.coreData = coreData;
        this.appSessionData = appSessionData;
        this.entities = entities;
        this.groups = groups;
        var game = contexts.Game;
        negativeEvents = game.GetGroup().With.EcoEvent.With.Negative;
        ecoBubbles = game.GetGroup().With.EcoEvent.Without.Negative;
        incidents = game.GetGroup().With.EcoIncident.With.Collider;
        ecoUnits = game.GetGroup().With.EcoUnit.With.Position.With.EcoInfluences;
        // These three groups split the natural disasters without overlap: unwatched ones are
        // bubbles, watched ones are prepared until they become active. Changing one filter without
        // the others would save a disaster twice or not at all.
        disasterBubbles = game.GetGroup().With.NaturalDisaster.Without.Watched;
        preparedDisasters = game.GetGroup().With.NaturalDisaster.With.Watched.Without.Active;
        activeDisasters = game.GetGroup().With.NaturalDisaster.With.Watched.With.Active;

        // Subscribed before the end report and the lobby load, so the capture comes first.
        coreSignals.LeaveGameRequested.Subscribe(TrySave).AddTo(disposables);
        // Also fires for a window already open when the subscription is made; a change to no
        // window is ignored.
        Observable.EveryValueChanged(ui, u => u.CurrentWindow).Where(window => window is not null)
            .Subscribe(_ => TrySave()).AddTo(disposables);
        // A session that is won or lost is over at once: its file goes now, not at the return to the lobby. Otherwise a crash
        // on the way there would leave the file of the session still being played, and the next start would offer it again
        // beside the rank it already earned.
        state.Where(value => value != CoreStates.Playing).Take(1).Subscribe(_ =>
        {
            // WriteOrClearData chooses between writing and deleting by the state in the session's
            // record, so the capture that puts the ended state there has to run first.
            TrySave();
            sessionFile.WriteOrClearData();
        }).AddTo(disposables);
    }

    public void Pause(bool paused)
    {
        if (paused)
            TrySave();
    }

    public void Quit() => TrySave();

    public void Dispose() => disposables.Dispose();

    public void TrySave()
    {
        var organization = entities.Organization;
        // Before the organization has a headquarter there is nothing to capture, and the record
        // stays exactly as it was.
        if (!organization.HasHeadquarter)
            return;
        // The record is reused from capture to capture, so each list in it is cleared before it is
        // filled; otherwise entries would pile up.
        var record = coreData.state;
        var tick = entities.Tick;
        record.state = state.Value;
        record.tickID = tick.TickID.Value;
        record.localTickID = tick.LocalTickID.Value;
        record.yearID = tick.YearID.Value;
        record.initiativePoints = organization.InitiativePoints.Value;
        record.lowEcologyWarningsCount = organization.HasLowEcologyWarned ? organization.LowEcologyWarned.Count : 0;
        // A region only tapped on is not a headquarter yet: the world's name keeps the session from replacing an older save.
        record.headquarter = organization.Headquarter.isAccept
            ? organization.Headquarter.region ?? ""
            : appSessionData.GetScenario(record.scenarioID).Settings.World.RegionName;
        if (organization.HasSelectionTarget && organization.SelectionTarget.Value is { IsDestroyed: false, HasRegionName: true } selection)
            record.selectionTarget = selection.RegionName.Value ?? "";

        // Cleared outside the condition, so that a chain reaction without influences leaves an
        // empty list and not that of the last capture.
        record.chainReactionInfluences.Clear();
        if (entities.ChainReaction.HasEcoInfluences)
        {
            foreach (var influence in Live(entities.ChainReaction.EcoInfluences.List))
                record.chainReactionInfluences.Add(new() { elementName = influence.Name.Value ?? "", points = influence.EcoPoints.Value });
        }

        if (organization.HasNextScenarioEventLink && organization.NextScenarioEventLink.Value is { IsDestroyed: false } link)
            record.ActiveScenarioEventOrderIndex = link.OrderIndex.Value;

        // In the project tree's order rather than the order they were finished in, which a continued session can't know, so
        // that a session saved, continued and saved again gives the same record.
        record.ecoProjects.Clear();
        // The list can be null in the record, and Clear needs one.
        record.consumables ??= [];
        record.consumables.Clear();
        foreach (var project in Live(groups.EcoProjects))
        {
            if (!project.IsActive)
                continue;
            // An active consumable goes into both lists: with 3 in TickID, its title is added here
            // and an entry with ticksLeft 3 below. Inactive projects are in neither.
            record.ecoProjects.Add(project.Title.Value ?? "");
            if (project.IsConsumable)
                record.consumables.Add(new() { name = project.Title.Value ?? "", ticksLeft = project.TickID.Value, expired = project.IsExpired });
        }

        record.modifiersData = organization.Modifiers.Data;
        CaptureRegions(record);
        CaptureIncidents(record);
        CaptureUnits(record);

        record.negativeEvents.Clear();
        foreach (var negative in Live(negativeEvents))
            record.negativeEvents.Add(new() { position = negative.Position.Value, timer = negative.Timer.Value });

        record.ecoBubbles.Clear();
        foreach (var bubble in Live(ecoBubbles))
            record.ecoBubbles.Add(new() { position = bubble.Position.Value });

        CaptureDisasters(record.disaster);
        record.isAutoCollectionEnabled.Value = organization.IsAutoCollectionEnabled;
    }

    private void CaptureRegions(CoreStateData record)
    {
        treeIndex.Clear();
        // Count is read before the entry is added, so projects A, B, C get 0, 1, 2. Destroyed
        // projects are numbered too, which does no harm as only the relative order is used.
        foreach (var project in groups.EcoProjects)
            treeIndex[project] = treeIndex.Count;
        record.regions.Clear();
        foreach (var region in Live(groups.Regions))
        {
            var saved = new CoreStateData.Region
            {
                name = region.RegionName.Value ?? "",
                loyalty = region.Loyalty.Value,
                hadDisaster = region.IsHadDisaster,
            };
            // A region without this component is saved with an empty list.
            // CoreDataSaveLoadHandler.Refusal turns down a record in which a region has no
            // elements or no problems.
            if (region.HasEcoElements)
            {
                foreach (var element in Live(region.EcoElements.List))
                    saved.ecoElements.Add(new() { name = element.Name.Value ?? "", ecoPoints = element.EcoPoints.Value });
            }
            if (region.HasEcoProblems)
            {
                foreach (var problem in Live(region.EcoProblems.List))
                    saved.ecoProblems.Add(new() { name = problem.Name.Value ?? "", intensity = problem.Intensity.Value });
            }
            if (region.HasImplementations)
            {
                // In the project tree's order too: a continued session makes them project by project in that order.
                foreach (var implementation in Live(region.Implementations.List).OrderBy(TreeIndexOfTarget))
                {
                    saved.implementations.Add(new()
                    {
                        name = implementation.Target.Value?.Title.Value ?? "",
                        progress = implementation.Progress.Value,
                    });
                }
            }
            record.regions.Add(saved);
        }
    }

    /// <summary>
    /// An implementation without a target, or with one outside the tree, sorts last: targets C,
    /// none, A come out as A, C, none.
    /// </summary>
    private int TreeIndexOfTarget(GameEntity implementation) =>
        implementation.Target.Value is { } project && treeIndex.TryGetValue(project, out var index) ? index : int.MaxValue;

    private void CaptureIncidents(CoreStateData record)
    {
        record.incidents.Clear();
        foreach (var incident in Live(incidents))
        {
            // Name and region both come from the first live problem, so they belong together;
            // without one, both are saved empty.
            var problem = incident.HasEcoProblems ? Live(incident.EcoProblems.List).FirstOrDefault() : null;
            var saved = new CoreStateData.Incident
            {
                position = incident.Position.Value,
                progress = incident.Progress.Value,
                rank = incident.Rank.Value,
                problemName = problem?.Name.Value ?? "",
                region = problem?.RegionName.Value ?? "",
            };
            if (incident.HasChildren)
            {
                foreach (var node in Live(incident.Children.List))
                    saved.nodes.Add(new() { position = node.Position.Value, progress = node.Progress.Value, isActive = node.IsActive });
            }
            record.incidents.Add(saved);
        }
    }

    private void CaptureUnits(CoreStateData record)
    {
        record.ecoUnits.Clear();
        foreach (var unit in Live(ecoUnits))
        {
            // The destination means something only when hasDestination is true; otherwise it is
            // just the default value. The project is stored by its settings' title.
            record.ecoUnits.Add(new()
            {
                position = unit.Position.Value,
                hasDestination = unit.HasDestination,
                destination = unit.HasDestination ? unit.Destination.Value : default,
                ecoProjectName = KiroEcs.CoreExtensions.Settings<EcoProjectSettings>(unit)?.Title ?? "",
            });
        }
    }

    private void CaptureDisasters(CoreStateData.Disaster disaster)
    {
        disaster.disasters.Clear();
        foreach (var bubble in Live(disasterBubbles))
        {
            var saved = Describe(bubble);
            // A bubble without a timer is saved with 1.
            saved.timer = bubble.HasTimer ? bubble.Timer.Value : 1f;
            // None marks the entry as a bubble, and DisastersRefusal skips the tick and influence
            // checks for it.
            saved.status = Verdance.Model.Disasters.PreparationStatus.None;
            disaster.disasters.Add(saved);
        }
        foreach (var prepared in Live(preparedDisasters))
        {
            var saved = Describe(prepared);
            saved.status = prepared.DisasterPreparationStatus.Value;
            // On loading, DisastersRefusal accepts influence only from 0 to the power of its kind,
            // and tickTimer only from 0 to TicksToDisaster.
            saved.influence = prepared.DisasterInfluence.Value;
            saved.tickTimer = prepared.TickTimer.Value;
            disaster.disasters.Add(saved);
        }
        // An active disaster has struck already, so no countdown is read and tickTimer keeps its
        // initial value.
        foreach (var active in Live(activeDisasters))
        {
            var saved = Describe(active);
            saved.status = active.DisasterPreparationStatus.Value;
            saved.influence = active.DisasterInfluence.Value;
            disaster.disasters.Add(saved);
        }
        disaster.StoreOccurredNames();
    }

    /// <summary>
    /// Fills the fields common to the three groups; the caller adds status and timers.
    /// DisastersRefusal later looks up the kind by this name.
    /// </summary>
    private static CoreStateData.DisasterData Describe(GameEntity disaster) => new()
    {
        position = disaster.Position.Value,
        name = KiroEcs.CoreExtensions.Settings<NaturalDisasterSettings>(disaster)?.Name ?? "",
        region = disaster.RegionName.Value ?? "",
        isSeverDisaster = disaster.IsSeverDisaster,
    };

    /// <summary>
    /// Skips reserved entities as well as destroyed ones, and treats a null list as empty. The
    /// flags are checked lazily, as the caller's loop reaches each entity.
    /// </summary>
    private static IEnumerable<GameEntity> Live(IEnumerable<GameEntity>? entities)
    {
        if (entities is null)
            yield break;
        foreach (var entity in entities)
        {
            if (entity is { IsDestroyed: false, IsReserved: false })
                yield return entity;
        }
    }
}
