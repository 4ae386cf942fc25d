/*
 * Loads content folders and checks what the loader makes of them: the game's own content must come
 * out without errors or warnings, with its expected sizes and texts, while two fixture folders
 * must yield particular messages at particular lines. One fixture holds malformed or contradictory
 * settings, the other abilities that have nothing to act on. The fixtures are loaded once and
 * shared, and a helper picks out the messages for a file and line. Further tests cover the refusal
 * to start a game on broken content, and loading in two steps, with the map finished after the
 * settings.
 */
using Verdance.App.Content;
using Verdance.App.Content.Rules;
using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.App.Tests.Content;

public sealed class GameContentTests
{
    /// <summary>What a squad's drag and its sickness tell the player.</summary>
    private static readonly string[] SquadHints = ["Hint.Volunteer", "Hint.VolunteerType", "Hint.Volunteer.WrongCount", "Hint.SquadIsDisbanded"];

    /// <summary>
    /// Loaded at first use and then shared by the many rows and tests that read it, so no test may
    /// alter it.
    /// </summary>
    private static readonly Lazy<GameContent> Broken = new(() => GameContent.Load(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Broken")));

    /// <summary>Projects and rewards whose abilities find nothing to act on in a scenario, beside some that do.</summary>
    private static readonly Lazy<GameContent> Dead = new(() => GameContent.Load(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Dead")));

    [Fact]
    public void The_games_own_content_loads_clean_with_the_campaigns_sizes()
    {
        var content = GameContent.Load(RepositoryContent());

        // The errors are turned into text so that a failure shows what was wrong and where.
        Assert.Empty(content.Errors.Select(e => e.ToString()));
        var scenarios = content.Application!.ScenarioFlowSettings.Scenarios;
        Assert.Equal(3, scenarios.Count);
        // The advert client's key is a setting of the content, which the composition is handed.
        Assert.NotEmpty(Verdance.App.Composition.ProjectAssets.From(content.Application).Mediation.AndroidAppKey);
        // Scenarios may share problems, so this counts the different ones across the campaign
        // rather than adding up each scenario's list.
        Assert.Equal(9, scenarios.SelectMany(s => s.ScenarioProblems).Distinct().Count());
        // Each scenario presses on its own mix of problems, so each asks for its own plan.
        Assert.Equal(3, scenarios.Select(s => string.Join(",", s.ScenarioProblems.Select(p => p.Name).Order())).Distinct().Count());
        foreach (var scenario in scenarios)
        {
            Assert.Equal(4, scenario.Difficulty.Levels.Count);
            Assert.Equal(12, scenario.World.Regions.Count);
            Assert.Equal(6, scenario.EcoElements.Elements.Count);
            Assert.Equal(72, ContentCheck.ProjectsOf(scenario).Count);
            Assert.Equal(36, scenario.World.Regions.Sum(r => r.InitiativeEvents.Count));
            // A project may have no ability; its null type is dropped by OfType before counting.
            // Projects and rewards together have to use 20 different kinds in each scenario, the
            // same number that the test of ability kinds finds in the model.
            Assert.Equal(20, ContentCheck.ProjectsOf(scenario).Select(p => p.CoreAbility?.GetType())
                .Concat(content.Application.coreSettings.Rewards.Rewards.Select(r => r.Ability.GetType())).OfType<Type>().Distinct().Count());
        }
    }

    [Fact]
    public void Every_region_the_world_and_the_squads_hints_have_their_text_in_every_language()
    {
        var folder = RepositoryContent();
        var content = GameContent.Load(folder);
        var texts = new Verdance.Platform.Localization.LocalizationData();
        // The tables are merged into one before the check, so a key may stand in whichever CSV
        // file suits it.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(folder, "localization"), "*.csv"))
            texts.Append(Verdance.Platform.Localization.LocalizationData.ReadCsv(File.ReadAllText(file)));

        // Region names are taken from the first scenario's world only.
        var world = content.Application!.ScenarioFlowSettings.Scenarios[0].World;
        var names = world.Regions.Select(r => "Region." + r.RegionName).Append("Region." + world.RegionName)
            .Concat(SquadHints).ToList();
        Assert.NotEmpty(texts.translations);
        foreach (var language in texts.translations)
        {
            // A key whose text is empty is left out, so an untranslated entry fails just as a
            // missing one does.
            var keys = language._keyValuePairs.Where(p => p._value.Length > 0).Select(p => p._key).ToHashSet();
            Assert.All(names, name => Assert.Contains(name, keys));
        }
    }

    /// <summary>The repository's content/, texts included (the build copies those beside the game from another project).</summary>
    private static string RepositoryContent()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder until it meets the folder that holds the solution
        // file. The tests therefore have to run from somewhere below the repository's root.
        while (!File.Exists(Path.Combine(directory.FullName, "Verdance.slnx")))
            directory = directory.Parent!;
        return Path.Combine(directory.FullName, "content");
    }

    [Theory]
    [InlineData("scenario.yaml", 9, "Unknown field 'Colour' in ScenarioSettings")]
    [InlineData("scenario.yaml", 31, "No asset named 'Nowhere'")]
    [InlineData("core.yaml", 23, "ProjectPendingSettings needs PendingSpeedMultiplier")]
    [InlineData("core.yaml", 10, "Points.Max is 90")]
    [InlineData("core.yaml", 10, "Points.Critical is 5")]
    [InlineData("core.yaml", 14, "TicksInYear is 20")]
    [InlineData("core.yaml", 35, "TicksToDisaster is below 1 tick")]
    [InlineData("application.yaml", 4, "timeSettings is 'OtherClock' but coreSettings.Time is 'Clock'")]
    [InlineData("scenario.yaml", 8, "LeavesCountToUnlockNextScenario is 2")]
    [InlineData("core.yaml", 32, "SolveAllIncidentsAbility is not always relevant")]
    [InlineData("scenario.yaml", 18, "Another eco element is already named 'Air'")]
    [InlineData("scenario.yaml", 27, "The world is named 'Earth'")]
    [InlineData("scenario.yaml", 30, "A region cannot be named \"World\"")]
    [InlineData("scenario.yaml", 7, "No element of direction Animals regenerates")]
    [InlineData("scenario.yaml", 35, "Region 'Hills' has no eco problem")]
    [InlineData("scenario.yaml", 21, "Problem 'Smog' has no influence")]
    [InlineData("scenario.yaml", 22, "No world project of scenario 'Trial' solves problem 'Smog'")]
    [InlineData("scenario.yaml", 33, "Influence on 'Stray', which is not an element of scenario 'Trial'")]
    [InlineData("scenario.yaml", 33, "A harm of -1 points would raise 'Stray'")]
    [InlineData("scenario.yaml", 24, "needs 2 squad(s) of direction Water; scenario 'Trial' has 0")]
    [InlineData("scenario.yaml", 24, "Incident 'Fumes' has 1 stage text(s), but in scenario 'Trial' it grows to rank 1")]
    [InlineData("core.yaml", 21, "minDistanceToIncident (2) must be below searchRadius (1)")]
    [InlineData("core.yaml", 27, "PendingSpeedByLoyalty is 0 or less at 0 loyalty")]
    [InlineData("core.yaml", 24, "InternalPendingSpeed (0.01) must exceed Randomization (0.02)")]
    [InlineData("scenario.yaml", 35, "no exploration project titled \"EcoProjects.Popularity (Hills).Title\"")]
    [InlineData("scenario.yaml", 33, "IssueText cannot hold \"/\"")]
    [InlineData("scenario.yaml", 37, "Initiative event 'Events.Quarry.Title' has no damage")]
    [InlineData("scenario.yaml", 37, "already stands at <1, 2>")]
    [InlineData("core.yaml", 36, "Up to 2 disasters in the generation settings, but only 1 kind(s)")]
    [InlineData("core.yaml", 36, "need more than 2 regions; the world has 2")]
    [InlineData("core.yaml", 38, "Ignoring 'Flood' costs 5")]
    [InlineData("application.yaml", 1, "No asset of feature LoyaltyFeature")]
    [InlineData("core.yaml", 38, "No text 'Catastrophe.Flood.Result.Bad.2' in the text table")]
    [InlineData("scenario.yaml", 37, "No text 'Events.Quarry.Issue' in the text table")]
    [InlineData("localization/Texts.csv", 1, "The table has no \"Russian\" column")]
    [InlineData("localization/Texts.csv", 3, "Text 'Events.Quarry.Title' has no English")]
    public void A_broken_file_is_explained_with_file_line_and_reason(string file, int line, string reason)
    {
        // A part of the message is enough here, so the wording around it can change without
        // touching the rows.
        Assert.Contains(ErrorsAt(Broken.Value, "Broken/" + file, line), message => message.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Matches the path as the loader reports it, with the fixture folder's name and a forward
    /// slash in front. A line without errors gives an empty list, which makes the calling test
    /// fail.
    /// </summary>
    private static List<string> ErrorsAt(GameContent content, string file, int line) =>
        content.Errors.Where(e => e.Location.File == file && e.Location.Line == line).Select(e => e.Message).ToList();

    /// <summary>
    /// Whether an ability is idle depends on the scenario, so one project or reward can be reported
    /// more than once at the same line. 'Scientists' is idle in both 'Lab' and 'Yard', and
    /// 'Festival' is idle in the same two for different reasons: one has no region, the other a
    /// default chance of 0.
    /// </summary>
    [Theory]
    [InlineData("scenario.yaml", 25, "Project 'Scientists' does nothing in scenario 'Lab': its UnitsInfluenceAbility finds no squad with influences to switch on")]
    [InlineData("scenario.yaml", 38, "Project 'Upgrade' does nothing in scenario 'Lab': its AddMovableUnitsAbility adds no member to a squad")]
    [InlineData("scenario.yaml", 40, "Project 'Shield' does nothing in scenario 'Lab': its PreventRadiationAbility finds no infecting incident")]
    [InlineData("scenario.yaml", 42, "Project 'Keys' does nothing in scenario 'Lab': its UnlockRegionProjectsAbility finds no project of a region to open")]
    [InlineData("scenario.yaml", 44, "Project 'Calm' does nothing in scenario 'Lab': its ReduceDamageAbility finds no harm")]
    [InlineData("application.yaml", 11, "Reward 'Sweep' does nothing in scenario 'Field': its SolveAllIncidentsAbility finds no incident")]
    [InlineData("application.yaml", 12, "Reward 'Fair' does nothing in scenario 'Lab': its IncreaseEcoEventChanceAbility sets 1, the value a session starts with")]
    [InlineData("scenario.yaml", 25, "Project 'Scientists' does nothing in scenario 'Yard': its UnitsInfluenceAbility finds no squad with influences to switch on")]
    [InlineData("application.yaml", 13, "Reward 'Festival' does nothing in scenario 'Lab': its IncreaseEcoEventChanceAbility finds no eco event to weigh: the scenario has no region")]
    [InlineData("application.yaml", 13, "Reward 'Festival' does nothing in scenario 'Yard': its IncreaseEcoEventChanceAbility finds no eco event to weigh: EcoEventDefaultChance is 0")]
    public void A_project_or_reward_whose_ability_finds_nothing_to_act_on_is_explained_with_file_line_and_reason(string file, int line, string reason)
    {
        // The message has to begin with the reason, which pins the project or reward, the scenario
        // and the ability named in it.
        Assert.Contains(ErrorsAt(Dead.Value, "Dead/" + file, line), message => message.StartsWith(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void An_ability_with_something_to_act_on_in_its_scenario_is_not_refused()
    {
        // Filtered by wording, so other errors of this fixture do not enter the count below.
        var idle = Dead.Value.Errors.Where(e => e.Message.Contains("does nothing", StringComparison.Ordinal)).Select(e => e.Message).ToList();

        // The scientists have the keepers' influences to switch on in Field; the grants of initiative always act.
        Assert.DoesNotContain(idle, message => message.Contains("'Field': its UnitsInfluenceAbility", StringComparison.Ordinal));
        Assert.DoesNotContain(idle, message => message.Contains("AddInitiativeAbility", StringComparison.Ordinal));
        // The total is higher than the ten rows of the theory above, so it also catches an idle
        // ability that has no row of its own. A change to the fixture or to the rule that adds or
        // silences a report has to be matched here.
        Assert.Equal(15, idle.Count);
    }

    /// <summary>
    /// Declared in the test assembly, so the search through the model's assembly does not find it
    /// and the count of 20 stays unaffected.
    /// </summary>
    private sealed class UntoldAbility : CoreAbility
    {
    }

    [Fact]
    public void Every_kind_of_ability_is_known_to_the_check_and_a_new_one_is_refused_until_it_is()
    {
        var scenario = new ScenarioSettings { Name = "Empty" };
        // Abstract kinds are skipped because an instance of each kind is created below, which also
        // requires a constructor without parameters.
        var kinds = typeof(CoreAbility).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(CoreAbility)) && !t.IsAbstract).ToList();

        // Fails as soon as a kind is added to or removed from the model, as a reminder to look at
        // the check's rule as well.
        Assert.Equal(20, kinds.Count);
        // An idle ability is fine in this empty scenario, as long as the reason is not that its
        // kind is unknown. No reason at all comes back as null, which is read as an empty text so
        // that the comparison still works.
        Assert.All(kinds, kind => Assert.DoesNotContain("does not know", AbilityTargetRule.WhyIdle(scenario, null, (CoreAbility)Activator.CreateInstance(kind)!) ?? "", StringComparison.Ordinal));
        Assert.StartsWith("is a kind the content check does not know", AbilityTargetRule.WhyIdle(scenario, null, new UntoldAbility()), StringComparison.Ordinal);
    }

    [Fact]
    public void Gaps_the_map_fills_later_are_warnings_not_errors()
    {
        // Exactly one warning may match; two reports of the same gap would fail as well.
        var warning = Assert.Single(Broken.Value.Warnings, w => w.Message.Contains("'Hills' has no land rectangle", StringComparison.Ordinal));

        Assert.Equal(("Broken/scenario.yaml", 34), (warning.Location.File, warning.Location.Line));
        Assert.DoesNotContain(Broken.Value.Errors, e => e.Message.Contains("rectangle", StringComparison.Ordinal));
    }

    [Fact]
    public void Broken_content_starts_no_game_and_logs_each_problem_where_it_is()
    {
        using var host = new HeadlessHost();
        // Both sorts of error line are announced before the start that logs them: the single
        // problems, which begin with the fixture's folder, and the closing summary.
        host.Log.Expect("Broken/");
        host.Log.Expect("The game does not start");

        var started = host.Run(() => GameEntry.Start(host.Runtime, Broken.Value));
        // A few steps are run after the refused start, so a scene that was loading all the same
        // would have time to appear before the check for the preloader.
        host.Step(3);

        Assert.False(started);
        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Contains("Broken/scenario.yaml:9: Unknown field 'Colour' in ScenarioSettings", errors);
        // One line for each problem and one for the summary, which has to come last.
        Assert.Equal(Broken.Value.Errors.Count + 1, errors.Count);
        Assert.StartsWith($"The game does not start: {Broken.Value.Errors.Count} problems in the content at ", errors[^1]);
        Assert.Null(host.Runtime.Scenes.GetSceneByName(SceneNames.Preloader));
    }

    [Fact]
    public void Every_region_of_the_game_has_the_maps_rectangles()
    {
        var content = GameContent.Load(RepositoryContent());

        // A region without land rectangles gives a warning rather than an error, so the list of
        // errors alone would not show the gap.
        Assert.Empty(content.Warnings);
        var regions = content.Application!.ScenarioFlowSettings.Scenarios[0].World.Regions;
        for (var i = 0; i < regions.Count; i++)
        {
            // Settings and map are matched by index, so the regions in the world's settings must
            // stand in the same order as the map's.
            Assert.Equal(content.Map!.Areas[i].Land, regions[i].Areas.Land);
            Assert.All(regions[i].Areas.Land, area => Assert.True(content.Map.IsOnLand(area, i), $"{regions[i].RegionName}: {area} is not on its land"));
        }
    }

    /// <summary>The game's start reads the settings before the map is built; finished, it is the same as a whole load.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Content_read_before_its_map_ends_up_as_a_whole_load(bool broken)
    {
        var folder = broken ? Path.Combine(AppContext.BaseDirectory, "Fixtures", "Broken") : RepositoryContent();
        var whole = GameContent.Load(folder);
        var early = GameContent.LoadBeforeMap(folder);

        // Broken content gets no map, yet finishing it must still work and mark the map as
        // checked.
        Assert.Equal(!broken, early.HasMap);
        Assert.False(early.IsMapChecked);
        var (errors, _) = early.FinishMap();
        Assert.True(early.IsMapChecked);
        // Holds for the broken folder too: its problems are found in the first step and stay in
        // the content's own list, so finishing returns no errors.
        Assert.Empty(errors);
        // A second call has nothing left to do and returns two empty lists, so finishing twice
        // reports nothing twice.
        Assert.Equal(([], []), early.FinishMap());
        // Both sides are sorted because the two ways of loading need to agree on the problems, not
        // on the order in which they are found.
        Assert.Equal(whole.Errors.Select(GameContent.Describe).Order(), early.Errors.Select(GameContent.Describe).Order());
        Assert.Equal(whole.Warnings.Select(GameContent.Describe).Order(), early.Warnings.Select(GameContent.Describe).Order());
        // Without a map both sides are null, which counts as equal.
        Assert.Equal(whole.Map?.RegionCount, early.Map?.RegionCount);
        // The settings exist even for the broken folder, so the comparison runs in both cases. It
        // covers the number of rectangles per region, in order, across the scenarios, and not the
        // rectangles themselves.
        var wholeAreas = whole.Application!.ScenarioFlowSettings.Scenarios.SelectMany(s => s.World.Regions).Select(r => r.Areas.Land.Count);
        var earlyAreas = early.Application!.ScenarioFlowSettings.Scenarios.SelectMany(s => s.World.Regions).Select(r => r.Areas.Land.Count);
        Assert.Equal(wholeAreas, earlyAreas);
    }
}
