namespace KiroEcs;

/// <summary>The context side of an entity: where its structural changes are queued.</summary>
internal interface IEntityOwner
{
    void OnComponentAdd(Entity entity);

    void OnComponentRemove(Entity entity);
}
