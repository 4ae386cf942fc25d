// Stand-ins for the session's shared entities, groups and state until they land; only what saving reads of them.
using R3;
using Verdance.Model.Saves;

namespace Verdance.Simulation.Session;

/// <summary>
/// The entities are created once, at construction, and each read returns the same one; code that
/// must work on the same entities has to share this instance.
/// </summary>
public sealed class EntitiesContainer(Contexts contexts)
{
    public GameEntity World { get; } = contexts.Game.CreateEntity();

    public GameEntity Organization { get; } = contexts.Game.CreateEntity();

    public GameEntity Camera { get; } = contexts.Game.CreateEntity();

    public GameEntity Tick { get; } = contexts.Game.CreateEntity();

    public GameEntity Nature { get; } = contexts.Game.CreateEntity();

    public GameEntity ChainReaction { get; } = contexts.Game.CreateEntity();
}

public sealed class GroupsContainer(Contexts contexts)
{
    /// <summary>
    /// A project needs both components, so clearing its active flag takes it out of this group.
    /// </summary>
    public GameGroup ActiveEcoProjects { get; } = contexts.Game.GetGroup().With.EcoProject.With.Active;

    public GameGroup Regions { get; } = contexts.Game.GetGroup().With.RegionName.With.InitiativePointsSpeed;
}

/// <summary>
/// Starts as Playing, and a new subscriber receives the current state at once.
/// </summary>
public sealed class CoreStateProperty() : ReactiveProperty<CoreStates>(CoreStates.Playing);
