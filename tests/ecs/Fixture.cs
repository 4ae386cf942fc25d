/*
 * Supplies the small entity, components, group and context that the ECS tests run on, plus a log
 * sink that gathers errors. An entity property adds or removes a component by its number in
 * Indices, and a component setter reports the changed field through its callback. The context
 * turns both into queued operations, and a flush applies them to groups and their collectors.
 */
using KiroEcs;
using Verdance.Engine;

namespace Verdance.Ecs.Tests;

// A tiny context written the way the generator writes the game's: flags A, B, C, a one-field Count and a two-field Pair.
public sealed class TestEntity : Entity
{
    /// <summary>
    /// Assigning the value the flag already has is not a silent no-op: a second true logs an error
    /// and a second false throws.
    /// </summary>
    public bool IsA { get => Has(Indices.A); set => Toggle(Indices.A, value); }

    public bool IsB { get => Has(Indices.B); set => Toggle(Indices.B, value); }

    public bool IsC { get => Has(Indices.C); set => Toggle(Indices.C, value); }

    public CountComponent Count => Has(Indices.Count)
        ? Get<CountComponent>(Indices.Count)
        : throw new InvalidOperationException("Entity doesn't have an existing component");

    public PairComponent Pair => Get<PairComponent>(Indices.Pair);

    public TestEntity AddCount(int value)
    {
        // The component must be absent, since Add returns null for a duplicate and the assignment
        // would then throw. A value equal to the one left in the pooled object raises no change
        // report; AddCount(0) on a new object, for example, queues only the add.
        Add<CountComponent>(Indices.Count)!.Value = value;
        return this;
    }

    public TestEntity AddPair(int x, int y)
    {
        var pair = Add<PairComponent>(Indices.Pair)!;
        pair.X = x;
        pair.Y = y;
        return this;
    }

    private void Toggle(int index, bool on)
    {
        if (on)
            Add<FlagComponent>(index);
        else
            RemoveComponentOfIndex(index);
    }
}

public static class Indices
{
    public const int A = 0, B = 1, Count = 2, Pair = 3, Unassigned = 4, C = 5;

    /// <summary>
    /// The position in this array is the component index, so its order must follow the constants
    /// above. A, B and C share one class but have separate indices, and the null at 4 leaves that
    /// index without storage.
    /// </summary>
    public static readonly ComponentType?[] Types =
    [
        ComponentType.Of<FlagComponent>(), ComponentType.Of<FlagComponent>(), ComponentType.Of<CountComponent>(),
        ComponentType.Of<PairComponent>(), null, ComponentType.Of<FlagComponent>(),
    ];
}

public sealed class FlagComponent : ComponentEcs;

public sealed class CountComponent : ComponentEcs
{
    private int value;

    public int Value
    {
        get => value;
        set
        {
            // An equal value is not reported, so writing the same number twice queues one change
            // at most.
            if (this.value == value)
                return;
            this.value = value;
            // The value is stored before the report goes out. The argument is the field number
            // within the component, and a component with no callback just keeps the value.
            _InternalOnValueChange?.Invoke(0);
        }
    }
}

public sealed class PairComponent : ComponentEcs
{
    private int x, y;

    public int X
    {
        get => x;
        set
        {
            if (x == value)
                return;
            x = value;
            _InternalOnValueChange?.Invoke(0);
        }
    }

    public int Y
    {
        get => y;
        set
        {
            if (y == value)
                return;
            y = value;
            // Y reports as field 1 and X as field 0; these numbers select the collector in
            // OnChange.
            _InternalOnValueChange?.Invoke(1);
        }
    }
}

public sealed class TestGroup : Group<TestEntity>
{
    public TestGroup With(params int[] indices)
    {
        // The context already has the group when this runs, so the whole chain of conditions
        // should be finished before the next flush matches entities against it.
        WithTypes.AddRange(indices);
        return this;
    }

    public TestGroup Without(params int[] indices)
    {
        WithoutTypes.AddRange(indices);
        return this;
    }

    public TestGroup AnyOf(params int[] indices)
    {
        // Merely reading AnyofTypes makes the group ask for one of the listed components, so a
        // call without arguments yields a group that matches nothing.
        AnyofTypes.AddRange(indices);
        return this;
    }

    public Collector<TestEntity> OnAdd
    {
        get
        {
            // A new collector is made and registered at each read, and only the first one
            // registered with a group gets filled, so keep the result in a variable.
            var collector = new Collector<TestEntity>();
            InternalOnAdd(collector);
            return collector;
        }
    }

    public Collector<TestEntity> OnRemove
    {
        get
        {
            var collector = new Collector<TestEntity>();
            InternalOnRemove(collector);
            return collector;
        }
    }

    public Collector<TestEntity> OnDestroy
    {
        get
        {
            var collector = new Collector<TestEntity>();
            InternalOnDestroy(collector);
            return collector;
        }
    }

    /// <summary>Watches one field of a component, with as many slots as the generated multi-field nodes have.</summary>
    public Collector<TestEntity> OnChange(int componentIndex, int field)
    {
        // Fields of one component share a node, so a second call for the same field returns the
        // same collector, unlike the event properties above. The five collectors allow field
        // numbers 0 to 4.
        if (!CollectorNodes.TryGetValue(componentIndex, out var node))
        {
            node = new CollectorNode<TestEntity>([new(), new(), new(), new(), new()]);
            CollectorNodes.Add(componentIndex, node);
            HasCollectorNode[componentIndex] = true;
        }

        // Without this mark the collector exists but stays empty.
        node.hasCollector[field] = true;
        return node.collectors[field];
    }
}

public sealed class TestContext() : Context<TestEntity>(Indices.Types)
{
    /// <summary>
    /// The cast relies on CreateGroupInternal returning the very group passed to it.
    /// </summary>
    public TestGroup GetGroup() => (TestGroup)CreateGroupInternal(new TestGroup());
}

/// <summary>Collects log lines for the duration of a test.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly Runtime.Scope scope;

    /// <summary>
    /// Entering the scope makes this object the log sink until Dispose, so hold it in a using
    /// statement to end the scope even when an assertion fails.
    /// </summary>
    public LogCapture() => scope = new Runtime(new HeadlessPlatform(Path.GetTempPath()), 1, this).Enter();

    public List<string> Errors { get; } = [];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    public void Dispose() => scope.Dispose();
}
