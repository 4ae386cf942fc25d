namespace Verdance.App.CoreScene;

/// <summary>Which sessions get a system: all, or only those of a story, of the tutorial or of a fresh headquarter choice.</summary>
public enum InstallCondition
{
    Always,
    StoryFlow,
    Tutorial,
    StartPointsOffer,
}

/// <summary>One position of the core scene's system order: the system, the objects it is made with and who gets it.</summary>
public sealed record SystemRow(int Position, Type System, object[] Arguments)
{
    public InstallCondition Condition { get; init; } = InstallCondition.Always;

    public string Name => System.Name;

    public static SystemRow Row(int position, Type system, params object[] arguments) => new(position, system, arguments);

    public SystemRow Only(InstallCondition condition) => this with { Condition = condition };
}
