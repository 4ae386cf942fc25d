namespace Verdance.Engine.Container;

/// <summary>
/// A child scope composed by its own installer, made the first time the parent is asked for one of the types it exports (or at
/// the parent's start when eager). It then starts, ticks with the parent and ends with it.
/// </summary>
internal sealed class SubScope(InjectionScope parent, string name, Action<InjectionScope> install)
{
    private InjectionScope? scope;
    private bool building;

    public bool Eager { get; set; }

    public InjectionScope Get()
    {
        if (scope is not null)
            return scope;
        if (building)
            throw new ResolutionException($"Sub-scope {name} was asked for one of its exports while it was being composed.");
        building = true;
        var child = parent.CreateChild(name);
        install(child);
        scope = child;
        parent.AdoptSubScope(child);
        child.Start();
        return child;
    }
}

/// <summary>Declares what a sub-scope hands up to its parent.</summary>
public sealed class SubScopeBuilder
{
    private readonly InjectionScope parent;
    private readonly SubScope subScope;

    internal SubScopeBuilder(InjectionScope parent, SubScope subScope)
    {
        this.parent = parent;
        this.subScope = subScope;
    }

    /// <summary>Lets the parent (and its other children) resolve <typeparamref name="T"/> from the sub-scope's own binding of it.</summary>
    public SubScopeBuilder Export<T>(string? id = null)
    {
        parent.AddExport(typeof(T), id, subScope);
        return this;
    }

    /// <summary>Composes and starts the sub-scope when the parent starts, rather than on first use of an export.</summary>
    public SubScopeBuilder Eager()
    {
        subScope.Eager = true;
        parent.AddEagerSubScope(subScope);
        return this;
    }
}
