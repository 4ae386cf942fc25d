using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Camera;
using Verdance.View.CameraResolution;
using Verdance.View.Headquarter;
using Verdance.View.Map;
using Verdance.View.Markers;
using Verdance.View.Ships;
using Verdance.View.Templates;
using Verdance.View.World;
using Color = Verdance.Engine.Color;
using RectangleF = System.Drawing.RectangleF;

namespace Verdance.View;

/// <summary>
/// The world scene of a scenario, built in code from the baked map: the camera rig "/CameraRoot", "Land" with a region
/// object per region (its view, outline, headquarter flag, badge and props), "Water", both navigation surfaces, the sea
/// lanes on "ShipPaths" and the reward boxes' places under "ExtraEcoEventPositions".
/// </summary>
public static class WorldScene
{
    /// <summary>Pixels across the colour mask; small, since it is composed a few thousand pixels a frame.</summary>
    public const int ColorMaskWidth = 384;

    /// <summary>Sea kept in view around the land, in map units.</summary>
    public const float BoundsMargin = 4f;

    public const float MarkerSize = 4.8f;

    /// <summary>The colouring the game ships with.</summary>
    public const LandColouring DefaultColouring = LandColouring.PerRegion;

    /// <summary>
    /// Builds the scene in the active scene. <paramref name="regions"/> gives the settings of each map region by index; a map
    /// region without settings is drawn whole and takes no part in the game.
    /// </summary>
    /// <remarks>
    /// Each region gets a prop for every one of <paramref name="projects"/>, shown once the project is finished there.
    /// </remarks>
    public static WorldSceneObjects Build(WorldMap map, IReadOnlyList<RegionSettings?> regions, int seed = 7, LandColouring colouring = DefaultColouring,
        IReadOnlyList<EcoProjectSettings>? projects = null)
    {
        var landMaterial = new Material("Land") { Name = "Land" };
        landMaterial.SetColor("_Color", Color.White);

        // The land is lit in full, so the hills and the coast's bevel show; the light is set so flat land keeps its colour.
        landMaterial.SetFloat("_Relief", 1f);
        landMaterial.SetColor("_SideColor", new Color(0.36f, 0.32f, 0.26f));
        var waterMaterial = new Material("Water") { Name = "Water" };
        waterMaterial.SetColor("_DeepColor", Color.Hex("#0F4565"));
        waterMaterial.SetColor("_ShallowColor", Color.Hex("#22809F"));
        waterMaterial.SetFloat("_WaveScale", 3.2f);
        waterMaterial.SetFloat("_WaveStrength", 0.22f);
        var objects = WorldMapScene.Build(map, landMaterial, waterMaterial);

        // The scene's named objects are found at its root.
        foreach (var child in objects.Root.Transform.Children.ToArray())
            child.SetParent(null, true);
        GameObject.Destroy(objects.Root);

        var land = objects.Land;
        land.Layer = Layers.Regions;
        var landView = land.AddComponent<WorldViewModel>();
        var colorIndex = new RegionIndexMask(map, ColorMaskWidth);
        var overrides = RegionIntensities(map, colorIndex);

        var random = new Random(seed);
        var views = new List<RegionViewModel>();
        var decorations = new List<GameObject>();
        for (var r = 0; r < map.RegionCount; r++)
        {
            views.Add(BuildRegion(map, r, objects, regions.Count > r ? regions[r] : null, colouring == LandColouring.Mask ? overrides[r] : null,
                projects ?? [], random, decorations));
        }

        // Drawn region by region, the regions take the clicks themselves.
        if (colouring == LandColouring.PerRegion)
            GameObject.Destroy(land.GetComponent<MeshCollider>()!);

        var water = objects.Water;
        var damage = water.AddComponent<WaterDamageViewModel>();
        damage._renderer = water.GetComponent<MeshRenderer>()!;
        damage._dirtByDamage = new Model.Settings.CurveFunction { Curve = AnimationCurve.Linear(0f, 0f, 1f, 0.6f) };
        var ocean = water.AddComponent<WorldOceanViewModel>();
        ocean.damageView = damage;

        var rig = BuildCameraRig(map);
        var shipPaths = BuildShipPaths(map);
        var extra = new GameObject("ExtraEcoEventPositions");
        for (var r = 0; r < map.RegionCount; r++)
        {
            if (map.Areas[r].Land.Count < 2)
                continue;
            var place = new GameObject($"Place {r}");
            place.Transform.SetParent(extra.Transform, false);
            var centre = Centre(map.Areas[r].Land[1]);
            place.Transform.Position = new Vector3(centre.X, WorldMap.LandHeight, centre.Y);
        }

        // The reduced-quality mode leaves out what only adorns the map and tells the player nothing: the factories' smoke
        // (the stacks themselves still show a region's decline).
        new GameObject("Quality").AddComponent<WorldQualityViewModel>()._contents = [.. decorations];

        var rendering = Runtime.Current.Rendering;
        rendering.LightDirection = Vector3.Normalize(new Vector3(0.5f, -1f, 0.6f));
        rendering.AmbientColor = new Color(0.40f, 0.43f, 0.48f);
        rendering.LightColor = new Color(0.74f, 0.71f, 0.65f);
        var built = new WorldSceneObjects(map, objects, rig, landView, ocean, views, shipPaths, extra, BuildOverlay(map), decorations);
        WorldSceneAnchor.Create(built);
        return built;
    }

    private static RegionViewModel BuildRegion(WorldMap map, int r, WorldMapObjects objects, RegionSettings? settings, Texture2D? intensity,
        IReadOnlyList<EcoProjectSettings> projects, Random random, List<GameObject> decorations)
    {
        var region = objects.Regions[r];
        region.Layer = Layers.Regions;
        var mesh = region.GetComponent<MeshFilter>()!.Mesh!;
        var trigger = region.AddComponent<MeshCollider>();
        trigger.Mesh = LandMeshBuilder.ToTriangleMesh(mesh);
        trigger.IsTrigger = intensity is not null;

        region.AddComponent<SlimeViewModel>();

        var damage = region.AddComponent<RegionDamageViewModel>();
        damage._regionMask._maskOverride = intensity;
        damage._regionRenderers = [region.GetComponent<MeshRenderer>()!];

        var view = region.AddComponent<RegionViewModel>();
        view.regionSettings = settings ?? new RegionSettings { RegionName = $"Region {r}" };
        view.damageView = damage;
        view.selection = objects.Outlines[r];
        foreach (var line in objects.Outlines[r].GetComponentsInChildrenList<LineRenderer>())
        {
            line.SharedMaterial = OutlineMaterial;
            line.TileTexture = true;
        }

        var areas = map.Areas[r].Land;
        var home = areas.Count > 0 ? Centre(areas[0]) : Centroid(map, r);
        var top = WorldMap.LandHeight + LandMeshBuilder.ReliefHeight;

        // The headquarter keeps a readable size at every zoom rather than filling the screen when the camera is near: the
        // flag and all that stands beside it (the eco balance, story badges) scale together, above the marker's own
        // appear and accept animation.
        var zoomedRoot = new GameObject("Headquarter");
        zoomedRoot.Transform.SetParent(region.Transform, false);
        zoomedRoot.Transform.Position = new Vector3(home.X, top + 1.6f, home.Y);
        zoomedRoot.AddComponent<ZoomedObjectViewModel>();
        var markerRoot = new GameObject("Marker");
        markerRoot.Transform.SetParent(zoomedRoot.Transform, false);
        var flag = MapBadge.Build("Flag", "flag", Color.Hex("#FFD166"), MarkerSize);
        flag.Root.Transform.SetParent(markerRoot.Transform, false);
        var headquarter = region.AddComponent<HeadquarterViewModel>();
        headquarter.headquarterMarker = markerRoot.Transform;
        headquarter.ecoBalance = BuildEcoBalance(markerRoot);

        var indicatorRoot = new GameObject("Critical");
        indicatorRoot.Transform.SetParent(region.Transform, false);
        indicatorRoot.Transform.Position = new Vector3(home.X + 2.2f, top + 1.6f, home.Y - 1.2f);
        view.criticalDamageIndicatorRoot = indicatorRoot.Transform;
        view.criticalDamageIndicatorTemplate = () => MapBadge.Build("Collapsed", "skull", Color.Hex("#EF5D6C"), MarkerSize * 0.8f).Root;

        var pendingPlace = NearbyLand(map, r, home);
        var pending = MapTemplates.PendingProject();
        pending.Transform.SetParent(region.Transform, false);
        pending.Transform.Position = new Vector3(pendingPlace.X, LandMeshBuilder.TopHeight(pendingPlace, false), pendingPlace.Y);
        view.pendingProject = pending;

        var treeCount = TreeCount(areas);
        var trees = Scatter(map, r, areas, random, treeCount, () => MapProps.Trees(random.Next()));
        var stacks = Scatter(map, r, areas, random, Math.Max(3, treeCount / 4), () => MapProps.Factory(random.Next()));
        foreach (var stack in stacks)
        {
            stack.SetActive(false);
            if (stack.Transform.Find(MapProps.SmokeName) is { } smoke)
                decorations.Add(smoke.GameObject);
        }

        view.elementObjects =
        [
            new EcoElementObjectsData { Objects = [.. trees] },
            new EcoElementObjectsData { IsInverted = true, Objects = [.. stacks] },
        ];
        var built = new List<EcoProjectObjectsData>();
        foreach (var project in projects)
            built.Add(new EcoProjectObjectsData { Project = project, Objects = [.. Scatter(map, r, areas, random, 1, () => ProjectProps.For(project))] });
        view.projectObjects = [.. built];
        foreach (var prop in trees.Concat(stacks).Concat(built.SelectMany(b => b.Objects)))
            prop.Transform.SetParent(region.Transform, true);
        return view;
    }

    /// <summary>
    /// "ShipPaths": each sea lane of the map as two routes, one each way, whose children are the control points of its
    /// curves. A ship takes one route, and sails it there and back.
    /// </summary>
    private static GameObject BuildShipPaths(WorldMap map)
    {
        var holder = new GameObject("ShipPaths");
        holder.AddComponent<ShipPathViewModel>();
        foreach (var lane in map.ShipRoutes)
        {
            var controls = ShipLaneCurves.ControlPoints(map, lane.Points);
            Route($"Lane {lane.From}-{lane.To}", controls);
            controls.Reverse();
            Route($"Lane {lane.To}-{lane.From}", controls);
        }

        return holder;

        void Route(string name, List<Vector2> controls)
        {
            var route = new GameObject(name);
            route.Transform.SetParent(holder.Transform, false);
            route.AddComponent<ShipPath>();
            for (var i = 0; i < controls.Count; i++)
            {
                var point = new GameObject($"Point {i}");
                point.Transform.SetParent(route.Transform, false);
                point.Transform.LocalPosition = new Vector3(controls[i].X, 0f, controls[i].Y);
            }
        }
    }

    private static EcoBalanceViewModel BuildEcoBalance(GameObject markerRoot)
    {
        var popup = new GameObject("Eco balance");
        popup.Transform.SetParent(markerRoot.Transform, false);
        popup.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        var text = popup.AddComponent<TextMesh>();
        text.Billboard = true;
        text.FontSize = 40;
        text.PixelsPerUnit = 22;
        text.Typeface = Engine.UI.FontLibrary.Text(Engine.UI.FontWeight.Bold);
        text.SortingOrder = 5;
        var balance = markerRoot.AddComponent<EcoBalanceViewModel>();
        balance.popup = popup;
        balance.ecoBalanceTextField = text;
        return balance;
    }

    private static CameraViewModel BuildCameraRig(WorldMap map)
    {
        var b = map.Bounds;
        var root = new GameObject("CameraRoot");
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.SetParent(root.Transform, false);
        var camera = cameraObject.AddComponent<Engine.Camera>();
        camera.IsMain = true;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 600f;
        camera.BackgroundColor = Color.Hex("#0B2E45");
        cameraObject.AddComponent<PhysicsRaycaster>().IncludeTriggers = false;
        var resolution = cameraObject.AddComponent<CameraMainController>();
        cameraObject.AddComponent<CameraQualityViewModel>()._cameraController = resolution;

        var rig = root.AddComponent<CameraViewModel>();
        rig.cam = camera;
        rig.rendererController = root.AddComponent<CameraRendererController>();
        rig.rendererController.mainCamera = resolution;
        var centre = new Vector3(b.Left + b.Width / 2, 0f, b.Top + b.Height / 2);
        rig._startPosition = centre;
        root.Transform.Position = centre;
        rig._mapBounds = new Bounds(new Vector3(b.Left - BoundsMargin, 0f, b.Top - BoundsMargin), new Vector3(b.Right + BoundsMargin, 1f, b.Bottom + BoundsMargin));
        rig._startZoom = 1f;
        rig._angleMin = 48f;
        rig._angleMax = 60f;
        rig._offsetMin = Offset(48f, 13f);
        rig._offsetMax = Offset(60f, 124f);
        rig._offsetCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0.6f), new Keyframe(1f, 1f, 1.8f, 0f));
        rig._fovByAspectOffset = 30f;
        rig._fovByAspectFactor = 20f;
        rig._cameraTiltByAspect = AnimationCurve.Constant(0f);

        // Forward on the wheel zooms in; a tenth of the way a step.
        rig._sensitiveScrollWheel = -1f;
        rig._sensitivePinch = 1.5f;
        rig._changePositionOnZoomIn = true;
        rig._changePositionOnZoomOut = true;
        rig._changePositionBlockOnZoom = 1f;
        rig._speedSwipe = 120f;
        rig._speedZoom = 6f;
        rig._speedRotation = 7f;
        return rig;
    }

    /// <summary>The camera's place behind and above the rig for a tilt and a distance, looking at the rig.</summary>
    private static Vector3 Offset(float tilt, float distance)
    {
        var a = tilt * MathUtil.Deg2Rad;
        return new Vector3(0f, MathF.Sin(a) * distance, -MathF.Cos(a) * distance);
    }

    /// <summary>A dark veil over the whole map, shown while the tutorial highlights one region.</summary>
    private static GameObject BuildOverlay(WorldMap map)
    {
        var overlay = new GameObject("World overlay");
        var quad = overlay.AddComponent<SpriteRenderer>();
        // Drawn after the land and before the highlighted region, which the highlight lifts to the queue after it: the region
        // shows undimmed over the veil, everything else under it.
        quad.SharedMaterial = new Material("Sprite") { RenderQueue = RenderQueue.Geometry + 1, ZWrite = false };
        quad.Color = new Color(0.02f, 0.06f, 0.09f, 0.55f);
        quad.Size = new Vector2(map.Bounds.Width + 200f, map.Bounds.Height + 200f);
        overlay.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        overlay.Transform.Position = new Vector3(map.Bounds.Left + map.Bounds.Width / 2, WorldMap.LandHeight + LandMeshBuilder.ReliefHeight + 0.05f, map.Bounds.Top + map.Bounds.Height / 2);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Each region's intensity over the colour mask: 1 on its land and on the few pixels of sea next to it, so the mask's
    /// blending at the coast runs into the region's own colour instead of into black.
    /// </summary>
    private static Texture2D[] RegionIntensities(WorldMap map, RegionIndexMask index)
    {
        int w = index.Width, h = index.Height;
        var pixels = index.Pixels;
        var nearest = new int[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            nearest[i] = pixels[i] == MapRaster.Water ? -1 : pixels[i];
        for (var pass = 0; pass < 3; pass++)
        {
            var next = (int[])nearest.Clone();
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var i = x + w * y;
                    if (nearest[i] >= 0)
                        continue;
                    if (x > 0 && nearest[i - 1] >= 0) next[i] = nearest[i - 1];
                    else if (x < w - 1 && nearest[i + 1] >= 0) next[i] = nearest[i + 1];
                    else if (y > 0 && nearest[i - w] >= 0) next[i] = nearest[i - w];
                    else if (y < h - 1 && nearest[i + w] >= 0) next[i] = nearest[i + w];
                }
            }

            nearest = next;
        }

        var result = new Texture2D[map.RegionCount];
        for (var r = 0; r < map.RegionCount; r++)
        {
            var rgba = new byte[pixels.Length * 4];
            for (var i = 0; i < pixels.Length; i++)
                rgba[i * 4 + 3] = pixels[i] == r || nearest[i] == r ? (byte)255 : (byte)0;
            result[r] = new Texture2D(w, h) { Name = $"Region {r} mask", FilterMode = FilterMode.Point };
            result[r].SetPixelData(rgba);
        }

        return result;
    }

    private static int TreeCount(IReadOnlyList<RectangleF> areas)
    {
        var area = areas.Sum(a => a.Width * a.Height);
        return Math.Clamp((int)(area / 5f), 12, 110);
    }

    /// <summary>Props at random places of the region's land rectangles, each checked to stand on the region's land.</summary>
    private static List<GameObject> Scatter(WorldMap map, int r, IReadOnlyList<RectangleF> areas, Random random, int count, Func<GameObject> make)
    {
        var result = new List<GameObject>();
        if (areas.Count == 0)
            return result;
        var weights = areas.Select(a => a.Width * a.Height).ToArray();
        var total = weights.Sum();
        for (var tries = 0; result.Count < count && tries < count * 8; tries++)
        {
            var pick = random.NextSingle() * total;
            var k = 0;
            while (k < weights.Length - 1 && pick > weights[k])
                pick -= weights[k++];
            var a = areas[k];
            var p = new Vector2(a.X + random.NextSingle() * a.Width, a.Y + random.NextSingle() * a.Height);
            if (map.RegionAt(p) != r)
                continue;
            var prop = make();
            prop.Transform.Position = new Vector3(p.X, LandMeshBuilder.TopHeight(p, false) - 0.02f, p.Y);
            prop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            result.Add(prop);
        }

        return result;
    }

    /// <summary>A point of the region's land a little way from its headquarter, where the project marker stands clear of the flag.</summary>
    private static Vector2 NearbyLand(WorldMap map, int r, Vector2 home)
    {
        ReadOnlySpan<Vector2> offsets = [new(-2.6f, 1.4f), new(-2.6f, -1.4f), new(2.6f, 1.4f), new(0f, 2.8f), new(0f, -2.8f), new(-1.6f, 0f), new(1.6f, 0f)];
        foreach (var offset in offsets)
        {
            if (map.RegionAt(home + offset) == r)
                return home + offset;
        }

        return home;
    }

    private static Vector2 Centre(RectangleF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    private static Vector2 Centroid(WorldMap map, int r)
    {
        var c = map.Geometry[r].InteriorPoint.Coordinate;
        return new Vector2((float)c.X, (float)c.Y);
    }

    private static List<T> GetComponentsInChildrenList<T>(this GameObject gameObject)
        where T : class
    {
        var list = new List<T>();
        gameObject.GetComponentsInChildren(list, true);
        return list;
    }

    /// <summary>Map units along the coast between two glints of a selected region's outline.</summary>
    public const float OutlineGlintSpacing = 2f;

    // The outline lies on the coast and the borders, where hills rise beside it: drawn over the land rather than into it, and
    // before the markers, so a selected region's edge reads whole and no marker is crossed by it. Its light runs in soft
    // glints along the coast, so a selection reads as alive rather than as a border drawn on the map.
    private static Material OutlineMaterial
    {
        get
        {
            if (outlineMaterial is null)
            {
                outlineMaterial = new Material("Line") { Name = "Region outline", ZTest = false, RenderQueue = 2900, MainTexture = GlintTexture() };
                outlineMaterial.SetTextureScale(Behaviours.MaterialAnimationExtensions.MainTex, new Vector2(1f / OutlineGlintSpacing, 1f));
            }

            return outlineMaterial;
        }
    }

    /// <summary>One glint along a line: full light at its middle, fading to two fifths between glints.</summary>
    private static Texture2D GlintTexture()
    {
        const int width = 32;
        var pixels = new Color[width];
        for (var x = 0; x < width; x++)
        {
            var glint = 0.5f - 0.5f * MathF.Cos(MathF.Tau * (x + 0.5f) / width);
            pixels[x] = new Color(1f, 1f, 1f, 0.4f + 0.6f * glint * glint);
        }

        var texture = new Texture2D(width, 1) { Name = "Outline glint", WrapMode = TextureWrapMode.Repeat };
        texture.SetPixels(pixels);
        return texture;
    }

    [ThreadStatic] private static Material? outlineMaterial;
}
