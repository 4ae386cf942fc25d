/*
 * Checks the runner that calls systems phase by phase and flushes the context between them. Add
 * sorts a system into phases by the interfaces it implements, and a phase then calls its systems
 * in the order they were added. Some tests log calls and flushes into one shared list to compare
 * their order; others use a real context to see what the flushes do to a group.
 */
using KiroEcs;

namespace Verdance.Ecs.Tests;

public class SystemsTests
{
    private readonly List<string> calls = [];

    /// <summary>
    /// Stands in for a context and only logs the flush, so its place among the system calls can be
    /// compared.
    /// </summary>
    private sealed class Recorder(List<string> calls) : IContext
    {
        public void HandleDalayedOperations() => calls.Add("flush");
    }

    private sealed class Full(string name, List<string> calls) : SystemEcs, Iinitializable, IExecutable, IStop, IFixedExecutable
    {
        public void Initialize() => calls.Add(name + ".init");

        public void Execute() => calls.Add(name + ".exec");

        public void FixedExecute() => calls.Add(name + ".fixed");

        public void Stop() => calls.Add(name + ".stop");
    }

    /// <summary>
    /// Implements two phases without any method of its own, so it is registered for them and must
    /// not appear in the phases run below.
    /// </summary>
    private sealed class Markers : SystemEcs, ILateExecute, IPause;

    private sealed class Lambda(Action execute) : SystemEcs, IExecutable
    {
        public void Execute() => execute();
    }

    [Fact]
    public void Every_phase_runs_in_add_order_with_a_flush_after_each_system_except_stop()
    {
        var systems = new Systems(new Recorder(calls)).Add(new Full("a", calls)).Add(new Markers()).Add(new Full("b", calls));

        systems.Initialize();
        systems.Execute();
        systems.FixedExecute();
        systems.Stop();

        Assert.Equal(
            [
                "a.init", "flush", "b.init", "flush", "a.exec", "flush", "b.exec", "flush",
                "a.fixed", "flush", "b.fixed", "flush", "a.stop", "b.stop",
            ],
            calls);
        // The call log cannot show these registrations, so the phase lists are checked directly.
        Assert.Single(systems.lateExecutes);
        Assert.Single(systems.pauses);
        Assert.Equal(3, systems.Values.Count);
    }

    [Fact]
    public void A_nested_runner_flushes_after_each_of_its_systems_and_the_outer_once_more()
    {
        var recorder = new Recorder(calls);
        var inner = new Systems(recorder).Add(new Full("a", calls)).Add(new Full("b", calls));
        var outer = new Systems(recorder).Add(inner);

        outer.Execute();

        // The runner is itself a system: the inner one flushes after a and b, then the outer one
        // flushes after the inner, making three flushes for two systems.
        Assert.Equal(["a.exec", "flush", "b.exec", "flush", "flush"], calls);
    }

    [Fact]
    public void The_next_system_sees_what_the_previous_one_added_and_a_system_added_mid_pass_runs_in_it()
    {
        var context = new TestContext();
        var group = context.GetGroup().With(Indices.A);
        var entity = context.CreateEntity();
        // Starts at -1 so that a lambda that never ran cannot be mistaken for an empty group.
        var seen = -1;
        // Declared before it is assigned because the third lambda captures the runner it belongs
        // to.
        Systems systems = null!;
        systems = new Systems(context)
            .Add(new Lambda(() => entity.IsA = true))
            .Add(new Lambda(() => seen = group.Count))
            .Add(new Lambda(() => systems.Add(new Lambda(() => calls.Add("late")))));

        systems.Execute();

        Assert.Equal(1, seen);
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void A_throwing_system_ends_the_pass_and_its_changes_wait_for_the_next_flush()
    {
        var context = new TestContext();
        var group = context.GetGroup().With(Indices.A);
        var entity = context.CreateEntity();
        var systems = new Systems(context)
            .Add(new Lambda(() =>
            {
                entity.IsA = true;
                throw new InvalidOperationException("boom");
            }))
            .Add(new Lambda(() => calls.Add("second")));

        Assert.Throws<InvalidOperationException>(systems.Execute);

        // The exception passes through Execute, so neither the second system nor the flush after
        // the first one is reached.
        Assert.Empty(calls);
        Assert.Equal(0, group.Count);
        // The add was queued before the throw and is still there, so the next flush applies it.
        context.HandleDalayedOperations();
        Assert.Equal(1, group.Count);
    }

    [Fact]
    public void Child_types_include_the_parent_and_every_implementation()
    {
        var types = TypeExtenstions.GetChildTypes(typeof(ISystem));

        Assert.Contains(typeof(ISystem), types);
        Assert.Contains(typeof(Systems), types);
        // Lambda is a private nested class, so the search is not limited to public types.
        Assert.Contains(typeof(Lambda), types);
        Assert.DoesNotContain(typeof(TestEntity), types);
    }
}
