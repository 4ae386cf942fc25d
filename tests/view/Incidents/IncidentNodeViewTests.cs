/*
 * Checks when EcoIncidentViewService plays an incident's alarm as it creates a node's scene. Both
 * tests give the service an audio source of their own and read its Clip afterwards: the alarm's
 * clip means it sounded, null means it did not. The first test varies the rank, and the second
 * passes saved data, to tell a restored incident from a new one.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Clock;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.View.Incidents;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.Incidents;

public sealed class IncidentNodeViewTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    /// <summary>
    /// Rank 0 is the fresh incident and must sound; rank 1 must stay silent with otherwise equal
    /// data.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_fresh_incident_sounds_its_alarm_as_its_scene_appears_on_the_settings_line(int rank, bool sounds)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var alarm = new AudioClipData { Clip = new AudioClip("alarm", new float[441], 1, 44100), Volume = 1f };
            var generation = new EcoIncidentGenerationSettings { connectionMaterial = new Material("Line") { Name = "Flow" }, ConnectionMaterialSpeed = new Vector2(1f, 0f) };
            // A source separate from the session's own Audio, so no other sound of the map can set
            // the clip being checked.
            var audio = new GameObject("Incident sound").AddComponent<AudioSource>();
            var service = new EcoIncidentViewService(session.Contexts, session.Scope, session.Entities.Organization, session.Windows,
                new EcoIncidentUIFeature(), new AxisService(Axis.Y), session.Scope.Resolve<SoundService>(), new IncidentsAudioSource(audio),
                generation, new TimeService(Runtime.Current.Time));

            var incident = session.Contexts.Game.CreateEntity();
            incident.AddSettings(new EcoIncidentSettings { AssetName = "OilSpillIncident", AudioClips = [alarm] });
            incident.AddRank(rank);
            incident.AddPosition(Vector2.Zero);
            var node = session.Contexts.Game.CreateEntity();
            // The node carries no settings or rank of its own; the parent link is how the service
            // reaches the incident's.
            node.AddParent(incident);
            var view = service.CreateNodeView(node, null!, Vector3.Zero).GetComponent<EcoIncidentNodeViewModel>()!;

            Assert.Equal(sounds ? alarm.Clip : null, audio.Clip);
            // Same instance, not an equal copy: the node's line has to use the very material held
            // by the generation settings.
            Assert.Same(generation.connectionMaterial, view.connectionMaterial);
        });
    }

    [Fact]
    public void An_incident_a_continued_session_brings_back_sounds_no_alarm_but_a_new_one_of_the_same_problem_does()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var alarm = new AudioClipData { Clip = new AudioClip("alarm", new float[441], 1, 44100), Volume = 1f };
            var audio = new GameObject("Incident sound").AddComponent<AudioSource>();
            var saved = new CoreData();
            // The saved record names a problem and a region, and both incidents made below carry
            // the same pair. Only the order of creation tells them apart.
            saved.state.incidents.Add(new CoreStateData.Incident { problemName = "Oil spill", region = "R3" });
            // Both passes of the loop must share this service, because the second result depends
            // on the first having used up the one saved record. A new service per pass would treat
            // both incidents as restored.
            var service = new EcoIncidentViewService(session.Contexts, session.Scope, session.Entities.Organization, session.Windows,
                new EcoIncidentUIFeature(), new AxisService(Axis.Y), session.Scope.Resolve<SoundService>(), new IncidentsAudioSource(audio),
                new EcoIncidentGenerationSettings(), new TimeService(Runtime.Current.Time), saved);
            var problem = session.Contexts.Game.CreateEntity();
            problem.AddName("Oil spill");

            // The saved incident comes back first, as the session's world is built; a new one of the same problem follows.
            foreach (var sounds in new[] { false, true })
            {
                // Clears the source so that the check at the end of the pass sees only what this
                // pass played.
                audio.Stop();
                audio.Clip = null;
                var incident = session.Contexts.Game.CreateEntity();
                incident.AddSettings(new EcoIncidentSettings { AssetName = "OilSpillIncident", AudioClips = [alarm] });
                incident.AddEcoProblems(new KiroList<GameEntity>(problem));
                incident.AddRegionName("R3");
                incident.AddEcoDirection(EcoDirections.Water);
                incident.AddRank(0);
                incident.AddProgress(0f);
                incident.AddPosition(Vector2.Zero);
                // The incident's view is created before its node, and the alarm is judged only
                // after both calls.
                service.CreateIncidentView(incident, null!, null!);
                var node = session.Contexts.Game.CreateEntity();
                node.AddParent(incident);
                service.CreateNodeView(node, null!, Vector3.Zero);
                Assert.Equal(sounds ? alarm.Clip : null, audio.Clip);
            }
        });
    }
}
