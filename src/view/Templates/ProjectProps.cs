/*
 * Turns a project's settings into one painted scene object. The project's direction picks one of
 * four part builders, and a hash of its name picks a variant from 0 to 2. The builder lists
 * placed, coloured shapes, which are merged into a single mesh and drawn with the shared material.
 * Merged meshes are cached per thread by prop name and variant, so a builder may depend on nothing
 * but its variant; otherwise the first result would be shown for later, different ones.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using static Verdance.View.Templates.PropMeshes;

namespace Verdance.View.Templates;

/// <summary>
/// What a finished project leaves in a region, by the project's tab: young broadleaf groves for the earth, clean ponds with
/// reeds for water, watch towers and grazing deer for animals, solar fields and a wind turbine for society.
/// </summary>
public static class ProjectProps
{
    public static GameObject For(EcoProjectSettings project)
    {
        // An empty asset name falls back to the title. A title of "A" hashes to 17 * 31 + 65 =
        // 592, and 592 % 3 gives variant 1.
        var variant = StableHash(project.AssetName.Length > 0 ? project.AssetName : project.title) % 3;
        var (name, parts) = project.Direction switch
        {
            KiroEcs.EcoProjectPageDirections.Water => ("Pond", Pond(variant)),
            KiroEcs.EcoProjectPageDirections.Animals => ("Reserve", Reserve(variant)),
            KiroEcs.EcoProjectPageDirections.Social => ("Solar field", Energy(variant)),
            _ => ("Grove", Grove(variant)),
        };
        var prop = new GameObject(name);
        // The parts are listed on every call but merged only when the key is new. Projects of
        // equal direction and variant share the mesh, so editing it would change them all.
        prop.AddComponent<MeshFilter>().Mesh = Compose($"{name} {variant}", parts);
        prop.AddComponent<MeshRenderer>().SharedMaterial = PropMaterials.Painted;
        return prop;
    }

    /// <summary>
    /// Gives 3 to 5 trees, each a trunk under two stacked crowns that overlap slightly so no gap
    /// shows.
    /// </summary>
    private static List<Part> Grove(int variant)
    {
        var leaf = new[] { Color.Hex("#7CC95A"), Color.Hex("#8FD16A"), Color.Hex("#5FB54E") };
        var parts = new List<Part>();
        for (var i = 0; i < 3 + variant; i++)
        {
            var a = i * 2.4f + variant;
            // The first tree stands in the middle and the rest on a circle of radius 0.5, 2.4
            // radians apart, so neighbours in the list land on different sides.
            var at = new Vector3(MathF.Cos(a) * 0.5f * (i > 0 ? 1 : 0), 0f, MathF.Sin(a) * 0.5f * (i > 0 ? 1 : 0));
            var s = 0.8f + (i % 3) * 0.15f;
            parts.Add(At(Box(), new Vector3(0.1f, 0.45f, 0.1f) * s, at, Color.Hex("#7A5535")));
            parts.Add(At(Cylinder(6), new Vector3(0.62f, 0.42f, 0.62f) * s, at + new Vector3(0f, 0.4f * s, 0f), leaf[i % 3], a));
            parts.Add(At(Cylinder(6), new Vector3(0.4f, 0.26f, 0.4f) * s, at + new Vector3(0f, 0.8f * s, 0f), leaf[(i + 1) % 3], a + 0.5f));
        }

        return parts;
    }

    private static List<Part> Pond(int variant)
    {
        // Both discs stand on the ground; the water is narrower but 0.02 taller, so it covers the
        // bank's middle and leaves a green rim.
        var parts = new List<Part>
        {
            At(Cylinder(10), new Vector3(1.5f, 0.05f, 1.1f), Vector3.Zero, Color.Hex("#5C8A3A")),
            At(Cylinder(10), new Vector3(1.3f, 0.07f, 0.9f), Vector3.Zero, Color.Hex("#4FC3E8")),
        };
        for (var i = 0; i < 7; i++)
        {
            var a = i * 0.9f + variant;
            // The reeds' ellipse, 0.68 by 0.5, runs between the water's edge (0.65 by 0.45) and
            // the bank's (0.75 by 0.55).
            parts.Add(At(Box(), new Vector3(0.05f, 0.35f + (i % 3) * 0.1f, 0.05f), new Vector3(MathF.Cos(a) * 0.68f, 0f, MathF.Sin(a) * 0.5f),
                Color.Hex("#6FA84A"), a));
        }

        if (variant > 0)
        {
            // A water tower: the clean supply the project brought.
            parts.Add(At(Cylinder(), new Vector3(0.1f, 0.9f, 0.1f), new Vector3(0.95f, 0f, 0.45f), Color.Hex("#B5B9BC")));
            parts.Add(At(Cylinder(), new Vector3(0.45f, 0.35f, 0.45f), new Vector3(0.95f, 0.9f, 0.45f), Color.Hex("#4FC3E8")));
        }

        return parts;
    }

    private static List<Part> Reserve(int variant)
    {
        var wood = Color.Hex("#8B5E3C");
        var parts = new List<Part>();
        foreach (var (x, z) in new[] { (-0.18f, -0.18f), (0.18f, -0.18f), (0.18f, 0.18f), (-0.18f, 0.18f) })
            parts.Add(At(Box(), new Vector3(0.06f, 0.9f, 0.06f), new Vector3(x, 0f, z), wood));
        parts.Add(At(Box(), new Vector3(0.5f, 0.3f, 0.5f), new Vector3(0f, 0.9f, 0f), Color.Hex("#A8784C")));
        // A four-sided cone has its corners on the axes, so an eighth of a turn lines its edges up
        // with the cabin. Its sides are then about 0.53 long, just over the cabin's 0.5.
        parts.Add(At(Cone(4), new Vector3(0.75f, 0.3f, 0.75f), new Vector3(0f, 1.2f, 0f), Color.Hex("#5A3E28"), MathF.PI / 4f));
        // Variant 0 has one deer, variant 2 has three.
        for (var i = 0; i <= variant; i++)
        {
            // Deer grazing beside the tower.
            var at = new Vector3(0.7f + i * 0.35f, 0f, -0.3f + i * 0.45f);
            var turn = 0.6f + i * 1.3f;
            var coat = Color.Hex("#F5A65B");
            parts.Add(At(Box(), new Vector3(0.16f, 0.18f, 0.4f), at + new Vector3(0f, 0.22f, 0f), coat, turn));
            // At turns a mesh about its own origin only, so the neck's forward offset must be
            // turned by the same angle to stay at the front of the body.
            parts.Add(At(Box(), new Vector3(0.08f, 0.26f, 0.08f), at + Vector3.Transform(new Vector3(0f, 0.3f, 0.18f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn)), coat, turn));
            parts.Add(At(Box(), new Vector3(0.12f, 0.22f, 0.3f), at, Color.Hex("#C98545"), turn));
        }

        return parts;
    }

    private static List<Part> Energy(int variant)
    {
        var panel = Color.Hex("#24507A");
        var parts = new List<Part>();
        var tilt = Matrix4x4.CreateRotationX(-0.5f);
        for (var row = 0; row < 2 + variant % 2; row++)
        {
            var at = new Vector3(-0.3f, 0.18f, -0.45f + row * 0.42f);
            parts.Add(At(Box(), new Vector3(0.05f, 0.2f, 0.05f), at with { Y = 0f }, Color.Hex("#9FB8BD")));
            // At can turn only about the vertical, so the matrix is built here: scale, then tilt,
            // then move. Tilting before scaling would skew the panel.
            parts.Add(new Part(Box(), Matrix4x4.CreateScale(0.9f, 0.04f, 0.32f) * tilt * Matrix4x4.CreateTranslation(at), panel));
        }

        // A wind turbine: a slender white tower, its hub and three blades.
        var hub = new Vector3(0.55f, 1.9f, 0.1f);
        parts.Add(At(Cylinder(), new Vector3(0.1f, 1.9f, 0.1f), new Vector3(0.55f, 0f, 0.1f), Color.Hex("#F2F7F4")));
        parts.Add(At(Box(), new Vector3(0.12f, 0.12f, 0.26f), hub - new Vector3(0f, 0.06f, 0.05f), Color.Hex("#F2F7F4")));
        for (var b = 0; b < 3; b++)
        {
            // A box stands on its base, so turning it about z before the move pivots each blade at
            // the hub, a third of a turn apart. The 0.1 offset puts the blades just in front of
            // the hub box.
            var spin = Matrix4x4.CreateTranslation(0f, 0f, 0f) * Matrix4x4.CreateScale(0.07f, 0.85f, 0.03f) *
                Matrix4x4.CreateRotationZ(b * MathF.Tau / 3f + variant) * Matrix4x4.CreateTranslation(hub + new Vector3(0f, 0f, 0.1f));
            parts.Add(new Part(Box(), spin, Color.Hex("#E6ECEA")));
        }

        // This variant has only two panel rows, which leaves the ground at z 0.7 free for the
        // building.
        if (variant == 2)
            parts.Add(At(Box(), new Vector3(0.5f, 0.45f, 0.45f), new Vector3(-0.5f, 0f, 0.7f), Color.Hex("#F2F7F4")));
        return parts;
    }

    /// <summary>The same number for the same name on every run, so a project's prop never changes between sessions.</summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text)
            hash = unchecked(hash * 31 + c);
        // Clears the sign bit that overflow may set, since a negative hash would give a negative
        // variant.
        return hash & int.MaxValue;
    }
}
