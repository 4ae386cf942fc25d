namespace KiroEcs;

/// <summary>
/// The component's index in each context it belongs to. Indices are stated, never derived from names: saved games and every
/// rule refer to components by these numbers. -1 means "not in that context".
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ComponentIndexAttribute : Attribute
{
    public int Game { get; set; } = -1;

    public int Input { get; set; } = -1;

    public int Meta { get; set; } = -1;

    public int Request { get; set; } = -1;

    public int Tutorial { get; set; } = -1;
}
