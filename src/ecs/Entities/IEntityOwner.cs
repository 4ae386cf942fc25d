namespace KiroEcs;

/// <summary>The context side of an entity: where its structural changes are queued.</summary>
internal interface IEntityOwner
{
    void OnComponentAdd(Entity entity);

    void OnComponentRemove(Entity entity);

    /// <summary>A field of a component the entity added was written; a destroyed entity reports nothing.</summary>
    void OnComponentValueChange(Entity entity, int componentFieldId, int componentIndex);
}
