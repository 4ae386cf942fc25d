namespace KiroEcs;

/// <summary>Something whose queued entity operations can be applied: a context, or the holder of all of them.</summary>
public interface IContext
{
    void HandleDalayedOperations();
}
