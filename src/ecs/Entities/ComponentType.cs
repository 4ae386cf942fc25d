namespace KiroEcs;

/// <summary>One entry of a context's component table: the component class and how to make a pooled object of it.</summary>
public sealed class ComponentType
{
    private readonly Func<ComponentEcs> create;

    private ComponentType(Type type, Func<ComponentEcs> create)
    {
        Type = type;
        this.create = create;
    }

    public Type Type { get; }

    public static ComponentType Of<T>() where T : ComponentEcs, new() => new(typeof(T), static () => new T());

    public ComponentEcs Create() => create();
}
