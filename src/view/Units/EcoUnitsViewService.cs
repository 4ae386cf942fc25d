using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Clock;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Simulation.Units;
using Verdance.View.Behaviours;
using Verdance.View.Linking;
using Verdance.View.Templates;

namespace Verdance.View.Units;

/// <summary>
/// Makes and links the map views of squads and their members. A member's navigation agent is started by its factory once
/// the view has settled, on the surface of its direction.
/// </summary>
public sealed class EcoUnitsViewService(EcoUnitsSettings settings, ITimeService time, Contexts contexts, InjectionScope container,
    GameEntity organization, GroupsContainer groups) : IUnitViews
{
    // Tall enough to reach the land below a flying squad on any relief, narrow enough to touch one region at a time.
    private const float ContactWidth = 0.2f;
    private const float ContactHeight = 8f;

    public void CreateUnitView(GameEntity unit)
    {
        var instance = Instantiate(settings.UnitTemplate, UnitTemplates.Unit);
        var direction = unit.EcoDirection.Value;
        var rank = unit.HasRank ? unit.Rank.Value : 0;
        unit.SafelyAddViewTemplate(ControlTemplate(direction, rank));
        unit.SafelyAddColor(MapTemplates.DirectionColor(direction));
        InjectListeners(instance);
        instance.GetComponent<EcoUnitViewModel>()!.CustomInject(organization, groups.EcoIncidents);
        unit.LinkView(contexts, () => instance, null, false);
        // The squad hears which region it is over through a trigger column of its own: region land is solid, and only a
        // trigger pairs with it. The solid "Root" sphere stays for taps and drags, which ignore triggers.
        var contact = new GameObject("Contact");
        contact.Transform.SetParent(instance.Transform, false);
        contact.Layer = instance.Layer;
        var column = contact.AddComponent<BoxCollider>();
        column.Size = new Vector3(ContactWidth, ContactHeight, ContactWidth);
        column.IsTrigger = true;
        var adapter = contact.AddComponent<SceneCollider>();
        unit.SafelyAddCollider(adapter.Initialize(unit.ID));

        if (instance.GetComponentInChildren<LineRenderer>(true) is { } path)
        {
            path.SharedMaterial = settings.PathMaterial ?? UnitTemplates.PathMaterial;
            path.Scroll(TextureName(settings.PathMaterialTextureName), settings.PathMaterialScrollDirection * settings.PathMaterialScrollSpeed,
                TextureName(settings.PathBackgroundMaterialTextureName), settings.PathBackgroundMaterialScrollDirection * settings.PathBackgroundMaterialScrollSpeed, time)
                .AddTo(path);
        }

        var quads = new List<QuadRenderer>();
        instance.GetComponentsInChildren(quads, true);
        foreach (var quad in quads)
            quad.SortingOrder = SortingOrder(rank, direction, quad.SortingOrder);
    }

    public GameObject CreateNodeView(GameEntity node)
    {
        var instance = Instantiate(settings.UnitNodeTemplate, UnitTemplates.UnitNode);
        InjectListeners(instance);
        node.LinkView(contexts, () => instance, null, true);
        return instance;
    }

    /// <summary>Higher ranks draw over lower ones, and within a rank the directions are layered.</summary>
    public static int SortingOrder(int rank, KiroEcs.EcoDirections direction, int own) => rank * 1000 + (int)direction * 100 + own;

    /// <summary>The settings' template when they hold one, else the map's own.</summary>
    internal static GameObject Instantiate(GameObject? template, Func<GameObject> fallback) =>
        template?.GetComponent<Template>() is not null ? Template.Instantiate(template) : fallback();

    private GameObject ControlTemplate(KiroEcs.EcoDirections direction, int rank)
    {
        foreach (var entry in settings.UnitNodes)
        {
            if (entry.EcoDirection != direction)
                continue;
            if (rank >= 0 && rank < entry.ControlByRank.Count && entry.ControlByRank[rank]?.GetComponent<Template>() is not null)
                return entry.ControlByRank[rank];
            break;
        }

        return UnitTemplates.UnitControlTemplate(direction, rank);
    }

    private void InjectListeners(GameObject instance)
    {
        var listeners = new List<IGameEntityListener>();
        instance.GetComponentsInChildren(listeners);
        foreach (var listener in listeners)
            container.Inject(listener);
    }

    private static string TextureName(string name) => string.IsNullOrEmpty(name) ? MaterialAnimationExtensions.MainTex : name;
}
