/*
 * Pins down how a context hands out IDs, pools components, queues operations and feeds groups.
 * Component changes take effect on the entity at once, but groups made with GetGroup learn of them
 * only when HandleDalayedOperations flushes the queue, so most tests change entities, flush, then
 * look at the group. CommonGroup is the exception seen here: it drops a destroyed entity without a
 * flush. The test framework builds a new instance of the class for each test, so IDs start from 0
 * in each one.
 */
using KiroEcs;

namespace Verdance.Ecs.Tests;

public class ContextTests
{
    private readonly TestContext context = new();

    [Fact]
    public void Ids_are_handed_out_in_order_and_the_entity_table_grows_to_twice_the_live_count()
    {
        for (var i = 0; i < 64; i++)
            Assert.Equal(i, context.CreateEntity().ID);
        Assert.Equal(64, context.EntitiesCapacity);
        Assert.Equal(64, context.CreateEntity().ID);
        // The 65th entity overflows the 64 slots, and the new size is twice the live count: 2 * 65
        // = 130, not 2 * 64 = 128.
        Assert.Equal(130, context.EntitiesCapacity);
    }

    [Fact]
    public void Freed_ids_are_reused_last_freed_first_by_new_objects()
    {
        var entities = Enumerable.Range(0, 10).Select(_ => context.CreateEntity()).ToArray();
        entities[3].AddCount(5);
        context.Destroy(entities[3]);
        context.Destroy(entities[7]);

        var first = context.CreateEntity();
        var second = context.CreateEntity();

        // IDs 3 and 7 were freed in that order, so 7 comes back first. No flush is needed before a
        // freed ID is used again.
        Assert.Equal((7, 3), (first.ID, second.ID));
        foreach (var e in new[] { first, second })
        {
            // The object is new even though its ID is not, which is why its generation starts at 0
            // and references to the old object stay distinguishable.
            Assert.DoesNotContain(e, entities);
            Assert.Equal((0, false, 0), (e.Generation, e.IsReserved, e.ComponentsCount));
        }

        Assert.False(second.Has(Indices.Count));
        Assert.Same(second, context.GetEntity(3));
    }

    [Fact]
    public void A_destroyed_entity_is_reserved_at_once_and_leaves_its_groups_at_the_flush()
    {
        var group = context.GetGroup().With(Indices.A);
        var entity = context.CreateEntity();
        entity.IsA = true;
        entity.AddCount(1);
        context.HandleDalayedOperations();

        context.Destroy(entity);

        Assert.True(entity.IsReserved);
        Assert.Equal(1, entity.Generation);
        Assert.Null(context.GetEntity(entity.ID));
        Assert.False(entity.Has(Indices.A) || entity.Has(Indices.Count));
        Assert.Equal(0, context.entitiesCount);
        Assert.False(context.CommonGroup.Contains(entity));
        // The group still holds the entity although it has lost its components, so code that walks
        // a group before the flush can meet reserved entities.
        Assert.True(group.Contains(entity));

        context.HandleDalayedOperations();
        Assert.False(group.Contains(entity));
        Assert.Equal(0, entity.GroupsCount);
    }

    [Fact]
    public void A_component_added_to_a_reused_id_keeps_the_previous_holders_values()
    {
        var first = context.CreateEntity().AddPair(4, 9);
        var pooled = first.Pair;
        context.Destroy(first);
        var second = context.CreateEntity();

        // The pool hands back the component object stored for this ID without resetting it.
        // Whoever adds a component must therefore set its fields, or the values 4 and 9 of the
        // former holder show through.
        var pair = second.Add<PairComponent>(Indices.Pair)!;

        Assert.Equal((4, 9), (pair.X, pair.Y));
        Assert.Same(pooled, pair);
    }

    [Fact]
    public void Adding_a_present_component_logs_and_queues_nothing()
    {
        using var log = new LogCapture();
        var entity = context.CreateEntity();
        entity.AddCount(1);
        var queued = context.DelayedOperationsCount;

        // A duplicate add returns null instead of throwing, so a caller that uses the result
        // directly must know that the component is absent.
        Assert.Null(entity.Add<CountComponent>(Indices.Count));

        Assert.Equal(queued, context.DelayedOperationsCount);
        Assert.Contains("Component 2 is Already Added to the Entity (id: 0) ", Assert.Single(log.Errors));
    }

    [Fact]
    public void Misuse_throws_and_changes_nothing()
    {
        var entity = context.CreateEntity();
        var removeAbsent = Assert.Throws<InvalidOperationException>(() => entity.RemoveComponentOfIndex(Indices.A));
        Assert.Equal("Unable to remove from entity-0. Component doesn't exist", removeAbsent.Message);

        context.Destroy(entity);
        Assert.Equal("Unable to add 2 to reserved entity",
            Assert.Throws<InvalidOperationException>(() => entity.AddCount(1)).Message);
        Assert.Equal("Can not destroy reserved entity",
            Assert.Throws<InvalidOperationException>(() => context.Destroy(entity)).Message);

        // The failed calls must not disturb the bookkeeping. Had the second Destroy freed ID 0
        // again, both of the following entities would have received 0 instead of 0 and 1.
        Assert.Equal(0, context.entitiesCount);
        Assert.Equal(0, context.CreateEntity().ID);
        Assert.Equal(1, context.CreateEntity().ID);
    }

    [Fact]
    public void On_destroy_subscribers_see_the_whole_entity_once()
    {
        var entity = context.CreateEntity();
        entity.IsA = true;
        var seen = new List<(bool Reserved, bool HasA)>();
        // The handler records the state at the moment of the call: not yet reserved and still
        // holding A, so subscribers can read components before they are taken away.
        entity.OnDestroy += () => seen.Add((entity.IsReserved, entity.IsA));

        context.Destroy(entity);

        Assert.Equal([(false, true)], seen);
        // The subscriber list is emptied after the call, so the destroyed object no longer keeps
        // its handlers.
        Assert.Null(entity.OnDestroy);
    }

    [Fact]
    public void Adding_and_removing_in_one_system_leaves_no_trace()
    {
        var group = context.GetGroup().With(Indices.A);
        var onAdd = group.OnAdd;
        var entity = context.CreateEntity();

        entity.IsA = true;
        // Both operations stay in the queue rather than cancelling out, but by the flush the
        // entity lacks A again and the group never takes it in.
        entity.IsA = false;
        context.HandleDalayedOperations();

        Assert.Equal(0, group.Count);
        Assert.Equal(0, onAdd.Count);
    }

    [Fact]
    public void A_change_queued_before_destruction_leaves_no_entry_in_field_collectors()
    {
        var group = context.GetGroup().With(Indices.Count);
        var changes = group.OnChange(Indices.Count, 0);
        var entity = context.CreateEntity().AddCount(1);
        // This flush makes the entity a member and collects the change from 0 to 1, so the
        // collector already has an entry before the second change and the destruction.
        context.HandleDalayedOperations();

        entity.Count.Value = 2;
        context.Destroy(entity);
        context.HandleDalayedOperations();

        Assert.Equal(0, changes.Count);
    }

    [Fact]
    public void The_queue_doubles_when_full_and_keeps_its_length_after_the_flush()
    {
        var entity = context.CreateEntity();
        // Each round queues one add and one removal, so 512 rounds give 1024 operations and fill
        // the queue exactly; the next add forces the doubling to 2048.
        for (var i = 0; i < 512; i++)
        {
            entity.IsA = true;
            entity.IsA = false;
        }

        Assert.Equal((1024, 1024), (context.DelayedOperationsCount, context.DelayedOperationsCapacity));
        entity.IsA = true;
        Assert.Equal((1025, 2048), (context.DelayedOperationsCount, context.DelayedOperationsCapacity));

        context.HandleDalayedOperations();
        Assert.Equal((0, 2048), (context.DelayedOperationsCount, context.DelayedOperationsCapacity));
    }

    [Fact]
    public void A_pool_grows_in_powers_of_two_only_for_the_type_that_needs_it()
    {
        TestEntity last = null!;
        for (var i = 0; i <= 64; i++)
            last = context.CreateEntity();

        // The last entity has ID 64, one past the 64 slots of the Count pool, so that pool goes to
        // 128. No Pair was added at that ID, so its pool stays at 64, and the index without a type
        // has no storage.
        last.AddCount(1);

        Assert.Equal(128, context.StorageAt(Indices.Count)!.Length);
        Assert.Equal(64, context.StorageAt(Indices.Pair)!.Length);
        Assert.Null(context.StorageAt(Indices.Unassigned));
    }

    [Fact]
    public void A_group_made_after_entities_exist_is_not_back_filled()
    {
        var entity = context.CreateEntity();
        entity.IsA = true;
        context.HandleDalayedOperations();

        var group = context.GetGroup().With(Indices.A);
        context.HandleDalayedOperations();
        Assert.Equal(0, group.Count);

        // A later operation on the entity makes the flush test it against the group, even though B
        // is not among the components the group names.
        entity.IsB = true;
        context.HandleDalayedOperations();
        Assert.Same(entity, Assert.Single(group));
    }

    [Fact]
    public void Identical_matchers_give_independent_groups()
    {
        var first = context.GetGroup().With(Indices.A);
        var second = context.GetGroup().With(Indices.A);
        var early = context.CreateEntity();
        early.IsA = true;
        context.HandleDalayedOperations();
        // The third group is created after the flush that placed the early entity, and nothing
        // touches that entity again, so it sees only the late one.
        var third = context.GetGroup().With(Indices.A);
        var late = context.CreateEntity();
        late.IsA = true;
        context.HandleDalayedOperations();

        Assert.NotSame(first, second);
        Assert.Equal([early, late], first);
        Assert.Equal([early, late], second);
        Assert.Equal([late], third);
    }

    [Fact]
    public void Dispose_destroys_every_entity_without_flushing()
    {
        var group = context.GetGroup().With(Indices.A);
        var entities = Enumerable.Range(0, 3).Select(_ => context.CreateEntity()).ToArray();
        foreach (var e in entities)
            e.IsA = true;
        context.HandleDalayedOperations();

        context.Dispose();

        Assert.All(entities, e => Assert.True(e.IsReserved));
        // The removals are still waiting in the queue, so the group keeps its three members.
        Assert.Equal(3, group.Count);
        // Entities were destroyed in the order 0, 1, 2, so the ID freed last, 2, is handed out
        // first.
        Assert.Equal(2, context.CreateEntity().ID);
    }
}
