namespace LifecycleEvents;

/// <summary>A plain service that hears the application pause (true) and resume (false). Saves hang on the pause.</summary>
public interface IPause
{
    void Pause(bool pauseState);
}
