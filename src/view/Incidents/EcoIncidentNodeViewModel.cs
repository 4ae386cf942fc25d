/*
 * Runs the scene of one incident node: its visibility, its progress ring and the line that joins
 * it to the parent incident. Initialize only stores the node and Inject does the setup from it, so
 * Initialize has to come first. After that, watches on the node and a per-frame update keep the
 * scene current until the behaviour is destroyed.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Clock;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Simulation.Map;
using Verdance.View.Behaviours;
using Verdance.View.Linking;

namespace Verdance.View.Incidents;

/// <summary>
/// A small scene of an incident: shown while its node is active, joined to the incident by a flowing line. A fresh incident
/// (rank 0) sounds its alarm as its scene appears.
/// </summary>
public sealed class EcoIncidentNodeViewModel : Behaviour, IGameEntityListener
{
    public FillRing? prgressImage;
    public Material? connectionMaterial;

    private GameEntity incidentNode = null!;
    private LineRenderer? connection;

    public void Initialize(GameEntity incident) => incidentNode = incident;

    public void Inject(AxisService axisService, SoundService? sound = null, IncidentsAudioSource? audioSource = null,
        EcoIncidentGenerationSettings? generation = null, ITimeService? time = null)
    {
        // The alarm needs a live parent with incident settings and a rank of 0 or none; a caller
        // that passes no sound keeps the scene silent.
        if (incidentNode.HasParent && incidentNode.Parent.Value is { IsReserved: false, HasSettings: true } incident
            && incident.Settings.Value is EcoIncidentSettings kind && (!incident.HasRank || incident.Rank.Value == 0))
            sound?.PlaySound(kind.AudioClip, audioSource?.Value);

        if (prgressImage is not null)
            this.Watch(incidentNode, n => n.HasProgress ? n.Progress.Value : 0f, p => prgressImage.FillAmount = p);
        this.Watch(incidentNode, n => n.IsActive, active => GameObject.SetActive(active));
        var lineObject = new GameObject("Incident connection");
        connection = lineObject.AddComponent<LineRenderer>();
        connection.StartWidth = connection.EndWidth = 0.12f;

        // Dashes, so the scroll shows: the line flows between the incident and its scene.
        connection.DashLength = 0.22f;
        connection.GapLength = 0.14f;
        // A material set on this behaviour comes first, then the one from the generation settings,
        // then a new one; the choice is kept in connectionMaterial.
        connection.SharedMaterial = connectionMaterial ??= generation?.ConnectionMaterial ?? new Material("Line") { Name = "Incident connection" };
        if (time is not null && generation is { ConnectionMaterialSpeed: var speed } && speed != Vector2.Zero)
            connection.Scroll(speed, time).AddTo(connection);
        connection.StartColor = connection.EndColor = new Color(0.94f, 0.36f, 0.42f, 0.7f);
        connection.PositionCount = 2;
        this.EveryFrame(incidentNode, node =>
        {
            // Without a live, placed parent the line keeps its last two points.
            if (!node.HasParent || node.Parent.Value is not { IsReserved: false } parent || !parent.HasPosition)
                return;
            connection.SetPosition(0, Transform.Position);
            connection.SetPosition(1, axisService.ToVector3(parent.Position.Value, parent.HasAltitude ? parent.Altitude.Value : 0f));
        });
        R3.Disposable.Create(() =>
        {
            if (!lineObject.IsDestroyed)
                GameObject.Destroy(lineObject);
        }).AddTo(this);
    }

    /// <summary>
    /// The line sits on an object of its own, not under this one, so it has to be destroyed
    /// explicitly. The cleanup registered in Inject may have done that already, hence the check,
    /// which also covers an Inject that never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        if (connection is { IsDestroyed: false })
            GameObject.Destroy(connection.GameObject);
    }
}
