using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.World;

/// <summary>
/// The eco states of a region or of the world: one over all its elements and one per eco direction. Their start points come
/// from a generator of their own, so they are the same in every session with the same settings.
/// </summary>
public sealed class EcoStatesFactory(IRandomService random, Contexts contexts, EcoStateSettings settings, WorldSettings worldSettings)
{
    private static readonly EcoDirections[] directions = Enum.GetValues<EcoDirections>();

    public void Create(GameEntity parent)
    {
        parent.AddEcoStates(new KiroList<GameEntity>());
        var baseState = CreateBaseEcoState(parent);
        baseState.AddName("Eco-State");
        baseState.AddEcoElements(new KiroList<GameEntity>([.. parent.EcoElements.List!]));
        foreach (var direction in directions)
        {
            var state = CreateBaseEcoState(parent);
            state.AddEcoDirection(direction);
            state.AddName(direction.ToString());
            var elements = parent.EcoElements.List!.Where(element => ((EcoElementSettings)element.Settings.Value!).Directions.Contains(direction));
            state.AddEcoElements(new KiroList<GameEntity>([.. elements]));
        }
    }

    public GameEntity CreateBaseEcoState(GameEntity parent)
    {
        var state = contexts.Game.CreateEntity();
        state.IsEcoState = true;
        var points = (float)random.Int(settings.Points.Good, settings.Points.Max);
        state.AddEcoPoints(points);
        state.AddPrevEcoPoints(points);
        state.AddDifference(0f);
        if (parent.HasRegionName && parent.RegionName.Value != worldSettings.RegionName)
            state.AddRegionName(parent.RegionName.Value);
        parent.EcoStates.List!.Add(state, true);
        return state;
    }
}
