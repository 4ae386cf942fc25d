namespace Verdance.App.CoreScene;

/// <summary>One registered system: its place in the run order, its class, and the arguments it is made with.</summary>
public sealed record SystemInstallInfo(int OrderIndex, Type SystemType, IReadOnlyList<object> OptionalArguments)
{
    /// <summary>Leaves the system out of the runner; no registration sets it.</summary>
    public bool IgnoreExecutionHandling { get; init; }
}
