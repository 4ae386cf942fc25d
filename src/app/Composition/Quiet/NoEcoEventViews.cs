using Verdance.Simulation.EcoEvents;

namespace Verdance.App.Composition.Quiet;

/// <summary>Eco and initiative events without bubbles on the map.</summary>
public sealed class NoEcoEventViews : IEcoEventViews
{
    public void CreateView(GameEntity ecoEvent)
    {
    }
}
