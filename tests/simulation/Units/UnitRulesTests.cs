/*
 * Checks the rules for squads: who is assigned to an incident, how fast it is solved, how members
 * fall ill or recover, which state a unit shows, and what a new unit is given. Most tests call
 * Scene for a world with one incident, place units near or far from it, and run Squads.Frame,
 * which passes one tick through the five systems. World time is set by hand, so a frame with zero
 * delta lets assignments settle without progress or illness building up. The last two tests skip
 * Scene and drive the state system or the units factory directly.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Incidents;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Tests.Fixtures;
using Verdance.Simulation.Tests.Incidents;
using Verdance.Simulation.Units;

namespace Verdance.Simulation.Tests.Units;

public class UnitRulesTests
{
    /// <summary>The five unit systems in their order, made before any entity as in a session.</summary>
    private sealed class Squads(MapWorld world)
    {
        public readonly SetWorkerSystem SetWorker = new(world.Contexts, world.Units, world.Random);
        public readonly WorkingSystem Working = new(world.Contexts, world.Time, world.Generation, world.Tick);
        public readonly EcoUnitStateSystem States = new(world.Contexts, world.Regions);
        public readonly EcoProjectService Projects = new(world.Organization, world.Contexts.Game.GetGroup().With.EcoProject.With.Active,
            new TimeSettings(), new MovablesFeature(), world.Regions, new LoyaltySettings(), new InflationSettings(), world.WorldSettings);
        /// <summary>
        /// Made in the first Frame, because a C# field initializer cannot read another instance
        /// field and this system needs Projects.
        /// </summary>
        public InfectionSystem? Infection;
        public readonly WorkersCountSystem Workers = new(world.Contexts);

        /// <summary>
        /// Runs one tick. The order matters to the tests: assignment comes first and the worker
        /// count last, so what a unit is given in a frame is there for the later systems of that
        /// same frame.
        /// </summary>
        public void Frame()
        {
            Infection ??= new InfectionSystem(world.Contexts, world.Units, world.Time, world.Tick, world.Organization, Projects, world, new FakeTexts());
            world.Run(SetWorker, Working, States, Infection, Workers);
        }
    }

    /// <summary>
    /// Builds a world with one incident at (5.5, 5.5). In these tests a unit at (6, 6) is near
    /// enough to be assigned to it, while one at (15, 15) is not.
    /// </summary>
    private static (MapWorld World, Squads Squads, GameEntity Incident) Scene(EcoIncidentSettings kind)
    {
        var world = new MapWorld();
        var squads = new Squads(world);
        // An extra frame on the empty world, so that the infection system, which is made on first
        // use, also exists before any entity.
        squads.Frame();
        var incident = world.IncidentFactory().CreateIncident(world.Problem(kind), new Vector2(5.5f, 5.5f));
        world.NodeFactory().Create(incident);
        world.Contexts.HandleDalayedOperations();
        return (world, squads, incident);
    }

    /// <summary>
    /// Covers three stages: one squad where two are needed, a second squad still on its way, and
    /// both at work. Only the last may add progress.
    /// </summary>
    [Fact]
    public void An_incident_that_needs_two_squads_makes_no_progress_with_one()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (world, squads, incident) = Scene(MapWorld.IncidentKind(workers: 2));
            var node = incident.Children.List![0];
            var first = world.Unit(new Vector2(6, 6), members: 2, rank: 2);
            world.Contexts.HandleDalayedOperations();
            world.Time.Delta = 0.1f;

            // Five frames of 0.1 would show progress if a lone squad could make any. The incident
            // still counts as being solved, because a squad is assigned to it.
            for (var i = 0; i < 5; i++)
                squads.Frame();
            Assert.Same(incident, first.Target.Value);
            Assert.True(incident.IsSolving);
            Assert.Equal(0f, node.Progress.Value);

            // A second squad on its way counts only once it is assigned and at work.
            var second = world.Unit(new Vector2(12, 12), members: 1);
            // Marks the second squad as heading for this incident. ID and generation go together,
            // since an ID alone could also fit a later entity that reuses it.
            second.AddDestinationContent(incident.ID, incident.Generation);
            world.Contexts.HandleDalayedOperations();
            squads.Frame();
            // The squad on its way is already listed as a worker, yet progress stays at zero, so
            // being listed is not enough to reach the required two.
            Assert.Equal([first, second], incident.Workers.List!);
            Assert.Equal(0f, node.Progress.Value);

            second.Position.Value = new Vector2(5, 6);
            // With no time passing, these two frames can assign the second squad and put it to
            // work without adding progress that would blur the measurement below.
            world.Time.Delta = 0f;
            squads.Frame();
            squads.Frame();
            Assert.False(second.HasDestinationContent);

            // Two rank-2 members at 0.1 a second each and one rank-0 member: 0.7 a second.
            world.Time.Delta = 0.5f;
            // Measured as a difference, so only the one timed frame counts: 0.7 a second for 0.5
            // seconds gives 0.35.
            var before = node.Progress.Value;
            squads.Frame();
            Assert.Equal(0.35f, node.Progress.Value - before, 4);
        });
    }

    /// <summary>
    /// Follows one unit through its whole service: passed over while it moves, assigned once it
    /// stands, freed from a finished node, and finally gone from the incident.
    /// </summary>
    [Fact]
    public void A_finished_node_is_let_go_and_a_moving_or_distant_unit_is_not_assigned()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (world, squads, incident) = Scene(MapWorld.IncidentKind());
            var node = incident.Children.List![0];
            var moving = world.Unit(new Vector2(6, 6));
            // The unit stands within reach, so its destination is the only thing that keeps it
            // from being assigned. The distant unit is the reverse: idle, but out of reach.
            moving.AddDestination(0f, new Vector2(6, 6), new Vector2(9, 9));
            var distant = world.Unit(new Vector2(15, 15));
            world.Contexts.HandleDalayedOperations();
            squads.Frame();
            Assert.False(moving.HasTarget);
            Assert.False(distant.HasTarget);

            // The far unit leaves and the moving one comes to a stop next to the incident.
            world.Contexts.Game.Destroy(distant);
            moving.RemoveDestination();
            world.Contexts.HandleDalayedOperations();
            squads.Frame();
            Assert.True(incident.IsSolving);

            // Twenty seconds in one frame are enough to finish the node. It turns inactive and the
            // member loses its target in that same frame.
            world.Time.Delta = 20f;
            squads.Frame();
            Assert.False(node.IsActive);
            Assert.False(moving.Children.List![0].HasTarget);

            // The unit that was assigned leaves, so the incident grows again.
            moving.RemoveTarget();
            moving.Position.Value = new Vector2(30, 30);
            world.Contexts.HandleDalayedOperations();
            squads.Frame();
            Assert.False(incident.IsSolving);
        });
    }

    /// <summary>
    /// Guards both directions of the rule: an idle squad elsewhere must not clear the solving flag,
    /// and the loss of the last working squad must clear it.
    /// </summary>
    [Fact]
    public void An_incident_is_being_solved_exactly_while_a_squad_works_on_it()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (world, squads, incident) = Scene(MapWorld.IncidentKind());
            var worker = world.Unit(new Vector2(6, 6));
            world.Unit(new Vector2(15, 15));
            world.Contexts.HandleDalayedOperations();

            // An idle squad far away does not stop the one at work.
            squads.Frame();
            squads.Frame();
            Assert.Same(incident, worker.Target.Value);
            Assert.True(incident.IsSolving);

            // Disbanded, the only squad at work leaves the incident to grow again.
            worker.IsDestroyed = true;
            foreach (var member in worker.Children.List!)
                member.IsDestroyed = true;
            world.Contexts.HandleDalayedOperations();
            squads.Frame();
            Assert.False(incident.IsSolving);
        });
    }

    /// <summary>
    /// The two shields add up and the sum is capped at 1. The unshielded dose is 0.3, so 0.5 and
    /// 0.25 leave 0.3 × 0.25 = 0.075, while 0.6 and 0.5 pass 1 and leave nothing. Without an
    /// infection type there is no dose at all.
    /// </summary>
    [Theory]
    [InlineData(InfectionType.Radiation, 0f, 0f, 0.3f)]
    [InlineData(InfectionType.Radiation, 0.5f, 0.25f, 0.075f)]
    [InlineData(InfectionType.Radiation, 0.6f, 0.5f, 0f)]
    [InlineData(InfectionType.None, 0f, 0f, 0f)]
    public void Members_on_a_radioactive_incident_fall_ill_unless_protected(InfectionType infection, float protection, float prevention, float expected)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (world, squads, incident) = Scene(MapWorld.IncidentKind(infection: infection));
            incident.Rank.Value = 2;
            world.Organization.Modifiers.Data!.RadiationPreventMuliplier = prevention;
            var unit = world.Unit(new Vector2(6, 6));
            var member = unit.Children.List![0];
            member.InfectionProtection.Value = protection;
            world.Contexts.HandleDalayedOperations();
            // A first frame without time gives the member its target, so the timed frame that
            // follows measures one full second of exposure.
            world.Time.Delta = 0f;
            squads.Frame();
            Assert.True(member.HasTarget);

            world.Time.Delta = 1f;
            // Stops the solving, because a node finished within this second would release the
            // member and could cut the exposure short.
            world.Generation.BaseSolutionSpeed = 0f;
            squads.Frame();

            Assert.Equal(expected, member.InfectionProgress.Value, 4);
            Assert.Equal(expected, unit.InfectionProgress.Value, 4);
        });
    }

    /// <summary>
    /// Pairs two fully ill squads of one project with a half-ill squad outside it. Losing both of
    /// its squads leaves the project inactive, while the resting squad is untouched and later
    /// recovers.
    /// </summary>
    [Fact]
    public void A_fully_ill_squad_is_disbanded_and_an_idle_one_recovers()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (world, squads, _) = Scene(MapWorld.IncidentKind(infection: InfectionType.Radiation));
            var project = world.Contexts.Game.CreateEntity();
            project.AddTitle("Rangers");
            project.IsActive = true;
            project.AddUnits(new KiroList<GameEntity>());
            // The title in the settings is the same as the one on the project entity, which ties
            // the two together under one name.
            squads.Projects.RegisterProject(project, new EcoProjectSettings { title = "Rangers" });
            var ill = world.Unit(new Vector2(6, 6));
            var alsoIll = world.Unit(new Vector2(30, 30));
            var resting = world.Unit(new Vector2(40, 40));
            project.Units.List!.Add(ill, true);
            project.Units.List!.Add(alsoIll, true);
            ill.Children.List![0].InfectionProgress.Value = 1f;
            alsoIll.Children.List![0].InfectionProgress.Value = 1f;
            resting.Children.List![0].InfectionProgress.Value = 0.5f;
            world.Contexts.HandleDalayedOperations();

            // With zero delta, nothing but the illness set above can disband a squad, and the
            // resting one stays at exactly 0.5 for the later check.
            world.Time.Delta = 0f;
            squads.Frame();

            Assert.False(project.IsActive);
            Assert.True(ill.IsDestroyed && ill.Children.List![0].IsDestroyed && alsoIll.IsDestroyed);
            Assert.False(resting.IsDestroyed);
            // One hint for each disbanded squad, even though both belong to the same project.
            Assert.Equal(["Hint.SquadIsDisbanded", "Hint.SquadIsDisbanded"], world.Hints);

            world.Time.Delta = 2f;
            squads.Frame();
            // Two seconds of rest take 0.5 down to 0.4, a recovery of 0.05 a second.
            Assert.Equal(0.4f, resting.InfectionProgress.Value, 4);
        });
    }

    /// <summary>
    /// The members' majority counts only while the unit has no destination of its own. With one,
    /// the preparing flag alone decides between the two controlled states.
    /// </summary>
    [Fact]
    public void A_unit_does_what_most_members_do_and_a_tie_goes_to_the_first()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            var states = new EcoUnitStateSystem(world.Contexts, world.Regions);
            var unit = world.Unit(new Vector2(3.5f, 3.5f), members: 4);
            var members = unit.Children.List!;
            var target = world.Contexts.Game.CreateEntity();
            // The last two of four members walk, so it is two against two. The idle pair comes
            // first in the list, and the unit must therefore show Idle.
            foreach (var walker in new[] { members[2], members[3] })
            {
                walker.AddTarget(target);
                walker.AddNavigationDestination(Vector3.Zero);
            }

            world.Contexts.HandleDalayedOperations();
            world.Run(states);
            Assert.Equal(UnitState.WalkToIncident, members[2].EcoUnitState.Value);
            Assert.Equal(UnitState.Idle, unit.EcoUnitState.Value);

            unit.AddDestination(0f, Vector2.Zero, Vector2.One);
            unit.IsPreparing = true;
            world.Run(states);
            Assert.Equal(UnitState.WalkToControll, unit.EcoUnitState.Value);

            unit.IsPreparing = false;
            world.Run(states);
            Assert.Equal(UnitState.MoveWithControll, unit.EcoUnitState.Value);
        });
    }

    /// <summary>
    /// The member count is the base plus the organization's extra: 3 + 1 = 4. Zero is allowed and
    /// still gives a unit, only one without members.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false, false, 4)]
    [InlineData(0, 0, true, false, 0)]
    [InlineData(2, 0, false, true, 2)]
    public void A_squad_gets_its_members_its_influences_and_its_place(int baseNodes, int extraNodes, bool influenceOn, bool randomSpawn, int members)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            world.Units.BaseUnitNodesCount = baseNodes;
            world.Organization.Modifiers.Data!.AdditionalUnitNodesCount = extraNodes;
            world.Organization.Modifiers.Data!.UnitsInfluenceEnabled = influenceOn;
            var feature = new MovablesSpawnRandomizationFeature();
            feature.Enabled.Value = randomSpawn;
            var factory = new UnitsFactory(world.Contexts, world.Organization, world.Regions, world.Units, feature, new UnitNodesFactory(world.Contexts, world.Regions, world), world);
            var settings = new EcoProjectSettings { Direction = EcoProjectPageDirections.Water, Rank = 2, InfectionProtection = 0.3f };
            settings.Influences.Add(new EcoInfluence { Points = 1f, Element = world.Element });
            var project = world.Contexts.Game.CreateEntity();
            project.AddSettings(settings);
            project.AddUnits(new KiroList<GameEntity>());

            var unit = factory.Create(project);
            // A given position overrides both spawn rules, so the restored unit must stand at (7,
            // 8) in each of the cases.
            var restored = factory.Create(project, new Vector2(7, 8));

            Assert.Equal(members, unit.Children.List!.Count);
            Assert.All(unit.Children.List!, node => Assert.Equal((EcoDirections.Water, 0.3f), (node.EcoDirection.Value, node.InfectionProtection.Value)));
            // The influence is created in either case. The modifier only decides whether it is
            // active.
            Assert.Equal(influenceOn, Assert.Single(unit.EcoInfluences.List!).IsActive);
            // A random spawn lands anywhere on the headquarter region's land; otherwise just below the region's own place.
            if (randomSpawn)
                Assert.True(world.RegionSettings.Areas.Land[0].Contains(unit.Position.Value.X, unit.Position.Value.Y));
            else
                Assert.Equal(new Vector2(10, 9), unit.Position.Value);
            Assert.Equal(new Vector2(7, 8), restored.Position.Value);
            // The factory itself adds new units to the project's list, in the order they were
            // created.
            Assert.Equal([unit, restored], project.Units.List!);
            Assert.Equal((MapWorld.RegionName, 2, 1f), (unit.RegionName.Value, unit.Rank.Value, unit.Altitude.Value));
        });
    }
}
