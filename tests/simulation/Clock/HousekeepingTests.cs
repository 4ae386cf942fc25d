/*
 * Checks how entities and components are cleaned up when something they depend on goes away. The
 * constructor sets up three systems that handle removers and disposables, followed by
 * DestroySystem, and one Execute is one frame. Tests tie entities together, run a frame to show
 * that nothing happens yet, then destroy the owner or take away a component and run another.
 * IsReserved is read as the sign that an entity is gone.
 */
using KiroEcs;
using Verdance.Simulation.Housekeeping;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Clock;

public class HousekeepingTests
{
    private readonly SessionWorld world = new();
    private readonly Systems systems;

    /// <summary>
    /// DestroySystem comes last so that what the systems before it mark for destruction is gone
    /// within the same Execute; placed earlier, owned entities would outlive their owner by a
    /// frame.
    /// </summary>
    public HousekeepingTests()
    {
        systems = new Systems(world.Contexts);
        systems.Add(new HandleComponentRemoversSystem(world.Contexts));
        systems.Add(new HandleComponentDisposablesSystem(world.Contexts));
        systems.Add(new HandleEntityDisposablesSystem(world.Contexts));
        systems.Add(new DestroySystem(world.Contexts, world.Collectors));
    }

    [Fact]
    public void Owned_entities_go_with_their_owner_in_the_same_frame()
    {
        var incident = world.Create();
        incident.IsEcoIncident = true;
        // The tie is the owner's ID, not a reference, so the owner is looked up by that number and
        // may turn out not to exist.
        var nodes = Enumerable.Range(0, 3).Select(_ => world.Create().AddEntityDisposable(incident.ID)).ToList();
        world.Flush();
        systems.Execute();
        Assert.All(nodes, node => Assert.False(node.IsReserved));

        incident.IsDestroyed = true;
        systems.Execute();
        Assert.True(incident.IsReserved);
        Assert.All(nodes, node => Assert.True(node.IsReserved));
    }

    [Fact]
    public void An_owner_that_cannot_be_found_ends_an_entity_disposable_but_not_a_component_disposable()
    {
        // No entity here has the ID 999. For an entity disposable a missing owner counts as gone
        // and ends it; a component disposable is left alone in the same situation.
        var byEntity = world.Create().AddEntityDisposable(999);
        var byComponent = world.Create().AddComponentDisposable(999, GameComponentsMap.Position);
        world.Flush();
        systems.Execute();
        Assert.True(byEntity.IsReserved);
        Assert.False(byComponent.IsReserved);
    }

    [Fact]
    public void A_component_disposable_ends_when_its_owner_loses_the_component()
    {
        // Only the presence of the component matters here, so its value can be the default.
        var owner = world.Create().AddPosition(default);
        var bound = world.Create().AddComponentDisposable(owner.ID, GameComponentsMap.Position);
        world.Flush();
        systems.Execute();
        Assert.False(bound.IsReserved);

        // The owner itself stays alive: losing the watched component is enough to end the bound
        // entity.
        owner.RemovePosition();
        systems.Execute();
        Assert.True(bound.IsReserved);
        Assert.False(owner.IsReserved);
    }

    [Fact]
    public void A_destroyed_remover_takes_its_component_off_the_target()
    {
        var target = world.Create();
        target.IsSelected = true;
        // The remover does nothing while it lives. Its own destruction is the trigger, so the
        // selection lasts exactly as long as the remover does.
        var remover = world.Create().AddComponetRemover(target, GameComponentsMap.Selected);
        world.Flush();
        systems.Execute();
        Assert.True(target.IsSelected);

        remover.IsDestroyed = true;
        world.Flush();
        systems.Execute();
        Assert.False(target.IsSelected);
        Assert.True(remover.IsReserved);
    }

    /// <summary>
    /// The four entities carry the same destroyed mark and differ only in their context, so the
    /// result shows which contexts DestroySystem looks after.
    /// </summary>
    [Fact]
    public void Meta_and_tutorial_entities_are_not_destroyed_here_but_input_and_request_ones_are()
    {
        var meta = world.Contexts.Meta.CreateEntity();
        meta.IsDestroyed = true;
        var step = world.Contexts.Tutorial.CreateEntity();
        step.IsDestroyed = true;
        var input = world.Contexts.Input.CreateEntity();
        input.IsDestroyed = true;
        var request = world.Contexts.Request.CreateEntity();
        request.IsDestroyed = true;
        world.Flush();
        systems.Execute();
        Assert.False(meta.IsReserved);
        Assert.False(step.IsReserved);
        Assert.True(input.IsReserved);
        Assert.True(request.IsReserved);
    }

    [Fact]
    public void Every_shared_collector_is_emptied_each_frame()
    {
        var unit = world.Create();
        unit.IsMovable = true;
        unit.AddPosition(default).AddEcoInfluences(new KiroList<GameEntity>()).AddRegionName("A");
        // Flushed before the region is renamed, so that the new name is collected as a change on a
        // unit already known.
        world.Flush();
        unit.RegionName.Value = "B";
        world.Flush();
        // Makes sure that something was collected; without it the check for empty collectors would
        // pass even if nothing had ever entered them.
        Assert.Equal(1, world.Collectors.ChangedRegionUnits.Count);
        systems.Execute();
        Assert.All(world.Collectors.All, collector => Assert.Equal(0, collector.Count));
    }
}
