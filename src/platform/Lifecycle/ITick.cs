namespace LifecycleEvents;

/// <summary>A plain service that wants a call every frame.</summary>
public interface ITick
{
    void Tick();
}
