/*
 * Tests how consumable projects run out after a year and how the player's answer renews or ends
 * them. RenewWindow plays the prompt: the consumption system calls Ask, the test answers through
 * Renew or End, and the stored callback then tells the system that the question is closed. Start
 * wires the system to that window and Consumable supplies activated projects; whether Start runs
 * before or after the activation decides if the system sees a year begin. The last test leaves the
 * window out and drives the implementation and influence systems directly.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Housekeeping;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Session;

namespace Verdance.Simulation.Tests.Eco;

public class ConsumptionTests
{
    /// <summary>Stands for the renew window: one question at a time, answered by the test with the window's two buttons.</summary>
    private sealed class RenewWindow(EcoProjectService service) : IConsumableRenewalPrompt
    {
        /// <summary>
        /// Holds the unanswered question, or null when none is open; Ask fails the test if it is
        /// called while this is set, which enforces one question at a time.
        /// </summary>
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

        /// <summary>
        /// Applies the button while the question still counts as open, then clears it before
        /// calling close, so a callback that asked the next question at once would not trip the
        /// null check in Ask. With no open question this throws, as there is no value to unpack.
        /// </summary>
        private void Answer(Action<GameEntity> button)
        {
            var (project, close) = open!.Value;
            button(project);
            open = null;
            close();
        }
    }

    /// <summary>
    /// Activates without payment, so the organization's points still hold their starting amount
    /// when a renewal charges its 5. The caller must flush before the group of active consumables
    /// shows the project.
    /// </summary>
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
        var system = new ConsumptionSystem(world.OnTick, world.ActiveConsumables, world.TimeSettings, window, world.ProjectService);
        system.Initialize();
        return (system, window);
    }

    [Fact]
    public void A_consumable_expires_at_the_end_of_its_year_and_is_asked_about_once() => EcoWorld.Play(world =>
    {
        var (system, window) = Start(world);
        var project = Consumable(world, "Patrols");
        world.Flush();
        // A frame without a tick lets the system notice the activation first, so that all twelve
        // ticks of TicksInYear count: 11 leave the project valid and the 12th expires it.
        world.PlayFrame(system);

        for (var tick = 1; tick <= 11; tick++)
            world.PlayTick(system);
        Assert.False(project.IsExpired);

        world.PlayTick(system);
        Assert.True(project.IsExpired);
        // One more tick with the question unanswered shows that expiry neither deactivates the
        // project nor asks a second time.
        world.PlayTick(system);
        Assert.True(project.IsActive);
        Assert.Equal(["Patrols"], window.Asked);
    });

    [Fact]
    public void Projects_expiring_together_are_asked_about_in_turn_each_answer_acting_on_its_own_project() => EcoWorld.Play(world =>
    {
        // Covers the one renewal: 20 less a consumption of 5 leaves the 15 asserted at the end,
        // while ending Clinics neither refunds nor costs anything.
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
        // An extra frame with the window still open must not bring up the second question.
        world.PlayFrame(system);
        Assert.Single(window.Asked);

        window.Renew();
        Assert.False(patrols.IsExpired);
        Assert.True(clinics.IsExpired);
        Assert.Single(window.Asked);

        // The answer alone does not bring up the next question; it waits for the system's next
        // execution, hence the unchanged count before this frame.
        world.PlayFrame(system);
        Assert.Equal(["Patrols", "Clinics"], window.Asked);
        window.End();

        Assert.True(patrols.IsActive);
        // A renewed project gets the full 12 ticks of a year, not the clock's present 12 plus a
        // year, which would be 24.
        Assert.Equal(12, patrols.TickID.Value);
        Assert.False(clinics.IsActive);
        Assert.Equal(15, world.Organization.InitiativePoints.Value);
        Assert.Equal([patrols], world.Organization.ActivatedEcoProjects.List!);
    });

    [Fact]
    public void The_rule_starts_no_year_for_a_project_already_active_when_it_starts() => EcoWorld.Play(world =>
    {
        var project = Consumable(world, "Patrols");
        world.Flush();
        // Started after the activation has been flushed, so the system has no beginning of a year
        // to react to and the first tick already expires the project.
        var (system, window) = Start(world);

        world.PlayTick(system);

        Assert.True(project.IsExpired);
        Assert.Equal(["Patrols"], window.Asked);
    });

    [Fact]
    public void An_ended_consumable_stops_working_and_buying_it_again_works_once() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North");
        var soil = world.AddElement(north, world.Soil, 50f);
        var settings = world.ProjectSettings("Clinics", world.SettingsOf(north));
        settings.IsConsumable = true;
        settings.Influences = [new EcoInfluence { Element = world.Soil, Points = 1f }];
        var project = world.AddProject(settings);
        world.Flush();
        var implementations = new ImplementEcoProjectSystem(world.OnTick, world.ActiveEcoProjects, world.Regions, world.Contexts,
            world.Abilities, world.RegionService, world.PendingSettings, world.WorldSettings, world.ImplementationsFactory, world.UnitsFactory);
        implementations.Initialize();
        var influences = new InfluenceSystem(world.EcoInfluences, world.EcoElements, world.OnTick, world.Organization, world.InfluenceFeature,
            new DamageSettings { DamageOverTime = EcoWorld.Curve(1f) });
        // Clean-up is passed ahead of the rule systems in each tick, so entities marked as
        // destroyed earlier are handled before implementations and influences execute.
        var housekeeping = new IExecutable[] { new HandleEntityDisposablesSystem(world.Contexts), new DestroySystem(world.Contexts, new CollectorsContainer(new GroupsContainer(world.Contexts))) };

        void Ticks(int count)
        {
            for (var i = 0; i < count; i++)
                world.PlayTick([.. housekeeping, implementations, influences]);
        }

        world.ProjectService.ActivateEcoProjectForFree(project);
        world.Flush();
        Ticks(5);
        var working = soil.EcoPoints.Value;

        // No flush is needed here because PlayTick applies queued operations before it runs a
        // system.
        world.ProjectService.DeactivateConsumable(project);
        Ticks(2);
        Assert.Equal(working, soil.EcoPoints.Value);

        Assert.Empty(north.Implementations.List!);

        world.ProjectService.ActivateEcoProjectForFree(project);
        world.Flush();
        Ticks(6);
        var before = soil.EcoPoints.Value;
        // Measures a single tick after a warm-up of six: a gain of 1 matches the influence's
        // Points, whereas an implementation left over from the first activation would add to it.
        Ticks(1);
        Assert.Equal(1f, soil.EcoPoints.Value - before);
    });
}
