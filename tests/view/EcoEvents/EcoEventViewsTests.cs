/*
 * Drives the eco event views through a headless engine: bubbles, the reward box, the floating
 * score and the rising eco point. Each test opens its own HeadlessHost, builds its objects inside
 * host.Run and moves time on only by host.Step. The first two tests work in a full MapSession over
 * the map shared by the fixture, because they need its ground or its camera; the other three use
 * bare Contexts and call Initialize on the view themselves.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Platform.Input;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.View.EcoEvents;
using Verdance.View.Incidents;
using Verdance.View.Map;
using Verdance.View.Templates;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.EcoEvents;

public sealed class EcoEventViewsTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Fact]
    public void A_bubble_beside_an_incident_stands_on_the_land_not_on_the_incident()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var settings = new EcoEventSettings { AdditionalAltitude = 0.5f };
            var service = new EcoEventViewService(settings, session.Entities.Tick, session.Contexts, session.Scope, new AxisService(Axis.Y), session.Entities);
            // The position has to be added before CreateView, since the service works out the
            // height from it and writes the result back to the entity as Altitude, which is what
            // gets compared.
            float AltitudeAt(Vector2 at)
            {
                var bubble = session.Contexts.Game.CreateEntity();
                bubble.AddPosition(at);
                service.CreateView(bubble);
                return bubble.Altitude.Value;
            }

            var paris = SquadSession.Paris;
            // Measured while no incident stands there, so the second reading has a clean baseline
            // to match.
            var onLand = AltitudeAt(paris);
            var incident = new GameObject("Incident");
            // The map's y becomes the world's z. The collider's centre lies 1 unit from Paris with
            // a radius of 2.25, so over Paris its top is about 2 units up (the root of 2.25² − 1);
            // a bubble placed on it would miss the baseline by far more than the three decimals
            // compared.
            incident.Transform.Position = new Vector3(paris.X + 1f, WorldMap.LandHeight, paris.Y);
            incident.AddComponent<SphereCollider>().Radius = 2.25f;
            Assert.Equal(onLand, AltitudeAt(paris), 3);
            Assert.InRange(onLand, WorldMap.LandHeight, WorldMap.LandHeight + 1.5f);
        });
    }

    [Fact]
    public void A_pressed_reward_box_takes_the_map_s_taps_until_it_has_opened()
    {
        using var host = new HeadlessHost();
        var (raycaster, box, mask) = host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var raycaster = session.Rig.MainCamera.GameObject.GetComponent<PhysicsRaycaster>()!;
            var input = new InputService(Engine.UI.Canvas.CreateRoot("Interface"), session.Rig.MainCamera);
            var boxEntity = session.Contexts.Game.CreateEntity();
            var view = new GameObject("Reward box").AddComponent<ExtraEcoEventViewModel>();
            view.Construct(session.Windows, session.Scope.Resolve<SoundService>(), session.Sounds, session.Scope.Resolve<WorldAudioSource>(), input);
            view.Initialize(boxEntity);
            return (raycaster, view, raycaster.EventMask);
        });
        // Without a mask that starts non-zero, the later check for 0 would pass even if the press
        // changed nothing.
        Assert.NotEqual(0, mask);

        host.Run(() => box.OnPointerDown(new PointerEventData()));
        host.Step(12);
        Assert.Equal(0, raycaster.EventMask);
        // Turns the opening time into frames at 60 a second and adds six spare ones, as the cast
        // drops any fraction. The mask must then equal the one read before the press, not merely
        // be non-zero.
        host.Step((int)(ExtraEcoEventViewModel.OpeningSeconds * 60) + 6);
        Assert.Equal(mask, raycaster.EventMask);
    }

    [Fact]
    public void The_score_and_the_eco_point_rise_from_where_they_came_from_and_go()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var bubble = contexts.Game.CreateEntity();
            bubble.AddPosition(new Vector2(12f, -7f));
            bubble.AddAltitude(0.6f);
            bubble.AddInitiativePoints(5, 0f);
            var score = MapTemplates.Score().GetComponent<EcoEventScoreViewModel>()!;
            score.Initialize(bubble);
            var point = MapTemplates.EcoPoint().GetComponent<EcoPointViewModel>()!;
            // The point gets only a map position and no entity, so its starting height has to come
            // from the land; hence the range check below instead of an exact value.
            point.Initialize(new Vector2(-30f, 20f));

            // The map's y is the world's z: both start over their source, never at a height taken from the map.
            Assert.Equal(new Vector3(12f, 0.6f + EcoEventScoreViewModel.StartHeight, -7f), score.Transform.Position);
            Assert.Equal("+5", score.textScore.Text);
            var pointStart = point.Transform.Position;
            Assert.Equal((-30f, 20f), (pointStart.X, pointStart.Z));
            Assert.InRange(pointStart.Y, WorldMap.LandHeight, WorldMap.LandHeight + 2f);

            // After 15 frames both must have risen and still exist; the 90 that follow bring the
            // total to 105, by which time both must be gone.
            host.Step(15);
            Assert.True(score.Transform.Position.Y > 0.6f + EcoEventScoreViewModel.StartHeight);
            Assert.True(point.Transform.Position.Y > pointStart.Y);
            Assert.Equal((12f, -7f), (score.Transform.Position.X, score.Transform.Position.Z));
            host.Step(90);
            Assert.True(score.GameObject.IsDestroyed);
            Assert.True(point.GameObject.IsDestroyed);
        });
    }

    [Fact]
    public void A_reward_box_sinks_away_and_takes_its_whole_view_with_it_two_seconds_after_its_event_ends()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var box = contexts.Game.CreateEntity();
            var root = new GameObject("Reward box");
            var lid = new GameObject("Lid");
            lid.Transform.SetParent(root.Transform, false);
            // The view model sits on the child, so checking the root afterwards proves that the
            // whole hierarchy goes and not just the object carrying the component.
            lid.AddComponent<ExtraEcoEventViewModel>().Initialize(box);

            contexts.Game.Destroy(box);
            // Delayed operations are handled by hand before any frame is stepped, as no session
            // does it here.
            contexts.HandleDalayedOperations();
            host.Step(60);
            Assert.False(root.IsDestroyed);
            Assert.Equal(System.Numerics.Vector3.Zero, lid.Transform.LocalScale); // sunk away, still there
            // Brings the total to 130 frames, just past the 120 that make two seconds at 60 a
            // second. The check at 60 frames pins the middle state: scaled to zero but not yet
            // destroyed.
            host.Step(70);
            Assert.True(root.IsDestroyed);
        });
    }

    [Fact]
    public void A_collected_bubble_tapped_again_before_its_payment_is_left_alone()
    {
        // Collected by a first tap or by its time running out, the event waits on the map for the system that pays it.
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var ecoEvent = contexts.Game.CreateEntity();
            ecoEvent.AddPosition(new Vector2(3f, 4f));
            ecoEvent.AddInitiativePoints(5, 0f);
            // The view model is on the template's first child, not on its root.
            var bubble = MapTemplates.EcoEvent("triangle-exclamation", Color.White).Transform.GetChild(0).GameObject.GetComponent<EcoEventViewModel>()!;
            bubble.Initialize(ecoEvent);

            bubble.OnPointerClick(new PointerEventData());
            Assert.True(ecoEvent.IsWatched);
            // The second tap reaches a bubble whose event is already watched; it must neither
            // throw nor clear the flag.
            bubble.OnPointerClick(new PointerEventData());
            Assert.True(ecoEvent.IsWatched);
        });
    }
}
