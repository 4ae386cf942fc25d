namespace Verdance.Toolkit;

/// <summary>Signals that live for the application's whole run, bound in the project's container.</summary>
public sealed class ProjectSignalsContainer
{
    /// <summary>Raised when the game's configuration is ready; nothing in the game waits on it.</summary>
    public Signal ConfigurationInitialized { get; } = new();
}
