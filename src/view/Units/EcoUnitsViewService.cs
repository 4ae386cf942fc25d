using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;
using Verdance.Simulation.Units;
using Verdance.View.Linking;
using Verdance.View.Templates;

namespace Verdance.View.Units;

/// <summary>Makes and links the map views of eco units and their squad members.</summary>
public sealed class EcoUnitsViewService(EcoUnitsSettings settings, RegionService regionService, Contexts contexts, InjectionScope container,
    GameEntity organization, GroupsContainer groups) : IUnitViews
{
    /// <summary>Frames between a member's view and its navigation agent, so the view has settled on the map first.</summary>
    public const int AgentDelayFrames = 3;

    public void CreateUnitView(GameEntity unit)
    {
        var instance = Instantiate(settings.UnitTemplate, MapTemplates.Unit);
        unit.SafelyAddColor(MapTemplates.DirectionColor(unit.EcoDirection.Value));
        InjectListeners(instance);
        instance.GetComponent<EcoUnitViewModel>()!.CustomInject(organization, groups.EcoIncidents);
        unit.LinkView(contexts, () => instance, null, false);
        var root = instance.Find("Root") ?? instance;
        var adapter = root.AddComponent<SceneCollider>();
        unit.SafelyAddCollider(adapter.Initialize(unit.ID));
    }

    public GameObject CreateNodeView(GameEntity node)
    {
        var instance = Instantiate(settings.UnitNodeTemplate, MapTemplates.UnitNode);
        InjectListeners(instance);
        node.LinkView(contexts, () => instance, null, true);
        var frames = 0;
        IDisposable? hook = null;
        hook = Runtime.Current.AddFrameHook(FramePhase.Update, () =>
        {
            if (++frames < AgentDelayFrames)
                return;
            hook!.Dispose();

            // The member may be gone by now, with its view: then there is nothing to walk.
            if (instance.IsDestroyed || node.IsReserved || instance.GetComponent<NavAgent>() is not { } agent)
                return;
            var direction = node.HasEcoDirection ? node.EcoDirection.Value : KiroEcs.EcoDirections.Earth;
            var surface = regionService.GetNavMeshSurface(direction == KiroEcs.EcoDirections.Water ? AreaTypes.Water : AreaTypes.Land);
            agent.Grid = surface?.Grid;
            agent.Enabled = true;
            node.SafelyAddNavMeshAgent(agent, surface);
        });
        return instance;
    }

    private void InjectListeners(GameObject instance)
    {
        var listeners = new List<IGameEntityListener>();
        instance.GetComponentsInChildren(listeners);
        foreach (var listener in listeners)
            container.Inject(listener);
    }

    /// <summary>The settings' template when they hold one, else the map's own.</summary>
    internal static GameObject Instantiate(GameObject? template, Func<GameObject> fallback) =>
        template?.GetComponent<Template>() is not null ? Template.Instantiate(template) : fallback();
}
