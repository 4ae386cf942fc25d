using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.Screens;
using Verdance.View.Map;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;
using Verdance.View.Units;

namespace Verdance.View.Tests.Units;

public sealed class UnitDragTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Theory]
    [InlineData(EcoDirections.Earth, true)]
    [InlineData(EcoDirections.Water, false)]
    public void DraggingAUnitOntoAnIncidentOrdersItThereOrCancelsWithAHint(EcoDirections incidentDirection, bool ordered)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var hints = new Hints();
            session.Scope.BindInstance(new EcoUnitsSettings { searchRadius = 12f, minDistanceToIncident = 1.3f, MinimalZoom = 1f });
            session.Scope.Bind<ILocalizer>().ToInstance(hints);
            session.Scope.Bind<IHints>().ToInstance(hints);
            session.Scope.BindInstance(new EcoUnitUIFeature());
            session.Scope.BindInstance(new UnitFreeMovementFeature());
            var views = new EcoUnitsViewService(session.Scope.Resolve<EcoUnitsSettings>(), null!, session.Contexts, session.Scope,
                session.Entities.Organization, session.Groups);

            var paris = MapProjection.Project(2.35, 48.85);
            var berlin = MapProjection.Project(13.4, 52.52);
            var incident = session.Contexts.Game.CreateEntity();
            incident.IsEcoIncident = true;
            incident.AddPosition(berlin);
            incident.AddEcoDirection(incidentDirection);
            incident.AddWorkers(new KiroList<GameEntity>());
            incident.AddWorkersMaxCount(1);
            var unit = session.Contexts.Game.CreateEntity();
            unit.IsEcoUnit = true;
            unit.AddPosition(paris);
            unit.AddAltitude(0.5f);
            unit.AddEcoDirection(EcoDirections.Earth);
            unit.AddSettings(new EcoProjectSettings());
            views.CreateUnitView(unit);
            session.Contexts.HandleDalayedOperations();

            session.Rig.JumpTo(new Vector3((paris.X + berlin.X) / 2, 0, (paris.Y + berlin.Y) / 2));
            session.Rig.SetZoom(0.1f);
            host.Step(3);
            var camera = session.Rig.MainCamera;
            var from = camera.WorldToScreenPoint(new Vector3(paris.X, 0.5f, paris.Y));
            var to = camera.WorldToScreenPoint(new Vector3(berlin.X, 0.1f, berlin.Y));
            host.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), 10);
            host.Step();

            Assert.Null(session.Entities.Organization.SelectionUnit.Value);
            if (ordered)
            {
                Assert.True(unit.IsPreparing);
                Assert.Equal(incident.ID, unit.DestinationContent.entityID);
                Assert.Equal(1.3f, Vector2.Distance(unit.Destination.Value, berlin), 2);
                Assert.True(Vector2.Distance(unit.Destination.Value, paris) < Vector2.Distance(berlin, paris));
                Assert.Empty(hints.Shown);
            }
            else
            {
                Assert.False(unit.HasDestination);
                Assert.False(unit.IsPreparing);
                Assert.Equal(["Hint.Volunteer"], hints.Shown);
            }
        });
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 2f, 2f, 0f)]
    [InlineData(0f, 0f, 3f, 3f, 1f, 0.7071f, 0.7071f)]
    public void TheDestinationSnapsToTheIncidentsCircleOnTheUnitsSide(float cx, float cy, float ax, float ay, float r, float ex, float ey)
    {
        var p = EcoUnitViewModel.GetIntersectionPoint(new Vector2(cx, cy), r, new Vector2(ax, ay), new Vector2(cx, cy) * 0.9f);
        Assert.Equal(ex, p.X, 2);
        Assert.Equal(ey, p.Y, 2);
    }

    private sealed class Hints : ILocalizer, IHints
    {
        public List<string> Shown { get; } = [];

        public string Localize(string key) => key;

        public void DisplayHint(string text, float seconds) => Shown.Add(text);
    }
}
