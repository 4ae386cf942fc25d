/*
 * Holds what one binding answers and how its object comes about, as plain data that BindingBuilder
 * fills in. HasContract and Matches test a request against it, the first by type and the second by
 * identifier and requester. The contract list is computed on first use and cached, so after
 * altering what it depends on, call Changed, which drops the cache and informs the owning scope.
 */
namespace Verdance.Engine.Container;

internal enum BindingSource
{
    Type,
    Instance,
    Method,
    SubScopeExport,
}

/// <summary>One binding statement: the types it answers, how its object is made, and that object once made.</summary>
internal sealed class Binding(InjectionScope owner, Type[] contracts, Type concrete, string? origin)
{
    public InjectionScope Owner { get; } = owner;
    public Type[] DeclaredContracts { get; set; } = contracts;
    public bool AddInterfaces { get; set; }
    public bool InterfacesOnly { get; set; }
    public string? Id { get; set; }
    public BindingSource Source { get; set; }
    public Type Concrete { get; set; } = concrete;
    public Func<InjectionScope, object?>? Method { get; set; }
    public object[] Arguments { get; set; } = [];
    public bool Transient { get; set; }
    public bool Eager { get; set; }
    public Type? OnlyFor { get; set; }
    public string? Origin { get; } = origin;
    public SubScope? SubScope { get; set; }

    /// <summary>
    /// Kept apart from Value because null is a possible answer, so a null Value cannot show whether
    /// the object was made.
    /// </summary>
    public bool Produced { get; set; }
    public object? Value { get; set; }

    private Type[]? contracts;

    /// <summary>Every type this binding answers, settled when the scope indexes its bindings.</summary>
    public Type[] Contracts => contracts ??= ComputeContracts();

    public void Changed()
    {
        contracts = null;
        Owner.BindingsChanged();
    }

    /// <summary>
    /// Compares exact types: a binding for a class does not answer for its base type unless that is
    /// listed too.
    /// </summary>
    public bool HasContract(Type type) => Array.IndexOf(Contracts, type) >= 0;

    /// <summary>
    /// Identifiers must be equal, so a request without one does not match a binding that has one,
    /// nor the reverse. OnlyFor accepts derived requesters and refuses a null one.
    /// </summary>
    public bool Matches(string? id, Type? requester) =>
        Id == id && (OnlyFor is null || (requester is not null && OnlyFor.IsAssignableFrom(requester)));

    private Type[] ComputeContracts()
    {
        if (!AddInterfaces && !InterfacesOnly)
            return DeclaredContracts;
        // InterfacesOnly wins over AddInterfaces and drops the declared types. Otherwise those
        // come first and an interface already among them is not repeated.
        var list = InterfacesOnly ? new List<Type>() : [.. DeclaredContracts];
        foreach (var i in Concrete.GetInterfaces())
            if (!list.Contains(i))
                list.Add(i);
        return [.. list];
    }
}
