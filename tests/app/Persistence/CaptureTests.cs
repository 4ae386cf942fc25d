using KiroEcs;
using Verdance.App.Persistence;
using Verdance.Model.Saves;
using Verdance.Platform.Windows;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Persistence;

public sealed class CaptureTests
{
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
            var record = new CoreData { state = new() { scenarioID = "Earth", headquarter = "World" } };
            var system = new SaveSystem(new CoreStateProperty(), new CoreSignals(), record, fixture.Data, new NoWindows(), contexts, entities, groups, fixture.Session);

            entities.Tick.AddTickID(40);
            entities.Tick.AddLocalTickID(4);
            entities.Tick.AddYearID(2030);
            var organization = entities.Organization;
            organization.AddHeadquarter(false, "Andes");
            organization.AddInitiativePoints(12, 0f);
            organization.AddModifiers(new ModifiersData(new(1f), new(1f), 1f, 0, 0f, 1f, 1f, false, 0f, 0f, false, 1f));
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
            contexts.HandleDalayedOperations();

            system.TrySave();
            Assert.Equal("World", record.state.headquarter);
            Assert.Equal([1f], record.state.incidents.Select(i => i.position.X));
            Assert.Equal((40, 4, 2030, 12), (record.state.tickID, record.state.localTickID, record.state.yearID, record.state.initiativePoints));

            organization.Headquarter.isAccept = true;
            system.TrySave();
            Assert.Equal("Andes", record.state.headquarter);
            Assert.Same(organization.Modifiers.Data, record.state.modifiersData);
        });
    }
}
