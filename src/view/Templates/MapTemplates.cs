using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.View.EcoEvents;
using Verdance.View.Incidents;
using Verdance.View.Transforms;
using Verdance.View.Units;

namespace Verdance.View.Templates;

/// <summary>The templates of the map's entity views, each a function that builds a fresh object tree.</summary>
public static class MapTemplates
{
    public static readonly Color Earth = Color.Hex("#8FD16A");
    public static readonly Color Water = Color.Hex("#4FC3E8");
    public static readonly Color Animals = Color.Hex("#F5A65B");
    public static readonly Color Initiative = Color.Hex("#FFD166");
    public static readonly Color Danger = Color.Hex("#EF5D6C");

    public static Color DirectionColor(EcoDirections direction) => direction switch
    {
        EcoDirections.Water => Water,
        EcoDirections.Animals => Animals,
        _ => Earth,
    };

    public static string DirectionIcon(EcoDirections direction) => direction switch
    {
        EcoDirections.Water => "droplet",
        EcoDirections.Animals => "paw",
        _ => "seedling",
    };

    /// <summary>A squad: a badge on "Root" (which carries its collider), its drag line, the line's end marker and the selection ring.</summary>
    public static GameObject Unit()
    {
        var view = new GameObject("Unit");
        view.AddComponent<TransformViewModel>();
        var root = Child(view, "Root");
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 1.4f;
        var badge = MapBadge.Build("Badge", "users", Earth, WorldScene.MarkerSize);
        badge.Root.Transform.SetParent(root.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0, 1.2f, 0);

        var selection = Child(view, "Selection");
        var ring = selection.AddComponent<FillRing>();
        ring.Billboard = true;
        ring.Size = new Vector2(WorldScene.MarkerSize * 1.35f);
        ring.InnerRadius = 0.86f;
        ring.Color = Color.White;
        selection.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        selection.SetActive(false);

        var lineObject = Child(view, "Line");
        var line = lineObject.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.35f;
        line.SharedMaterial = DashedLine;
        var finish = Child(lineObject, "Finish").AddComponent<FillRing>();
        finish.Billboard = true;
        finish.Size = new Vector2(1.2f);
        finish.InnerRadius = 0.5f;

        var unit = view.AddComponent<EcoUnitViewModel>();
        unit.root = root.Transform;
        unit.line = line;
        unit.finishPoint = finish;
        unit.selection = selection;
        unit.mask = badge.Ring;
        unit.badge = badge;
        return view;
    }

    /// <summary>A squad member: a small walking figure.</summary>
    public static GameObject UnitNode()
    {
        var view = new GameObject("Unit node");
        view.AddComponent<TransformViewModel>();
        var body = Child(view, "Body");
        body.AddComponent<MeshFilter>().Mesh = PropMeshes.Cylinder();
        body.AddComponent<MeshRenderer>().SharedMaterial = FigureMaterial;
        body.Transform.LocalScale = new Vector3(0.3f, 0.5f, 0.3f);
        var head = Child(view, "Head");
        head.AddComponent<MeshFilter>().Mesh = PropMeshes.Box();
        head.AddComponent<MeshRenderer>().SharedMaterial = FigureMaterial;
        head.Transform.LocalScale = new Vector3(0.22f);
        head.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        view.AddComponent<SphereCollider>().Radius = 0.4f;
        view.AddComponent<NavAgent>().Enabled = false;
        return view;
    }

    /// <summary>An incident: a badge of its direction whose ring fills with the work done, over a small scene of its kind.</summary>
    public static GameObject Incident()
    {
        var view = new GameObject("Incident");
        view.AddComponent<TransformViewModel>();
        var root = Child(view, "Root");
        root.AddComponent<SphereCollider>().Radius = 1.6f;
        var incident = view.AddComponent<EcoIncidentViewModel>();
        incident.root = root.Transform;
        incident.badgeHeight = 1.6f;
        return view;
    }

    /// <summary>
    /// An eco event's bubble: a badge with its life ring, on a child so that its exit outlives the link. The child carries
    /// the collider too, since a tap reaches the handlers of the object it hits and of that object's parents, never of its
    /// children.
    /// </summary>
    public static GameObject EcoEvent(string icon, Color color, bool isRewardBox = false)
    {
        var view = new GameObject("Eco event");
        view.AddComponent<TransformViewModel>();
        var bubble = Child(view, "Bubble");
        bubble.AddComponent<SphereCollider>().Radius = 1.6f;
        var badge = MapBadge.Build("Badge", icon, color, WorldScene.MarkerSize);
        badge.Root.Transform.SetParent(bubble.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        if (isRewardBox)
        {
            bubble.AddComponent<ExtraEcoEventViewModel>();
            return view;
        }

        var model = bubble.AddComponent<EcoEventViewModel>();
        model.badge = badge;
        return view;
    }

    /// <summary>The "+n" that rises where a collected event was.</summary>
    public static GameObject Score()
    {
        var view = new GameObject("Score");
        var text = view.AddComponent<TextMesh>();
        text.Billboard = true;
        text.FontSize = 44;
        text.PixelsPerUnit = 20;
        text.Typeface = Engine.UI.FontLibrary.Text(Engine.UI.FontWeight.Bold);
        text.Color = Initiative;
        text.SortingOrder = 10;
        view.AddComponent<EcoEventScoreViewModel>().textScore = text;
        return view;
    }

    /// <summary>The leaf that rises where an incident was solved.</summary>
    public static GameObject EcoPoint()
    {
        var view = new GameObject("Eco point");
        var badge = MapBadge.Build("Badge", "leaf", Earth, WorldScene.MarkerSize * 0.6f);
        badge.Root.Transform.SetParent(view.Transform, false);
        view.AddComponent<EcoPointViewModel>().badge = badge;
        return view;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static Material DashedLine
    {
        get
        {
            if (dashed is null)
            {
                dashed = new Material("Line") { Name = "Drag line" };
                dashed.SetFloat("_DashLength", 0.6f);
                dashed.SetFloat("_GapLength", 0.45f);
            }

            return dashed;
        }
    }

    private static Material FigureMaterial => figure ??= new Material("Lit") { Name = "Figure", Color = Color.Hex("#F2F7F4") };

    [ThreadStatic] private static Material? dashed;
    [ThreadStatic] private static Material? figure;
}
