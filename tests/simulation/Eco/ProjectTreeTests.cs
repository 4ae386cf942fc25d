/*
 * Checks how EcoProjectsFactory builds the project tree from settings pages and restores saved
 * projects, implementations and consumables. A test writes the saved state into CoreData first,
 * calls Create, flushes, and only then starts the systems that carry the restored entities on.
 * Several tests therefore cover the hand-over as well: what a system does in its first ticks with
 * entities that it did not create.
 */
using KiroEcs;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;

namespace Verdance.Simulation.Tests.Eco;

public class ProjectTreeTests
{
    /// <summary>
    /// The pages may hold null entries and repeats, as the first test passes them. The factory
    /// reads saved state from the world's CoreData, so that has to be filled before Create is
    /// called.
    /// </summary>
    private static EcoProjectsFactory Factory(EcoWorld world, params EcoProjectSettings?[] pages) =>
        new(world.Organization, pages, world.Contexts, world.ProjectService, world.ImplementationsFactory, world.RegionService,
            world.TimeSettings, world.CoreData);

    [Fact]
    public void A_child_listed_on_another_page_is_built_once_under_its_parent_and_entries_without_region_are_skipped() =>
        EcoWorld.Play(world =>
        {
            var parent = world.ProjectSettings("Parent", price: 7);
            var child = world.ProjectSettings("Child");
            var orphan = world.ProjectSettings("Orphan");
            orphan.RegionSettings = null;
            // The child appears here and also as a page of its own, listed before its parent.
            // Building pages blindly in order would create it twice, or without a parent.
            parent.Children = [child, null, orphan];
            child.IsConsumable = true;
            child.Consumption = 4;

            Factory(world, child, parent, parent, orphan, null).Create();

            var projects = world.ProjectService.GetAllEcoProjects().ToList();
            // Five page entries leave two projects: the repeated parent counts once, the child
            // comes after its parent despite being listed first, and the null and the entry
            // without region settings are dropped, both as pages and as children.
            Assert.Equal(["Parent", "Child"], projects.Select(p => p.Title.Value));
            var (parentProject, childProject) = (projects[0], projects[1]);
            Assert.Same(parentProject, childProject.Parent.Value);
            Assert.Same(childProject, Assert.Single(parentProject.Children.List!));
            Assert.False(parentProject.HasParent);
            Assert.Equal((7, EcoWorld.WorldName), (parentProject.InitiativePoints.Value, parentProject.RegionName.Value));
            Assert.True(childProject.IsConsumable);
            Assert.Equal((4, 0), (childProject.Consumption.Value, childProject.TickID.Value));
        });

    [Fact]
    public void Saved_projects_come_back_active_with_their_implementations() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North");
        var south = world.AddRegion("South");
        // The collector is made before Create so that it catches the progress of restored
        // implementations as a change. Systems that react to progress would otherwise miss them.
        var progressWatch = world.Contexts.Game.GetGroup().With.Progress.With.Target.OnProgressChange();
        // "Missing" has no settings among the pages, so it is passed over without stopping the
        // rest. Reefs is the opposite case: it has settings and a saved implementation but is not
        // in this list, so it stays inactive and its entry in North is not restored.
        world.CoreData.state.ecoProjects = ["Wetlands", "Missing"];
        world.CoreData.state.regions =
        [
            Saved("North", ("Wetlands", 1f), ("Reefs", 0.5f)),
            Saved("South", ("Wetlands", 0.99f)),
        ];

        Factory(world, world.ProjectSettings("Wetlands"), world.ProjectSettings("Reefs")).Create();
        world.Flush();

        var wetlands = world.ProjectService.Get("Wetlands")!;
        Assert.True(wetlands.IsActive);
        Assert.False(world.ProjectService.Get("Reefs")!.IsActive);
        var done = Assert.Single(north.Implementations.List!);
        var pending = Assert.Single(south.Implementations.List!);
        // Only progress that has reached 1 comes back as implemented. The 0.99 in South is kept
        // unrounded and remains pending.
        Assert.True(done.IsImplemented);
        Assert.False(pending.IsImplemented);
        Assert.Equal(0.99f, pending.Progress.Value);
        Assert.Same(wetlands, pending.Target.Value);
        // One change for each restored implementation: the finished one in North and the pending
        // one in South.
        Assert.Equal(2, progressWatch.Count);
    });

    [Fact]
    public void An_implementation_shares_the_pending_modifier_of_its_region() => EcoWorld.Play(world =>
    {
        world.AddRegion("North");
        var south = world.AddRegion("South");
        // Only the internal speed is changed, so the two speeds differ and show which setting each
        // implementation took: 0.5 in North, the headquarters, and the default 0.25 in South.
        world.PendingSettings.InternalPendingSpeed = 0.5f;
        var project = world.AddProject(world.ProjectSettings("Wetlands"));
        var modifiers = world.Organization.Modifiers.Data!;

        var inHeadquarter = world.ImplementationsFactory.Create(project, "North", 0f)!;
        var outside = world.ImplementationsFactory.Create(project, "South", 0f)!;

        // The implementation holds a reference to the organization's modifier, not a copy of its
        // value. A later change of the modifier therefore reaches work already under way without
        // touching the implementation.
        Assert.Same(modifiers.PendingSpeedInternal, inHeadquarter.Multiplier.Reference);
        Assert.Same(modifiers.PendingSpeedExternal, outside.Multiplier.Reference);
        Assert.Equal((0.5f, 0.25f), (inHeadquarter.Speed.Value, outside.Speed.Value));
        Assert.Same(outside, Assert.Single(south.Implementations.List!));
    });

    /// <summary>
    /// Completion normally does two things: it starts the influences and relieves the problem.
    /// After a restore only the first may happen again, since the relief is already contained in
    /// the intensity of the problem.
    /// </summary>
    [Fact]
    public void A_finished_implementation_brought_back_works_on_without_relieving_its_problem_again() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North");
        var soil = world.AddElement(north, world.Soil, 40f);
        var smog = EcoWorld.ProblemKind("Smog");
        var problem = world.AddProblem(north, smog, 0.5f);
        var settings = world.ProjectSettings("Wetlands", world.SettingsOf(north));
        settings.Influences = [new EcoInfluence { Element = world.Soil, Points = 2f }];
        settings.Problem = new EcoProblem { Settings = smog, Intensity = 0.3f };
        world.CoreData.state.ecoProjects = ["Wetlands"];
        world.CoreData.state.regions = [Saved("North", ("Wetlands", 1f))];

        Factory(world, settings).Create();
        world.Flush();
        var implementations = new ImplementEcoProjectSystem(world.OnTick, world.ActiveEcoProjects, world.Regions, world.Contexts,
            world.Abilities, world.RegionService, world.PendingSettings, world.WorldSettings, world.ImplementationsFactory, world.UnitsFactory);
        implementations.Initialize();
        // One tick with both systems is enough to show that the influence exists and works: soil
        // goes from 40 to 42, so its 2 points are applied exactly once.
        world.PlayTick(implementations, new InfluenceSystem(world.EcoInfluences, world.EcoElements, world.OnTick, world.Organization,
            world.InfluenceFeature, new DamageSettings { DamageOverTime = EcoWorld.Curve(1f) }));

        var done = Assert.Single(north.Implementations.List!);
        var influence = Assert.Single(done.EcoInfluences.List!);
        Assert.Same(soil, influence.Target.Value);
        Assert.Equal(42f, soil.EcoPoints.Value);
        // Relieving the problem again would have left 0.2 here.
        Assert.Equal(0.5f, problem.Intensity.Value);
    });

    [Fact]
    public void A_consumable_brought_back_has_a_full_year_before_it_must_be_paid_again() => EcoWorld.Play(world =>
    {
        var settings = world.ProjectSettings("Patrols");
        settings.IsConsumable = true;
        settings.Consumption = 5;
        // No consumable record is saved beside the active project, so the year starts afresh.
        world.CoreData.state.ecoProjects = ["Patrols"];
        Factory(world, settings).Create();
        world.Flush();
        var consumption = new ConsumptionSystem(world.OnTick, world.ActiveConsumables, world.TimeSettings, new NoRenewal(), world.ProjectService);
        consumption.Initialize();

        var patrols = world.ProjectService.Get("Patrols")!;
        // This runs one tick less than a year, and the project must still be paid for; the single
        // tick after it is the one that expires it.
        for (var tick = 1; tick < world.TimeSettings.TicksInYear; tick++)
            world.PlayTick(consumption);
        Assert.False(patrols.IsExpired);
        world.PlayTick(consumption);
        Assert.True(patrols.IsExpired);
    });

    /// <summary>
    /// A consumable brought back goes on with the year the record kept: what was left of it, no more than a year, or its
    /// question still unanswered, which is asked again at once and costs nothing until it is answered.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(int.MaxValue, false, 12)]
    [InlineData(-5, false, 12)]
    [InlineData(0, true, 0)]
    [InlineData(7, true, 0)]
    public void A_consumable_brought_back_keeps_the_year_it_had(int ticksLeft, bool expired, int ticksToExpiry) => EcoWorld.Play(world =>
    {
        // The rows are written for a year of 12 ticks, so a different year length fails here with
        // a clear cause. A remainder of 3 is kept, while int.MaxValue and -5 both turn into a full
        // year. With the expired flag set, the remaining ticks are ignored, which is why 7 gives
        // the same result as 0.
        Assert.Equal(12, world.TimeSettings.TicksInYear);
        var settings = world.ProjectSettings("Patrols");
        settings.IsConsumable = true;
        settings.Consumption = 5;
        world.CoreData.state.ecoProjects = ["Patrols"];
        world.CoreData.state.consumables = [new() { name = "Patrols", ticksLeft = ticksLeft, expired = expired }];
        world.Organization.InitiativePoints.Value = 50;
        Factory(world, settings).Create();
        world.Flush();
        var asked = new List<string>();
        var consumption = new ConsumptionSystem(world.OnTick, world.ActiveConsumables, world.TimeSettings, new Recording(asked), world.ProjectService);
        consumption.Initialize();

        var patrols = world.ProjectService.Get("Patrols")!;
        var ticks = 0;
        // A project whose question was still open is expired before any tick is played, so the
        // loop does not run and the count stays 0. The bound of 100 only keeps a project that
        // never expires from hanging the test.
        while (!patrols.IsExpired && ticks < 100)
        {
            world.PlayTick(consumption);
            ticks++;
        }
        // One more tick while the question is unanswered: it must not be asked a second time, so
        // the list below holds exactly one title.
        world.PlayTick(consumption);

        Assert.Equal(ticksToExpiry, ticks);
        Assert.Equal(["Patrols"], asked);
        // Waiting for an answer changes nothing else: the project remains active, its tick count
        // stays at 0, and none of the 50 points go towards the consumption of 5.
        Assert.True(patrols.IsActive);
        Assert.Equal(0, patrols.TickID.Value);
        Assert.Equal(50, world.Organization.InitiativePoints.Value);
    });

    /// <summary>
    /// Leaves the question open by never calling onAnswered, so a project that expires stays
    /// expired and the test can read the flag.
    /// </summary>
    private sealed class NoRenewal : IConsumableRenewalPrompt
    {
        public void Ask(GameEntity project, Action onAnswered)
        {
        }
    }

    /// <summary>
    /// Notes the title of each project asked about and, like the silent prompt, never calls
    /// onAnswered. The list belongs to the test, which compares it after the ticks.
    /// </summary>
    private sealed class Recording(List<string> asked) : IConsumableRenewalPrompt
    {
        public void Ask(GameEntity project, Action onAnswered) => asked.Add(project.Title.Value!);
    }

    /// <summary>
    /// Builds the saved record of one region. Implementations refer to their project by title
    /// alone, so a title must match the settings of a page to be found again.
    /// </summary>
    private static CoreStateData.Region Saved(string name, params (string Title, float Progress)[] implementations) => new()
    {
        name = name,
        implementations = [.. implementations.Select(i => new CoreStateData.Implementation { name = i.Title, progress = i.Progress })],
    };
}
