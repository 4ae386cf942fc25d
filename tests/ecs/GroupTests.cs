/*
 * Describes when entities enter and leave groups and which collectors record it. Conditions are
 * set up first, then entities change, then a flush re-tests them and fills the collectors.
 * OnDestroy is the exception, being filled at the moment of destruction. Collectors keep their
 * entries across flushes until something clears them or the entity's later fate takes it out.
 */
using KiroEcs;

namespace Verdance.Ecs.Tests;

public class GroupTests
{
    private readonly TestContext context = new();

    /// <summary>
    /// Flushes the whole context, not just the given entity, which is only passed through for
    /// chaining. The argument is evaluated first, so adds made inside it are already queued.
    /// </summary>
    private TestEntity Flush(TestEntity entity)
    {
        context.HandleDalayedOperations();
        return entity;
    }

    [Fact]
    public void Matching_follows_with_without_and_any_of_lists()
    {
        var untouched = context.GetGroup();
        var emptyAnyOf = context.GetGroup();
        // The read alone has an effect: it gives the group an any-of condition with no candidates,
        // which nobody can meet, whereas the untouched group accepts everyone.
        _ = emptyAnyOf.AnyofTypes;
        var aNotB = context.GetGroup().With(Indices.A).Without(Indices.B);
        var anyBC = context.GetGroup().AnyOf(Indices.B, Indices.C);
        var contradiction = context.GetGroup().With(Indices.A).Without(Indices.A);
        var twice = context.GetGroup().With(Indices.A, Indices.A);

        var a = context.CreateEntity();
        a.IsA = true;
        var ab = context.CreateEntity();
        ab.IsA = true;
        ab.IsB = true;
        var c = context.CreateEntity();
        c.IsC = true;
        context.HandleDalayedOperations();

        Assert.Equal([a, ab, c], untouched);
        Assert.Empty(emptyAnyOf);
        Assert.Equal([a], aNotB);
        Assert.Equal([ab, c], anyBC);
        Assert.Empty(contradiction);
        Assert.Equal([a, ab], twice);
    }

    [Fact]
    public void Losing_a_without_component_brings_the_entity_in_through_on_add()
    {
        var group = context.GetGroup().With(Indices.A).Without(Indices.B);
        var onAdd = group.OnAdd;
        var entity = context.CreateEntity();
        entity.IsA = true;
        entity.IsB = true;
        Flush(entity);
        Assert.Empty(group);

        // A removal can bring an entity in as well as take it out. A was there all along, and
        // dropping B is what completes the match.
        entity.IsB = false;
        Flush(entity);

        Assert.Equal([entity], group);
        Assert.Equal([entity], onAdd);
    }

    [Fact]
    public void Leaving_alive_moves_the_entity_from_on_add_and_field_collectors_to_on_remove()
    {
        var group = context.GetGroup().With(Indices.A);
        var onAdd = group.OnAdd;
        var onRemove = group.OnRemove;
        var changes = group.OnChange(Indices.Count, 0);
        var entity = Flush(context.CreateEntity().AddCount(1));
        // The change from 0 to 1 was flushed before the entity was a member and so was not
        // collected; the entry checked below comes from the change to 2.
        entity.IsA = true;
        entity.Count.Value = 2;
        Flush(entity);
        Assert.Equal([entity], onAdd);
        Assert.Equal([entity], changes);

        entity.IsA = false;
        Flush(entity);

        Assert.Equal((0, 0), (onAdd.Count, changes.Count));
        Assert.Equal([entity], onRemove);

        entity.IsA = true;
        Flush(entity);
        Assert.Equal([entity], onAdd);
        // Rejoining does not withdraw the earlier removal, so until cleared both collectors hold
        // the entity and a reader cannot treat them as exclusive.
        Assert.Equal([entity], onRemove);
    }

    [Fact]
    public void A_destroyed_member_enters_on_destroy_at_once_and_never_on_remove()
    {
        var group = context.GetGroup().With(Indices.A);
        var onDestroy = group.OnDestroy;
        var onRemove = group.OnRemove;
        var entity = context.CreateEntity();
        entity.IsA = true;
        Flush(entity);

        context.Destroy(entity);
        // No flush has run yet, so OnDestroy is ahead of the group, which lets go of the entity
        // only at the flush below.
        Assert.Equal([entity], onDestroy);
        Flush(entity);

        Assert.Empty(group);
        Assert.Equal([entity], onDestroy);
        Assert.Equal(0, onRemove.Count);
    }

    [Fact]
    public void Only_the_first_event_collector_of_a_group_is_filled()
    {
        var group = context.GetGroup().With(Indices.A);
        var first = group.OnAdd;
        var second = group.OnAdd;
        var entity = context.CreateEntity();
        entity.IsA = true;
        Flush(entity);

        Assert.Equal([entity], first);
        // The second collector stays empty without any error, so one group can serve just one
        // reader per event.
        Assert.Equal(0, second.Count);
    }

    [Fact]
    public void Field_collectors_take_only_members_and_only_watched_fields()
    {
        var group = context.GetGroup().With(Indices.A);
        var y = group.OnChange(Indices.Pair, 1);
        // Taken straight from the node, bypassing OnChange, so field 0 is never marked as watched.
        var x = group.CollectorNodes[Indices.Pair].collectors[0];
        var member = Flush(context.CreateEntity().AddPair(0, 0));
        member.IsA = true;
        var outsider = Flush(context.CreateEntity().AddPair(0, 0));

        member.Pair.X = 1;
        member.Pair.Y = 1;
        outsider.Pair.Y = 1;
        // Y is already 1, so the setter returns before reporting anything.
        member.Pair.Y = 1;
        // Field 7 lies beyond the five collectors of the node, and the report must be passed over
        // without an exception.
        context.OnComponentValueChange(member.ID, 7, Indices.Pair);
        Flush(member);

        Assert.Equal([member], y);
        Assert.Equal(0, x.Count);
    }

    [Fact]
    public void A_component_added_and_set_in_one_system_is_collected_after_joining()
    {
        var group = context.GetGroup().With(Indices.Count);
        var changes = group.OnChange(Indices.Count, 0);

        // The add and the change from 0 to 5 wait in the same queue. The entity has to join before
        // the change is looked at, or it would be dropped as coming from a non-member.
        var entity = Flush(context.CreateEntity().AddCount(5));

        Assert.Equal([entity], changes);
    }

    [Fact]
    public void Members_walk_in_slot_order_and_reuse_the_slot_freed_last()
    {
        var group = context.GetGroup().With(Indices.A);
        var (a, b, c, d) = (context.CreateEntity(), context.CreateEntity(), context.CreateEntity(), context.CreateEntity());
        foreach (var e in new[] { a, b, c })
            e.IsA = true;
        Flush(a);

        // Removing b frees slot 1 and d, queued after it, takes that slot, so the walk gives a, d,
        // c rather than the order of joining.
        b.IsA = false;
        d.IsA = true;
        Flush(a);

        Assert.Equal([a, d, c], group);
        Assert.Same(d, group.GetEntityAt(1));
    }

    [Fact]
    public void Walking_a_set_while_it_changes_fails_loudly()
    {
        // One entity must exist beforehand, otherwise the loop body would never run. CommonGroup
        // takes in the new entity at once, so no flush is needed to disturb the walk.
        context.CreateEntity();
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in context.CommonGroup)
                context.CreateEntity();
        });
    }
}
