using Verdance.App.Content.Rules;
using Verdance.Engine.Content;
using Verdance.Model.Settings;
using Verdance.View.Map;

namespace Verdance.App.Content;

/// <summary>
/// The game's content: every YAML file under content/ read into settings, with the rules that content must meet checked at
/// once. Problems never stop loading; they are listed with file, line and reason, and the game and <c>tools check</c> show
/// the same list.
/// </summary>
public sealed class GameContent
{
    /// <summary>The name of the root asset, an <see cref="ApplicationSettings"/>.</summary>
    public const string RootName = "Application";

    /// <summary>The rules in the order they report; each names in its summary what it guards.</summary>
    public static readonly IReadOnlyList<IContentRule> Rules =
    [
        new RequiredReferencesRule(),
        new PointScaleRule(),
        new ClockRule(),
        new ScenarioUnlockRule(),
        new RewardOfferRule(),
        new UniqueNamesRule(),
        new RegenerationRule(),
        new RegionCoverageRule(),
        new ProblemSolutionRule(),
        new InfluenceElementsRule(),
        new IncidentSolvableRule(),
        new UnitReachRule(),
        new PendingSpeedRule(),
        new ExplorationProjectRule(),
        new InitiativeEventRule(),
        new ReferencedEventPoolRule(),
        new DisasterRule(),
        new CardDropRule(),
        new FeatureRule(),
        new TutorialRule(),
        new StoryRule(),
        new AchievementRule(),
        new TextKeysRule(),
    ];

    private readonly List<ContentError> missing;

    private GameContent(string folder, ContentSet set, ContentCheck check, List<ContentError> missing, WorldMap? map)
    {
        this.missing = missing;
        Folder = folder;
        Set = set;
        Map = map;
        Application = check.Application;
        Texts = check.Texts;
        Warnings = check.Warnings;
    }

    /// <summary>The content folder that was read.</summary>
    public string Folder { get; }

    public ContentSet Set { get; }

    /// <summary>The root of the settings; null only when content lacks it, which is then among the errors.</summary>
    public ApplicationSettings? Application { get; }

    public TextTable Texts { get; }

    /// <summary>The baked world map of the folder, when it has one that reads; its regions are the worlds' by position.</summary>
    public WorldMap? Map { get; }

    /// <summary>Everything wrong, texts included, in the order found.</summary>
    public IReadOnlyList<ContentError> Errors => [.. missing, .. Set.Errors, .. Texts.Errors];

    /// <summary>Gaps the game runs with because a later step fills them.</summary>
    public IReadOnlyList<ContentError> Warnings { get; }

    /// <summary>A loader that knows every settings class by its name, and the few values content writes its own way.</summary>
    public static ContentLoader NewLoader()
    {
        var loader = new ContentLoader();
        foreach (var type in typeof(SettingsAsset).Assembly.GetTypes().Concat([typeof(ApplicationSettings)]))
            if (type.IsSubclassOf(typeof(SettingsAsset)) && !type.IsAbstract)
                loader.RegisterType(type);
        return loader;
    }

    /// <summary>
    /// Reads the content folder (by default the one the game ships with) and checks it. A map already built from the same
    /// folder may be handed in, since building it is most of the time a load takes; a map is safe to share between games.
    /// </summary>
    public static GameContent Load(string? folder = null, WorldMap? map = null)
    {
        folder = Path.GetFullPath(folder ?? FindFolder());

        // The map builds on another core while the settings are read: the two need nothing of each other.
        var root = folder;
        var building = map is null ? Task.Run(() =>
        {
            var problems = new List<ContentError>();
            return (Map: LoadMap(root, problems), Problems: problems);
        }) : null;
        var loader = NewLoader();
        var parent = Path.GetDirectoryName(folder) ?? folder;
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                loader.LoadText(Path.GetRelativePath(parent, file).Replace('\\', '/'), File.ReadAllText(file), Path.GetDirectoryName(file));
        var set = loader.Finish();
        foreach (var asset in set.Assets)
            if (asset.Value is SettingsAsset settings)
                settings.AssetName = asset.Name;
        var missing = new List<ContentError>();
        if (!set.TryGet<ApplicationSettings>(RootName, out var application))
            missing.Add(new ContentError(new SourceLocation(Path.GetFileName(folder), 0, 0), $"No asset '{RootName}: !{nameof(ApplicationSettings)}' anywhere in the folder"));
        if (building is not null)
        {
            var (built, problems) = building.GetAwaiter().GetResult();
            map = built;
            missing.AddRange(problems);
        }
        if (map is not null && application?.ScenarioFlowSettings?.Scenarios is { } scenarios)
            foreach (var world in scenarios.Select(s => s?.World).OfType<WorldSettings>().Distinct(ReferenceEqualityComparer.Instance).Cast<WorldSettings>())
                RegionRectangles.FillFrom(map, world);
        var check = new ContentCheck(set, application, TextTable.Load(Path.Combine(folder, "localization")), map?.RegionCount);
        foreach (var rule in Rules)
            rule.Check(check);
        return new GameContent(folder, set, check, missing, map);
    }

    /// <summary>One problem as the game and the check print it.</summary>
    public static string Describe(ContentError problem) => $"{problem.Location.File}:{problem.Location.Line}: {problem.Message}";

    /// <summary>content/ beside the executable, or else the repository's, found by walking up from there.</summary>
    public static string FindFolder()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "content");
            if (Directory.Exists(candidate) && Directory.EnumerateFiles(candidate, "*.yaml", SearchOption.AllDirectories).Any())
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>A folder without a map is checked without one; a map that does not read is one of its problems.</summary>
    private static WorldMap? LoadMap(string folder, List<ContentError> problems)
    {
        var path = Path.Combine(folder, "map", "world.json");
        if (!File.Exists(path))
            return null;
        try
        {
            return WorldMap.Build(WorldMapSource.Load(path));
        }
        catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            problems.Add(new ContentError(new SourceLocation(Path.GetFileName(folder) + "/map/world.json", 0, 0), "The map does not read: " + e.Message));
            return null;
        }
    }
}
