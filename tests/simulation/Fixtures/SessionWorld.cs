using Verdance.Simulation.Session;

namespace Verdance.Simulation.Tests.Fixtures;

/// <summary>The entity world of one session as the composition makes it: contexts, singletons, groups and collectors.</summary>
public sealed class SessionWorld
{
    public SessionWorld()
    {
        Contexts = new Contexts();
        Entities = new EntitiesContainer(Contexts);
        Groups = new GroupsContainer(Contexts);
        Collectors = new CollectorsContainer(Groups);
    }

    public Contexts Contexts { get; }

    public EntitiesContainer Entities { get; }

    public GroupsContainer Groups { get; }

    public CollectorsContainer Collectors { get; }

    public GameEntity Create() => Contexts.Game.CreateEntity();

    public void Flush() => Contexts.HandleDalayedOperations();
}
