namespace KiroEcs;

/// <summary>Base of a context's Without steps: each names a component the group's members must not have.</summary>
public class WithoutBuilder<T>(Group<T> group) where T : Entity
{
    protected readonly Group<T> group = group;
}
