using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Map;

/// <summary>The scene objects of the world map, as <see cref="WorldMapScene.Build"/> made them.</summary>
public sealed record WorldMapObjects(
    GameObject Root,
    GameObject Land,
    IReadOnlyList<GameObject> Regions,
    IReadOnlyList<GameObject> Outlines,
    GameObject Borders,
    GameObject Water,
    NavSurface LandSurface,
    NavSurface WaterSurface,
    RegionIndexMask RegionMask);

/// <summary>
/// Builds the world map's scene objects from the baked map: "Land" (one collider over every region, for picking by mask)
/// with a child per region that draws its land, the region outlines (off until a region is highlighted), "Borders" (the faint
/// lines between neighbouring regions, one static mesh), "Water" (the sea
/// plane with its shallows mask and a collider for clicks on the ocean), and the two navigation surfaces
/// "Land_NavMeshSurface" and "Water_NavMeshSurface".
/// </summary>
public static class WorldMapScene
{
    /// <summary>Width of a region's outline, in world units.</summary>
    public const float OutlineWidth = 0.4f;

    /// <summary>Open sea drawn beyond the map's bounds on every side, so no edge shows at a tilt.</summary>
    public const float SeaBeyondBounds = 60f;

    public static WorldMapObjects Build(WorldMap map, Material? landMaterial = null, Material? waterMaterial = null)
    {
        var root = new GameObject("World");
        var mask = new RegionIndexMask(map);

        var land = new GameObject("Land");
        land.Transform.SetParent(root.Transform, false);
        landMaterial ??= new Material("Land");
        var regions = new List<GameObject>();
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var r = 0; r < map.RegionCount; r++)
        {
            var mesh = LandMeshBuilder.Build(map, r);
            var region = new GameObject($"Region {r}");
            region.Transform.SetParent(land.Transform, false);
            region.AddComponent<MeshFilter>().Mesh = mesh;
            region.AddComponent<MeshRenderer>().SharedMaterial = landMaterial;
            regions.Add(region);
            var first = positions.Count;
            positions.AddRange(mesh.Positions.ToArray());
            uvs.AddRange(mesh.Uv.ToArray());
            foreach (var i in mesh.GetIndices())
                indices.Add(first + i);
        }

        land.AddComponent<MeshCollider>().Mesh = new TriangleMesh(positions.ToArray(), indices.ToArray(), uvs.ToArray());

        var outlines = new List<GameObject>();
        for (var r = 0; r < map.RegionCount; r++)
        {
            var outline = new GameObject($"Outline {r}");
            outline.Transform.SetParent(root.Transform, false);
            foreach (var polygon in map.Source.Regions[r].Polygons)
            {
                var loop = new GameObject("Coast");
                loop.Transform.SetParent(outline.Transform, false);
                var line = loop.AddComponent<LineRenderer>();
                line.UseWorldSpace = false;
                line.StartWidth = line.EndWidth = OutlineWidth;
                line.Alignment = LineAlignment.Flat;
                line.SetPositions(OutlinePoints(polygon.Outer));
            }

            outline.SetActive(false);
            outlines.Add(outline);
        }

        var borders = BuildBorders(map, root);

        var water = new GameObject("Water");
        water.Transform.SetParent(root.Transform, false);
        var sea = SeaMesh(map);
        water.AddComponent<MeshFilter>().Mesh = sea;
        waterMaterial ??= new Material("Water");
        waterMaterial.SetTexture("_MaskTex", ShallowsMask.Create(map));
        water.AddComponent<MeshRenderer>().SharedMaterial = waterMaterial;
        water.AddComponent<MeshCollider>().Mesh = LandMeshBuilder.ToTriangleMesh(sea);

        var landSurface = Surface(root, "Land_NavMeshSurface", map.LandGrid, WorldMap.LandArea);
        var waterSurface = Surface(root, "Water_NavMeshSurface", map.WaterGrid, WorldMap.WaterArea);
        return new WorldMapObjects(root, land, regions, outlines, borders, water, landSurface, waterSurface, mask);
    }

    /// <summary>A closed ring of a region's coast just above the land, as a line's points.</summary>
    public static Vector3[] OutlinePoints(Vector2[] ring)
    {
        var points = new Vector3[ring.Length + 1];
        for (var i = 0; i <= ring.Length; i++)
        {
            var p = ring[i % ring.Length];
            points[i] = new Vector3(p.X, WorldMap.LandHeight + 0.02f, p.Y);
        }

        return points;
    }

    /// <summary>
    /// The lines between neighbouring regions, so each region reads as a land of its own before any is selected: dark and
    /// faint, on the land's edge height, hidden by what stands in front of them (props, hills), and drawn before the selection
    /// outline and the markers so those lie over them.
    /// </summary>
    private static GameObject BuildBorders(WorldMap map, GameObject root)
    {
        var borders = new GameObject("Borders");
        borders.Transform.SetParent(root.Transform, false);
        borders.AddComponent<MeshFilter>().Mesh = RegionBorders.BuildMesh(RegionBorders.Find(map.Source), RegionBorders.Width,
            WorldMap.LandHeight + RegionBorders.Lift);
        var material = new Material("Line")
        {
            Name = "Region borders",
            RenderQueue = BorderQueue,
            Color = BorderColor,
        };

        // Dark along the middle and fading out to both sides, so up close the border is a soft seam rather than a drawn line,
        // while from afar it still reads as one.
        material.SetFloat("_Fade", 1f);
        borders.AddComponent<MeshRenderer>().SharedMaterial = material;
        return borders;
    }

    /// <summary>Drawn after the land and before the selection outline.</summary>
    public const int BorderQueue = 2800;

    /// <summary>A shadow of the land rather than a line of its own: dark green-brown, mostly see-through.</summary>
    public static readonly Color BorderColor = new(0.08f, 0.11f, 0.05f, 0.42f);

    private static Mesh SeaMesh(WorldMap map)
    {
        var b = map.Bounds;
        var min = new Vector2(b.Left - SeaBeyondBounds, b.Top - SeaBeyondBounds);
        var max = new Vector2(b.Right + SeaBeyondBounds, b.Bottom + SeaBeyondBounds);
        var mesh = new Mesh("Sea");
        mesh.SetVertices([new(min.X, 0, min.Y), new(min.X, 0, max.Y), new(max.X, 0, max.Y), new(max.X, 0, min.Y)]);
        mesh.SetUv([map.ToUv(min), map.ToUv(new Vector2(min.X, max.Y)), map.ToUv(max), map.ToUv(new Vector2(max.X, min.Y))]);
        mesh.SetNormals([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    private static NavSurface Surface(GameObject root, string name, NavGrid grid, int area)
    {
        var surface = new GameObject(name);
        surface.Transform.SetParent(root.Transform, false);
        var component = surface.AddComponent<NavSurface>();
        component.Grid = grid;
        component.AreaMask = 1 << area;
        return component;
    }
}
