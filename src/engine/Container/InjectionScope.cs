using System.Reflection;

namespace Verdance.Engine.Container;

/// <summary>
/// A dependency-injection scope: the application's, a scene's, or a sub-scope of one. A scope answers from its own bindings
/// first and then from its parent's. Its owner calls <see cref="Start"/> once composed, <see cref="Tick"/> and
/// <see cref="LateTick"/> every frame, and <see cref="Dispose"/> when the scope ends.
/// </summary>
/// <remarks>
/// Start-up creates the eager bindings in binding order, then initialises, in binding order, every binding that answers
/// <see cref="IInitializable"/> (creating it if no one has yet). Ticks go to the bindings that answer <see cref="ITickable"/> and
/// <see cref="ILateTickable"/>, and at the end objects the scope made for bindings that answer <see cref="IDisposable"/> are
/// disposed, last made first. An object bound only under its own type gets none of these steps.
/// </remarks>
public sealed class InjectionScope : IDisposable
{
    private readonly List<Binding> bindings = [];
    private readonly Dictionary<Type, List<Binding>> index = [];
    private readonly List<IDisposable> disposables = [];
    private readonly List<ITickable> tickables = [];
    private readonly List<ILateTickable> lateTickables = [];
    private readonly List<InjectionScope> subScopes = [];
    private readonly List<InjectionScope> children = [];
    private readonly Stack<string> installers = new();
    private bool indexStale;

    public InjectionScope(string name = "Application")
        : this(name, null)
    {
    }

    private InjectionScope(string name, InjectionScope? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public InjectionScope? Parent { get; }

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>A scope that sees this one's bindings, such as a scene's under the application's. Its owner starts and ends it.</summary>
    public InjectionScope CreateChild(string name)
    {
        ThrowIfDisposed();
        var child = new InjectionScope(name, this);
        children.Add(child);
        return child;
    }

    public BindingBuilder<T> Bind<T>() => new(AddBinding([typeof(T)], typeof(T)));

    /// <summary>One object under several types; the object's type defaults to the first.</summary>
    public BindingBuilder<object> Bind(params Type[] contracts)
    {
        if (contracts.Length == 0)
            throw new ArgumentException("Bind needs at least one type.", nameof(contracts));
        return new BindingBuilder<object>(AddBinding(contracts, contracts[0]));
    }

    /// <summary>Binds a <typeparamref name="T"/> under its interfaces only, not under its own type.</summary>
    public BindingBuilder<T> BindInterfaces<T>()
    {
        var binding = AddBinding([], typeof(T));
        binding.InterfacesOnly = true;
        return new BindingBuilder<T>(binding);
    }

    public BindingBuilder<T> BindInstance<T>(T instance) => Bind<T>().ToInstance(instance);

    /// <summary>
    /// A sub-scope under this one, composed by <paramref name="install"/> when first needed; declare what it hands up with
    /// <see cref="SubScopeBuilder.Export{T}"/>.
    /// </summary>
    public SubScopeBuilder AddSubScope(string name, Action<InjectionScope> install) => new(this, new SubScope(this, name, install));

    public void Install(IInstaller installer)
    {
        ThrowIfDisposed();
        installers.Push(installer.GetType().Name);
        try
        {
            installer.InstallBindings(this);
        }
        finally
        {
            installers.Pop();
        }
    }

    /// <summary>Creates the installer by injection (so it receives what it needs from this scope), then installs it.</summary>
    public TInstaller Install<TInstaller>(params object[] extra) where TInstaller : IInstaller
    {
        var installer = (TInstaller)Construct(typeof(TInstaller), extra, new Chain(typeof(TInstaller), null, CurrentOrigin));
        Install(installer);
        return installer;
    }

    /// <summary>Whether a plain binding of the type exists here or in a parent scope.</summary>
    public bool HasBinding<T>(string? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type type, string? id = null)
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
            if (scope.Lookup(type) is { } list && list.Exists(b => b.Id == id))
                return true;
        return false;
    }

    public T Resolve<T>(string? id = null) => (T)Resolve(typeof(T), id)!;

    public object? Resolve(Type type, string? id = null)
    {
        ThrowIfDisposed();
        if (TryResolve(type, id, null, null, out var value))
            return value;
        throw new ResolutionException($"Cannot resolve {Describe(type, id)} in scope {Name}");
    }

    public bool TryResolve<T>(out T value, string? id = null)
    {
        ThrowIfDisposed();
        var found = TryResolve(typeof(T), id, null, null, out var boxed);
        value = found ? (T)boxed! : default!;
        return found;
    }

    /// <summary>Every binding of <typeparamref name="T"/> in this scope and its parents, this scope's first, each in binding order.</summary>
    public IReadOnlyList<T> ResolveAll<T>()
    {
        var list = new List<T>();
        foreach (var item in CollectAll(typeof(T), null, null))
            list.Add((T)item!);
        return list;
    }

    /// <summary>
    /// Creates a <typeparamref name="T"/> that is bound nowhere. Each parameter takes the first unused extra argument that fits
    /// its type, else is resolved. The scope does not start, tick or dispose the result.
    /// </summary>
    public T Instantiate<T>(params object[] extra) => (T)Instantiate(typeof(T), extra);

    public object Instantiate(Type type, params object[] extra)
    {
        ThrowIfDisposed();
        return Construct(type, extra, new Chain(type, null, null));
    }

    /// <summary>
    /// Fills the marked members of an existing object, such as a behaviour built by a template; may be called again to hand it
    /// new extra arguments.
    /// </summary>
    public void Inject(object target, params object[] extra)
    {
        ThrowIfDisposed();
        var info = InjectionInfo.Get(target.GetType());
        InjectMembers(target, info, extra, extra.Length == 0 ? [] : new bool[extra.Length], new Chain(target.GetType(), null, null));
    }

    /// <summary>
    /// Injects every component of an object tree built from a template, inactive ones included, parents before children and
    /// each object's components in order; the extra arguments go to the root's components only.
    /// </summary>
    public void InjectHierarchy(GameObject root, params object[] extra)
    {
        foreach (var component in root.Components)
            Inject(component, extra);
        for (var i = 0; i < root.Transform.ChildCount; i++)
            InjectHierarchy(root.Transform.GetChild(i).GameObject);
    }

    public void Start()
    {
        ThrowIfDisposed();
        if (IsStarted)
            throw new InvalidOperationException($"Scope {Name} has already started.");
        IsStarted = true;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Eager)
            {
                if (b.Source == BindingSource.SubScopeExport)
                    b.SubScope!.Get();
                else
                    ResolveBinding(b, b.Concrete, null);
            }
            else if (b.Source == BindingSource.Instance && !b.Produced)
            {
                Produce(b, b.Value);
            }
        }
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Source != BindingSource.SubScopeExport && b.HasContract(typeof(IInitializable))
                && ResolveBinding(b, typeof(IInitializable), null) is IInitializable initializable)
                initializable.Initialize();
        }
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Source == BindingSource.SubScopeExport)
                continue;
            if (b.HasContract(typeof(ITickable)) && ResolveBinding(b, typeof(ITickable), null) is ITickable tickable)
                tickables.Add(tickable);
            if (b.HasContract(typeof(ILateTickable)) && ResolveBinding(b, typeof(ILateTickable), null) is ILateTickable late)
                lateTickables.Add(late);
        }
    }

    public void Tick()
    {
        if (!IsStarted || IsDisposed)
            return;
        for (var i = 0; i < tickables.Count; i++)
            tickables[i].Tick();
        for (var i = 0; i < subScopes.Count; i++)
            subScopes[i].Tick();
    }

    public void LateTick()
    {
        if (!IsStarted || IsDisposed)
            return;
        for (var i = 0; i < lateTickables.Count; i++)
            lateTickables[i].LateTick();
        for (var i = 0; i < subScopes.Count; i++)
            subScopes[i].LateTick();
    }

    /// <summary>
    /// Ends the scope: child scopes still open first, then what this scope made, last made first. A failing dispose is logged
    /// and the rest still run, so one fault cannot leak the whole scene.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Dispose();
        for (var i = disposables.Count - 1; i >= 0; i--)
        {
            try
            {
                disposables[i].Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        disposables.Clear();
        tickables.Clear();
        lateTickables.Clear();
        subScopes.Clear();
        Parent?.children.Remove(this);
    }

    internal void BindingsChanged() => indexStale = true;

    internal void AddExport(Type type, string? id, SubScope subScope)
    {
        var binding = AddBinding([type], type);
        binding.Source = BindingSource.SubScopeExport;
        binding.SubScope = subScope;
        binding.Id = id;
    }

    internal void AddEagerSubScope(SubScope subScope)
    {
        var binding = AddBinding([], typeof(object));
        binding.Source = BindingSource.SubScopeExport;
        binding.SubScope = subScope;
        binding.Eager = true;
    }

    internal void AdoptSubScope(InjectionScope child)
    {
        children.Remove(child);
        subScopes.Add(child);
        disposables.Add(child);
    }

    private string? CurrentOrigin => installers.Count > 0 ? installers.Peek() : null;

    private Binding AddBinding(Type[] contracts, Type concrete)
    {
        ThrowIfDisposed();
        var binding = new Binding(this, contracts, concrete, CurrentOrigin);
        bindings.Add(binding);
        indexStale = true;
        return binding;
    }

    private List<Binding>? Lookup(Type type)
    {
        if (indexStale)
        {
            index.Clear();
            foreach (var b in bindings)
            {
                foreach (var contract in b.Contracts)
                {
                    if (!index.TryGetValue(contract, out var list))
                        index[contract] = list = [];
                    list.Add(b);
                }
            }
            indexStale = false;
        }
        return index.GetValueOrDefault(type);
    }

    private Binding? FindLocal(Type type, string? id, Type? requester)
    {
        if (Lookup(type) is not { } list)
            return null;
        Binding? found = null;
        foreach (var b in list)
        {
            if (!b.Matches(id, requester))
                continue;
            if (found is not null)
                throw new ResolutionException($"{Describe(type, id)} is bound more than once in scope {Name}; ask for a list of it instead.");
            found = b;
        }
        return found;
    }

    private bool TryResolve(Type type, string? id, Type? requester, Chain? chain, out object? value)
    {
        if (type == typeof(InjectionScope) && id is null)
        {
            value = this;
            return true;
        }
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            if (scope.FindLocal(type, id, requester) is { } binding)
            {
                value = scope.ResolveBinding(binding, type, chain);
                return true;
            }
        }
        if (id is null && ListShape.TryGet(type, out var shape))
        {
            var items = CollectAll(shape.Element, requester, chain);
            value = shape.Make(items);
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>Answers a sub-scope export from the sub-scope's own bindings, never from the parent that asked.</summary>
    private object? ResolveOwn(Type type, string? id, Chain? chain)
    {
        if (FindLocal(type, id, null) is { } binding)
            return ResolveBinding(binding, type, chain);
        throw new ResolutionException($"Sub-scope {Name} exports {Describe(type, id)} but does not bind it");
    }

    private List<object?> CollectAll(Type element, Type? requester, Chain? chain)
    {
        var items = new List<object?>();
        for (var scope = this; scope is not null; scope = scope.Parent)
            if (scope.Lookup(element) is { } list)
                foreach (var b in list)
                    if (b.Matches(null, requester))
                        items.Add(scope.ResolveBinding(b, element, chain));
        return items;
    }

    private object? ResolveBinding(Binding binding, Type requested, Chain? outer)
    {
        if (binding.Source == BindingSource.SubScopeExport)
            return binding.SubScope!.Get().ResolveOwn(requested, binding.Id, outer);
        if (binding.Produced && !binding.Transient)
            return binding.Value;
        if (binding.Source == BindingSource.Instance)
            return Produce(binding, binding.Value);
        var link = new Chain(binding.Concrete, outer, binding.Origin);
        if (binding.Source == BindingSource.Method)
        {
            if (link.Loops())
                throw new ResolutionException($"Circular dependency: {link}");
            return Produce(binding, binding.Method!(this));
        }
        return Produce(binding, Construct(binding.Concrete, binding.Arguments, link));
    }

    private object? Produce(Binding binding, object? value)
    {
        if (!binding.Transient)
        {
            binding.Value = value;
            binding.Produced = true;
        }
        if (value is IDisposable disposable && binding.HasContract(typeof(IDisposable)))
            disposables.Add(disposable);
        return value;
    }

    private object Construct(Type type, object[] extra, Chain chain)
    {
        if (chain.Loops())
            throw new ResolutionException($"Circular dependency: {chain}");
        var info = InjectionInfo.Get(type);
        if (info.Constructor is null)
            throw new ResolutionException($"{TypeNames.Of(type)} cannot be created (abstract or no public constructor): {chain}");
        var used = extra.Length == 0 ? [] : new bool[extra.Length];
        var points = info.ConstructorPoints;
        var args = new object?[points.Length];
        for (var i = 0; i < points.Length; i++)
            args[i] = Supply(points[i], extra, used, chain);
        var instance = info.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, args, null);
        InjectMembers(instance, info, extra, used, chain);
        return instance;
    }

    private void InjectMembers(object target, InjectionInfo info, object[] extra, bool[] used, Chain chain)
    {
        foreach (var member in info.Members)
        {
            if (member.Field is { } field)
            {
                field.SetValue(target, Supply(member.Points[0], extra, used, chain));
            }
            else if (member.Property is { } property)
            {
                property.SetValue(target, Supply(member.Points[0], extra, used, chain));
            }
            else
            {
                var args = new object?[member.Points.Length];
                for (var i = 0; i < args.Length; i++)
                    args[i] = Supply(member.Points[i], extra, used, chain);
                member.Method!.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
            }
        }
    }

    private object? Supply(InjectionPoint point, object[] extra, bool[] used, Chain chain)
    {
        for (var i = 0; i < extra.Length; i++)
        {
            if (!used[i] && extra[i] is { } candidate && point.Type.IsInstanceOfType(candidate))
            {
                used[i] = true;
                return candidate;
            }
        }
        if (TryResolve(point.Type, point.Id, chain.Type, chain, out var value))
            return value;
        if (point.HasDefault)
            return point.Default;
        if (point.Optional)
            return point.Type.IsValueType ? Activator.CreateInstance(point.Type) : null;
        throw new ResolutionException($"Cannot resolve {Describe(point.Type, point.Id)} for {chain.Describe(Name)}");
    }

    private static string Describe(Type type, string? id) => id is null ? TypeNames.Of(type) : $"{TypeNames.Of(type)} \"{id}\"";

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(IsDisposed, this);

    /// <summary>The objects being built, innermost first, so a failure can say who asked.</summary>
    private sealed class Chain(Type type, Chain? outer, string? origin)
    {
        private readonly Chain? outer = outer;
        private readonly string? origin = origin;

        public Type Type { get; } = type;

        public bool Loops()
        {
            for (var c = outer; c is not null; c = c.outer)
                if (c.Type == Type)
                    return true;
            return false;
        }

        public string Describe(string scopeName)
        {
            var text = ToString();
            var root = this;
            while (root.outer is not null)
                root = root.outer;
            return root.origin is null ? $"{text} in scope {scopeName}" : $"{text} <- {root.origin}";
        }

        public override string ToString()
        {
            var names = new List<string>();
            for (var c = this; c is not null; c = c.outer)
                names.Add(TypeNames.Of(c.Type));
            return string.Join(" <- ", names);
        }
    }
}
