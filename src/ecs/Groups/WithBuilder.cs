namespace KiroEcs;

/// <summary>Base of a context's With steps: each names a component the group's members must have.</summary>
public class WithBuilder<T>(Group<T> group) where T : Entity
{
    protected readonly Group<T> group = group;
}
