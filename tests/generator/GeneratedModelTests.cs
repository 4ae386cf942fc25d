/*
 * Uses the generated entity, component and group members against a live set of contexts and checks
 * how they behave at run time. Additions and changes are visible on the entity at once, while
 * groups and collectors are read after HandleDalayedOperations flushes the queued work. Several
 * tests therefore flush, clear the collectors, make one change and flush again, so that just that
 * change is counted. Others cover index maps, reuse of pooled components and ids, error cases and
 * allocation.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;

namespace Verdance.Generator.Tests;

// The sample definitions in Sample/ run through the real generator; these tests use what it made.
public class GeneratedModelTests
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each one begins with empty
    /// contexts and ids counting from 0. Tests that name id 0 rely on this.
    /// </summary>
    private readonly Contexts contexts = new();
    private readonly List<ushort> reports = [];

    [Fact]
    public void Maps_give_stated_indices_and_leave_gaps_empty()
    {
        // The count of 13 includes unused slots: index 4 belongs to no component, so both its type
        // and its name are null.
        Assert.Equal((3, 13), (GameComponentsMap.PathMovement, GameComponentsMap.Types.Count));
        Assert.Null(GameComponentsMap.Types[4]);
        Assert.Null(GameComponentsMap.Names[4]);
        Assert.Equal(typeof(PathMovementComponent), GameComponentsMap.Types[3]!.Type);
        Assert.Equal((0, 1), (RequestComponentsMap.Delay, RequestComponentsMap.Destroyed));
        Assert.Equal(2, TutorialComponentsMap.WaitForTicks);
        Assert.Equal((ushort)2, (ushort)PathMovementFields.path);
        Assert.Equal(new[] { "IsAccept", "Region" }, Enum.GetNames<HeadquarterFields>());
    }

    /// <summary>
    /// Each row holds a label, the add that sets the old value, the write under test, and whether
    /// it must report. A vector moved by 0.00001 counts as changed and one moved by 0.00000999 does
    /// not. Text compares by content, which is why one row builds a second "a", while two empty
    /// lists are different values. A destroyed scene object counts as equal to null.
    /// </summary>
    public static TheoryData<string, Action<GameEntity>, Action<GameEntity>, bool> Writes => new()
    {
        { "same float", e => e.AddDelay(1.5f), e => e.Delay.Value = 1.5f, false },
        { "minus zero over zero", e => e.AddDelay(0f), e => e.Delay.Value = -0f, false },
        { "NaN over NaN", e => e.AddDelay(float.NaN), e => e.Delay.Value = float.NaN, true },
        { "vector at the threshold", e => e.AddPosition(Vector2.Zero), e => e.Position.Value = new Vector2(0.00001f, 0), true },
        { "vector below it", e => e.AddPosition(Vector2.Zero), e => e.Position.Value = new Vector2(0.00000999f, 0), false },
        { "colour below it", e => e.AddTint(Color.White), e => e.Tint.Value = new Color(1f, 1f, 1f, 0.999999f), false },
        { "colour above it", e => e.AddTint(Color.White), e => e.Tint.Value = new Color(1f, 1f, 1f, 0.99f), true },
        { "empty over null text", e => e.AddTitle(null), e => e.Title.Value = "", true },
        { "null over null text", e => e.AddTitle(null), e => e.Title.Value = null, false },
        { "equal text", e => e.AddTitle("a"), e => e.Title.Value = new string('a', 1), false },
        { "null over a destroyed object", e => e.AddView(new Sample.SceneObject { IsDestroyed = true }), e => e.View.Value = null, false },
        { "null over a live object", e => e.AddView(new Sample.SceneObject()), e => e.View.Value = null, true },
        { "another list with the same items", e => e.AddUnits([]), e => e.Units.Value = [], true },
        { "same entity", e => e.AddHeadquarter(false, e), e => e.Headquarter.region = e, false },
        { "same layer mask", e => e.AddMask(new LayerMask(5)), e => e.Mask.Value = new LayerMask(5), false },
        { "other enum member", e => e.AddEcoDirection(Sample.Direction.Earth), e => e.EcoDirection.Value = Sample.Direction.Water, true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_reports_only_a_changed_value(string name, Action<GameEntity> add, Action<GameEntity> write, bool changes)
    {
        var entity = contexts.Game.CreateEntity();
        add(entity);
        // The row decides which component was added, so it is found through the entity's first
        // link instead of a typed property.
        var component = entity.Get<ComponentEcs>(entity.ComponentLinks[0].ComponentIndex);
        // Hooked up after the add, so that the values set by adding are not counted as reports.
        component._InternalOnValueChange = reports.Add;

        write(entity);

        Assert.True(changes == (reports.Count == 1), name);
    }

    [Fact]
    public void A_write_reports_its_field_number_then_raises_the_change_event()
    {
        var entity = contexts.Game.CreateEntity().AddPathMovement(1, 2, []);
        // Both callbacks write to one list to expose their order. Direction is field 1 and was
        // added as 2, so the hook's 1 comes first and the event's 2->5 second.
        var seen = new List<string>();
        entity.PathMovement._InternalOnValueChange = k => seen.Add("hook " + k);
        entity.PathMovement.OnDirectionChange += (old, now) => seen.Add($"event {old}->{now}");

        entity.PathMovement.Direction = 5;

        Assert.Equal(["hook 1", "event 2->5"], seen);
    }

    [Fact]
    public void Added_components_are_readable_at_once_and_in_groups_after_the_flush()
    {
        var group = contexts.Game.GetGroup().With.Position.With.Delay;
        var entity = contexts.Game.CreateEntity().AddDelay(2f).AddPosition(new Vector2(1, 2));

        Assert.True(entity.HasDelay && entity.HasPosition);
        Assert.Equal(2f, entity.Delay.Value);
        // The entity already answers for both components here, but the group stays empty until the
        // flush, even though it was built before the entity.
        Assert.Empty(group);
        contexts.HandleDalayedOperations();
        Assert.Equal([entity], group);
    }

    [Fact]
    public void A_reused_pooled_component_reports_only_fields_that_differ()
    {
        var group = contexts.Game.GetGroup().With.Headquarter;
        var accept = group.OnHeadquarterChange(HeadquarterFields.IsAccept);
        var region = group.OnHeadquarterChange(HeadquarterFields.Region);
        var other = contexts.Game.CreateEntity();
        // Created before the first holder is destroyed; created later, it would take the freed id
        // and the second holder could not get it.
        var newRegion = contexts.Game.CreateEntity();
        var first = contexts.Game.CreateEntity().AddHeadquarter(true, other);
        contexts.Game.Destroy(first);
        contexts.HandleDalayedOperations();
        // Emptied because the first add reported too; what follows must come from the reused
        // component alone.
        accept.Clear();
        region.Clear();

        // IsAccept is true again, the value the pooled component still carries, so it reports
        // nothing. The region is another entity, so that field does report.
        var second = contexts.Game.CreateEntity().AddHeadquarter(true, newRegion);
        contexts.HandleDalayedOperations();

        Assert.Equal(first.ID, second.ID);
        Assert.Equal(0, accept.Count);
        Assert.Equal([second], region);
    }

    [Fact]
    public void A_list_bound_by_add_reports_changes_of_its_items_as_its_field()
    {
        var group = contexts.Game.GetGroup().With.PathMovement;
        var paths = group.OnPathMovementChange(PathMovementFields.path);
        var indices = group.OnPathMovementChange(PathMovementFields.index);
        var list = new KiroList<Vector2>([Vector2.One, Vector2.Zero, Vector2.UnitX]);
        var entity = contexts.Game.CreateEntity().AddPathMovement(0, 0, list);
        contexts.HandleDalayedOperations();
        // Adding the component already reports its path, so the collector is cleared before the
        // list itself is touched.
        Assert.Equal([entity], paths);
        paths.Clear();

        // No property is assigned here. The list changes in place, and the component it was bound
        // to has to pass that on as a change of path and of no other field.
        list.Add(Vector2.UnitY, false);
        contexts.HandleDalayedOperations();

        Assert.Equal([entity], paths);
        Assert.Equal(0, indices.Count);
        Assert.Same(paths, group.OnPathMovementChange(PathMovementFields.path));
    }

    [Fact]
    public void Adding_a_present_component_logs_throws_and_keeps_its_values()
    {
        var log = new Errors();
        // Entering a runtime routes logged errors to this sink for the length of the test, where
        // they can be counted.
        using var _ = new Runtime(new HeadlessPlatform(Path.GetTempPath()), 1, log).Enter();
        var entity = contexts.Game.CreateEntity().AddDelay(3f);

        Assert.Throws<NullReferenceException>(() => entity.AddDelay(4f));
        // The second assignment repeats a flag that is already set. It logs an error but does not
        // throw, which makes two lines together with the failed AddDelay.
        entity.IsActive = true;
        entity.IsActive = true;

        Assert.Equal(3f, entity.Delay.Value);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("Component 1 is Already Added to the Entity (id: 0) ", log.Lines[0]);
    }

    [Fact]
    public void Safely_add_overwrites_a_present_component_without_queueing_an_add()
    {
        var group = contexts.Game.GetGroup().With.Delay;
        var onAdd = group.OnAdd;
        var entity = contexts.Game.CreateEntity().SafelyAddDelay(1f);
        contexts.HandleDalayedOperations();
        // Drops the entry from the first, genuine add, so a count of zero afterwards shows that
        // overwriting queued none.
        onAdd.Clear();

        entity.SafelyAddDelay(2f);
        contexts.HandleDalayedOperations();

        Assert.Equal(2f, entity.Delay.Value);
        Assert.Equal(0, onAdd.Count);
    }

    [Fact]
    public void Removing_clears_change_handlers_and_absent_components_fail()
    {
        var entity = contexts.Game.CreateEntity().AddDelay(1f);
        var calls = 0;
        entity.Delay.OnValueChange += (_, _) => calls++;
        var component = entity.Delay;

        // The pool hands back the same component instance, so a handler that outlived the removal
        // would see the value go from 1 to 2.
        entity.RemoveDelay().AddDelay(2f);

        Assert.Same(component, entity.Delay);
        Assert.Equal(0, calls);
        Assert.Equal("Entity doesn't have an existing component",
            Assert.Throws<InvalidOperationException>(() => entity.RemovePosition()).Message);
        Assert.Throws<InvalidOperationException>(() => entity.Position);
        Assert.Throws<InvalidOperationException>(() => entity.IsActive = false);
        Assert.False(entity.HasPosition);
    }

    [Fact]
    public void Change_collectors_are_one_per_component_and_group()
    {
        var group = contexts.Game.GetGroup().With.Delay;
        // Has the same filter as the other group, yet must get its own collector.
        var twin = contexts.Game.GetGroup().With.Delay;

        var first = group.OnDelayChange();

        // Asking a second time for a single-field component's collector throws, whereas asking
        // again for a named field of PathMovement returns the existing one.
        Assert.Throws<ArgumentException>(() => group.OnDelayChange());
        Assert.NotSame(first, twin.OnDelayChange());
        Assert.NotSame(group.OnPathMovementChange(PathMovementFields.index), group.OnPathMovementChange(PathMovementFields.path));
        // The cast makes a field number the component does not have, which fails as an array index
        // would.
        Assert.Throws<IndexOutOfRangeException>(() => group.OnPathMovementChange((PathMovementFields)5));
    }

    [Fact]
    public void Builder_steps_fill_the_lists_in_chain_order()
    {
        var group = contexts.Game.GetGroup().With.Units.With.Active.Without.Position.AnyOf.Delay.AnyOf.Active;

        // Units is 11, Active 0, Position 5 and Delay 1. The lists keep the order of the chain, so
        // 11 stays ahead of 0 instead of being sorted.
        Assert.Equal([11, 0], group.WithTypes);
        Assert.Equal([5], group.WithoutTypes);
        Assert.Equal([1, 0], group.AnyofTypes);
    }

    [Fact]
    public void Ids_resolve_to_live_entities_and_contexts_keep_separate_storages()
    {
        var game = contexts.Game.CreateEntity();
        // Each context counts ids from 0, so both entities have id 0 and differ only by context.
        // Marking one destroyed must leave the other's flag alone.
        var request = contexts.Request.CreateEntity();
        game.IsDestroyed = true;

        Assert.False(request.IsDestroyed);
        Assert.Same(game, 0.ToGameEntity(contexts));
        Assert.Null((-1).ToGameEntity(contexts));
        contexts.Game.Destroy(game);
        // Destroying frees the id at once, without a flush: it resolves to null now and to the
        // next entity created.
        Assert.Null(0.ToGameEntity(contexts));
        var next = contexts.Game.CreateEntity();
        Assert.Same(next, 0.ToGameEntity(contexts));
        Assert.Same(request, 0.ToRequestEntity(contexts));
    }

    [Fact]
    public void A_destroyed_entity_cannot_write_into_the_next_holder_of_its_id()
    {
        // The old reference is kept on purpose. Its id passes to the new holder, so a write that
        // went by id alone would land in the holder's components. Writes through it must throw,
        // while HasDelay answers false.
        var old = contexts.Game.CreateEntity();
        contexts.Game.Destroy(old);
        var holder = contexts.Game.CreateEntity().AddDelay(7f);
        holder.IsActive = true;

        Assert.Throws<InvalidOperationException>(() => old.SafelyAddDelay(1f));
        Assert.Throws<InvalidOperationException>(() => old.IsActive = false);
        Assert.Throws<InvalidOperationException>(() => old.RemoveDelay());
        Assert.False(old.HasDelay);

        Assert.Equal(7f, holder.Delay.Value);
        Assert.True(holder.IsActive);
    }

    [Fact]
    public void A_warm_frame_through_the_generated_members_allocates_nothing()
    {
        var moving = contexts.Game.GetGroup().With.Position.Without.Active;
        var moved = moving.OnPositionChange();
        var entities = Enumerable.Range(0, 100).Select(_ => contexts.Game.CreateEntity().AddDelay(0f)).ToArray();
        var sum = 0f;

        // One frame adds positions, writes delays and marks half the entities active, then undoes
        // all but the delays after the first flush. Which half is active alternates with the frame
        // number, so group membership keeps changing.
        void Frame(int frame)
        {
            foreach (var e in entities)
            {
                e.SafelyAddPosition(new Vector2(frame, 0));
                e.Delay.Value = frame;
                if (e.ID % 2 == frame % 2)
                    e.IsActive = true;
            }

            contexts.HandleDalayedOperations();
            foreach (var e in moving)
                sum += e.Position.Value.X;
            foreach (var e in moved)
                sum += e.Delay.Value;
            moved.Clear();
            foreach (var e in entities)
            {
                e.RemovePosition();
                if (e.IsActive)
                    e.IsActive = false;
            }

            contexts.HandleDalayedOperations();
        }

        // Ten frames let pools and collections grow to their working size before allocation is
        // counted over the next fifty.
        for (var frame = 0; frame < 10; frame++)
            Frame(frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 10; frame < 60; frame++)
            Frame(frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the group and collector loops really visited entities, so the zero above was
        // not measured over empty loops.
        Assert.NotEqual(0f, sum);
    }

    /// <summary>
    /// Keeps errors and drops other levels, so line counts in a test mean errors alone.
    /// </summary>
    private sealed class Errors : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                Lines.Add(message);
        }
    }
}
