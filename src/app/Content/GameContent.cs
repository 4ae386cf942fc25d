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
        new MapCoverageRule(),
        new RegionCoverageRule(),
        new ProblemSolutionRule(),
        new InfluenceElementsRule(),
        new AbilityTargetRule(),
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
    private readonly List<ContentError> warnings;
    private readonly Task<(WorldMap? Map, List<ContentError> Problems)>? building;
    private readonly Lock finishing = new();
    private WorldMap? map;

    private GameContent(string folder, ContentSet set, ContentCheck check, List<ContentError> missing, WorldMap? map,
        Task<(WorldMap? Map, List<ContentError> Problems)>? building, bool hasMap)
    {
        this.missing = missing;
        this.map = map;
        this.building = building;
        Folder = folder;
        Set = set;
        Application = check.Application;
        Texts = check.Texts;
        warnings = [.. check.Warnings];
        HasMap = hasMap;
        IsMapChecked = building is null;
    }

    /// <summary>The content folder that was read.</summary>
    public string Folder { get; }

    public ContentSet Set { get; }

    /// <summary>The root of the settings; null only when content lacks it, which is then among the errors.</summary>
    public ApplicationSettings? Application { get; }

    public TextTable Texts { get; }

    /// <summary>
    /// The baked world map of the folder, when it has one that reads; its regions are the worlds' by position. Content
    /// loaded with <see cref="LoadBeforeMap"/> waits here for the map to finish building (see <see cref="FinishMap"/>).
    /// </summary>
    public WorldMap? Map
    {
        get
        {
            FinishMap();
            return map;
        }
    }

    /// <summary>The folder has a map file; whether it reads is known once the map is checked.</summary>
    public bool HasMap { get; }

    /// <summary>The map is built and the rules that look at it have run; until then their problems are not in the lists.</summary>
    public bool IsMapChecked { get; private set; }

    /// <summary>Everything wrong, texts included, in the order found.</summary>
    public IReadOnlyList<ContentError> Errors => [.. missing, .. Set.Errors, .. Texts.Errors];

    /// <summary>Gaps the game runs with because a later step fills them.</summary>
    public IReadOnlyList<ContentError> Warnings => warnings;

    /// <summary>Completes once the map has built (or failed to); <see cref="FinishMap"/> then returns at once.</summary>
    public Task MapBuilt => building ?? Task.CompletedTask;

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
        var building = map is null ? BuildMap(folder) : null;
        var (set, application, missing) = ReadSettings(folder);
        var mapProblems = new List<ContentError>();
        if (building is not null)
        {
            var built = building.GetAwaiter().GetResult();
            map = built.Map;
            mapProblems = built.Problems;
        }
        missing.AddRange(mapProblems);
        FillRectangles(map, application);
        var check = new ContentCheck(set, application, TextTable.Load(Path.Combine(folder, "localization")), map?.RegionCount);
        foreach (var rule in Rules)
            rule.Check(check);
        return new GameContent(folder, set, check, missing, map, null, map is not null || File.Exists(MapPath(folder)));
    }

    /// <summary>
    /// Reads and checks the settings as <see cref="Load"/> does, but leaves the map building on another core: the menu needs
    /// no map, and building it takes longer than everything else. The rules that look at the map run in
    /// <see cref="FinishMap"/>, on the thread that uses the settings, since it also fills the worlds' region rectangles.
    /// </summary>
    public static GameContent LoadBeforeMap(string? folder = null)
    {
        folder = Path.GetFullPath(folder ?? FindFolder());
        var building = BuildMap(folder);

        // Every session's world raises the same land and rounds the same sea lanes, which takes long: both are worked out
        // behind the menu.
        building.ContinueWith(static built =>
        {
            if (built.Result.Map is { } map)
            {
                LandMeshBuilder.Prepare(map);
                ShipLaneCurves.Prepare(map);
            }
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        var (set, application, missing) = ReadSettings(folder);
        var check = new ContentCheck(set, application, TextTable.Load(Path.Combine(folder, "localization")), null);
        foreach (var rule in Rules)
            if (!rule.LooksAtMap)
                rule.Check(check);
        return new GameContent(folder, set, check, missing, null, building, File.Exists(MapPath(folder)));
    }

    /// <summary>
    /// Waits for the map if it is still building, puts its region rectangles into the worlds and runs the rules that look at
    /// it, once; returns the problems and gaps that adds, which are then also in <see cref="Errors"/> and
    /// <see cref="Warnings"/>. Content read by <see cref="Load"/> has nothing left to add.
    /// </summary>
    public (IReadOnlyList<ContentError> Errors, IReadOnlyList<ContentError> Warnings) FinishMap()
    {
        lock (finishing)
        {
            if (IsMapChecked || building is null)
                return ([], []);
            var (built, problems) = building.GetAwaiter().GetResult();
            map = built;
            var errorsBefore = Set.Errors.Count;
            missing.AddRange(problems);
            FillRectangles(map, Application);
            var check = new ContentCheck(Set, Application, Texts, map?.RegionCount);
            foreach (var rule in Rules)
                if (rule.LooksAtMap)
                    rule.Check(check);
            warnings.AddRange(check.Warnings);
            IsMapChecked = true;
            return ([.. problems, .. Set.Errors.Skip(errorsBefore)], check.Warnings);
        }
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

    private static string MapPath(string folder) => Path.Combine(folder, "map", "world.json");

    /// <summary>The map builds on another core while the settings are read: the two need nothing of each other.</summary>
    private static Task<(WorldMap? Map, List<ContentError> Problems)> BuildMap(string folder) => Task.Run(() =>
    {
        var problems = new List<ContentError>();
        return (LoadMap(folder, problems), problems);
    });

    /// <summary>Every YAML file in path order, with the art they name read on other cores meanwhile.</summary>
    private static (ContentSet Set, ApplicationSettings? Application, List<ContentError> Missing) ReadSettings(string folder)
    {
        var art = Task.Run(() => ReadArt(folder));
        var loader = NewLoader();
        var parent = Path.GetDirectoryName(folder) ?? folder;
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                loader.LoadText(Path.GetRelativePath(parent, file).Replace('\\', '/'), File.ReadAllText(file), Path.GetDirectoryName(file));
        var set = loader.Finish();
        art.GetAwaiter().GetResult();
        foreach (var asset in set.Assets)
            if (asset.Value is SettingsAsset settings)
                settings.AssetName = asset.Name;
        var missing = new List<ContentError>();
        if (!set.TryGet<ApplicationSettings>(RootName, out var application))
            missing.Add(new ContentError(new SourceLocation(Path.GetFileName(folder), 0, 0), $"No asset '{RootName}: !{nameof(ApplicationSettings)}' anywhere in the folder"));
        return (set, application, missing);
    }

    /// <summary>
    /// Vector art is most of the time reading the settings takes, and each picture is read once a process and kept: reading
    /// them all on several cores first leaves the loader to find them ready. A picture that does not read is left for the
    /// loader, which reports it at the line that names it.
    /// </summary>
    private static void ReadArt(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        Parallel.ForEach(Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories), path =>
        {
            try
            {
                Engine.Sprite.FromSvgFile(path);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
            }
        });
    }

    private static void FillRectangles(WorldMap? map, ApplicationSettings? application)
    {
        if (map is not null && application?.ScenarioFlowSettings?.Scenarios is { } scenarios)
            foreach (var world in scenarios.Select(s => s?.World).OfType<WorldSettings>().Distinct(ReferenceEqualityComparer.Instance).Cast<WorldSettings>())
                RegionRectangles.FillFrom(map, world);
    }

    /// <summary>A folder without a map is checked without one; a map that does not read is one of its problems.</summary>
    private static WorldMap? LoadMap(string folder, List<ContentError> problems)
    {
        var path = MapPath(folder);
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
