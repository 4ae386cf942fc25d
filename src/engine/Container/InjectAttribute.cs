namespace Verdance.Engine.Container;

/// <summary>
/// Marks a field, property or method that a scope fills when it creates or injects an object, or the constructor to use when a
/// type has several. Members are filled base class first, fields and properties before methods, each in declaration order.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor
    | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Asks for the binding made with this identifier (see <c>WithId</c>) rather than the plain one.</summary>
    public string? Id { get; init; }

    /// <summary>Leaves the member at its default when nothing can be resolved, instead of failing.</summary>
    public bool Optional { get; init; }
}
