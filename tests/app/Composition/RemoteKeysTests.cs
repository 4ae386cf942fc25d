/*
 * Checks how remote values written to a local override file reach the installers, and how a fresh
 * session record gets its regions. The two tests on keys write the file first, initialize a remote
 * configuration and then let an installer read it; both also check that the authored settings keep
 * their values. The last test needs no host: it calls the region filling twice on one record and
 * uses a counting random source to show that the second call leaves everything as it was.
 */
using RemoteConfigSDK;
using Verdance.App.Composition;
using Verdance.App.CoreScene;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Services;
using Verdance.Simulation.Randomness;

namespace Verdance.App.Tests.Composition;

/// <summary>The remote keys read at start-up and at every session, and the regions a new session is given.</summary>
public sealed class RemoteKeysTests
{
    /// <summary>A seeded source that counts its draws.</summary>
    private sealed class CountingRandom(int seed) : IRandomService
    {
        /// <summary>
        /// A real seeded service makes the draws, so the values follow its rules and the wrapper
        /// adds nothing but the tally.
        /// </summary>
        private readonly RandomService inner = new(seed);

        public int Draws { get; private set; }

        public bool Bool(float chance) => Count(inner.Bool(chance));

        public T Element<T>(IReadOnlyList<T> list) => Count(inner.Element(list));

        public float Float() => Count(inner.Float());

        public float Float(float min, float max) => Count(inner.Float(min, max));

        public float FloatBySeed(float min, float max, int seed) => Count(inner.FloatBySeed(min, max, seed));

        public float FloatBySeed(int seed) => Count(inner.FloatBySeed(seed));

        public int Int() => Count(inner.Int());

        public int Int(int max) => Count(inner.Int(max));

        public int Int(int min, int max) => Count(inner.Int(min, max));

        public int IntBySeed(int seed) => Count(inner.IntBySeed(seed));

        public int IntBySeed(int min, int max, int seed) => Count(inner.IntBySeed(min, max, seed));

        public int Sign() => Count(inner.Sign());

        public int Sign(float chance) => Count(inner.Sign(chance));

        /// <summary>
        /// The inner call is evaluated as the argument, so its draw is made before the tally goes
        /// up. One call counts as one draw, including the calls that take a seed of their own.
        /// </summary>
        private T Count<T>(T value)
        {
            Draws++;
            return value;
        }
    }

    /// <summary>
    /// Puts the JSON where the platform's local services keep their overrides, and creates the
    /// folder first because writing a file does not create it. Call it before the remote
    /// configuration is initialized. The path is returned for a test that opens its own client on
    /// the file.
    /// </summary>
    private static string WriteOverrides(HeadlessHost host, string json)
    {
        var path = Path.Combine(LocalServices.Folder(host.Platform), LocalOverridesClient.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Start_up_keys_reach_the_player_data_and_turn_the_story_off_in_the_copy_only()
    {
        using var host = new HeadlessHost();
        // The quoted "2" must still arrive as the number 2, while "maybe" can't be read as a bool.
        WriteOverrides(host, "{\"StartInitiativePacksCount\":3,\"RewardsPerDay\":\"2\",\"ScenarioEventDisabled\":true,\"ForcedTutorial\":\"maybe\"}");
        host.Run(() =>
        {
            var assets = TestGame.Assets();
            var authored = assets.ScenarioFlowSettings.Scenarios[0];
            // The authored scenario needs a story arc here; without one it would have no story
            // flow, and the last two checks could not tell the copy from the authored scenario.
            authored.StoryArcs = [new StoryArcSettings { ArcId = "first" }];
            RemoteConfig.Instance.Initialize();
            var installer = new ProjectInstaller(assets);
            var scope = new InjectionScope("Project");
            installer.InstallBindings(scope);

            var app = scope.Resolve<AppSessionData>();
            Assert.Equal((3, 2), (app.InitiativePacks.Value, app.RewardsLeft.Value));
            Assert.Equal(2, scope.Resolve<PlayerData>().RewardsLeft);
            // A value that is no bool leaves the authored one.
            Assert.Equal(assets.LobbySettings.ForceInitialSessionTutorial, installer.LobbySettings.ForceInitialSessionTutorial);
            var copy = installer.ScenarioFlowSettings.Scenarios[0];
            Assert.False(InstallConditions.From(new CoreData(), copy).HasStoryFlow);
            Assert.True(InstallConditions.From(new CoreData(), authored).HasStoryFlow);
        });
    }

    /// <summary>
    /// The sequence is dealt out in rising order of the rewards' values, not by their place in the
    /// list. With values 30, 10, 20 and the sequence 5, 6, 7, the 10 becomes 5, the 20 becomes 6
    /// and the 30 becomes 7, which reads 7, 5, 6 in list order. Two numbers for three rewards
    /// change nothing and log the error.
    /// </summary>
    [Theory]
    [InlineData("[5,6,7]", new[] { 7, 5, 6 }, null)]
    [InlineData("[5,6]", new[] { 30, 10, 20 }, "ecoLootboxInitiativePointsPerReward_Sequence remote configuration length 2 doesn't match initiative reward items count 3")]
    public void The_sequence_key_goes_to_the_initiative_rewards_by_their_value_or_logs_a_count_mismatch(string sequence, int[] expected, string? error)
    {
        using var host = new HeadlessHost();
        if (error is not null)
            host.Log.Expect(error);
        var path = WriteOverrides(host, $"{{\"EcoLootboxInitiativePointsPerReward_Sequence\":\"{sequence}\",\"ReferencedEcoEventsRange\":\"[2, 5, 9]\"}}");
        var settings = host.Run(() => ProjectInstaller.CopyCoreSettingsSelectively(TestGame.Assets().CoreSettings));
        var other = new RewardSettings { Ability = new ReduceRiskAbility() };
        // The fourth reward has another kind of ability, so it must not count towards the
        // sequence's length: three numbers match although the list holds four rewards.
        settings.Rewards.Rewards = [.. new[] { 30, 10, 20 }.Select(value => new RewardSettings { Ability = new AddInitiativeAbility { Value = value } }), other];
        // Holds on to the ability objects themselves, so that a write into one of them would show
        // up after the installer has run.
        var authored = settings.Rewards.Rewards.Select(r => r.Ability).ToList();
        host.Run(() =>
        {
            var remote = new RemoteConfig(new LocalOverridesClient(path));
            remote.Initialize();
            new CoreInstaller(settings, new MonetizationSettings(), new AppSessionData([], [], 0, 0), new RandomService(1), new ScenarioFlowSettings())
                .InstallRemoteSettings(remote);
        });

        Assert.Equal(expected, settings.Rewards.Rewards.Take(3).Select(r => ((AddInitiativeAbility)r.Ability).Value));
        // New abilities are written, never the authored ones that other sessions read.
        Assert.Equal([30, 10, 20], authored.Take(3).Select(a => ((AddInitiativeAbility)a).Value));
        Assert.Same(other.Ability, settings.Rewards.Rewards[3].Ability);
        // The range key holds three numbers, 2, 5 and 9; the first two become the minimum and
        // maximum, also when the sequence is refused.
        Assert.Equal((2, 5), (settings.EcoEvent.ReferencedEcoEventsRange.Min, settings.EcoEvent.ReferencedEcoEventsRange.Max));
        Assert.Equal(error is not null, host.Log.Lines.Any(line => line.Level == LogLevel.Error && line.Message == error));
    }

    [Fact]
    public void A_new_session_gets_every_element_in_every_region_at_drawn_whole_points_and_a_continued_one_draws_nothing()
    {
        RegionSettings[] regions = [new() { RegionName = "A" }, new() { RegionName = "B" }, new() { RegionName = "C" }];
        EcoElementSettings[] elements = [.. "WXYZ".Select(c => new EcoElementSettings { Name = c.ToString() })];
        var points = new EcoStateSettings.PointsData { Start = 50, Randomization = 5 };
        var random = new CountingRandom(4);
        var record = new CoreStateData();

        // The record has no regions yet, so this call creates them and draws the points.
        CoreInstaller.FillNewRegions(record, regions, elements, points, random);

        Assert.Equal(["A", "B", "C"], record.regions.Select(r => r.name));
        Assert.All(record.regions, r => Assert.Equal((0f, "WXYZ"), (r.loyalty, string.Concat(r.ecoElements.Select(e => e.name)))));
        var drawn = record.regions.SelectMany(r => r.ecoElements).Select(e => e.ecoPoints).ToList();
        Assert.Equal(12, drawn.Count);
        // A start of 50 with a randomization of 5 gives 45 as the lowest value and 54 as the
        // highest whole one, since 55 is excluded.
        Assert.All(drawn, p => Assert.True(p == MathF.Floor(p) && p >= 45 && p < 55, $"{p} is not a whole number in [45, 55)"));

        var continued = record.regions;
        var before = random.Draws;
        CoreInstaller.FillNewRegions(record, regions, elements, points, random);
        // The same list object has to remain, so a rebuilt list with equal contents would fail
        // too.
        Assert.Same(continued, record.regions);
        Assert.Equal(before, random.Draws);
    }
}
