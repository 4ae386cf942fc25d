/*
 * Checks the dependency injection scope: how it picks constructor and member arguments, shares or
 * renews objects, runs their lifecycle and reports failures. The tests bind small private types to
 * a scope, then resolve, instantiate or inject them and compare identities, names or error
 * messages. Lifecycle tests bind a shared Journal that steps and installers write to, so the order
 * of its lines is the order of the calls. Other tests link scopes as parent and child, or through
 * sub-scopes that show the parent only their exports. Just the template test needs a HeadlessHost,
 * for its game objects.
 */
using Verdance.Engine.Container;

namespace Verdance.Engine.Tests.Container;

public sealed class InjectionScopeTests
{
    private interface IClock;

    private interface IRule;

    private sealed class Clock : IClock;

    private sealed class Entity(string name)
    {
        public string Name { get; } = name;
    }

    /// <summary>
    /// Two parameters of the same type show that extra arguments are matched by order as well as by
    /// type.
    /// </summary>
    private sealed class Movement(Entity first, Entity second, IClock clock)
    {
        public Entity First { get; } = first;
        public Entity Second { get; } = second;
        public IClock Clock { get; } = clock;
    }

    /// <summary>
    /// Takes injection through a private field, a property and a method, so one call to Inject
    /// covers the three kinds of marked member.
    /// </summary>
    private sealed class Window
    {
        [Inject] private readonly IClock? clock = null;

        public IClock? ClockSeen => clock;

        [Inject] public Entity? Owner { get; set; }

        public List<string> Received { get; } = [];

        [Inject]
        public void Construct(Entity entity, int rank) => Received.Add($"{entity.Name}:{rank}");
    }

    private sealed class Journal
    {
        public List<string> Lines { get; } = [];
    }

    /// <summary>
    /// Writes a line for each lifecycle call it receives. The scope must prefer the longer
    /// constructor when a string argument is supplied; a "?" in the journal would mean that it took
    /// the short one.
    /// </summary>
    private sealed class Step(Journal journal, string name) : IInitializable, ITickable, ILateTickable, IDisposable
    {
        public Step(Journal journal)
            : this(journal, "?")
        {
        }

        public string Name { get; } = name;

        public void Initialize() => journal.Lines.Add("init " + Name);

        public void Tick() => journal.Lines.Add("tick " + Name);

        public void LateTick() => journal.Lines.Add("late " + Name);

        public void Dispose() => journal.Lines.Add("dispose " + Name);
    }

    /// <summary>
    /// Asks for a plain Step, without an id, so its line shows which of several Step bindings it
    /// was given.
    /// </summary>
    private sealed class Needy(Journal journal, Step step) : IInitializable
    {
        public void Initialize() => journal.Lines.Add("init needy after " + step.Name);
    }

    private sealed class Grower(IClock clock)
    {
        public IClock Clock { get; } = clock;
    }

    private sealed class Garden(Grower grower)
    {
        public Grower Grower { get; } = grower;
    }

    /// <summary>
    /// Only Garden is eager, so Start has to build Grower on the way, and a missing IClock surfaces
    /// two levels below the installer.
    /// </summary>
    private sealed class GardenInstaller : IInstaller
    {
        public void InstallBindings(InjectionScope scope)
        {
            scope.Bind<Grower>();
            scope.Bind<Garden>().Eager();
        }
    }

    private sealed class NamedRule(string name) : IRule
    {
        public string Name { get; } = name;
    }

    private sealed class Rules(IReadOnlyList<IRule> all)
    {
        public IReadOnlyList<IRule> All { get; } = all;
    }

    /// <summary>
    /// Egg and Chicken need each other in their constructors, so neither can be built first.
    /// </summary>
    private sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }

    private sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }

    [Fact]
    public void Extra_arguments_fill_same_typed_parameters_in_order_and_leftovers_are_ignored()
    {
        var scope = new InjectionScope();
        scope.Bind<IClock>().To<Clock>();
        Entity organization = new("organization"), tick = new("tick");

        // The first two entities fill the two parameters in order, skipping the string between
        // them; the third entity is left over. The clock is not among the arguments and comes from
        // the scope.
        var movement = scope.Instantiate<Movement>(organization, "unused", tick, new Entity("spare"));
        Assert.Same(organization, movement.First);
        Assert.Same(tick, movement.Second);
        Assert.Same(scope.Resolve<IClock>(), movement.Clock);

        // Arguments stored on a binding follow the same rule, so swapping them swaps First and
        // Second.
        scope.Bind<Movement>().WithArguments(tick, organization);
        Assert.Same(tick, scope.Resolve<Movement>().First);
    }

    [Fact]
    public void Injecting_an_existing_object_fills_marked_members_and_can_be_repeated_with_new_arguments()
    {
        var scope = new InjectionScope();
        scope.Bind<IClock>().To<Clock>();
        var window = new Window();

        scope.Inject(window, new Entity("a"), new Entity("b"), 3);
        Assert.Same(scope.Resolve<IClock>(), window.ClockSeen);
        Assert.Equal("a", window.Owner!.Name);
        scope.Inject(window, new Entity("c"), new Entity("d"), 5);

        // An argument is used up once within a call: Owner takes the first entity, and Construct
        // gets the second together with the rank. The second call starts afresh with its own
        // arguments, and Construct runs again.
        Assert.Equal(["b:3", "d:5"], window.Received);
        Assert.Equal("c", window.Owner.Name);
    }

    /// <summary>
    /// Creation and initialisation follow different orders. The eager steps are created first, and
    /// "lazy" only when the initialisable objects are gathered, yet initialising and ticking follow
    /// the order of binding, so "lazy" leads there. Disposal reverses creation, which again puts
    /// "lazy" first, then "second", then "first".
    /// </summary>
    [Fact]
    public void Start_creates_eager_objects_then_initialises_in_binding_order_and_ends_in_reverse_creation_order()
    {
        var journal = new Journal();
        var scope = new InjectionScope();
        scope.BindInstance(journal);
        scope.Bind<Step>().WithInterfaces().WithArguments("lazy");
        // Needy is given the "lazy" step, because the bindings with an id do not answer a request
        // without one.
        scope.Bind<IInitializable>().To<Needy>();
        scope.Bind<Step>().WithId("first").WithInterfaces().Eager().WithArguments("first");
        scope.Bind<Step>().WithId("second").WithInterfaces().Eager().WithArguments("second");
        // Bound without its interfaces, so it is created but gets no lifecycle calls and leaves no
        // line in the journal.
        scope.Bind<Step>().WithId("quiet").Eager().WithArguments("quiet");

        scope.Start();
        scope.Tick();
        scope.LateTick();
        scope.Dispose();

        Assert.Equal(
        [
            "init lazy", "init needy after lazy", "init first", "init second",
            "tick lazy", "tick first", "tick second", "late lazy", "late first", "late second",
            "dispose lazy", "dispose second", "dispose first",
        ], journal.Lines);
    }

    [Fact]
    public void Eager_objects_are_created_in_binding_order()
    {
        var made = new List<string>();
        var scope = new InjectionScope();
        // The ids keep three bindings of one type apart, and the factory notes its name when it
        // runs, so the list records creation and not binding.
        foreach (var name in new[] { "relay", "save", "runner" })
            scope.Bind<Entity>().WithId(name).ToMethod(_ =>
            {
                made.Add(name);
                return new Entity(name);
            }).Eager();

        scope.Start();

        Assert.Equal(["relay", "save", "runner"], made);
    }

    [Fact]
    public void A_list_holds_the_nearest_scope_bindings_first_then_the_parent()
    {
        var app = new InjectionScope();
        app.Bind<IRule>().ToInstance(new NamedRule("app 1"));
        app.Bind<IRule>().ToInstance(new NamedRule("app 2"));
        var scene = app.CreateChild("Core");
        scene.Bind<IRule>().ToInstance(new NamedRule("scene 1"));
        scene.Bind<IRule>().ToInstance(new NamedRule("scene 2"));

        var names = scene.Instantiate<Rules>().All.Cast<NamedRule>().Select(r => r.Name);

        Assert.Equal(["scene 1", "scene 2", "app 1", "app 2"], names);
        // A collection request gathers the bindings of the scope and its parent, 2 + 2 here. The
        // parent does not see its child's, so the array from app holds 2.
        Assert.Equal(4, scene.Resolve<List<IRule>>().Count);
        Assert.Equal(2, app.Resolve<IRule[]>().Length);
    }

    [Fact]
    public void A_child_sees_and_overrides_its_parent_while_parent_objects_use_parent_bindings()
    {
        var app = new InjectionScope();
        var appClock = new Clock();
        app.BindInstance<IClock>(appClock);
        app.Bind<Grower>();
        var scene = app.CreateChild("Core");
        scene.BindInstance<IClock>(new Clock());
        scene.Bind<Garden>();

        // Garden is built in the scene, but Grower belongs to app and is built there with app's
        // clock. The scene's override does not reach into parent objects, which would otherwise
        // depend on whichever child asked first.
        Assert.Same(app.Resolve<Grower>(), scene.Resolve<Garden>().Grower);
        Assert.Same(appClock, scene.Resolve<Garden>().Grower.Clock);
        Assert.NotSame(appClock, scene.Resolve<IClock>());
        // Lookup goes from child to parent only.
        Assert.False(app.HasBinding<Garden>());
        Assert.True(scene.HasBinding<Grower>());
    }

    [Fact]
    public void Single_shares_one_object_under_all_its_types_and_transient_makes_new_ones()
    {
        var scope = new InjectionScope();
        scope.BindInstance(new Journal());
        scope.Bind<Step>().WithInterfaces().WithArguments("shared");
        scope.Bind<Entity>().ToMethod(_ => new Entity("e")).Transient();

        // Objects are shared unless the binding says Transient, and WithInterfaces puts the same
        // object under the interfaces too.
        Assert.Same(scope.Resolve<Step>(), scope.Resolve<ITickable>());
        Assert.Same(scope.Resolve<Step>(), scope.Resolve<IDisposable>());
        Assert.NotSame(scope.Resolve<Entity>(), scope.Resolve<Entity>());
    }

    [Fact]
    public void An_unresolved_dependency_names_the_whole_chain_that_asked_for_it()
    {
        var scope = new InjectionScope("Core");
        scope.Install(new GardenInstaller());

        var error = Assert.Throws<ResolutionException>(scope.Start);

        // The chain reads from the type that lacked something back to whoever asked for it, ending
        // at the installer that made the binding.
        Assert.Equal("Cannot resolve IClock for Grower <- Garden <- GardenInstaller", error.Message);
        // A direct Instantiate has no one further back to name, so the message gives the scope
        // instead.
        Assert.Contains("Grower in scope Core", Assert.Throws<ResolutionException>(() => scope.Instantiate<Grower>()).Message);
    }

    /// <summary>
    /// Binding the same type twice is accepted; only asking for a single IClock fails, since the
    /// scope cannot choose. The cycle is reported as a chain that ends on the type it began with.
    /// </summary>
    [Fact]
    public void Cycles_and_ambiguous_bindings_fail_with_a_reason()
    {
        var scope = new InjectionScope();
        scope.Bind<Egg>();
        scope.Bind<Chicken>();
        scope.Bind<IClock>().To<Clock>();
        scope.Bind<IClock>().To<Clock>();

        Assert.Contains("Circular dependency: Egg <- Chicken <- Egg", Assert.Throws<ResolutionException>(() => scope.Resolve<Egg>()).Message);
        Assert.Contains("bound more than once", Assert.Throws<ResolutionException>(() => scope.Resolve<IClock>()).Message);
    }

    /// <summary>
    /// The clock is optional, and the journal line tells whether the scope could supply one when
    /// the installer was created.
    /// </summary>
    private sealed class UiInstaller(Journal journal, IClock? clock = null) : IInstaller
    {
        public void InstallBindings(InjectionScope scope)
        {
            journal.Lines.Add(clock is null ? "compose ui" : "compose ui with clock");
            scope.Bind<Step>().WithInterfaces().WithArguments("ui");
            scope.Bind<Entity>().ToInstance(new Entity("canvas"));
        }
    }

    [Fact]
    public void A_sub_scope_is_composed_on_first_use_of_an_export_and_lives_with_its_parent()
    {
        var journal = new Journal();
        var scene = new InjectionScope("Core");
        scene.BindInstance(journal);
        // Limited to UiInstaller: the installer gets the clock, while an ordinary request for
        // IClock in the same scope finds nothing, as TryResolve shows below.
        scene.BindInstance<IClock>(new Clock()).OnlyFor<UiInstaller>();
        scene.AddSubScope("CoreUI", sub => sub.Install<UiInstaller>()).Export<Entity>().Export<Step>();
        scene.Start();
        // Start alone does not compose a sub-scope that is not eager.
        Assert.Empty(journal.Lines);

        Assert.Equal("canvas", scene.Resolve<Entity>().Name);
        Assert.Same(scene.Resolve<Step>(), scene.Resolve<Step>());
        Assert.False(scene.TryResolve<IClock>(out _));
        scene.Tick();
        scene.Dispose();

        // One compose line for three resolves shows that the sub-scope is built once. Its step is
        // initialised although the parent had already started, and is then ticked and disposed
        // through the parent.
        Assert.Equal(["compose ui with clock", "init ui", "tick ui", "dispose ui"], journal.Lines);
    }

    [Fact]
    public void An_eager_sub_scope_starts_with_its_parent()
    {
        var journal = new Journal();
        var scene = new InjectionScope("Lobby");
        scene.BindInstance(journal);
        scene.AddSubScope("Difficulty", sub => sub.Install<UiInstaller>()).Export<Entity>().Eager();

        scene.Start();

        // No clock is bound here, so the installer falls back to its default of null and the
        // sub-scope still composes.
        Assert.Equal(["compose ui", "init ui"], journal.Lines);
    }

    private sealed class Presenter : Behaviour
    {
        [Inject] public IClock? Clock { get; set; }

        /// <summary>
        /// Optional, so an object that is given no entity keeps null here instead of failing to
        /// resolve.
        /// </summary>
        [Inject(Optional = true)] public Entity? Data { get; set; }
    }

    [Fact]
    public void A_template_tree_is_injected_whole_with_extra_arguments_for_its_root_only()
    {
        using var host = new HeadlessHost();
        var scope = new InjectionScope();
        scope.Bind<IClock>().To<Clock>();
        var (root, child) = host.Run(() =>
        {
            var window = new GameObject("window");
            var item = new GameObject("item");
            item.Transform.SetParent(window.Transform);
            // Inactive on purpose: injection must reach objects that are switched off as well.
            item.SetActive(false);
            return (window.AddComponent<Presenter>(), item.AddComponent<Presenter>());
        });

        scope.InjectHierarchy(root.GameObject, new Entity("organization"));

        // The extra entity goes to the root alone, while bindings of the scope, such as the clock,
        // reach the child too.
        Assert.Equal("organization", root.Data!.Name);
        Assert.Null(child.Data);
        Assert.Same(scope.Resolve<IClock>(), child.Clock);
    }
}
