/*
 * Checks the effects of shipped projects and rewards by buying or confirming them in a real
 * headless session and reading the entities afterwards. Play gives each check its own host, save
 * folder and seeded session, then looks for logged errors. One test covers gains taken above the
 * top of a scale; the other calls Heal twice and subtracts the two results, so that what the
 * regions gain anyway cancels out. The clock is stopped through TimeScale while things are set up
 * and read, which ties each reading to a known tick.
 */
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Rewards;
using Verdance.Simulation.Session;

namespace Verdance.App.Tests.Session;

/// <summary>What the shipped projects and reward boxes say they do, done in a session of the first scenario.</summary>
public class ProjectPromisesTests
{
    private const int Seed = 11;
    private const string Headquarter = "Europe";
    private const int Ticks = 12;

    [Fact]
    public void A_gain_bought_or_taken_above_the_top_of_the_scale_takes_no_points_away() => Play((host, core) =>
    {
        var (entities, projects, rewards, regions) = host.Run(() =>
            (core.Resolve<EntitiesContainer>(), core.Resolve<EcoProjectService>(), core.Resolve<RewardService>(), core.Resolve<RegionService>()));
        var organization = entities.Organization;
        // Keyed by asset name, so two rewards sharing a name would fail here with an exception.
        var boxes = host.Run(() => core.Resolve<RewardsSettings>().Rewards.ToDictionary(r => r.AssetName));
        // Paused, so nothing else brings or takes points meanwhile.
        host.Run(() => entities.Tick.TimeScale.Value = 0f);
        host.Step(2);

        // "Grants 60 initiative at once": bought at 200, the player pays its price and keeps the rest.
        var price = host.Run(() =>
        {
            organization.InitiativePoints.Value = 200;
            var fund = Project(projects, "GreenJobs");
            // Read before the purchase, so the assertion uses the price in force when the project
            // was bought.
            var cost = projects.GetResultPrice(fund);
            Assert.True(projects.TryBuyEcoProject(fund));
            return cost;
        });
        host.Step(3);
        var afterFund = host.Run(() => organization.InitiativePoints.Value);

        // Sets the points afresh before confirming the box, so the calls do not build on each
        // other.
        int Take(string box, int points) => host.Run(() =>
        {
            organization.InitiativePoints.Value = points;
            rewards.ConfirmReward(boxes[box]);
            return organization.InitiativePoints.Value;
        });
        // Starting at 150 the box changes nothing; starting at 90 it adds points up to 100 and
        // stops there.
        var boxes25 = (Take("RewardInitiativeSmall", 150), Take("RewardInitiativeSmall", 90));
        var box50 = Take("RewardInitiativeLarge", 120);

        // Every region above the top of loyalty: the trust boxes leave them there.
        var loyalty = host.Run(() =>
        {
            var all = regions.All().Select(name => regions.Get(name)!).ToList();
            foreach (var region in all)
                region.Loyalty.Value = 130f;
            rewards.ConfirmReward(boxes["RewardTrustWeakest"]);
            rewards.ConfirmReward(boxes["RewardNeighbourTrust"]);
            // One value is left if no region moved; a region pulled back to the top would add a
            // second entry and fail the comparison.
            return all.Select(r => r.Loyalty.Value).Distinct().ToList();
        });

        // The grant adds nothing while the remainder is over the top: a price of 50, for instance,
        // would leave 150.
        Assert.Equal(200 - price, afterFund);
        Assert.Equal((150, 100), boxes25);
        Assert.Equal(120, box50);
        Assert.Equal([130f], loyalty);
    });

    /// <summary>
    /// "Scientists in every squad": the same session with and without them, a squad of rangers standing in its headquarter
    /// region. With them its influences act: the region's soil and forests gain the squad's points each tick beyond what they
    /// gain without, and the elements it does not heal, or another region's, gain nothing from it.
    /// </summary>
    [Fact]
    public void With_scientists_in_every_squad_a_squad_heals_the_region_it_stands_in_and_without_them_it_does_not()
    {
        var without = Heal(scientists: false);
        var with = Heal(scientists: true);

        Assert.False(without.Active);
        Assert.True(with.Active);
        Assert.Equal(Headquarter, with.Region);
        // The differences below mean something if both sessions ran equally long, so the tick
        // counts are compared first.
        Assert.Equal(with.Ticks, without.Ticks);
        // Each tick should add 0.02 points: over 12 ticks that is 0.24, compared after rounding to
        // two decimals.
        Assert.Equal(with.Ticks * 0.02f, with.Soil - without.Soil, 2);
        Assert.Equal(with.Ticks * 0.02f, with.Forests - without.Forests, 2);
        Assert.Equal(0f, with.Air - without.Air, 2);
        Assert.Equal(0f, with.Elsewhere - without.Elsewhere, 2);
    }

    /// <summary>
    /// The float values are gains between two readings, not totals; Elsewhere is the soil of a
    /// region other than the headquarter.
    /// </summary>
    private sealed record Healing(bool Active, string Region, int Ticks, float Soil, float Forests, float Air, float Elsewhere);

    /// <summary>
    /// Play runs the callback before it returns and lets exceptions through, so result is set
    /// whenever the return line is reached.
    /// </summary>
    private static Healing Heal(bool scientists)
    {
        Healing? result = null;
        Play((host, core) =>
        {
            var (entities, groups, projects, regions) = host.Run(() =>
                (core.Resolve<EntitiesContainer>(), core.Resolve<GroupsContainer>(), core.Resolve<EcoProjectService>(), core.Resolve<RegionService>()));
            host.Run(() => entities.Tick.TimeScale.Value = 0f);
            host.Step(2);
            host.Run(() =>
            {
                entities.Organization.InitiativePoints.Value = 500;
                Assert.True(projects.TryBuyEcoProject(Project(projects, "ForestRangers")));
            });
            Assert.True(host.StepUntil(() => host.Run(() => groups.EcoUnits.Count == 1), 20), "the rangers never took the field");
            // The scientists join the squad already in the field.
            if (scientists)
                host.Run(() => Assert.True(projects.TryBuyEcoProject(Project(projects, "FieldScience"))));
            host.Step(3);
            var squad = host.Run(() => groups.EcoUnits.Single());
            var home = host.Run(() => regions.Get(squad.RegionName.Value!)!);
            var other = host.Run(() => regions.Get(regions.All().First(name => name != Headquarter))!);
            float Points(GameEntity region, string element) =>
                region.EcoElements.List!.Single(e => ((EcoElementSettings)e.Settings.Value!).Name == element).EcoPoints.Value;
            (int Tick, float Soil, float Forests, float Air, float Elsewhere) Read() => host.Run(() =>
                (entities.Tick.TickID.Value, Points(home, "Soil"), Points(home, "Forests"), Points(home, "Air"), Points(other, "Soil")));

            var before = Read();
            host.Run(() => entities.Tick.TimeScale.Value = 1f);
            Assert.True(host.StepUntil(() =>
            {
                TestGame.CloseAnyPopup(host, core);
                return host.Run(() => entities.Tick.TickID.Value) >= before.Tick + Ticks;
            }, 2000), "the clock did not run");
            host.Run(() => entities.Tick.TimeScale.Value = 0f);
            var after = Read();
            // The wait ends at Ticks or later, so the real number of ticks is measured and used in
            // the expectations.
            var ticks = after.Tick - before.Tick;
            // The count is tested first because All is true for an empty list, which would report
            // a squad without influences as active.
            result = new Healing(host.Run(() => squad.EcoInfluences.List!.Count > 0 && squad.EcoInfluences.List.All(i => i.IsActive)), home.RegionName.Value!, ticks,
                after.Soil - before.Soil, after.Forests - before.Forests, after.Air - before.Air, after.Elsewhere - before.Elsewhere);
        });
        return result!;
    }

    private static GameEntity Project(EcoProjectService projects, string name) =>
        projects.GetAllEcoProjects().Single(p => ((EcoProjectSettings)p.Settings.Value!).AssetName == name);

    private static void Play(Action<HeadlessHost, InjectionScope> test)
    {
        // The random name keeps runs from sharing saved data.
        var folder = Path.Combine(Path.GetTempPath(), "verdance-promises-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes its folder.
            using var host = new HeadlessHost(Seed, folder);
            var core = TestGame.StartShippedSession(host, Headquarter);
            host.Step();
            test(host, core);
            Assert.Empty(host.Log.UnexpectedErrors());
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
