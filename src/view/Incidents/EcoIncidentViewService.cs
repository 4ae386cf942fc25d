using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Clock;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Map;
using Verdance.View.Linking;
using Verdance.View.Screens;
using Verdance.View.Templates;
using Verdance.View.Units;

namespace Verdance.View.Incidents;

/// <summary>Makes and links the map views of incidents and their nodes, and counts the incidents solved in the session.</summary>
public sealed class EcoIncidentViewService(Contexts contexts, InjectionScope container, GameEntity organization, IMapWindows ui,
    EcoIncidentUIFeature feature, AxisService axisService, SoundService sound, IncidentsAudioSource audioSource,
    EcoIncidentGenerationSettings generation, ITimeService time) : IIncidentViews
{
    public int ResolvedIncidentsCount { get; set; }

    public void CreateIncidentView(GameEntity incident, GameObject incidentTemplate, GameObject directionTemplate)
    {
        var instance = EcoUnitsViewService.Instantiate(incidentTemplate, MapTemplates.Incident);
        incident.LinkView(contexts, () => instance, null, true);
        var view = instance.GetComponentInChildren<EcoIncidentViewModel>()!;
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
        instance.GetComponent<EcoIncidentNodeViewModel>()?.Inject(axisService, sound, audioSource, generation, time);
        return instance;
    }

    private static Model.Settings.EcoIncidentSettings? KindOf(GameEntity node) =>
        node.HasParent && node.Parent.Value is { IsReserved: false, HasSettings: true } incident ? incident.Settings.Value as Model.Settings.EcoIncidentSettings : null;

    public void PlayEcoPoint(GameObject template, Vector2 position)
    {
        var instance = EcoUnitsViewService.Instantiate(template, MapTemplates.EcoPoint);
        instance.GetComponent<EcoPointViewModel>()?.Initialize(position);
    }
}
