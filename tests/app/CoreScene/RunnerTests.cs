/*
 * Runs ContainerToEcsMessagesTransporter with small systems that log their calls, to pin which
 * bound objects it drives and in what order. Bindings in the scope supply the instances, while the
 * InstallSettings supply the order, so a system needs both. Starting the scope initialises the
 * systems, Tick executes them and Dispose stops them.
 */
using KiroEcs;
using Verdance.App.CoreScene;
using Verdance.Engine.Container;
using Verdance.Toolkit;

namespace Verdance.App.Tests.CoreScene;

public class RunnerTests
{
    private readonly List<string> calls = [];
    private readonly InjectionScope scope = new("Core");
    private readonly InstallSettings settings = new();
    private readonly Contexts contexts = new();
    private readonly CoreSignals signals = new();

    /// <summary>
    /// xUnit creates a new instance of the class per test, so the log, scope and settings start
    /// empty. The log is bound so that the systems receive this same list through their
    /// constructors.
    /// </summary>
    public RunnerTests()
    {
        scope.BindInstance(contexts);
        scope.BindInstance(signals);
        scope.BindInstance(calls);
        settings.Container = () => scope;
    }

    /// <summary>
    /// Call it after the test's own bindings and settings are in place, since it starts the scope.
    /// </summary>
    private ContainerToEcsMessagesTransporter Start()
    {
        scope.Bind<ContainerToEcsMessagesTransporter>().WithArguments(settings).WithInterfaces().Eager();
        scope.Start();
        return scope.Resolve<ContainerToEcsMessagesTransporter>();
    }

    [Fact]
    public void Systems_run_in_install_order_whatever_order_they_were_bound_in_and_stand_still_once_the_session_is_left()
    {
        // Bound in the reverse of the order in which they are installed, so a runner that followed
        // the bindings would fail.
        scope.Bind<Second>().Eager();
        scope.Bind<First>().Eager();
        settings.Add<First>();
        settings.Add<Second>();

        Start();
        scope.Tick();
        signals.LeaveGameRequested.Invoke();
        scope.Tick();
        scope.Dispose();

        // The second Tick adds nothing because LeaveGameRequested came before it, yet Dispose
        // still stops First. Second has no Stop entry as it does not implement IStop.
        Assert.Equal(["First.Initialize", "Second.Initialize", "First.Execute", "Second.Execute", "First.Stop"], calls);
    }

    [Fact]
    public void Objects_that_are_not_session_systems_and_systems_not_installed_never_run()
    {
        // Widget is bound and listed but is no SystemEcs; Second is listed but not bound. Only
        // First meets both demands.
        scope.Bind<Widget>().Eager();
        settings.Add<Widget>();
        settings.Add<Second>();
        scope.Bind<First>().Eager();
        settings.Add<First>();

        Start();
        scope.Tick();

        Assert.Equal(["First.Initialize", "First.Execute"], calls);
    }

    [Fact]
    public void Queued_changes_of_one_system_reach_the_groups_before_the_next_initialises()
    {
        scope.Bind<Marker>().Eager();
        scope.Bind<Counter>().Eager();
        settings.Add<Marker>();
        settings.Add<Counter>();

        Start();

        Assert.Equal(["Counter saw 1"], calls);
    }

    [Fact]
    public void Explicit_arguments_of_one_type_fill_parameters_in_the_listed_order()
    {
        // Both constructor parameters are GameEntity, so the type cannot tell them apart and a
        // swap would go unnoticed without the two checks below.
        var world = contexts.Game.CreateEntity();
        var chainReaction = contexts.Game.CreateEntity();
        scope.Add<TwoEntities>(settings, world, chainReaction);

        Start();

        var system = scope.Resolve<TwoEntities>();
        Assert.Same(world, system.World);
        Assert.Same(chainReaction, system.ChainReaction);
    }

    /// <summary>
    /// Passes when Dispose does not throw on a transporter that no scope has started.
    /// </summary>
    [Fact]
    public void Ending_before_starting_does_nothing() => new ContainerToEcsMessagesTransporter(settings, signals).Dispose();

    private sealed class First(List<string> calls) : SystemEcs, Iinitializable, IExecutable, IStop
    {
        public void Initialize() => calls.Add("First.Initialize");

        public void Execute() => calls.Add("First.Execute");

        public void Stop() => calls.Add("First.Stop");
    }

    private sealed class Second(List<string> calls) : SystemEcs, Iinitializable, IExecutable
    {
        public void Initialize() => calls.Add("Second.Initialize");

        public void Execute() => calls.Add("Second.Execute");
    }

    /// <summary>
    /// Has the same interfaces as the systems and lacks only the SystemEcs base.
    /// </summary>
    private sealed class Widget(List<string> calls) : Iinitializable, IExecutable
    {
        public void Initialize() => calls.Add("Widget.Initialize");

        public void Execute() => calls.Add("Widget.Execute");
    }

    private sealed class Marker(Contexts contexts) : SystemEcs, Iinitializable
    {
        public void Initialize() => contexts.Game.CreateEntity().IsEcoProject = true;
    }

    private sealed class Counter(Contexts contexts, List<string> calls) : SystemEcs, Iinitializable
    {
        /// <summary>
        /// The count becomes 1 only once Marker's change has reached the group, so Counter must be
        /// installed after Marker.
        /// </summary>
        private readonly GameGroup projects = contexts.Game.GetGroup().With.EcoProject;

        public void Initialize() => calls.Add($"Counter saw {projects.Count}");
    }

    private sealed class TwoEntities(GameEntity world, GameEntity chainReaction) : SystemEcs
    {
        public GameEntity World => world;

        public GameEntity ChainReaction => chainReaction;
    }
}
