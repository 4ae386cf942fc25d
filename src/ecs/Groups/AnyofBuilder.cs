namespace KiroEcs;

/// <summary>Base of a context's Any-of steps: members must have at least one of the components named.</summary>
public class AnyofBuilder<T>(Group<T> group) where T : Entity
{
    protected readonly Group<T> group = group;
}
