/*
 * Checks how ImplementEcoProjectSystem turns active projects into implementations and carries them
 * to completion. A test fills an EcoWorld with regions and projects, flushes it, and then drives
 * the system by hand: PlayTick moves progress forward, while PlayFrame is enough for newly
 * activated projects to be taken up. The expected numbers rest on the default speed, by which an
 * implementation under way gains 0.25 a tick and is finished once its progress reaches 1.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;

namespace Verdance.Simulation.Tests.Eco;

public class ImplementationTests
{
    /// <summary>
    /// Initialize already runs here, so whatever a test adds before this call is in the world when
    /// the system starts. The activation test calls it before adding its projects, so that they
    /// arrive while the system is running.
    /// </summary>
    private static ImplementEcoProjectSystem System(EcoWorld world)
    {
        var system = new ImplementEcoProjectSystem(world.OnTick, world.ActiveEcoProjects, world.Regions, world.Contexts,
            world.Abilities, world.RegionService, world.PendingSettings, world.WorldSettings, world.ImplementationsFactory,
            world.UnitsFactory);
        system.Initialize();
        return system;
    }

    /// <summary>
    /// The entity count goes into the title because every call adds entities, which gives the next
    /// project a different title. The region is looked up by name, so it must come from AddRegion
    /// first; otherwise Create returns null.
    /// </summary>
    private static GameEntity Pending(EcoWorld world, GameEntity region, float progress = 0f) =>
        world.ImplementationsFactory.Create(world.AddProject(world.ProjectSettings($"P{world.Contexts.Game.entitiesCount}")),
            region.RegionName.Value!, progress)!;

    [Fact]
    public void A_region_the_world_does_not_know_gets_no_implementation() => EcoWorld.Play(world =>
    {
        world.ExpectError("No Region with name Atlantis registered.");
        var entities = world.Contexts.Game.entitiesCount;

        // The project argument is evaluated before Create fails, so the count grows by exactly
        // one: the failed call leaves no half-built implementation behind.
        Assert.Null(world.ImplementationsFactory.Create(world.AddProject(world.ProjectSettings("P")), "Atlantis", 0f));
        Assert.Equal(entities + 1, world.Contexts.Game.entitiesCount); // the project alone
    });

    /// <summary>
    /// The region has room for two at a time. The finished entry takes no place, so the first tick
    /// moves 0.8 to 1.05 and the next from 0 to 0.25, while the last waits at 0. Progress is not
    /// cut back to 1.
    /// </summary>
    [Fact]
    public void A_region_works_on_its_first_pending_implementations_up_to_its_capacity() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        var done = Pending(world, region, 1f);
        done.IsImplemented = true;
        var a = Pending(world, region, 0.8f);
        var b = Pending(world, region);
        var c = Pending(world, region);
        world.Flush();
        var system = System(world);

        world.PlayTick(system);
        Assert.Equal([1f, 1.05f, 0.25f, 0f], region.Implementations.List!.Select(i => i.Progress.Value));
        Assert.True(a.IsImplemented);

        // The entry at 1.05 has freed its place, so both remaining ones advance: 0.25 to 0.5 and 0
        // to 0.25.
        world.PlayTick(system);
        Assert.Equal([0.5f, 0.25f], new[] { b.Progress.Value, c.Progress.Value });
    });

    /// <summary>
    /// With the multiplier left at 1, four ticks of 0.25 finish the work. Doubled after the second
    /// tick, progress goes 0.25, 0.5, 1, so the third tick finishes it. South follows the external
    /// modifier although it is added first.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2f, 3)]
    public void A_changed_pending_modifier_speeds_up_work_under_way(float multiplierAfterSecondTick, int completedAtTick) =>
        EcoWorld.Play(world =>
        {
            var region = world.AddRegion("South");
            world.AddRegion("North");
            var implementation = Pending(world, region);
            world.Flush();
            var system = System(world);

            var ticks = 0;
            // The bound of ten ticks turns an implementation that never finishes into a failed
            // assertion instead of an endless loop.
            while (!implementation.IsImplemented && ticks < 10)
            {
                world.PlayTick(system);
                if (++ticks == 2)
                    world.Organization.Modifiers.Data!.PendingSpeedExternal.Value = multiplierAfterSecondTick;
            }

            Assert.Equal(completedAtTick, ticks);
        });

    [Fact]
    public void A_closed_region_makes_no_progress() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        var implementation = Pending(world, region, 0.5f);
        region.IsClosed = true;
        world.Flush();

        world.PlayTick(System(world));

        Assert.Equal(0.5f, implementation.Progress.Value);
    });

    /// <summary>
    /// The work starts at 0.9, so a single tick completes it. The project relieves 0.3: an
    /// intensity of 0.5 drops to 0.2, and 0.2 stops at 0 instead of going negative. The second
    /// problem of the same kind keeps its full intensity.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.5f, 0.2f)]
    public void Completion_starts_the_influences_and_weakens_the_first_problem_of_the_solved_kind(float intensity, float left) =>
        EcoWorld.Play(world =>
        {
            var region = world.AddRegion("North");
            var soil = world.AddElement(region, world.Soil, 50f);
            var kind = EcoWorld.ProblemKind("Erosion");
            var problem = world.AddProblem(region, kind, intensity);
            var second = world.AddProblem(region, kind, intensity);
            var settings = world.ProjectSettings("Terraces", world.SettingsOf(region));
            settings.Influences = [new EcoInfluence { Points = 3f, Element = world.Soil }];
            settings.Problem = new EcoProblem { Settings = kind, Intensity = 0.3f };
            var implementation = world.ImplementationsFactory.Create(world.AddProject(settings), "North", 0.9f)!;
            world.Flush();

            world.PlayTick(System(world));

            Assert.Equal(left, problem.Intensity.Value, 4);
            Assert.Equal(intensity, second.Intensity.Value);
            var influence = Assert.Single(implementation.EcoInfluences.List!);
            Assert.Same(soil, influence.Target.Value);
            Assert.True(influence.IsDurable && influence.IsActive && !influence.IsNegative);
        });

    [Fact]
    public void A_newly_active_project_is_implemented_everywhere_or_in_its_region_given_its_unit_or_its_ability() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North");
        var south = world.AddRegion("South");
        var system = System(world);
        var worldProject = world.AddProject(world.ProjectSettings("Oceans"));
        var regional = world.AddProject(world.ProjectSettings("Terraces", world.SettingsOf(south)));
        var movableSettings = world.ProjectSettings("Rangers");
        movableSettings.IsMovable = true;
        var movable = world.AddProject(movableSettings);
        var abilitySettings = world.ProjectSettings("Grants");
        abilitySettings.CoreAbility = new AddInitiativeAbility { Value = 30 };
        var ability = world.AddProject(abilitySettings);
        // An auto-implementable project enters its region with progress 1 instead of 0, which the
        // frame below shows.
        regional.IsAutoImplementable = true;
        foreach (var project in new[] { worldProject, regional, movable, ability })
            world.ProjectService.ActivateEcoProjectForFree(project);
        world.Flush();

        world.PlayFrame(system);

        // Oceans has no region of its own and lands in both regions, Terraces only in South.
        // Rangers and Grants add no implementation anywhere: the first yields a unit, the second
        // its 30 initiative points.
        Assert.Equal(["Oceans"], north.Implementations.List!.Select(i => i.Target.Value!.Title.Value));
        Assert.Equal([(0f, "Oceans"), (1f, "Terraces")], south.Implementations.List!.Select(i => (i.Progress.Value, i.Target.Value!.Title.Value)));
        // Progress of 1 alone does not make it implemented; the flag is set by the next tick, not
        // by the frame that created the entry.
        Assert.False(south.Implementations.List![1].IsImplemented);
        Assert.Single(movable.Units.List!);
        Assert.Equal(30, world.Organization.InitiativePoints.Value);

        world.PlayTick(system);
        Assert.True(south.Implementations.List![1].IsImplemented);
    });
}
