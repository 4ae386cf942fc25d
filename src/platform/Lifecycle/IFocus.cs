namespace LifecycleEvents;

/// <summary>A plain service that hears how long the player was away, at each resume after a pause.</summary>
public interface IFocus
{
    void Focus(TimeSpan away);
}
