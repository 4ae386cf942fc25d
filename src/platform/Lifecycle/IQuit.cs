namespace LifecycleEvents;

/// <summary>A plain service that hears the application end.</summary>
public interface IQuit
{
    void Quit();
}
