namespace KiroEcs;

/// <summary>
/// The pool of one component type, one object per entity ID. Objects are never reset: a component added to a reused ID starts
/// with the values its slot last held, which is what lets a restored game write only what differs.
/// </summary>
public sealed class Storage
{
    public readonly ComponentType type;
    private ComponentEcs[] items;
    private bool[] hasItem;

    public Storage(int capacity, ComponentType type)
    {
        this.type = type;
        items = new ComponentEcs[capacity];
        hasItem = new bool[capacity];
        for (var i = 0; i < capacity; i++)
            CreateNewItemAtIndex(i);
    }

    internal int Length => items.Length;

    public ComponentEcs GetAtIndex(int id) => items[id];

    public ComponentEcs ActivateAtIndex(int id)
    {
        CheckID(id);
        hasItem[id] = true;
        return items[id];
    }

    public void DeactivateAtIndex(int id)
    {
        CheckID(id);
        if (!hasItem[id])
            throw new InvalidOperationException($"Unable to remove from entity-{id}. Component doesn't exist");
        hasItem[id] = false;
    }

    public bool HasComponentAtIndex(int id) => (uint)id < (uint)hasItem.Length && hasItem[id];

    private void CheckID(int id)
    {
        if (id < items.Length)
            return;
        var oldLength = items.Length;
        var length = IntExtensions.GetPowerOfTwoSize(id + 1);
        Array.Resize(ref items, length);
        Array.Resize(ref hasItem, length);
        for (var i = oldLength; i < length; i++)
            CreateNewItemAtIndex(i);
    }

    private void CreateNewItemAtIndex(int id) => items[id] = type.Create();
}
