namespace Verdance.App.CoreScene;

/// <summary>Which sessions get a system: all, or only those of a story, of the tutorial or of a fresh headquarter choice.</summary>
public enum InstallCondition
{
    Always,
    StoryFlow,
    Tutorial,
    StartPointsOffer,
}

/// <summary>
/// One position of the core scene's system order. A position whose system is not written yet has no type and is skipped;
/// writing the system fills it in.
/// </summary>
public sealed record SystemRow(int Position, Type? System, string Name, object[] Arguments)
{
    public InstallCondition Condition { get; init; } = InstallCondition.Always;

    public static SystemRow Row(int position, Type system, params object[] arguments) => new(position, system, system.Name, arguments);

    /// <summary>A position kept for a system that later work supplies.</summary>
    public static SystemRow Later(int position, string name, params object[] arguments) => new(position, null, name, arguments);

    public SystemRow Only(InstallCondition condition) => this with { Condition = condition };
}
