namespace Verdance.Model.Settings;

/// <summary>A goal the game screen shows while its step runs; the step completes with it.</summary>
public sealed class GoalStepData
{
    public GoalKind Kind { get; set; }

    /// <summary>Localization key of the goal's text; "&lt;count&gt;" stands for the number to reach.</summary>
    public string Text { get; set; } = "";

    /// <summary>Eco points to collect, or projects to research.</summary>
    public int Count { get; set; }

    /// <summary>Collected eco points counted from the start.</summary>
    public int InitialValue { get; set; }

    /// <summary>The projects that count.</summary>
    public List<EcoProjectSettings> Projects { get; set; } = [];

    /// <summary>Research goals show a counter.</summary>
    public bool IsProgressible { get; set; }

    /// <summary>Projects implemented or activated before the step count at once.</summary>
    public bool IsImplementedProjectsIncluded { get; set; }
}

public enum GoalKind
{
    CollectEcoPoints,
    DestroyIncident,
    ImplementProject,
    ReachEcology,
    ResearchProjects,
}
