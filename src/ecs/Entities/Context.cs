namespace KiroEcs;

/// <summary>
/// The world of one entity kind: makes, finds and destroys entities, pools their components and keeps their groups. Group
/// membership and collectors change only in <see cref="HandleDalayedOperations"/>, so systems can change entities freely while
/// they walk a group.
/// </summary>
public class Context<T> : IContext, IDisposable, IEntityOwner where T : Entity, new()
{
    private T?[] _entities = new T?[64];
    public int entitiesCount;
    private int[] _reservedEntities = new int[8];
    private int _reservedEntitiesCount;
    private readonly Storage?[] _storages;
    private readonly Groups<T> _groups = new();
    private DelayedOperation[] delayedOperations = new DelayedOperation[1024];

    // The entity each queued operation is about. A destroyed entity's ID may be handed out again before the flush; the flush
    // must still take the destroyed object out of its groups and refresh the new holder from its own components.
    private T?[] delayedEntities = new T?[1024];
    private int delayedOperationsCount;

    // Entities destroyed since the last flush: the flush takes them out of the onRemove collectors of groups they had already
    // left while alive.
    private T?[] destroyedSinceFlush = new T?[8];
    private int destroyedSinceFlushCount;

    public readonly Group<T> CommonGroup;

    /// <param name="componentTypes">One entry per component index; an empty entry is an unassigned index and gets no storage.</param>
    public Context(IReadOnlyList<ComponentType?> componentTypes)
    {
        CommonGroup = new Group<T>();
        _storages = new Storage?[componentTypes.Count];
        for (var i = 0; i < componentTypes.Count; i++)
        {
            if (componentTypes[i] is not { } type)
                continue;
            _storages[i] = new Storage(64, type);
        }
    }

    internal int DelayedOperationsCount => delayedOperationsCount;

    internal int DelayedOperationsCapacity => delayedOperations.Length;

    internal int EntitiesCapacity => _entities.Length;

    internal IReadOnlyList<Group<T>> AllGroups => _groups.Values;

    internal Storage? StorageAt(int componentIndex) => _storages[componentIndex];

    internal DelayedOperation DelayedOperationAt(int position) => delayedOperations[position];

    public T CreateEntity()
    {
        var id = _reservedEntitiesCount > 0 ? _reservedEntities[--_reservedEntitiesCount] : entitiesCount;
        entitiesCount++;
        var entity = new T();
        entity.InternalInitialize(id, _storages, this);
        if (id == _entities.Length)
            Array.Resize(ref _entities, entitiesCount * 2);
        _entities[id] = entity;
        entity.IsReserved = false;
        CommonGroup.Add(entity);
        return entity;
    }

    public void Destroy(T entity)
    {
        if (entity.IsReserved)
            throw new InvalidOperationException("Can not destroy reserved entity");
        entitiesCount--;
        if (entity.OnDestroy is { } onDestroy)
        {
            onDestroy();
            entity.OnDestroy = null;
        }

        entity.IsReserved = true;
        CallGroupsOnDestroy(entity);
        CommonGroup.Remove(entity);
        entity.RemoveAllComponents();

        _reservedEntities[_reservedEntitiesCount++] = entity.ID;
        if (_reservedEntitiesCount == _reservedEntities.Length)
            Array.Resize(ref _reservedEntities, _reservedEntities.Length * 2);
        if (destroyedSinceFlushCount == destroyedSinceFlush.Length)
            Array.Resize(ref destroyedSinceFlush, destroyedSinceFlush.Length * 2);
        destroyedSinceFlush[destroyedSinceFlushCount++] = entity;
        entity.InternalReset();
    }

    /// <summary>The live entity holding <paramref name="id"/>, or null.</summary>
    public T? GetEntity(int id)
    {
        if ((uint)id >= (uint)_entities.Length)
            return null;
        var entity = _entities[id];
        return entity is { IsReserved: false } ? entity : null;
    }

    /// <summary>
    /// Registers a new group. Existing entities are not scanned: an entity enters only when one of its own additions or removals
    /// is flushed later. Restoring a saved game builds its groups first and relies on this.
    /// </summary>
    protected Group<T> CreateGroupInternal(Group<T> group)
    {
        _groups.Values.Add(group);
        return group;
    }

    public virtual void HandleDalayedOperations()
    {
        if (delayedOperationsCount == 0 && destroyedSinceFlushCount == 0)
            return;

        // Operations queued while flushing are handled in the same flush, so the count is read on every step.
        for (var i = 0; i < delayedOperationsCount; i++)
        {
            var operation = delayedOperations[i];
            var entity = delayedEntities[i]!;
            switch (operation.Type)
            {
                case DelayedOperationType.ValueChange:
                    TryAddToCollectors(entity, operation.ComponentFieldID, operation.ComponentIndex);
                    break;
                case DelayedOperationType.Add:
                case DelayedOperationType.Remove:
                    RefreshGroups(entity);
                    break;
            }
        }

        Array.Clear(delayedEntities, 0, delayedOperationsCount);
        delayedOperationsCount = 0;

        var groups = _groups.Values;
        for (var d = 0; d < destroyedSinceFlushCount; d++)
        {
            var entity = destroyedSinceFlush[d]!;
            for (var g = 0; g < groups.Count; g++)
                groups[g].InternalForgetDestroyed(entity);
        }

        Array.Clear(destroyedSinceFlush, 0, destroyedSinceFlushCount);
        destroyedSinceFlushCount = 0;
    }

    /// <summary>Destroys every live entity. Nothing is flushed; the context goes on working and reuses the freed IDs.</summary>
    public virtual void Dispose()
    {
        var members = new List<T>(CommonGroup.Count);
        foreach (var entity in CommonGroup)
            members.Add(entity);
        foreach (var entity in members)
            Destroy(entity);
        GC.SuppressFinalize(this);
    }

    public void OnComponentValueChange(int entityId, int componentFieldId, int componentIndex)
    {
        if ((uint)entityId < (uint)_entities.Length && _entities[entityId] is { } entity)
            AddDelayedOperation(DelayedOperationType.ValueChange, entity, componentFieldId, componentIndex);
    }

    void IEntityOwner.OnComponentAdd(Entity entity) => AddDelayedOperation(DelayedOperationType.Add, (T)entity, 0, 0);

    void IEntityOwner.OnComponentRemove(Entity entity) => AddDelayedOperation(DelayedOperationType.Remove, (T)entity, 0, 0);

    // A destroyed entity's pooled objects and bound lists can outlive it; what is written through them belongs to no one.
    void IEntityOwner.OnComponentValueChange(Entity entity, int componentFieldId, int componentIndex)
    {
        if (!entity.IsReserved)
            AddDelayedOperation(DelayedOperationType.ValueChange, (T)entity, componentFieldId, componentIndex);
    }

    private void RefreshGroups(T entity)
    {
        var groups = _groups.Values;
        for (var g = 0; g < groups.Count; g++)
            TryAddEntityToGroup(entity, g, groups[g]);
        for (var p = entity.GroupsCount - 1; p >= 0; p--)
            TryRemoveEntityFromGroup(entity, p, groups[entity.GroupsIDs[p]]);
    }

    private static void TryAddEntityToGroup(T entity, int groupIndex, Group<T> group)
    {
        if (group.IsMatching(entity) && group.Add(entity))
            entity.AddGroupId(groupIndex);
    }

    private static void TryRemoveEntityFromGroup(T entity, int position, Group<T> group)
    {
        if (!group.IsMatching(entity) && group.Remove(entity))
            entity.RemoveGroupIdAt(position);
    }

    private void TryAddToCollectors(T entity, int componentFieldId, int componentIndex)
    {
        var groups = _groups.Values;
        for (var p = entity.GroupsCount - 1; p >= 0; p--)
        {
            var group = groups[entity.GroupsIDs[p]];
            if (!group.HasCollectorNode[componentIndex])
                continue;
            var node = group.CollectorNodes[componentIndex];
            if ((uint)componentFieldId < (uint)node.hasCollector.Length && node.hasCollector[componentFieldId])
                node.collectors[componentFieldId].Add(entity);
        }
    }

    private void CallGroupsOnDestroy(T entity)
    {
        var groups = _groups.Values;
        for (var p = entity.GroupsCount - 1; p >= 0; p--)
            groups[entity.GroupsIDs[p]].InternalTryAddToOnDestroy(entity);
    }

    private void AddDelayedOperation(DelayedOperationType type, T entity, int componentFieldId, int componentIndex)
    {
        if (delayedOperationsCount == delayedOperations.Length)
        {
            Array.Resize(ref delayedOperations, delayedOperationsCount * 2);
            Array.Resize(ref delayedEntities, delayedOperationsCount * 2);
        }

        delayedOperations[delayedOperationsCount] = new DelayedOperation(type, entity.ID, componentFieldId, componentIndex);
        delayedEntities[delayedOperationsCount] = entity;
        delayedOperationsCount++;
    }
}
