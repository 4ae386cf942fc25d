using System.Numerics;
using Verdance.Engine;
using Verdance.Simulation.Incidents;

namespace Verdance.App.Composition.Quiet;

/// <summary>
/// Incidents without markers. A node still gets a bare object at its point, since movable nodes walk on the object the view
/// returns; nothing is drawn.
/// </summary>
public sealed class NoIncidentViews : IIncidentViews
{
    public int ResolvedIncidentsCount { get; set; }

    public void CreateIncidentView(GameEntity incident, GameObject incidentTemplate, GameObject directionTemplate)
    {
    }

    public GameObject CreateNodeView(GameEntity node, GameObject template, Vector3 position)
    {
        var view = new GameObject("Incident node");
        view.Transform.Position = position;
        return view;
    }

    public void PlayEcoPoint(GameObject template, Vector2 position)
    {
    }
}
