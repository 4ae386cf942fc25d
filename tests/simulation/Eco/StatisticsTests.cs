/*
 * Checks the queries of the world's statistics: counting unresolved problems, and choosing the
 * lowest region, the most critical problem and the most relevant project. No system is played;
 * each test sets up entities, flushes the world and asks. The cases centre on the order of
 * preference, on ties and on what is returned when there is nothing to choose from.
 */
using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Tests.Eco;

public class StatisticsTests
{
    /// <summary>
    /// Only the flag and the direction in the settings are given, because incidents are grouped by
    /// direction and counted.
    /// </summary>
    private static GameEntity Incident(EcoWorld world, EcoDirections direction)
    {
        var incident = world.Contexts.Game.CreateEntity();
        incident.IsEcoIncident = true;
        incident.AddSettings(new EcoIncidentSettings { Direction = direction });
        return incident;
    }

    private static GameEntity MovableProject(EcoWorld world, string title, EcoProjectPageDirections direction)
    {
        var settings = world.ProjectSettings(title);
        settings.IsMovable = true;
        settings.Direction = direction;
        return world.AddProject(settings);
    }

    [Fact]
    public void A_problem_at_the_resolved_intensity_counts_as_resolved_and_ties_go_to_the_earlier_region() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North");
        var south = world.AddRegion("South");
        var kind = EcoWorld.ProblemKind("Smog");
        // The middle value sits exactly on the threshold. 0.1 and 0.25 count as resolved, which
        // leaves 0.6 as the only unresolved problem.
        foreach (var intensity in new[] { 0.1f, 0.25f, 0.6f })
            world.AddProblem(north, kind, intensity);
        north.EcoPoints.Value = 10f;
        south.EcoPoints.Value = 10f;
        world.Flush();

        Assert.Equal(1, world.Statistics.GetUnresolvedProblemsCount());
        Assert.Same(north, world.Statistics.GetLowestRegion());
        south.EcoPoints.Value = 9f;
        Assert.Same(south, world.Statistics.GetLowestRegion());
    });

    [Fact]
    public void The_most_relevant_project_solves_the_critical_problem_on_an_open_branch_else_any_problem() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        var smog = EcoWorld.ProblemKind("Smog");
        var drought = EcoWorld.ProblemKind("Drought");
        // Both problems get the same 2 points of pull, so intensity alone decides which is the
        // more critical: 0.9 for Smog against 0.2 for Drought.
        AddPullingProblem(world, region, smog, 0.9f);
        AddPullingProblem(world, region, drought, 0.2f);
        var locked = world.ProjectSettings("Filters");
        var open = world.ProjectSettings("Scrubbers");
        var parent = world.ProjectSettings("Research");
        // Filters becomes a child of a project that is not active, which closes its branch.
        // Scrubbers has no parent and solves the same problem by the same amount, so only the open
        // branch separates the two.
        parent.Children = [locked];
        locked.Problem = new EcoProblem { Settings = smog, Intensity = 0.1f };
        open.Problem = new EcoProblem { Settings = smog, Intensity = 0.1f };
        world.AddProject(parent);
        var scrubbers = world.AddProject(open);
        world.Flush();

        Assert.Equal("Smog", world.Statistics.GetMostCriticalEcoProblem().Settings<EcoProblem>()!.Settings!.Name);
        Assert.Same(scrubbers, world.Statistics.GetMostRelevantEcoProject());

        // With Scrubbers active no open project is left for Smog. The choice then falls back to
        // any project that solves a problem, even one on a closed branch, instead of returning
        // null.
        scrubbers.IsActive = true;
        world.Flush();
        Assert.Equal("Filters", world.Statistics.GetMostRelevantEcoProject()!.Title.Value);
    });

    [Fact]
    public void The_movable_project_follows_the_most_numerous_incidents_that_it_can_serve() => EcoWorld.Play(world =>
    {
        Assert.False(world.Statistics.TryGetIncidentsSortedByPopulation(out var none));
        Assert.Null(none);
        Assert.False(world.Statistics.TryGetMostRelevantMovableProject(out var noProject));
        Assert.Null(noProject);

        // Water incidents are more numerous but created last, so the expected order can only come
        // from sorting by count, largest first.
        for (var i = 0; i < 2; i++)
            Incident(world, EcoDirections.Earth);
        for (var i = 0; i < 3; i++)
            Incident(world, EcoDirections.Water);
        var earth = MovableProject(world, "Rangers", EcoProjectPageDirections.Earth);
        world.Flush();

        Assert.True(world.Statistics.TryGetIncidentsSortedByPopulation(out var groups));
        Assert.Equal([EcoDirections.Water, EcoDirections.Earth], groups!.Select(g => g.Key));
        // Water leads with three incidents, but the only movable project serves Earth, so the
        // search has to move on to the second group.
        Assert.True(world.Statistics.TryGetMostRelevantMovableProject(out var project));
        Assert.Same(earth, project);
    });

    private static void AddPullingProblem(EcoWorld world, GameEntity region, EcoProblemSettings kind, float intensity)
    {
        var problem = world.AddProblem(region, kind, intensity);
        // The influence is put straight into the problem's list, bypassing CreateInfluences, so it
        // has points but no target element. That is enough for queries that only weigh problems.
        problem.EcoInfluences.List!.Add(world.Contexts.Game.CreateEntity().AddEcoPoints(2f), true);
    }
}
