/*
 * Builds the markers of incidents and the scenes of their nodes, and links them to their entities.
 * CreateIncidentView notes on the marker whether the incident came from the saved session;
 * CreateNodeView finds that marker through the node's parent to decide whether the alarm may
 * sound. For a restored incident to stay silent, its marker therefore has to exist before its
 * nodes' scenes are made.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Clock;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Map;
using Verdance.View.Linking;
using Verdance.View.Screens;
using Verdance.View.Templates;
using Verdance.View.Units;

namespace Verdance.View.Incidents;

/// <summary>
/// Makes and links the map views of incidents and their nodes, and counts the incidents solved in the session. The incidents
/// that a continued session brings back are marked as such, so their scenes come back without the alarm of a new incident.
/// </summary>
public sealed class EcoIncidentViewService(Contexts contexts, InjectionScope container, GameEntity organization, IMapWindows ui,
    EcoIncidentUIFeature feature, AxisService axisService, SoundService sound, IncidentsAudioSource audioSource,
    EcoIncidentGenerationSettings generation, ITimeService time, CoreData? session = null) : IIncidentViews
{
    // Each saved incident, by its problem and region, until the incident made for it has come back.
    private readonly List<(string Problem, string Region)> toRestore =
        session is null ? [] : [.. session.state.incidents.Select(i => (i.problemName, i.region))];

    public int ResolvedIncidentsCount { get; set; }

    public void CreateIncidentView(GameEntity incident, GameObject incidentTemplate, GameObject directionTemplate)
    {
        var instance = EcoUnitsViewService.Instantiate(incidentTemplate, MapTemplates.Incident);
        // Linking comes first because Customize reads the incident held by the marker, which must
        // be set by then.
        incident.LinkView(contexts, () => instance, null, true);
        var view = instance.GetComponentInChildren<EcoIncidentViewModel>()!;
        view.IsRestored = TakeRestored(incident);
        view.CustomInject(organization, feature, ui);
        view.Customize(directionTemplate);
    }

    public GameObject CreateNodeView(GameEntity node, GameObject template, Vector3 position)
    {
        var instance = EcoUnitsViewService.Instantiate(template, () => IncidentScenes.For(KindOf(node)));
        instance.Transform.Position = position;
        var listeners = new List<IGameEntityListener>();
        instance.GetComponentsInChildren(listeners);
        foreach (var listener in listeners)
            container.Inject(listener);
        node.LinkView(contexts, () => instance, null, true);
        // Silence needs a live parent whose marker is restored. A node without a parent, or whose
        // parent has no marker, still gets the sound, and the node's view then applies its own
        // rank test.
        var announce = !(node.HasParent && node.Parent.Value is { IsReserved: false, HasView: true } incident
            && incident.View.Value is { IsDestroyed: false } marker && marker.GetComponentInChildren<EcoIncidentViewModel>() is { IsRestored: true });
        instance.GetComponent<EcoIncidentNodeViewModel>()?.Inject(axisService, announce ? sound : null, audioSource, generation, time);
        return instance;
    }

    private bool TakeRestored(GameEntity incident)
    {
        if (toRestore.Count == 0 || !incident.HasRegionName || !incident.HasEcoProblems || incident.EcoProblems.List is not { Count: > 0 } problems
            || !problems[0].HasName)
            return false;
        // Only the incident's first problem is compared, together with its region.
        var index = toRestore.IndexOf((problems[0].Name.Value ?? "", incident.RegionName.Value ?? ""));
        if (index < 0)
            return false;
        // Each match uses up one entry: with one saved incident of a problem in a region, the
        // first such incident counts as restored and a second one there as new.
        toRestore.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Gives null when the parent is missing, reserved or has settings of another type, and
    /// IncidentScenes.For is then called with that null.
    /// </summary>
    private static Model.Settings.EcoIncidentSettings? KindOf(GameEntity node) =>
        node.HasParent && node.Parent.Value is { IsReserved: false, HasSettings: true } incident ? incident.Settings.Value as Model.Settings.EcoIncidentSettings : null;

    public void PlayEcoPoint(GameObject template, Vector2 position)
    {
        var instance = EcoUnitsViewService.Instantiate(template, MapTemplates.EcoPoint);
        // An instance without an EcoPointViewModel is still created but gets no position from
        // here.
        instance.GetComponent<EcoPointViewModel>()?.Initialize(position);
    }
}
