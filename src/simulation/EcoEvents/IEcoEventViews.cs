namespace Verdance.Simulation.EcoEvents;

/// <summary>The map views of eco events and initiative events.</summary>
public interface IEcoEventViews
{
    /// <summary>Creates the event's view, chosen by the kind of event, and links it to the entity.</summary>
    void CreateView(GameEntity ecoEvent);
}
