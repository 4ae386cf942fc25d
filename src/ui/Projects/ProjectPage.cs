using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.UI.Projects;

/// <summary>A tab of the projects window: its direction and the roots of its project tree.</summary>
public sealed record ProjectPage(EcoProjectPageDirections Direction, IReadOnlyList<EcoProjectSettings> Roots)
{
    /// <summary>
    /// The pages of a scenario's projects, in direction order: each project that is no other's child is a root of its
    /// direction's page. Directions without projects get no page.
    /// </summary>
    public static ProjectPage[] From(IEnumerable<EcoProjectSettings> projects)
    {
        var all = projects.ToList();
        var children = new HashSet<EcoProjectSettings>(all.SelectMany(p => p.Children).OfType<EcoProjectSettings>(), ReferenceEqualityComparer.Instance);
        return [.. all.Where(p => !children.Contains(p))
            .GroupBy(p => p.Direction)
            .OrderBy(g => g.Key)
            .Select(g => new ProjectPage(g.Key, [.. g]))];
    }
}
