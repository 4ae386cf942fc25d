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

    // The change hooks this entity has installed, one per component index, made on the first add of each: a component that is
    // toggled every frame costs no allocation, and a hook never speaks for another entity that later holds the same ID.
    private int[] hookIndices = [];
    private Action<ushort>[] hooks = [];
    private int hookCount;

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
        component._InternalOnValueChange = HookFor(componentIndex);
        ComponentLinks[ComponentsCount++] = new ComponentLink(componentIndex);
        owner!.OnComponentAdd(this);
        if (ComponentsCount == ComponentLinks.Length)
            Array.Resize(ref ComponentLinks, ComponentLinks.Length * 2);
        return (T)component;
    }

    /// <summary>
    /// The component object of that index for this ID, without a presence test: call <see cref="Has"/> first. A destroyed
    /// entity's slots may already belong to the next holder of its ID, so it gets none.
    /// </summary>
    public T Get<T>(int componentIndex) where T : ComponentEcs => IsReserved
        ? throw new InvalidOperationException($"Unable to get {componentIndex} from reserved entity")
        : (T)storages[componentIndex]!.GetAtIndex(ID);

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

    private Action<ushort> HookFor(int componentIndex)
    {
        for (var i = 0; i < hookCount; i++)
        {
            if (hookIndices[i] == componentIndex)
                return hooks[i];
        }

        if (hookCount == hooks.Length)
        {
            var length = Math.Max(4, hookCount * 2);
            Array.Resize(ref hookIndices, length);
            Array.Resize(ref hooks, length);
        }

        var hook = MakeHook(owner!, componentIndex);
        hookIndices[hookCount] = componentIndex;
        hooks[hookCount++] = hook;
        return hook;
    }

    // Apart, so that the closure is made only when a hook is new, not on every add.
    private Action<ushort> MakeHook(IEntityOwner owner, int componentIndex) =>
        field => owner.OnComponentValueChange(this, field, componentIndex);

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
