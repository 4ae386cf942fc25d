using System.Numerics;
using Verdance.Engine;
using static Verdance.View.Templates.PropMeshes;

namespace Verdance.View.Templates;

/// <summary>
/// The region's decoration: clumps of conifers that thin out as a region declines, factories with smoking stacks that rise
/// in their place. Each is one composed mesh, so a map full of them stays cheap to draw.
/// </summary>
public static class MapProps
{
    /// <summary>How many shapes of each prop there are; a prop picks one by its variant.</summary>
    public const int Variants = 6;

    // Darker than the healthiest land, so the forest stands out on it.
    private static readonly Color[] Crowns = [Color.Hex("#24683A"), Color.Hex("#2F7D3A"), Color.Hex("#1F5A30"), Color.Hex("#357F3C")];
    private static readonly Color Trunk = Color.Hex("#6B4A2F");

    /// <summary>Name of a factory's child that smokes.</summary>
    public const string SmokeName = "Smoke";

    /// <summary>Trees stay small beside the land, so a close view still shows the country under them.</summary>
    public const float TreeScale = 0.7f;

    /// <summary>Two to four conifers on a patch about a unit across.</summary>
    public static GameObject Trees(int variant)
    {
        variant = Math.Abs(variant) % Variants;
        return Prop("Trees", Compose($"Trees {variant}", TreeParts(variant)));
    }

    /// <summary>A grey works hall with one or two banded stacks; most of them smoke.</summary>
    public static GameObject Factory(int variant)
    {
        variant = Math.Abs(variant) % Variants;
        var random = new Random(100 + variant);
        var parts = new List<Part>
        {
            At(Box(), new Vector3(1.3f, 0.55f, 0.85f), Vector3.Zero, Color.Hex("#8A8F93")),
            At(Prism("Roof", [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]), new Vector3(1.34f, 0.12f, 0.5f),
                new Vector3(0f, 0.55f, -0.12f), Color.Hex("#6E7479")),
        };
        var stacks = variant % 3 == 0 ? 2 : 1;
        var tops = new List<Vector3>();
        for (var s = 0; s < stacks; s++)
        {
            var height = 1.9f + random.NextSingle() * 0.8f;
            var at = new Vector3(0.42f - s * 0.38f, 0f, 0.2f);
            parts.Add(At(Cylinder(), new Vector3(0.26f, height, 0.26f), at, Color.Hex("#B5B9BC")));
            parts.Add(At(Cylinder(), new Vector3(0.28f, 0.16f, 0.28f), at + new Vector3(0f, height - 0.42f, 0f), Color.Hex("#D9534F")));
            parts.Add(At(Cylinder(), new Vector3(0.28f, 0.12f, 0.28f), at + new Vector3(0f, height - 0.14f, 0f), Color.Hex("#D9534F")));
            tops.Add(at + new Vector3(0f, height, 0f));
        }

        var factory = Prop("Factory", Compose($"Factory {variant}", parts));
        if (variant % 2 == 0)
            Smoke(factory, tops[0]);
        return factory;
    }

    /// <summary>A slow grey plume; it drifts where it was made, so it leans as the camera passes.</summary>
    private static void Smoke(GameObject factory, Vector3 top)
    {
        var plume = new GameObject(SmokeName);
        plume.Transform.SetParent(factory.Transform, false);
        plume.Transform.LocalPosition = top;
        var smoke = plume.AddComponent<ParticleSystem>();
        smoke.Shape = ParticleShape.Cone;
        smoke.ConeAngle = 12f;
        smoke.RateOverTime = 2.5f;
        smoke.MaxParticles = 12;
        smoke.StartLifetimeMin = 2.4f;
        smoke.StartLifetimeMax = 3.2f;
        smoke.StartSpeedMin = 0.35f;
        smoke.StartSpeedMax = 0.55f;
        smoke.StartSizeMin = 0.35f;
        smoke.StartSizeMax = 0.5f;
        smoke.SimulationSpace = ParticleSpace.Local;
        smoke.SizeOverLifetime = new ClipCurve(new ClipKey(0f, 0.6f), new ClipKey(1f, 2.4f));
        smoke.ColorOverLifetime = new ColorRamp((0f, new Color(0.55f, 0.56f, 0.57f, 0.75f)), (1f, new Color(0.7f, 0.71f, 0.72f, 0f)));
        smoke.SharedMaterial = SmokeMaterial;
    }

    private static List<Part> TreeParts(int variant)
    {
        var random = new Random(variant * 31 + 5);
        var parts = new List<Part>();
        var count = 2 + variant % 3;
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * (i + random.NextSingle() * 0.5f) / count;
            var reach = i == 0 ? 0f : 0.35f + random.NextSingle() * 0.3f;
            var at = new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            var size = (0.75f + random.NextSingle() * 0.45f) * TreeScale;
            var crown = Crowns[random.Next(Crowns.Length)];
            parts.Add(At(Box(), new Vector3(0.12f, 0.3f, 0.12f) * size, at, Trunk));
            parts.Add(At(Cone(7), new Vector3(0.7f, 1.1f, 0.7f) * size, at + new Vector3(0f, 0.22f * size, 0f), crown));
            parts.Add(At(Cone(7), new Vector3(0.5f, 0.8f, 0.5f) * size, at + new Vector3(0f, 0.7f * size, 0f), crown));
        }

        return parts;
    }

    private static GameObject Prop(string name, Mesh mesh)
    {
        var prop = new GameObject(name);
        prop.AddComponent<MeshFilter>().Mesh = mesh;
        prop.AddComponent<MeshRenderer>().SharedMaterial = PropMaterials.Painted;
        return prop;
    }

    private static Material SmokeMaterial => smoke ??= new Material("Particle") { Name = "Smoke" };

    [ThreadStatic] private static Material? smoke;
}
