/*
 * Checks that stale references stay harmless once an ID has a new holder. The tests destroy an
 * entity, usually create another that takes over its ID, then act through the old entity, a
 * component object or a list callback kept from it. The rest check that the flush takes the
 * destroyed object itself out of groups and collectors, which must work by object and not by ID.
 */
using KiroEcs;

namespace Verdance.Ecs.Tests;

// A destroyed entity object outlives its ID: whatever is done through it must never reach the entity that holds the ID next.
public class DestroyedEntityTests
{
    private readonly TestContext context = new();

    [Fact]
    public void Writes_through_a_destroyed_entity_do_not_reach_the_next_holder_of_its_id()
    {
        var old = context.CreateEntity();
        old.IsA = true;
        context.Destroy(old);
        var holder = context.CreateEntity();
        holder.IsA = true;
        holder.AddCount(3);

        Assert.Equal(old.ID, holder.ID);
        // Asking about a component simply gives false on the old object, while the adds, removals
        // and component reads below throw.
        Assert.False(old.IsA);
        Assert.Throws<InvalidOperationException>(() => old.IsA = false);
        Assert.Throws<InvalidOperationException>(() => old.IsA = true);
        Assert.Throws<InvalidOperationException>(() => old.Count);
        Assert.Throws<InvalidOperationException>(() => old.Get<CountComponent>(Indices.Count));
        Assert.Throws<InvalidOperationException>(() => old.RemoveComponentOfIndex(Indices.Count));
        // Unlike the single removal above, this call does not throw on a destroyed entity; it just
        // leaves the holder's components alone.
        old.RemoveAllComponents();

        Assert.True(holder.IsA);
        Assert.Equal(3, holder.Count.Value);
    }

    [Fact]
    public void An_id_reused_before_the_flush_takes_the_old_entity_out_and_refreshes_the_new_one_from_its_own_components()
    {
        var withA = context.GetGroup().With(Indices.A);
        var withB = context.GetGroup().With(Indices.B);
        var onRemove = withA.OnRemove;
        var old = context.CreateEntity();
        old.IsA = true;
        context.HandleDalayedOperations();

        // The ID changes hands between two flushes, so the queue holds work for two objects under
        // one ID. The old one must leave the A group, and the new one must be matched on B alone.
        context.Destroy(old);
        var holder = context.CreateEntity();
        holder.IsB = true;
        context.HandleDalayedOperations();

        Assert.Empty(withA);
        Assert.Equal([holder], withB);
        Assert.Equal(0, onRemove.Count);
        Assert.Equal(0, old.GroupsCount);
    }

    [Fact]
    public void A_destroyed_entity_leaves_the_on_remove_collectors_of_groups_it_had_already_left()
    {
        var group = context.GetGroup().With(Indices.A);
        var onRemove = group.OnRemove;
        var entity = context.CreateEntity();
        entity.IsA = true;
        context.HandleDalayedOperations();
        entity.IsA = false;
        context.HandleDalayedOperations();
        Assert.Equal([entity], onRemove);

        context.Destroy(entity);
        // The entry survives until the flush even though the entity is already reserved, so a
        // system that reads the collector before then can still meet it.
        Assert.Equal([entity], onRemove);
        context.HandleDalayedOperations();

        Assert.Equal(0, onRemove.Count);
    }

    [Fact]
    public void A_list_or_component_object_kept_from_a_destroyed_entity_reports_nothing_for_the_next_holder()
    {
        var group = context.GetGroup().With(Indices.A);
        var counts = group.OnChange(Indices.Count, 0);
        var pairs = group.OnChange(Indices.Pair, 0);
        var old = context.CreateEntity().AddCount(1).AddPair(1, 1);
        var list = new KiroList<int>();
        // The list keeps the callback that was bound while the old entity held the component.
        list.Initialize(old.Count._InternalOnValueChange, 0);
        // The pool may give this same object to a later holder of the ID, so the reference can
        // outlive its owner.
        var pair = old.Pair;
        context.Destroy(old);
        var holder = context.CreateEntity().AddCount(2);
        holder.IsA = true;
        context.HandleDalayedOperations();
        // The flush has collected the holder's own Count change; clearing it means that any later
        // entry would have to come from the stale list.
        counts.Clear();

        list.Add(5, false);
        pair.X = 9;
        context.HandleDalayedOperations();

        Assert.Equal(old.ID, holder.ID);
        Assert.Empty(counts);
        Assert.Empty(pairs);
        // A change through the holder is still collected, so the silence before it was not caused
        // by a dead callback on the new entity.
        holder.Count.Value = 3;
        context.HandleDalayedOperations();
        Assert.Equal([holder], counts);
    }

    [Fact]
    public void A_destroyed_entity_leaves_a_group_that_names_only_components_to_lack()
    {
        var withoutB = context.GetGroup().Without(Indices.B);
        var entity = context.CreateEntity();
        entity.IsA = true;
        context.HandleDalayedOperations();
        Assert.Equal([entity], withoutB);

        // With its components gone, the entity still satisfies "lacks B". Matching alone would
        // keep it in the group, so the flush has to remove it because it is destroyed.
        context.Destroy(entity);
        context.HandleDalayedOperations();

        Assert.Empty(withoutB);
        Assert.Equal(0, entity.GroupsCount);
    }
}
