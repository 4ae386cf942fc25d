using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Clock;
using Verdance.Model.Features;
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
            var audio = new GameObject("Incident sound").AddComponent<AudioSource>();
            var service = new EcoIncidentViewService(session.Contexts, session.Scope, session.Entities.Organization, session.Windows,
                new EcoIncidentUIFeature(), new AxisService(Axis.Y), session.Scope.Resolve<SoundService>(), new IncidentsAudioSource(audio),
                generation, new TimeService(Runtime.Current.Time));

            var incident = session.Contexts.Game.CreateEntity();
            incident.AddSettings(new EcoIncidentSettings { AssetName = "OilSpillIncident", AudioClips = [alarm] });
            incident.AddRank(rank);
            incident.AddPosition(Vector2.Zero);
            var node = session.Contexts.Game.CreateEntity();
            node.AddParent(incident);
            var view = service.CreateNodeView(node, null!, Vector3.Zero).GetComponent<EcoIncidentNodeViewModel>()!;

            Assert.Equal(sounds ? alarm.Clip : null, audio.Clip);
            Assert.Same(generation.connectionMaterial, view.connectionMaterial);
        });
    }
}
