using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.View.EcoEvents;
using Verdance.View.Incidents;
using Verdance.View.Markers;
using Verdance.View.Transforms;
using Verdance.View.Units;

namespace Verdance.View.Templates;

/// <summary>The templates of the map's entity views, each a function that builds a fresh object tree.</summary>
public static class MapTemplates
{
    /// <summary>How high a bubble's badge floats over its event's point.</summary>
    public const float BubbleHeight = 1.4f;

    public static readonly Color Earth = Color.Hex("#8FD16A");
    public static readonly Color Water = Color.Hex("#4FC3E8");
    public static readonly Color Animals = Color.Hex("#F5A65B");
    public static readonly Color Initiative = Color.Hex("#FFD166");
    public static readonly Color Danger = Color.Hex("#EF5D6C");
    public static readonly Color Social = Color.Hex("#B58CF2");

    /// <summary>A squad's or an incident's direction colour, from the interface's palette.</summary>
    public static Color DirectionColor(EcoDirections direction) => UI.Views.DirectionPalette.Of(direction.ToString());

    public static string DirectionIcon(EcoDirections direction) => direction switch
    {
        EcoDirections.Water => "droplet",
        EcoDirections.Animals => "paw",
        _ => "seedling",
    };

    /// <summary>The colour of a page of the projects window, whose directions include the social one, from the interface's palette.</summary>
    public static Color PageColor(EcoProjectPageDirections direction) => UI.Views.DirectionPalette.Of(direction.ToString());

    public static string PageIcon(EcoProjectPageDirections direction) => direction switch
    {
        EcoProjectPageDirections.Water => "droplet",
        EcoProjectPageDirections.Animals => "paw",
        EcoProjectPageDirections.Social => "people-group",
        _ => "seedling",
    };

    /// <summary>
    /// The marker of a project under way in a region: a disc of the project's colour with its icon, whose ring fills with the
    /// work done, standing on the land. The badge keeps a readable size at every zoom and faces the camera.
    /// </summary>
    public static GameObject PendingProject()
    {
        var view = new GameObject("PendingProject");
        var marker = view.AddComponent<ProjectPendingViewModel>();
        var zoomed = Child(view, "Zoomed");
        var zoom = zoomed.AddComponent<ZoomedObjectViewModel>();
        zoom.billboardMode = true;
        var size = WorldScene.MarkerSize * 0.9f;
        var badge = MapBadge.Build("Badge", "seedling", Earth, size, 0f);
        badge.Root.Transform.SetParent(zoomed.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0, size * 0.5f, 0);
        badge.Disc.InnerRadius = 0f;
        badge.Disc.Size = new Vector2(size * 0.8f);

        // A dark rim and a light icon keep the marker clear of land of its own colour.
        badge.Ring.BackColor = new Color(MapBadge.Panel.R, MapBadge.Panel.G, MapBadge.Panel.B, 0.9f);
        badge.Icon.Color = Color.Hex("#F2F7F4");
        marker.background = badge.Disc;
        marker.ecoProject = badge.Icon;
        marker.mask = badge.Ring;
        return view;
    }

    /// <summary>An incident: a badge of its direction whose ring fills with the work done, over a small scene of its kind.</summary>
    public static GameObject Incident()
    {
        var view = new GameObject("Incident");
        view.AddComponent<TransformViewModel>();
        var root = Child(view, "Root");

        // One ball round both the scene on the ground and the badge over it, so a tap on any part of the badge lands.
        var collider = root.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0f, 1f, 0f);
        collider.Radius = WorldScene.MarkerSize * 0.7f;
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
        var badge = MapBadge.Build("Badge", icon, color, WorldScene.MarkerSize);
        badge.Root.Transform.SetParent(bubble.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0, BubbleHeight, 0);

        // Round the badge itself, at its largest, not round the point on the ground it floats over.
        var collider = bubble.AddComponent<SphereCollider>();
        collider.Center = badge.Root.Transform.LocalPosition;
        collider.Radius = WorldScene.MarkerSize * 0.55f;
        badge.Root.AddComponent<ZoomedObjectViewModel>();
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

    [ThreadStatic] private static Material? dashed;
}
