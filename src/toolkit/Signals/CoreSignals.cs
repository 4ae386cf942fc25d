namespace Verdance.Toolkit;

/// <summary>The signals of a running session, bound in the core scene's container.</summary>
public sealed class CoreSignals
{
    /// <summary>The player asked to leave the session for the lobby.</summary>
    public Signal LeaveGameRequested { get; } = new();
}
