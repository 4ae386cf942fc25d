using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Features;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Map;
using Verdance.View.Linking;
using Verdance.View.Screens;
using Verdance.View.Templates;
using Verdance.View.Units;

namespace Verdance.View.Incidents;

/// <summary>Makes and links the map views of incidents and their nodes, and counts the incidents solved in the session.</summary>
public sealed class EcoIncidentViewService(Contexts contexts, InjectionScope container, GameEntity organization, IMapWindows ui,
    EcoIncidentUIFeature feature, AxisService axisService) : IIncidentViews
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
        var instance = EcoUnitsViewService.Instantiate(template, IncidentNode);
        instance.Transform.Position = position;
        var listeners = new List<IGameEntityListener>();
        instance.GetComponentsInChildren(listeners);
        foreach (var listener in listeners)
            container.Inject(listener);
        node.LinkView(contexts, () => instance, null, true);
        instance.GetComponent<EcoIncidentNodeViewModel>()?.Inject(axisService);
        return instance;
    }

    public void PlayEcoPoint(GameObject template, Vector2 position)
    {
        var instance = EcoUnitsViewService.Instantiate(template, MapTemplates.EcoPoint);
        instance.GetComponent<EcoPointViewModel>()?.Initialize(position);
    }

    /// <summary>A node's small scene when the settings give none: a cluster of low shapes in the incident's red.</summary>
    private static GameObject IncidentNode()
    {
        var view = new GameObject("Incident node");
        view.AddComponent<Transforms.TransformViewModel>();
        view.AddComponent<SphereCollider>().Radius = 0.6f;
        var material = new Material("Lit") { Name = "Incident node", Color = Color.Hex("#5A4A42") };
        for (var i = 0; i < 3; i++)
        {
            var part = new GameObject("Part");
            part.Transform.SetParent(view.Transform, false);
            part.AddComponent<MeshFilter>().Mesh = i == 0 ? PropMeshes.Cylinder() : PropMeshes.Box();
            part.AddComponent<MeshRenderer>().SharedMaterial = material;
            part.Transform.LocalPosition = new Vector3(MathF.Cos(i * 2.1f) * 0.35f, 0f, MathF.Sin(i * 2.1f) * 0.35f);
            part.Transform.LocalScale = new Vector3(0.3f, 0.3f + i * 0.2f, 0.3f);
        }

        view.AddComponent<EcoIncidentNodeViewModel>();
        return view;
    }
}
