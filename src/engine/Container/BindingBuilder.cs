namespace Verdance.Engine.Container;

/// <summary>
/// Shapes one binding. Without further calls a binding makes one object of the bound type itself, on first use, and shares it
/// (single); <see cref="Transient"/> makes a new one for every request.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding binding;

    internal BindingBuilder(Binding binding) => this.binding = binding;

    /// <summary>Creates a <typeparamref name="TConcrete"/> by constructor injection.</summary>
    public BindingBuilder<TContract> To<TConcrete>() where TConcrete : TContract => To(typeof(TConcrete));

    /// <summary>Creates the given type, which must fit every bound type.</summary>
    public BindingBuilder<TContract> To(Type concrete)
    {
        foreach (var contract in binding.DeclaredContracts)
            if (!contract.IsAssignableFrom(concrete))
                throw new ArgumentException($"{TypeNames.Of(concrete)} is not a {TypeNames.Of(contract)}.");
        binding.Source = BindingSource.Type;
        binding.Concrete = concrete;
        binding.Changed();
        return this;
    }

    /// <summary>Answers with an object made elsewhere. It counts as made when the scope starts.</summary>
    public BindingBuilder<TContract> ToInstance(TContract instance)
    {
        foreach (var contract in binding.DeclaredContracts)
            if (instance is not null && !contract.IsInstanceOfType(instance))
                throw new ArgumentException($"{TypeNames.Of(instance.GetType())} is not a {TypeNames.Of(contract)}.");
        binding.Source = BindingSource.Instance;
        binding.Value = instance;
        binding.Concrete = instance?.GetType() ?? typeof(TContract);
        binding.Transient = false;
        binding.Changed();
        return this;
    }

    /// <summary>Answers with what the method returns; it receives the scope that owns the binding.</summary>
    public BindingBuilder<TContract> ToMethod(Func<InjectionScope, TContract> method)
    {
        binding.Source = BindingSource.Method;
        binding.Method = scope => method(scope);
        binding.Changed();
        return this;
    }

    public BindingBuilder<TContract> Single()
    {
        binding.Transient = false;
        return this;
    }

    public BindingBuilder<TContract> Transient()
    {
        if (binding.Source == BindingSource.Instance)
            throw new InvalidOperationException("An instance binding cannot be transient.");
        binding.Transient = true;
        return this;
    }

    /// <summary>Also answers every interface of the created type, which is what gives it its start, tick and dispose steps.</summary>
    public BindingBuilder<TContract> WithInterfaces()
    {
        binding.AddInterfaces = true;
        binding.Changed();
        return this;
    }

    /// <summary>Created when the scope starts, in binding order, rather than on first use.</summary>
    public BindingBuilder<TContract> Eager()
    {
        binding.Eager = true;
        return this;
    }

    /// <summary>
    /// Values the created object receives before anything is resolved: each parameter takes the first unused argument that fits
    /// its type, so arguments of one type fill that type's parameters in order; arguments nothing takes are ignored.
    /// </summary>
    public BindingBuilder<TContract> WithArguments(params object[] arguments)
    {
        binding.Arguments = arguments;
        return this;
    }

    /// <summary>Answers only requests that name this identifier (<see cref="InjectAttribute.Id"/> or <c>Resolve(id)</c>).</summary>
    public BindingBuilder<TContract> WithId(string id)
    {
        binding.Id = id;
        binding.Changed();
        return this;
    }

    /// <summary>Answers only when the object asking is a <typeparamref name="TRequester"/>.</summary>
    public BindingBuilder<TContract> OnlyFor<TRequester>()
    {
        binding.OnlyFor = typeof(TRequester);
        return this;
    }
}
