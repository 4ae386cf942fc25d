using Verdance.Engine;

namespace KiroEcs;

/// <summary>
/// Base of every entity class. Presence and field values change at once; groups and collectors follow at the context's flush.
/// Entity objects are never reused: once destroyed an object stays reserved, and its ID goes to a new object.
/// </summary>
public class Entity
{
    public int ID;
    public int Generation;
    public bool IsReserved;
    public ComponentLink[] ComponentLinks = new ComponentLink[8];
    public int ComponentsCount;
    public int[] GroupsIDs = new int[8];
    public int GroupsCount;

    /// <summary>Called once at the start of destruction, while the entity is still whole.</summary>
    public Action? OnDestroy;

    private IEntityOwner? owner;
    private Storage?[] storages = [];

    public T? Add<T>(int componentIndex) where T : ComponentEcs
    {
        if (IsReserved)
            throw new InvalidOperationException($"Unable to add {componentIndex} to reserved entity");
        if (Has(componentIndex))
        {
            Log.Exception(new InvalidOperationException($"Component {componentIndex} is Already Added to the Entity (id: {ID}) "));
            return null;
        }

        var component = storages[componentIndex]!.ActivateAtIndex(ID);
        ComponentLinks[ComponentsCount++] = new ComponentLink(componentIndex);
        owner!.OnComponentAdd(this);
        if (ComponentsCount == ComponentLinks.Length)
            Array.Resize(ref ComponentLinks, ComponentLinks.Length * 2);
        return (T)component;
    }

    /// <summary>The component object of that index for this ID, without a presence test: call <see cref="Has"/> first.</summary>
    public T Get<T>(int componentIndex) where T : ComponentEcs => (T)storages[componentIndex]!.GetAtIndex(ID);

    /// <summary>A destroyed entity has nothing, even after its ID went to another entity.</summary>
    public bool Has(int componentIndex) => !IsReserved && storages[componentIndex]!.HasComponentAtIndex(ID);

    public void RemoveComponentOfIndex(int componentIndex)
    {
        // The storage slot may already belong to the next holder of the ID; a destroyed entity must not reach it.
        if (IsReserved)
            throw new InvalidOperationException($"Unable to remove from entity-{ID}. Component doesn't exist");
        RemoveCore(componentIndex);
    }

    public void RemoveAllComponents()
    {
        while (ComponentsCount > 0)
            RemoveCore(ComponentLinks[0].ComponentIndex);
    }

    internal void InternalInitialize(int id, Storage?[] storages, IEntityOwner owner)
    {
        ID = id;
        this.storages = storages;
        this.owner = owner;
    }

    internal void InternalReset() => Generation++;

    internal void AddGroupId(int groupIndex)
    {
        GroupsIDs[GroupsCount++] = groupIndex;
        if (GroupsCount == GroupsIDs.Length)
            Array.Resize(ref GroupsIDs, GroupsIDs.Length * 2);
    }

    internal void RemoveGroupIdAt(int position)
    {
        GroupsCount--;
        Array.Copy(GroupsIDs, position + 1, GroupsIDs, position, GroupsCount - position);
    }

    private void RemoveCore(int componentIndex)
    {
        storages[componentIndex]!.DeactivateAtIndex(ID);
        for (var i = 0; i < ComponentsCount; i++)
        {
            if (ComponentLinks[i].ComponentIndex != componentIndex)
                continue;
            ComponentsCount--;
            Array.Copy(ComponentLinks, i + 1, ComponentLinks, i, ComponentsCount - i);
            break;
        }

        owner!.OnComponentRemove(this);
    }
}
