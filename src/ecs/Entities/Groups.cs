namespace KiroEcs;

/// <summary>A context's groups in creation order; a group's position here is the number its members keep.</summary>
public sealed class Groups<T> where T : Entity
{
    public readonly List<Group<T>> Values = [];
}
