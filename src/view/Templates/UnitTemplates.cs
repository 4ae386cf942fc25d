using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Toolkit;
using Verdance.View.Linking;
using Verdance.View.Transforms;
using Verdance.View.Units;

namespace Verdance.View.Templates;

/// <summary>
/// The map views of a squad: its control (the badge the player drags, with its path and target), and the figures of its
/// members, who walk to the incident on land or sail to it at sea.
/// </summary>
public static class UnitTemplates
{
    /// <summary>World units between the ground and the lower edge of a squad's badge, clear of its figures.</summary>
    public const float BadgeLiftClearance = 1.25f;

    public const float BadgeSize = WorldScene.MarkerSize * 0.8f;

    public const float FigureScale = 1.35f;

    /// <summary>
    /// A squad: "Root" (which carries its collider) floats clear over the squad's figures and holds the badge made for the
    /// squad's direction and rank, its preparation and selection rings, its project's thumbnail and the infection bar; below
    /// it the stem down to the map, and the path with its start, end and travel time.
    /// </summary>
    public static GameObject Unit()
    {
        var view = new GameObject("Unit");
        view.AddComponent<TransformViewModel>();

        // The path comes first: the view service gives the first line of the view the path's material.
        var pathObject = Child(view, "Path");
        var path = pathObject.AddComponent<LineRenderer>();
        path.StartWidth = 0.42f;
        path.EndWidth = 0.48f;
        path.DashLength = 0.55f;
        path.GapLength = 0.3f;
        path.StartColor = new Color(1f, 1f, 1f, 0.9f);
        path.SortingOrder = 4;
        // The ends stand on the path's height; their rings are lifted so the land does not cut them.
        var startEnd = Child(pathObject, "Start");
        var start = Lifted(startEnd, 0.7f);
        start.InnerRadius = 0.55f;
        start.BackColor = new Color(0, 0, 0, 0);
        var finishEnd = Child(pathObject, "Finish");
        var finish = Lifted(finishEnd, 1.8f);
        finish.InnerRadius = 0.62f;
        finish.BackColor = new Color(0, 0, 0, 0.25f);
        var timeRoot = Child(finishEnd, "Time");
        timeRoot.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        var time = timeRoot.AddComponent<TextMesh>();
        time.Billboard = true;
        time.FontSize = 36;
        time.PixelsPerUnit = 40;
        time.Typeface = Engine.UI.FontLibrary.Text(Engine.UI.FontWeight.Bold);
        time.Color = Color.Hex("#F2F7F4");
        time.SortingOrder = 6;
        var pathView = view.AddComponent<EcoUnitPathViewModel>();
        pathView.line = path;
        pathView.start = startEnd.Transform;
        pathView.finish = finishEnd.Transform;
        pathView.timeLabel = time;
        pathView.timeDashboardRoot = timeRoot;

        var stem = Child(view, "Stem").AddComponent<LineRenderer>();
        stem.UseWorldSpace = false;
        stem.PositionCount = 2;
        stem.SetPosition(0, Vector3.Zero);
        stem.SetPosition(1, new Vector3(0f, BadgeLiftClearance, 0f));
        stem.StartWidth = 0.05f;
        stem.EndWidth = 0.09f;
        stem.StartColor = new Color(0.95f, 0.97f, 0.96f, 0.2f);
        stem.EndColor = new Color(0.95f, 0.97f, 0.96f, 0.85f);
        var foot = Child(view, "Foot").AddComponent<FillRing>();
        foot.Size = new Vector2(0.9f);
        foot.InnerRadius = 0.7f;
        foot.Color = new Color(0.95f, 0.97f, 0.96f, 0.75f);
        foot.BackColor = new Color(0, 0, 0, 0);
        foot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foot.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);

        var root = Child(view, "Root");
        var badgeLift = view.AddComponent<BadgeLift>();
        badgeLift.lift = root.Transform;
        badgeLift.stem = stem;
        badgeLift.path = path;
        badgeLift.clearance = BadgeLiftClearance;
        badgeLift.centre = BadgeSize * 0.5f;
        root.AddComponent<SphereCollider>().Radius = BadgeSize * 0.55f;
        var preparation = Child(root, "Preparation").AddComponent<FillRing>();
        preparation.Billboard = true;
        preparation.Size = new Vector2(BadgeSize * 1.28f);
        preparation.InnerRadius = 0.84f;
        preparation.BackColor = new Color(0f, 0f, 0f, 0.3f);
        preparation.FillAmount = 0f;
        preparation.SortingOrder = 3;
        preparation.GameObject.SetActive(false);

        var thumbnailRoot = Child(root, "Thumbnail");
        var thumbnailDisc = thumbnailRoot.AddComponent<FillRing>();
        thumbnailDisc.Billboard = true;
        thumbnailDisc.Size = new Vector2(BadgeSize * 0.62f);
        thumbnailDisc.InnerRadius = 0f;
        thumbnailDisc.BackColor = new Color(0, 0, 0, 0);
        thumbnailDisc.SortingOrder = 3;
        var thumbnail = Child(thumbnailRoot, "Icon").AddComponent<TextMesh>();
        thumbnail.Billboard = true;
        thumbnail.Typeface = Engine.UI.FontLibrary.Icons;
        thumbnail.FontSize = 48;
        thumbnail.PixelsPerUnit = 48f / (BadgeSize * 0.3f);
        thumbnail.Color = Color.Hex("#F2F7F4");
        thumbnail.SortingOrder = 4;
        thumbnailRoot.SetActive(false);

        var selection = Child(root, "Selection");
        var ring = selection.AddComponent<FillRing>();
        ring.Billboard = true;
        ring.Size = new Vector2(BadgeSize * 1.5f);
        ring.InnerRadius = 0.88f;
        ring.Color = Color.White;
        ring.BackColor = new Color(0, 0, 0, 0);
        selection.SetActive(false);

        Infection(view, root);

        var unit = view.AddComponent<EcoUnitViewModel>();
        unit.root = root.Transform;
        unit.line = path;
        unit.finishPoint = finish;
        unit.selection = selection;
        unit.mask = preparation;
        unit.specialThumbnailRoot = thumbnailRoot;
        unit.specialThumbnailDisc = thumbnailDisc;
        unit.specialThumbnail = thumbnail;
        return view;
    }

    /// <summary>The badge of a squad: a disc with the squad's icon in a ring of its direction's colour; higher ranks a larger crowd.</summary>
    public static GameObject UnitControl(EcoDirections direction, int rank)
    {
        var icon = rank >= 2 ? "people-group" : rank == 1 ? "people-line" : "users";
        if (!Sprite.HasIcon(icon))
            icon = "users";
        var badge = MapBadge.Build("Control", icon, MapTemplates.DirectionColor(direction), BadgeSize);
        badge.Ring.InnerRadius = 0.78f;
        return badge.Root;
    }

    /// <summary>The control's template of a direction and rank, kept for the session so squads share it.</summary>
    public static GameObject UnitControlTemplate(EcoDirections direction, int rank)
    {
        controls ??= [];
        var key = ((int)direction, rank);
        if (!controls.TryGetValue(key, out var template) || template.IsDestroyed)
            controls[key] = template = Linking.Template.Create($"Squad control {direction} {rank}", () => UnitControl(direction, rank));
        return template;
    }

    /// <summary>A squad member's view: the object the navigation agent walks, with its collider; its figure is added by its view.</summary>
    public static GameObject UnitNode()
    {
        var view = new GameObject("Unit node");
        view.AddComponent<TransformViewModel>();
        view.AddComponent<SphereCollider>().Radius = 0.4f;
        var agent = view.AddComponent<NavAgent>();
        agent.Speed = 1.6f;
        agent.Enabled = false;
        view.AddComponent<EcoUnitNodeViewModel>().targetConnectionTemplate = TargetConnectionTemplate;
        return view;
    }

    /// <summary>
    /// A member's figure in the squad's colour: legs that swing as it walks, a body and a head; at sea it stands in a small
    /// boat.
    /// </summary>
    public static GameObject SquadFigure(EcoDirections direction)
    {
        var figure = new GameObject("Figure");

        // Half a tree high: small beside the land's props, yet a person at the nearest zoom.
        figure.Transform.LocalScale = new Vector3(FigureScale);
        var color = MapTemplates.DirectionColor(direction);
        var walk = figure.AddComponent<SquadFigureAnimator>();
        var body = Child(figure, "Body");
        walk.body = body.Transform;
        if (direction == EcoDirections.Water)
        {
            var hull = Part(figure, "Hull", PropMeshes.Box(), Lit("Squad hull", "#E9E2D0"));
            hull.Transform.LocalScale = new Vector3(0.26f, 0.1f, 0.54f);
            var keel = Part(figure, "Keel", PropMeshes.Cone(4), Lit("Squad hull", "#E9E2D0"));
            keel.Transform.LocalScale = new Vector3(0.18f, 0.17f, 0.18f);
            keel.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.31f);
            keel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            walk.rest = new Vector3(0f, 0.12f, -0.05f);
            walk.sways = true;
        }
        else
        {
            walk.legs =
            [
                Leg(body, -0.07f),
                Leg(body, 0.07f),
            ];
            walk.followsRelief = true;
        }

        body.Transform.LocalPosition = walk.rest;

        // A darker shirt under a cap of the direction's colour reads against land of the same hue.
        var torso = Part(body, "Torso", PropMeshes.Cylinder(6), Material("Squad shirt " + direction, color.ChangeBrightness(-0.28f)));
        torso.Transform.LocalScale = new Vector3(0.24f, 0.26f, 0.2f);
        var head = Part(body, "Head", PropMeshes.Box(), Lit("Squad skin", "#F0D2B4"));
        head.Transform.LocalScale = new Vector3(0.15f, 0.15f, 0.15f);
        head.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        var cap = Part(body, "Cap", PropMeshes.Box(), Material("Squad " + direction, color));
        cap.Transform.LocalScale = new Vector3(0.17f, 0.05f, 0.19f);
        cap.Transform.LocalPosition = new Vector3(0f, 0.43f, 0.01f);
        return figure;
    }

    /// <summary>The line from a member to the part of the incident it works on.</summary>
    public static GameObject TargetConnection()
    {
        var lineObject = new GameObject("Target connection");
        var line = lineObject.AddComponent<LineRenderer>();
        line.StartWidth = 0.06f;
        line.EndWidth = 0.1f;
        line.DashLength = 0.18f;
        line.GapLength = 0.12f;
        line.StartColor = new Color(1f, 1f, 1f, 0.55f);
        line.EndColor = new Color(1f, 1f, 1f, 0.9f);
        line.PositionCount = 2;
        line.SharedMaterial = connectionMaterial ??= new Material("Line") { Name = "Target connection" };
        return lineObject;
    }

    public static GameObject TargetConnectionTemplate =>
        targetConnection is { IsDestroyed: false } t ? t : targetConnection = Linking.Template.Create("Target connection", TargetConnection);

    /// <summary>The path's material; its rounded dashes are the line's own.</summary>
    public static Material PathMaterial => pathMaterial ??= new Material("Line") { Name = "Squad path" };

    private static void Infection(GameObject view, GameObject root)
    {
        var dashboard = Child(root, "Infection");
        dashboard.Transform.LocalPosition = new Vector3(0f, BadgeSize * 0.5f + 0.45f, 0f);
        dashboard.AddComponent<FaceToCameraRotator>();
        var bar = Child(dashboard, "Bar");
        bar.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
        var back = bar.AddComponent<SpriteRenderer>();
        back.Size = new Vector2(2.1f, 0.34f);
        back.Color = new Color(MapBadge.Panel.R, MapBadge.Panel.G, MapBadge.Panel.B, 0.9f);
        back.SortingOrder = 7;
        var fill = Child(bar, "Fill").AddComponent<SpriteRenderer>();
        fill.Size = new Vector2(0f, 0.22f);
        fill.Color = MapTemplates.Danger;
        fill.SortingOrder = 8;
        var sign = Child(dashboard, "Sign");
        sign.Transform.LocalPosition = new Vector3(-1.1f, 0f, 0f);
        var glyph = sign.AddComponent<TextMesh>();
        var code = Engine.UI.FontLibrary.IconCodePoint("virus");
        glyph.Typeface = Engine.UI.FontLibrary.Icons;
        glyph.Text = code > 0 ? char.ConvertFromUtf32(code) : "!";
        glyph.FontSize = 48;
        glyph.PixelsPerUnit = 48f / 0.5f;
        glyph.Color = MapTemplates.Danger;
        glyph.SortingOrder = 8;
        var model = view.AddComponent<EcoUnitInfectionViewModel>();
        model.dashboardRoot = dashboard;
        model.fill = fill;
        model.sign = sign.Transform;
    }

    private static FillRing Lifted(GameObject end, float size)
    {
        var ring = Child(end, "Ring").AddComponent<FillRing>();
        ring.Billboard = true;
        ring.Size = new Vector2(size);
        ring.Transform.LocalPosition = new Vector3(0f, size * 0.5f + 0.1f, 0f);
        return ring;
    }

    private static Transform Leg(GameObject body, float x)
    {
        var hip = Child(body, "Hip");
        hip.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var leg = Part(hip, "Leg", PropMeshes.Box(), Lit("Squad trousers", "#2E4756"));
        leg.Transform.LocalScale = new Vector3(0.07f, 0.2f, 0.08f);
        leg.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        return hip.Transform;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material material)
    {
        var part = Child(parent, name);
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
        return part;
    }

    private static Material Lit(string name, string hex) => Material(name, Color.Hex(hex));

    private static Material Material(string name, Color color)
    {
        materials ??= [];
        if (!materials.TryGetValue(name, out var material))
        {
            material = new Material("Lit") { Name = name };
            material.SetColor("_Color", color);
            materials[name] = material;
        }

        return material;
    }

    [ThreadStatic] private static Dictionary<(int, int), GameObject>? controls;
    [ThreadStatic] private static Dictionary<string, Material>? materials;
    [ThreadStatic] private static GameObject? targetConnection;
    [ThreadStatic] private static Material? connectionMaterial;
    [ThreadStatic] private static Material? pathMaterial;
}
