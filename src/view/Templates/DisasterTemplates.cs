using System.Numerics;
using Verdance.Engine;
using Verdance.View.Disasters;

namespace Verdance.View.Templates;

/// <summary>The map views of a natural disaster: the announcement bubble and the cooldown marker.</summary>
public static class DisasterTemplates
{
    public static readonly Color Warning = Color.Hex("#FFB347");

    /// <summary>Height of a disaster's badge over its place.</summary>
    public const float BadgeHeight = 1.8f;

    /// <summary>
    /// A warning badge whose amber ring fills as the time to react runs out, with a small alarm beside it; once prepared for,
    /// it shows the disaster's picture on a red ground and a red ring counting down to the strike.
    /// </summary>
    public static GameObject Bubble()
    {
        var view = new GameObject("Disaster");
        var root = Child(view, "Root");
        root.AddComponent<SphereCollider>().Radius = 1.6f;
        var size = WorldScene.MarkerSize * 1.1f;
        var badge = MapBadge.Build("Badge", "triangle-exclamation", Warning, size, 0f);
        badge.Root.Transform.SetParent(root.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0, BadgeHeight, 0);
        badge.Ring.BackColor = new Color(0, 0, 0, 0);

        var back = Ring(badge.Root, "Lifetime back", size, new Color(1f, 1f, 1f, 0.16f), 1f, 0);
        var artBack = Ring(badge.Root, "Art back", size * 0.8f, MapTemplates.Danger.WithAlpha(0.35f), 1f, 1);
        artBack.InnerRadius = 0f;
        artBack.GameObject.SetActive(false);
        var progress = Ring(badge.Root, "Countdown", size, MapTemplates.Danger, 0f, 1);
        progress.BackColor = new Color(1f, 1f, 1f, 0.16f);
        progress.GameObject.SetActive(false);

        var warning = MapBadge.Build("Alarm", "exclamation", Warning, size * 0.42f);
        warning.Root.Transform.SetParent(badge.Root.Transform, false);
        warning.Root.Transform.LocalPosition = new Vector3(size * 0.42f, size * 0.42f, 0f);
        foreach (var part in new Renderer[] { warning.Disc, warning.Ring, warning.Icon })
            part.SortingOrder += 3;

        var model = view.AddComponent<NaturalDisasterNotificationViewModel>();
        model.root = root.Transform;
        model.lifetimeImage = badge.Ring;
        model.lifetimerBackImage = back;
        model.disasterArt = badge.Icon;
        model.disasterArtBackGO = artBack.GameObject;
        model.progressImage = progress;
        model.warningGO = warning.Root;
        return view;
    }

    /// <summary>The struck disaster's picture in a red ring that empties as its harm fades.</summary>
    public static GameObject Cooldown()
    {
        var view = new GameObject("Disaster cooldown");
        var root = Child(view, "Root");
        root.AddComponent<SphereCollider>().Radius = 1.4f;
        var badge = MapBadge.Build("Badge", "house-crack", MapTemplates.Danger, WorldScene.MarkerSize);
        badge.Root.Transform.SetParent(root.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0, BadgeHeight, 0);
        var marker = view.AddComponent<NaturalDisasterMarkerViewModel>();
        marker.root = root.Transform;
        marker.progressImage = badge.Ring;
        marker.thumbnail = badge.Icon;
        return view;
    }

    private static FillRing Ring(GameObject parent, string name, float size, Color color, float fill, int order)
    {
        var ring = Child(parent, name).AddComponent<FillRing>();
        ring.Billboard = true;
        ring.Size = new Vector2(size);
        ring.InnerRadius = 0.8f;
        ring.Color = color;
        ring.BackColor = new Color(0, 0, 0, 0);
        ring.FillAmount = fill;
        ring.SortingOrder = order;
        return ring;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
