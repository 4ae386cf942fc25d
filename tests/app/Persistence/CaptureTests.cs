/*
 * Checks what SaveSystem copies from live entities into a session record. Each test builds its own
 * contexts, fills in the entities by hand, applies the delayed operations and calls TrySave, then
 * compares the CoreData it passed to the system's constructor. The started SaveFixture only
 * supplies the application data and the session handler that the system needs. Values are chosen
 * to differ from one another, so a swapped or skipped field shows up.
 */
using KiroEcs;
using Verdance.App.Persistence;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Windows;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Persistence;

public sealed class CaptureTests
{
    /// <summary>
    /// Reports that no window is open and throws on the other calls, so a capture that tried to
    /// fetch or show a window would fail the test.
    /// </summary>
    private sealed class NoWindows : IWindowService
    {
        public IWindow? CurrentWindow => null;

        public T GetWindow<T>() where T : IWindow => throw new NotSupportedException();

        public void DisplayWindow(IWindow window) => throw new NotSupportedException();
    }

    [Fact]
    public void Capture_skips_destroyed_entities_and_keeps_an_unaccepted_headquarter_unchosen()
    {
        using var fixture = new SaveFixture().Start();
        fixture.Host.Run(() =>
        {
            var contexts = new Contexts();
            var entities = new EntitiesContainer(contexts);
            var groups = new GroupsContainer(contexts);
            // The record starts with "World" as its headquarter, so the first capture can be seen
            // to leave it alone rather than write the proposed "Andes".
            var record = new CoreData { state = new() { scenarioID = "Earth", headquarter = "World" } };
            var system = new SaveSystem(new CoreStateProperty(), new CoreSignals(), record, fixture.Data, new NoWindows(), contexts, entities, groups, fixture.Session);

            entities.Tick.AddTickID(40);
            entities.Tick.AddLocalTickID(4);
            entities.Tick.AddYearID(2030);
            var organization = entities.Organization;
            // The first argument is the acceptance flag that the test turns on later, so "Andes"
            // is proposed here but not yet accepted.
            organization.AddHeadquarter(false, "Andes");
            organization.AddInitiativePoints(12, 0f);
            organization.AddModifiers(new ModifiersData(new(1f), new(1f), 1f, 0, 0f, 1f, 1f, false, 0f, 0f, false, 1f));
            // Two incidents alike but for their place and the destroyed mark: the live one stands
            // at X = 1, the destroyed one at X = 9. The expected list [1] therefore tells which of
            // them was captured.
            foreach (var destroyed in new[] { false, true })
            {
                var incident = contexts.Game.CreateEntity();
                incident.IsEcoIncident = true;
                incident.AddCollider(null);
                incident.AddPosition(new(destroyed ? 9f : 1f, 0f));
                incident.AddProgress(0.5f);
                incident.AddRank(1);
                if (destroyed)
                    incident.IsDestroyed = true;
            }
            // Has to come after the entities are set up and before the capture, so that the groups
            // are up to date when the system reads them.
            contexts.HandleDalayedOperations();

            system.TrySave();
            Assert.Equal("World", record.state.headquarter);
            Assert.Equal([1f], record.state.incidents.Select(i => i.position.X));
            Assert.Equal((40, 4, 2030, 12), (record.state.tickID, record.state.localTickID, record.state.yearID, record.state.initiativePoints));

            // Only the flag changes; the system and the record are the same. The second capture
            // must then turn "World" into "Andes".
            organization.Headquarter.isAccept = true;
            system.TrySave();
            Assert.Equal("Andes", record.state.headquarter);
            // The record holds the organisation's own modifiers object, not a copy, so a later
            // change made inside that object would also show in the record.
            Assert.Same(organization.Modifiers.Data, record.state.modifiersData);
        });
    }

    [Fact]
    public void A_second_capture_replaces_the_lists_and_missing_parts_are_saved_as_their_defaults()
    {
        using var fixture = new SaveFixture().Start();
        fixture.Host.Run(() =>
        {
            var contexts = new Contexts();
            var entities = new EntitiesContainer(contexts);
            var record = new CoreData { state = new() { scenarioID = "Earth" } };
            var system = new SaveSystem(new CoreStateProperty(), new CoreSignals(), record, fixture.Data, new NoWindows(), contexts, entities,
                new GroupsContainer(contexts), fixture.Session);
            entities.Tick.AddTickID(1);
            entities.Tick.AddLocalTickID(1);
            entities.Tick.AddYearID(2030);
            entities.Organization.AddHeadquarter(true, "Andes");
            entities.Organization.AddInitiativePoints(0, 0f);
            entities.Organization.AddModifiers(new ModifiersData(new(1f), new(1f), 1f, 0, 0f, 1f, 1f, false, 0f, 0f, false, 1f));
            // The saved list must keep this order and pair each name with its points.
            var influences = new KiroList<GameEntity>();
            foreach (var (name, points) in new[] { ("Forest", -1.5f), ("Rivers", 2f) })
            {
                var influence = contexts.Game.CreateEntity();
                influence.AddName(name);
                influence.AddEcoPoints(points);
                influences.Add(influence, false);
            }
            entities.ChainReaction.AddEcoInfluences(influences);
            // The unit is given no destination, so it must be saved with hasDestination false and
            // a zero vector.
            var unit = contexts.Game.CreateEntity();
            unit.IsEcoUnit = true;
            unit.AddPosition(new(1f, 2f));
            unit.AddEcoInfluences(new KiroList<GameEntity>());
            unit.AddSettings(new EcoProjectSettings { title = "Rangers" });
            // The disasters get no timer and no preparation status, and the capture must fill in 1
            // and None. X is the length of the name, which gives 5, 4 and 7 and ties each saved
            // position to its disaster.
            foreach (var kind in new[] { "Flood", "Fire", "Drought" })
            {
                var bubble = contexts.Game.CreateEntity();
                bubble.IsNaturalDisaster = true;
                bubble.AddPosition(new(kind.Length, 0f));
                bubble.AddSettings(new NaturalDisasterSettings { Name = kind });
                bubble.AddRegionName("Andes");
            }
            contexts.HandleDalayedOperations();

            // The second call is the point of the test: if a capture added to the lists instead of
            // replacing them, there would be 4 influences, 2 units and 6 disasters.
            system.TrySave();
            system.TrySave();

            Assert.Equal([("Forest", -1.5f), ("Rivers", 2f)], record.state.chainReactionInfluences.Select(i => (i.elementName, i.points)));
            var savedUnit = Assert.Single(record.state.ecoUnits);
            Assert.Equal(("Rangers", false, System.Numerics.Vector2.Zero), (savedUnit.ecoProjectName, savedUnit.hasDestination, savedUnit.destination));
            Assert.Equal(["Flood", "Fire", "Drought"], record.state.disaster.disasters.Select(d => d.name));
            Assert.All(record.state.disaster.disasters, d => Assert.Equal((1f, Verdance.Model.Disasters.PreparationStatus.None), (d.timer, d.status)));
            Assert.Equal([5f, 4f, 7f], record.state.disaster.disasters.Select(d => d.position.X));
        });
    }
}
