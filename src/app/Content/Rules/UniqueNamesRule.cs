/*
 * Reports names that would keep a save from finding its object. Unique runs once per kind of
 * settings, so a region and a project may share a name. The world's name is fixed instead of
 * unique, and two further loops keep that name on worlds and off regions.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Saves find scenarios, elements, problems, cards, disasters, regions and projects by name, so names are unique.</summary>
public sealed class UniqueNamesRule : IContentRule
{
    public const string WorldName = "World";

    public void Check(ContentCheck check)
    {
        Unique(check, check.All<ScenarioSettings>(), s => s.Name, nameof(ScenarioSettings.Name), "scenario");
        Unique(check, check.All<EcoElementSettings>(), s => s.Name, nameof(EcoElementSettings.Name), "eco element");
        Unique(check, check.All<EcoProblemSettings>(), s => s.Name, nameof(EcoProblemSettings.Name), "eco problem");
        Unique(check, check.All<AnimalCardSettings>(), s => s.Name, nameof(AnimalCardSettings.Name), "animal card");
        Unique(check, check.All<NaturalDisasterSettings>(), s => s.Name, nameof(NaturalDisasterSettings.Name), "disaster");
        Unique(check, check.All<RegionSettings>(), s => s.RegionName, nameof(RegionSettings.RegionName), "region");
        // Projects are compared by the key Title returns, but the error points to the title field,
        // where it is written.
        Unique(check, check.All<EcoProjectSettings>(), s => s.Title, "title", "project");
        foreach (var world in check.All<WorldSettings>())
            if (world.RegionName != WorldName)
                check.Error(world, nameof(WorldSettings.RegionName), $"The world is named '{world.RegionName}'; saves know it as \"{WorldName}\"");
        foreach (var region in check.All<RegionSettings>())
            if (region.RegionName == WorldName)
                check.Error(region, nameof(RegionSettings.RegionName), $"A region cannot be named \"{WorldName}\": that is the world's name");
    }

    /// <summary>
    /// Items are taken in the order given and the first holder of a name keeps it: of three items
    /// with one name, the second and third are reported, both pointing to the first.
    /// </summary>
    private static void Unique<T>(ContentCheck check, IEnumerable<T> items, Func<T, string> name, string member, string kind)
        where T : notnull
    {
        // Ordinal comparison keeps "Lake" and "lake" apart as two valid names.
        var first = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            var text = name(item);
            // A nameless item is reported but not stored, so a second one gets this message too
            // and not the one about duplicates.
            if (string.IsNullOrEmpty(text))
                check.Error(item, member, $"This {kind} has no name; saves find it by name");
            else if (first.TryGetValue(text, out var earlier))
                check.Error(item, member, $"Another {kind} is already named '{text}' (at {check.Set.LocationOf(earlier)})");
            else
                first[text] = item;
        }
    }
}
