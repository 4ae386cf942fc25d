using System.Numerics;
using Verdance.Engine;

namespace Verdance.Simulation.Incidents;

/// <summary>
/// What the map view does for incidents. The incident factories call it as their last step, once the components a view reads
/// are set; the view layer implements it.
/// </summary>
/// <remarks>The incident's view gives the incident its <c>Collider</c>: until then no unit finds or takes it on.</remarks>
public interface IIncidentViews
{
    /// <summary>Incidents solved in this session; the interface and achievements read it.</summary>
    int ResolvedIncidentsCount { get; set; }

    /// <summary>Makes the incident's marker from its template and the template of its eco direction, and links it to the entity.</summary>
    void CreateIncidentView(GameEntity incident, GameObject incidentTemplate, GameObject directionTemplate);

    /// <summary>
    /// Makes a node's view from its template at a world point, links it to the node with its colliders, and sets up its
    /// animation and sound. Returns the view's object: movable nodes walk on the navigation agent it carries.
    /// </summary>
    GameObject CreateNodeView(GameEntity node, GameObject template, Vector3 position);

    /// <summary>Plays one eco-point pick-up at a map point; its object ends itself.</summary>
    void PlayEcoPoint(GameObject template, Vector2 position);
}
