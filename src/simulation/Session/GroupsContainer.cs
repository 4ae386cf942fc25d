/*
 * Builds the session's entity queries once, in the constructor, and hands them out through
 * get-only properties. In each chain, With demands a component and Without rules one out; an
 * entity belongs to a group only while it meets the whole chain, so adding or removing a component
 * moves it between groups. Groups overlap, and one entity can be in several at once.
 * CollectorsContainer takes its collectors from Ticks, SelectionEcoStates and EcoUnits, so this
 * object must exist first.
 */
namespace Verdance.Simulation.Session;

/// <summary>
/// The named groups of a session, shared so that every reader of, say, the regions sees the same live set. They are made
/// before any entity gets a component, since a group never scans the entities that already exist.
/// </summary>
public sealed class GroupsContainer
{
    public GroupsContainer(Contexts contexts)
    {
        var game = contexts.Game;
        EcoStates = game.GetGroup().With.EcoState.With.EcoPoints;
        RegionEcoStates = game.GetGroup().With.EcoState.With.EcoPoints.With.RegionName;
        // Demanding a direction leaves out the world's base state, which has no region name
        // either. That state is therefore in EcoStates but in neither narrower group.
        WorldEcoStates = game.GetGroup().With.EcoDirection.With.EcoState.With.EcoPoints.Without.RegionName;
        EcoElements = game.GetGroup().With.EcoElement.With.EcoPoints;
        RegionEcoElements = game.GetGroup().With.EcoElement.With.EcoPoints.With.RegionName;
        // Together with RegionEcoElements this splits EcoElements in two by the region name alone.
        WorldEcoElements = game.GetGroup().With.EcoElement.With.EcoPoints.Without.RegionName;
        EcoProblems = game.GetGroup().With.EcoProblem.With.Intensity;
        EcoIncidents = game.GetGroup().With.EcoIncident;
        EcoUnits = game.GetGroup().With.Movable.With.Position.With.EcoInfluences;
        Movings = game.GetGroup().With.Movable.With.Position.With.Destination;
        Movables = game.GetGroup().With.Movable.With.Position.With.RegionName;
        // A unit given a destination leaves this group and enters Movings; losing the destination
        // brings it back.
        IdleMovables = game.GetGroup().With.Movable.With.Position.With.WayPointsMovement.Without.Destination;
        // Movable is not demanded here, so an entity counts as preparing even while it cannot
        // move.
        PreparingMovables = game.GetGroup().With.Position.With.Preparing;
        PathMovables = game.GetGroup().With.Movable.With.Position.With.PathMovement;
        // The selection collectors listen to entries and exits of this group, so losing EcoState
        // or EcoPoints reads as a deselection too.
        SelectionEcoStates = game.GetGroup().With.EcoState.With.EcoPoints.With.Selected;
        EcoInfluences = game.GetGroup().With.EcoInfluence.With.EcoPoints.With.Durable.With.Active;
        // Destroyed events are not ruled out here, unlike in EcoEvents, so a watched event stays
        // until it loses a component.
        WatchedEcoEvents = game.GetGroup().With.EcoEvent.With.Watched;
        EcoEvents = game.GetGroup().With.EcoEvent.Without.Destroyed;
        GridContents = game.GetGroup().With.GridContent.Without.Destroyed;
        Ticks = game.GetGroup().With.TickID.With.LocalTickID.With.YearID;
        ActiveConsumables = game.GetGroup().With.Consumable.With.Active.Without.Expired;
        EcoProjects = game.GetGroup().With.EcoProject;
        ActiveEcoProjects = game.GetGroup().With.EcoProject.With.Active;
        Implementations = game.GetGroup().With.Progress.With.Speed.With.Target;
        // The Implemented flag splits Implementations into this group and ActiveImplementations;
        // setting it moves an entity across.
        PendingImplementations = game.GetGroup().With.Progress.With.Speed.With.Target.Without.Implemented;
        ActiveImplementations = game.GetGroup().With.Progress.With.Speed.With.Target.With.Implemented;
        // The region name alone would also match regional states and elements; the points speed
        // narrows the group down.
        Regions = game.GetGroup().With.RegionName.With.InitiativePointsSpeed;
        LifeTimes = game.GetGroup().With.LifeTime;
        EcoBubbles = game.GetGroup().With.EcoEvent.With.AutoCollectable;
        ActiveNaturalDisasters = game.GetGroup().With.NaturalDisaster.With.Active;
        WatchedNaturalDisasters = game.GetGroup().With.NaturalDisaster.With.Watched;
    }

    public GameGroup EcoStates { get; }

    public GameGroup RegionEcoStates { get; }

    /// <summary>The world's own direction states (the world's base state has no direction).</summary>
    public GameGroup WorldEcoStates { get; }

    public GameGroup EcoElements { get; }

    public GameGroup RegionEcoElements { get; }

    /// <summary>The world's own elements, which carry no region name.</summary>
    public GameGroup WorldEcoElements { get; }

    public GameGroup EcoProblems { get; }

    public GameGroup EcoIncidents { get; }

    /// <summary>
    /// Members need no region name, yet CollectorsContainer watches this group for region name
    /// changes.
    /// </summary>
    public GameGroup EcoUnits { get; }

    public GameGroup Movings { get; }

    public GameGroup Movables { get; }

    public GameGroup IdleMovables { get; }

    public GameGroup PreparingMovables { get; }

    public GameGroup PathMovables { get; }

    public GameGroup SelectionEcoStates { get; }

    /// <summary>The influences the influence rule applies every tick.</summary>
    public GameGroup EcoInfluences { get; }

    public GameGroup WatchedEcoEvents { get; }

    public GameGroup EcoEvents { get; }

    /// <summary>Map content that new placements keep their distance from.</summary>
    public GameGroup GridContents { get; }

    public GameGroup Ticks { get; }

    public GameGroup ActiveConsumables { get; }

    public GameGroup EcoProjects { get; }

    public GameGroup ActiveEcoProjects { get; }

    public GameGroup Implementations { get; }

    public GameGroup PendingImplementations { get; }

    public GameGroup ActiveImplementations { get; }

    public GameGroup Regions { get; }

    public GameGroup LifeTimes { get; }

    public GameGroup EcoBubbles { get; }

    public GameGroup ActiveNaturalDisasters { get; }

    public GameGroup WatchedNaturalDisasters { get; }
}
