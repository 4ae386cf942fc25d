using KiroEcs;
using Verdance.Simulation.Projects;

namespace Verdance.Simulation.Tests.Eco;

public class ConsumptionTests
{
    /// <summary>Stands for the renew window: one question at a time, answered by the test with the window's two buttons.</summary>
    private sealed class RenewWindow(EcoProjectService service) : IConsumableRenewalPrompt
    {
        private (GameEntity Project, Action Close)? open;

        public List<string> Asked { get; } = [];

        public void Ask(GameEntity project, Action onAnswered)
        {
            Assert.Null(open);
            open = (project, onAnswered);
            Asked.Add(project.Title.Value!);
        }

        public void Renew() => Answer(project => Assert.True(service.RenewConsumable(project)));

        public void End() => Answer(service.DeactivateConsumable);

        private void Answer(Action<GameEntity> button)
        {
            var (project, close) = open!.Value;
            button(project);
            open = null;
            close();
        }
    }

    private static GameEntity Consumable(EcoWorld world, string title)
    {
        var settings = world.ProjectSettings(title);
        settings.IsConsumable = true;
        settings.Consumption = 5;
        var project = world.AddProject(settings);
        world.ProjectService.ActivateEcoProjectForFree(project);
        return project;
    }

    private static (ConsumptionSystem System, RenewWindow Window) Start(EcoWorld world)
    {
        var window = new RenewWindow(world.ProjectService);
        var system = new ConsumptionSystem(world.OnTick, world.ActiveConsumables, world.TimeSettings, window);
        system.Initialize();
        return (system, window);
    }

    [Fact]
    public void A_consumable_expires_at_the_end_of_its_year_and_is_asked_about_once() => EcoWorld.Play(world =>
    {
        var (system, window) = Start(world);
        var project = Consumable(world, "Patrols");
        world.Flush();
        world.PlayFrame(system);

        for (var tick = 1; tick <= 11; tick++)
            world.PlayTick(system);
        Assert.False(project.IsExpired);

        world.PlayTick(system);
        Assert.True(project.IsExpired);
        world.PlayTick(system);
        Assert.True(project.IsActive);
        Assert.Equal(["Patrols"], window.Asked);
    });

    [Fact]
    public void Projects_expiring_together_are_asked_about_in_turn_each_answer_acting_on_its_own_project() => EcoWorld.Play(world =>
    {
        world.Organization.InitiativePoints.Value = 20;
        var (system, window) = Start(world);
        var patrols = Consumable(world, "Patrols");
        var clinics = Consumable(world, "Clinics");
        world.Flush();
        world.PlayFrame(system);
        for (var tick = 0; tick < 12; tick++)
            world.PlayTick(system);

        Assert.True(patrols.IsExpired && clinics.IsExpired);
        Assert.Equal(["Patrols"], window.Asked);
        world.PlayFrame(system);
        Assert.Single(window.Asked);

        window.Renew();
        Assert.False(patrols.IsExpired);
        Assert.True(clinics.IsExpired);
        Assert.Single(window.Asked);

        world.PlayFrame(system);
        Assert.Equal(["Patrols", "Clinics"], window.Asked);
        window.End();

        Assert.True(patrols.IsActive);
        Assert.Equal(12, patrols.TickID.Value);
        Assert.False(clinics.IsActive);
        Assert.Equal(15, world.Organization.InitiativePoints.Value);
        Assert.Equal([patrols], world.Organization.ActivatedEcoProjects.List!);
    });

    [Fact]
    public void A_restored_consumable_has_no_year_started_and_expires_at_the_first_tick() => EcoWorld.Play(world =>
    {
        var project = Consumable(world, "Patrols");
        world.Flush();
        var (system, window) = Start(world);

        world.PlayTick(system);

        Assert.True(project.IsExpired);
        Assert.Equal(["Patrols"], window.Asked);
    });
}
