using Verdance.Engine.Content;
using Verdance.Model.Settings;

namespace Verdance.App.Content;

/// <summary>
/// What a content rule looks at, and where it reports. Errors are content the game cannot run on; warnings are gaps that
/// another step fills later, such as region rectangles before the map provides them.
/// </summary>
public sealed class ContentCheck(ContentSet set, ApplicationSettings? application, TextTable texts, int? mapRegionCount)
{
    private readonly List<ContentError> warnings = [];

    public ContentSet Set { get; } = set;

    /// <summary>The root of the content; null when there is none, and then most rules have nothing to check.</summary>
    public ApplicationSettings? Application { get; } = application;

    public TextTable Texts { get; } = texts;

    /// <summary>The number of regions of the baked map, when there is one.</summary>
    public int? MapRegionCount { get; } = mapRegionCount;

    public IReadOnlyList<ContentError> Warnings => warnings;

    public CoreSettings? Core => Application?.coreSettings;

    public IEnumerable<ScenarioSettings> Scenarios =>
        Application?.ScenarioFlowSettings?.Scenarios.Where(s => s is not null) ?? [];

    /// <summary>Every object of a kind, whether written as an asset or inside one.</summary>
    public IEnumerable<T> All<T>() => Set.Objects.Select(o => o.Value).OfType<T>();

    public void Error(object at, string? member, string message) => Set.AddError(at, member, message);

    public void Warning(object at, string? member, string message) =>
        warnings.Add(new ContentError(Set.LocationOf(at, member) ?? new SourceLocation("?", 0, 0), message));

    /// <summary>The scenario's projects: those of its tabs and every project below them, each once, in page order.</summary>
    public static IReadOnlyList<EcoProjectSettings> ProjectsOf(ScenarioSettings scenario)
    {
        var seen = new HashSet<EcoProjectSettings>(ReferenceEqualityComparer.Instance);
        var order = new List<EcoProjectSettings>();
        var stack = new Stack<EcoProjectSettings>();
        foreach (var page in scenario.EcoProjectPages)
            foreach (var root in page?.Projects ?? [])
            {
                stack.Push(root);
                while (stack.TryPop(out var project))
                {
                    if (project is null || !seen.Add(project))
                        continue;
                    order.Add(project);
                    for (var i = project.Children.Count - 1; i >= 0; i--)
                        if (project.Children[i] is { } child)
                            stack.Push(child);
                }
            }
        return order;
    }

    /// <summary>The regions of the scenario's world.</summary>
    public static IEnumerable<RegionSettings> RegionsOf(ScenarioSettings scenario) =>
        scenario.World?.Regions.Where(r => r is not null) ?? [];

    /// <summary>The incident kinds the scenario's problems name, whether or not they raise them.</summary>
    public static IEnumerable<EcoIncidentSettings> IncidentsOf(ScenarioSettings scenario) => IncidentsOf(ProblemsOf(scenario));

    /// <summary>The incident kinds that can appear in play: a problem raises its incident only with hasIncident set.</summary>
    public static IEnumerable<EcoIncidentSettings> RaisedIncidentsOf(ScenarioSettings scenario) =>
        IncidentsOf(ProblemsOf(scenario).Where(p => p.hasIncident));

    private static IEnumerable<EcoIncidentSettings> IncidentsOf(IEnumerable<EcoProblemSettings> problems) =>
        problems.Select(p => p.Incident).OfType<EcoIncidentSettings>().Distinct(ReferenceEqualityComparer.Instance).Cast<EcoIncidentSettings>();

    /// <summary>The problem kinds of the scenario: its own list and those placed in its regions.</summary>
    public static IEnumerable<EcoProblemSettings> ProblemsOf(ScenarioSettings scenario) =>
        scenario.ScenarioProblems
            .Concat(scenario.EcoProblems.Where(d => d is not null).SelectMany(d => d.Problems).Select(p => p?.Settings))
            .OfType<EcoProblemSettings>()
            .Distinct(ReferenceEqualityComparer.Instance).Cast<EcoProblemSettings>();
}
