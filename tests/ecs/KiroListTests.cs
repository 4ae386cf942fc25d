/*
 * Covers the list type whose changes can be reported as changes of a component field. Initialize
 * binds a list to a callback and a field number, and separate delegates announce items and counts.
 * The tests go from a list without a binding, through one that writes its reports into local
 * lists, to one whose reports reach an entity's context and a group's collector.
 */
using System.Numerics;
using KiroEcs;

namespace Verdance.Ecs.Tests;

public class KiroListTests
{
    private readonly List<ushort> reports = [];
    private readonly List<string> callbacks = [];

    /// <summary>
    /// Items go in before anything is bound, so the starting content produces no reports or
    /// callbacks.
    /// </summary>
    private KiroList<int> Bound(params int[] items)
    {
        var list = new KiroList<int>(items);
        list.Initialize(reports.Add, 3);
        list.OnItemAdd = i => callbacks.Add("add " + i);
        list.OnItemRemove = i => callbacks.Add("remove " + i);
        list.OnItemsCountChange = n => callbacks.Add("count " + n);
        return list;
    }

    [Fact]
    public void An_unbound_list_only_holds_items()
    {
        var list = new KiroList<int>([1, 2]);
        // False asks for a report, but with no binding there is nobody to tell and the item is
        // simply stored.
        list.Add(3, false);
        Assert.Equal([1, 2, 3], list);
        Assert.Equal((1, 3, 3), (list.First, list.Last(), list[2]));
    }

    [Fact]
    public void A_bound_list_reports_every_loud_change_as_a_change_of_its_field()
    {
        var list = Bound(5, 6, 5);

        // True makes the add silent: the item is stored, yet neither the field report nor the
        // callbacks fire. That is why the next add announces a count of 5, not 4.
        list.Add(7, true);
        Assert.Empty(reports);
        list.Add(8, false);
        list.Remove(5);
        // Removing an absent item leaves the list alone but still announces "remove 42" and an
        // unchanged count of 4.
        list.Remove(42);
        list.AddRange([1, 2]);

        Assert.Equal([6, 5, 7, 8, 1, 2], list);
        // Reports and callbacks are not one to one: these calls give six field reports against
        // five pairs of item and count callbacks.
        Assert.Equal(Enumerable.Repeat((ushort)3, 6), reports);
        Assert.Equal(
            ["add 8", "count 5", "remove 5", "count 4", "remove 42", "count 4", "add 1", "count 5", "add 2", "count 6"],
            callbacks);
    }

    [Fact]
    public void Removal_compares_references_by_identity_and_last_of_empty_is_the_default()
    {
        var a = new TestEntity();
        var entities = new KiroList<TestEntity>([a, new TestEntity()]);
        entities.Remove(new TestEntity());
        Assert.Equal(2, entities.Count);
        entities.Remove(a);
        Assert.Single(entities);

        Assert.Null(new KiroList<TestEntity>().Last());
        Assert.Equal(Vector2.Zero, new KiroList<Vector2>().Last());
        var vectors = new KiroList<Vector2>([new(1, 2), new(1, 2)]);
        // Structs are compared by value, and of two equal items only one is removed.
        vectors.Remove(new Vector2(1, 2));
        Assert.Single(vectors);
    }

    [Fact]
    public void A_list_bound_to_a_component_queues_value_changes_in_its_entitys_context()
    {
        var context = new TestContext();
        var group = context.GetGroup().With(Indices.Count);
        var changes = group.OnChange(Indices.Count, 0);
        var entity = context.CreateEntity().AddCount(1);
        context.HandleDalayedOperations();
        var list = new KiroList<int>();
        list.Initialize(entity.Count._InternalOnValueChange, 0);

        list.Add(1, false);
        list.Add(2, false);
        // The flush above emptied the queue, so the first entry comes from the list.
        Assert.Equal(DelayedOperationType.ValueChange, context.DelayedOperationAt(0).Type);
        // Two adds give two entries for the same field; they are not merged in the queue, but the
        // collector, being a set, holds the entity once.
        Assert.Equal(2, context.DelayedOperationsCount);
        context.HandleDalayedOperations();

        Assert.Equal([entity], changes);
    }
}
