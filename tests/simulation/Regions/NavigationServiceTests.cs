/*
 * Moves the selection from a region to the world and checks that the selected flags and the
 * organisation's selection target change together. The service is initialised once before the
 * first navigation, and each target carries eco states that must follow its own flag.
 */
using KiroEcs;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Regions;

public class NavigationServiceTests
{
    private readonly SessionWorld world = new();

    /// <summary>
    /// Gives the entity two eco states, so the checks cover a whole list, and returns the entity
    /// for chaining.
    /// </summary>
    private GameEntity WithStates(GameEntity entity)
    {
        var states = new KiroList<GameEntity>();
        states.Add(world.Create(), true);
        states.Add(world.Create(), true);
        return entity.AddEcoStates(states);
    }

    [Fact]
    public void Selection_moves_between_a_region_and_the_world_with_their_eco_states()
    {
        var organization = world.Entities.Organization.AddSelectionTarget(null);
        var worldEntity = WithStates(world.Entities.World);
        var region = WithStates(world.Create());
        var navigation = new NavigationService(organization, worldEntity);
        navigation.Initialize();

        navigation.NavigateTo(region);
        Assert.True(region.IsSelected);
        Assert.All(region.EcoStates.List!, state => Assert.True(state.IsSelected));
        Assert.Same(region, organization.SelectionTarget.Value);

        // Navigating to the region that is already selected must keep it as the target and not
        // clear it.
        navigation.NavigateTo(region);
        Assert.Same(region, organization.SelectionTarget.Value);

        navigation.NavigateToWorld();
        Assert.False(region.IsSelected);
        Assert.All(region.EcoStates.List!, state => Assert.False(state.IsSelected));
        Assert.True(worldEntity.IsSelected);
        Assert.All(worldEntity.EcoStates.List!, state => Assert.True(state.IsSelected));
        Assert.Same(worldEntity, organization.SelectionTarget.Value);
    }
}
