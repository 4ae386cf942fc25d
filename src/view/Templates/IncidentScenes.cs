/*
 * Turns an incident kind into a map object: For picks a builder by the kind's asset name, or by
 * its direction when the name matches none, and gets back a list of coloured parts. It composes
 * them into one mesh on a child object, then puts the collider and the node behaviour on the
 * unscaled root. The builders create no scene objects; they only place parts around the origin in
 * small units, which For enlarges. Scattered pieces come from fixed seeds, so a kind looks the
 * same each time it is built. Only the leak gets particles, whose material is cached per thread.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Incidents;
using static Verdance.View.Templates.PropMeshes;

namespace Verdance.View.Templates;

/// <summary>
/// The small scene each kind of incident sets on the map where squads work on it: felled forest and a log truck, cattle on
/// bare ground, leaking drums in a green pool, floating litter, trawlers with their nets, a black slick round a tanker, a
/// poachers' jeep, swarming mounds, silent hives among wilted flowers. A kind the game does not know shows its direction's.
/// </summary>
public static class IncidentScenes
{
    /// <summary>Kinds by their asset name in the content; the scene is chosen by the part of the name before "Incident".</summary>
    public static readonly IReadOnlyList<string> Kinds =
        ["IllegalLogging", "Overgrazing", "RadioactiveLeak", "PlasticSlick", "TrawlerFleet", "OilSpill", "PoacherBand", "InvasiveOutbreak", "PollinatorDieOff"];

    /// <summary>
    /// Enlarges the model child alone, so whatever sits on the root must be multiplied by it
    /// separately, as the collider radius and the glow's offset are.
    /// </summary>
    public const float SceneScale = 1.7f;

    /// <summary>
    /// Accepts null: the name is then empty, no builder matches, and the result is the logging
    /// scene named "Incident Direction Earth".
    /// </summary>
    public static GameObject For(EcoIncidentSettings? kind)
    {
        var name = kind?.AssetName ?? "";
        // "OilSpillIncident" becomes "OilSpill"; a name without the suffix is matched as it
        // stands.
        if (name.EndsWith("Incident", StringComparison.Ordinal))
            name = name[..^"Incident".Length];
        // The match is exact and case-sensitive and does not consult Kinds, so a new kind has to
        // be entered in both places.
        var parts = name switch
        {
            "IllegalLogging" => Logging(),
            "Overgrazing" => Overgrazing(),
            "RadioactiveLeak" => Radioactive(),
            "PlasticSlick" => Plastic(),
            "TrawlerFleet" => Trawlers(),
            "OilSpill" => OilSpill(),
            "PoacherBand" => Poachers(),
            "InvasiveOutbreak" => Invasive(),
            "PollinatorDieOff" => Pollinators(),
            _ => null,
        };
        // For an unmatched name, water gets the oil spill, animals the poachers, and any other
        // direction, or a null kind, the logging scene.
        if (parts is null)
        {
            // The name is replaced too, so the object and its mesh are labelled by direction
            // instead of by the unmatched name.
            name = "Direction " + (kind?.Direction ?? KiroEcs.EcoDirections.Earth);
            parts = kind?.Direction switch
            {
                KiroEcs.EcoDirections.Water => OilSpill(),
                KiroEcs.EcoDirections.Animals => Poachers(),
                _ => Logging(),
            };
        }

        var scene = new GameObject("Incident " + name);
        var model = new GameObject("Scene");
        model.Transform.SetParent(scene.Transform, false);
        model.AddComponent<MeshFilter>().Mesh = Compose("Incident " + name, parts);
        model.AddComponent<MeshRenderer>().SharedMaterial = PropMaterials.Painted;

        // Drawn small, scaled up to stand out among the region's trees.
        model.Transform.LocalScale = new Vector3(SceneScale);
        // The root keeps its own scale, so the radius is enlarged here: 0.9 × 1.7 = 1.53.
        scene.AddComponent<SphereCollider>().Radius = 0.9f * SceneScale;
        if (name == "RadioactiveLeak")
            Glow(scene);
        scene.AddComponent<EcoIncidentNodeViewModel>();
        return scene;
    }

    /// <summary>
    /// The patch's top lies at -0.04 + 0.14 = 0.1, which is why things standing on it start at y =
    /// 0.1, here and in the other scenes that use Patch.
    /// </summary>
    private static List<Part> Logging()
    {
        var wood = Color.Hex("#8B5E3C");
        var cut = Color.Hex("#E3C28D");
        var parts = new List<Part> { Patch(1.5f, Color.Hex("#7A6040")) };
        foreach (var (x, z) in new[] { (-0.5f, -0.3f), (0.1f, -0.55f), (-0.2f, 0.35f), (0.45f, 0.1f), (-0.6f, 0.25f) })
        {
            // A stump rises from 0.1 to 0.3, and its pale cut face is laid on top at 0.3.
            parts.Add(At(Cylinder(7), new Vector3(0.2f, 0.2f, 0.2f), new Vector3(x, 0.1f, z), wood));
            parts.Add(At(Cylinder(7), new Vector3(0.16f, 0.02f, 0.16f), new Vector3(x, 0.3f, z), cut));
        }

        // Each log lies 0.06 higher and one log's thickness, 0.13, further along z than the one
        // before, giving a sloping pile.
        for (var i = 0; i < 3; i++)
            parts.Add(Lying(new Vector3(0.2f, 0.1f + i * 0.06f, -0.05f + i * 0.13f), 0.13f, 0.9f, wood, 0.2f));

        // The log truck: cab, flatbed and its load.
        var truck = new Vector3(0.75f, 0.1f, 0.6f);
        parts.Add(At(Box(), new Vector3(0.32f, 0.3f, 0.3f), truck + new Vector3(0f, 0.08f, 0.32f), Color.Hex("#D9534F"), 0.4f));
        parts.Add(At(Box(), new Vector3(0.34f, 0.08f, 0.62f), truck + new Vector3(-0.08f, 0.08f, -0.05f), Color.Hex("#4A4F55"), 0.4f));
        parts.Add(Lying(truck + new Vector3(-0.08f, 0.22f, -0.05f), 0.12f, 0.6f, wood, 0.4f + MathF.PI / 2f));
        return parts;
    }

    private static List<Part> Overgrazing()
    {
        var parts = new List<Part> { Patch(1.6f, Color.Hex("#9C7148")) };
        var coats = new[] { Color.Hex("#F2F7F4"), Color.Hex("#6B4A2F"), Color.Hex("#2C2C2C"), Color.Hex("#F2F7F4") };
        // The count must not exceed the length of coats, which is indexed by i.
        for (var i = 0; i < 4; i++)
        {
            // Steps of 1.7 radians put the last animal at 5.1, short of a full turn of 6.28, so no
            // two share a place.
            var a = i * 1.7f;
            var at = new Vector3(MathF.Cos(a) * 0.5f, 0.1f, MathF.Sin(a) * 0.45f);
            parts.AddRange(Beast(at, a + 0.8f, coats[i], 1f));
        }

        // Posts stand from x = -0.8 to 0.7. The rail, 1.55 long and centred on -0.05, runs from
        // -0.825 to 0.725 and so just covers both end posts.
        for (var i = 0; i < 6; i++)
            parts.Add(At(Box(), new Vector3(0.04f, 0.28f, 0.04f), new Vector3(-0.8f + i * 0.3f, 0.1f, -0.8f), Color.Hex("#8B5E3C")));
        parts.Add(At(Box(), new Vector3(1.55f, 0.03f, 0.03f), new Vector3(-0.05f, 0.3f, -0.8f), Color.Hex("#8B5E3C")));
        return parts;
    }

    private static List<Part> Radioactive()
    {
        var parts = new List<Part>
        {
            Patch(1.4f, Color.Hex("#5A5A48")),
            At(Cylinder(10), new Vector3(1.1f, 0.04f, 0.8f), new Vector3(0.1f, 0.1f, 0.1f), Color.Hex("#8CF03C")),
        };
        // The flag picks between a drum on its side and an upright one with a band.
        foreach (var (x, z, lying) in new[] { (-0.35f, -0.25f, false), (-0.05f, -0.45f, false), (0.35f, 0.3f, true), (-0.45f, 0.2f, false) })
        {
            if (lying)
                parts.Add(Lying(new Vector3(x, 0.2f, z), 0.28f, 0.4f, Color.Hex("#F2C230"), 1.1f));
            else
            {
                parts.Add(At(Cylinder(8), new Vector3(0.28f, 0.42f, 0.28f), new Vector3(x, 0.1f, z), Color.Hex("#F2C230")));
                // Slightly wider than the drum, 0.29 against 0.28, so the band shows outside its
                // wall instead of being hidden in it.
                parts.Add(At(Cylinder(8), new Vector3(0.29f, 0.06f, 0.29f), new Vector3(x, 0.32f, z), Color.Hex("#2C2C2C")));
            }
        }

        // A warning sign on its post.
        parts.Add(At(Box(), new Vector3(0.05f, 0.7f, 0.05f), new Vector3(0.6f, 0.1f, -0.45f), Color.Hex("#9FB8BD")));
        // A three-sided cone squashed to 0.08 deep reads as a triangular plate; it starts at 0.7,
        // overlapping the post, which ends at 0.8.
        parts.Add(At(Cone(3), new Vector3(0.42f, 0.36f, 0.08f), new Vector3(0.6f, 0.7f, -0.42f), Color.Hex("#FFD166")));
        return parts;
    }

    /// <summary>
    /// Scenes on water use no Patch: the surface is y = 0 and the slick's top is at 0.02, where the
    /// litter rests.
    /// </summary>
    private static List<Part> Plastic()
    {
        var parts = new List<Part> { At(Cylinder(12), new Vector3(1.7f, 0.02f, 1.3f), Vector3.Zero, Color.Hex("#8FA3A6")) };
        var colours = new[] { Color.Hex("#F2F7F4"), Color.Hex("#4FC3E8"), Color.Hex("#EF5D6C"), Color.Hex("#FFD166"), Color.Hex("#B58CF2") };
        // The seed fixes the layout, but so does the order of draws: an extra draw in the loop
        // would move the pieces after it.
        var random = new Random(11);
        for (var i = 0; i < 16; i++)
        {
            var a = random.NextSingle() * MathF.Tau;
            var r = random.NextSingle() * 0.7f;
            // The radius stays below 0.7, and z is flattened to 0.8 of it, so the centres stay
            // inside the oval sheet, which reaches 0.85 by 0.65.
            var at = new Vector3(MathF.Cos(a) * r, 0.02f, MathF.Sin(a) * r * 0.8f);
            // Pieces 0, 3, 6 and so on to 15 are bottles, six of the sixteen; the rest are flat
            // scraps.
            parts.Add(i % 3 == 0
                ? Lying(at, 0.09f, 0.26f, colours[i % colours.Length], a)
                : At(Box(), new Vector3(0.16f, 0.06f, 0.12f), at, colours[i % colours.Length], a));
        }

        return parts;
    }

    private static List<Part> Trawlers()
    {
        var parts = new List<Part> { At(Cylinder(12), new Vector3(1.1f, 0.02f, 0.8f), new Vector3(0.1f, 0f, -0.2f), Color.Hex("#2C3E48")) };
        parts.AddRange(Boat(new Vector3(-0.45f, 0f, 0.3f), 0.5f, Color.Hex("#3D6FA8")));
        parts.AddRange(Boat(new Vector3(0.55f, 0f, 0.2f), -0.3f, Color.Hex("#C8463D")));
        return parts;
    }

    private static List<Part> OilSpill()
    {
        var black = Color.Hex("#141A1E");
        // The two smaller discs are 0.005 thicker than the large one, so where they overlap it
        // their tops are not in the same plane and do not flicker.
        var parts = new List<Part>
        {
            At(Cylinder(12), new Vector3(1.9f, 0.02f, 1.2f), Vector3.Zero, black, 0.3f),
            At(Cylinder(10), new Vector3(1.1f, 0.025f, 0.9f), new Vector3(0.6f, 0f, 0.35f), black, 1.1f),
            At(Cylinder(10), new Vector3(0.8f, 0.025f, 0.7f), new Vector3(-0.7f, 0f, -0.3f), Color.Hex("#2A2A24"), 2f),
        };
        // The outline is the hull seen from above, with its bow at +z.
        var hull = Prism("Tanker", [new(-0.14f, -0.5f), new(0.14f, -0.5f), new(0.16f, 0.3f), new(0f, 0.5f), new(-0.16f, 0.3f)]);
        var at = new Vector3(0.35f, -0.05f, -0.35f);
        parts.Add(At(hull, new Vector3(1.3f, 0.22f, 1.5f), at, Color.Hex("#4A4F55"), 0.9f));
        // The bridge's offset is turned by the hull's own 0.9 radians; without that it would leave
        // its place near the stern at z = -0.55.
        parts.Add(At(Box(), new Vector3(0.3f, 0.22f, 0.22f), at + Vector3.Transform(new Vector3(0f, 0.17f, -0.55f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.9f)), Color.Hex("#F2F7F4"), 0.9f));
        return parts;
    }

    private static List<Part> Poachers()
    {
        var parts = new List<Part>();
        var body = Color.Hex("#556B2F");
        parts.Add(At(Box(), new Vector3(0.45f, 0.22f, 0.8f), new Vector3(0f, 0.16f, 0f), body));
        parts.Add(At(Box(), new Vector3(0.42f, 0.2f, 0.34f), new Vector3(0f, 0.38f, -0.05f), Color.Hex("#3E4F22")));
        // Each wheel is centred on its axis before the quarter turn about z lays that axis along
        // x. Its centre is then lifted to 0.1, half its 0.2 diameter, so it touches y = 0.
        foreach (var (x, z) in new[] { (-0.24f, -0.26f), (0.24f, -0.26f), (-0.24f, 0.26f), (0.24f, 0.26f) })
            parts.Add(new Part(Cylinder(8), Matrix4x4.CreateScale(0.2f, 0.1f, 0.2f) * Matrix4x4.CreateTranslation(0f, -0.05f, 0f) *
                Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.1f, z), Color.Hex("#1E1E1E")));
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            parts.Add(At(Cylinder(6), new Vector3(0.14f, 0.32f, 0.14f), new Vector3(x, 0f, 0.2f), Color.Hex("#3A3A3A")));
            parts.Add(At(Box(), new Vector3(0.13f, 0.13f, 0.13f), new Vector3(x, 0.34f, 0.2f), Color.Hex("#C98E6A")));
        }

        return parts;
    }

    private static List<Part> Invasive()
    {
        var parts = new List<Part> { Patch(1.5f, Color.Hex("#6B5A7A")) };
        var random = new Random(23);
        for (var i = 0; i < 5; i++)
        {
            // 1.25 radians is close to a fifth of a turn, 1.257, so the five mounds stand evenly
            // round the ring.
            var a = i * 1.25f;
            var at = new Vector3(MathF.Cos(a) * 0.5f, 0.1f, MathF.Sin(a) * 0.45f);
            // Width runs from 0.35 to just under 0.6, and the height follows it at 0.9.
            var s = 0.35f + random.NextSingle() * 0.25f;
            parts.Add(At(Cone(6), new Vector3(s, s * 0.9f, s), at, Color.Hex("#8E5FB5"), a));
        }

        // These draws continue the sequence the mounds began, so changing the number of mounds
        // also rearranges the swarm.
        for (var i = 0; i < 14; i++)
        {
            var a = random.NextSingle() * MathF.Tau;
            var r = random.NextSingle() * 0.8f;
            parts.Add(At(Box(), new Vector3(0.07f, 0.05f, 0.1f), new Vector3(MathF.Cos(a) * r, 0.12f, MathF.Sin(a) * r), Color.Hex("#2B1E33"), a));
        }

        return parts;
    }

    private static List<Part> Pollinators()
    {
        var parts = new List<Part> { Patch(1.4f, Color.Hex("#8A7A50")) };
        foreach (var (x, z) in new[] { (-0.35f, -0.2f), (0.15f, -0.4f) })
        {
            // Boxes 0.14 high at steps of 0.15 leave a thin gap between levels; the top one ends
            // at 0.54, just under the lid at 0.55.
            for (var level = 0; level < 3; level++)
                parts.Add(At(Box(), new Vector3(0.36f, 0.14f, 0.3f), new Vector3(x, 0.1f + level * 0.15f, z), level == 1 ? Color.Hex("#E0A33A") : Color.Hex("#F2C230")));
            parts.Add(At(Box(), new Vector3(0.42f, 0.05f, 0.36f), new Vector3(x, 0.55f, z), Color.Hex("#8B5E3C")));
        }

        var random = new Random(5);
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector3(-0.7f + random.NextSingle() * 1.4f, 0.1f, 0.1f + random.NextSingle() * 0.6f);
            var lean = (random.NextSingle() - 0.5f) * 0.8f;
            // The stem is tilted before it is moved, so it leans about its foot, which stays on
            // the ground, by at most 0.4 radians either way.
            parts.Add(new Part(Box(), Matrix4x4.CreateScale(0.03f, 0.32f, 0.03f) * Matrix4x4.CreateRotationZ(lean) * Matrix4x4.CreateTranslation(at), Color.Hex("#7A6A3A")));
            // The head follows the tip of the leaning stem: at a lean of 0.4 it shifts by -0.117
            // in x, where the tip is at about -0.125. The height of 0.29 suits the full lean,
            // where the tip is at 0.295.
            parts.Add(At(Box(), new Vector3(0.09f, 0.06f, 0.09f), at + new Vector3(-MathF.Sin(lean) * 0.3f, 0.29f, 0f), Color.Hex("#9A8F7A"), lean));
        }

        return parts;
    }

    /// <summary>A low cow or sheep: body, head and legs in one coat.</summary>
    private static IEnumerable<Part> Beast(Vector3 at, float turn, Color coat, float size)
    {
        // Only the head sits off the animal's axis, so only its offset has to be turned with the
        // body.
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        yield return At(Box(), new Vector3(0.2f, 0.16f, 0.38f) * size, at + new Vector3(0f, 0.12f, 0f) * size, coat, turn);
        yield return At(Box(), new Vector3(0.13f, 0.13f, 0.14f) * size, at + Vector3.Transform(new Vector3(0f, 0.2f, 0.24f), q) * size, coat, turn);
        // The legs are a single block, 0.12 high to meet the underside of the body, in a fixed
        // brown whatever the coat.
        yield return At(Box(), new Vector3(0.16f, 0.12f, 0.3f) * size, at, Color.Hex("#4A3A2A"), turn);
    }

    /// <summary>
    /// The given point is on the waterline: the hull sinks 0.04 below it and its deck comes to
    /// 0.12, where the cabin and mast start.
    /// </summary>
    private static IEnumerable<Part> Boat(Vector3 at, float turn, Color paint)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        var hull = Prism("Trawler", [new(-0.15f, -0.4f), new(0.15f, -0.4f), new(0.17f, 0.15f), new(0f, 0.42f), new(-0.17f, 0.15f)]);
        yield return At(hull, new Vector3(1f, 0.16f, 1f), at + new Vector3(0f, -0.04f, 0f), paint, turn);
        yield return At(Box(), new Vector3(0.2f, 0.18f, 0.2f), at + Vector3.Transform(new Vector3(0f, 0.12f, 0.05f), q), Color.Hex("#F2F7F4"), turn);
        yield return At(Box(), new Vector3(0.03f, 0.55f, 0.03f), at + Vector3.Transform(new Vector3(0f, 0.12f, -0.2f), q), Color.Hex("#3A3A3A"), turn);
        // The boom is tilted about x before the boat's turn, so it points astern whatever the
        // heading. One radian from upright, its 0.5 length reaches about 0.27 up and 0.42 back,
        // beyond the stern.
        yield return new Part(Box(), Matrix4x4.CreateScale(0.02f, 0.5f, 0.02f) * Matrix4x4.CreateRotationX(-1.0f) * Matrix4x4.CreateRotationY(turn) *
            Matrix4x4.CreateTranslation(at + Vector3.Transform(new Vector3(0f, 0.6f, -0.2f), q)), Color.Hex("#3A3A3A"));
    }

    /// <summary>A flat round patch of ground a little above the land's relief, where the incident has marked the land.</summary>
    private static Part Patch(float size, Color colour) => At(Cylinder(12), new Vector3(size, 0.14f, size * 0.8f), new Vector3(0f, -0.04f, 0f), colour, 0.4f);

    /// <summary>A log, drum or bottle lying on its side along the turn.</summary>
    private static Part Lying(Vector3 at, float thickness, float length, Color colour, float turn) =>
        new(Cylinder(7), Matrix4x4.CreateScale(thickness, length, thickness) * Matrix4x4.CreateTranslation(0f, -length / 2f, 0f) *
            Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at + new Vector3(0f, thickness / 2f, 0f)), colour);

    private static void Glow(GameObject scene)
    {
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(scene.Transform, false);
        // Lies over the middle of the green pool, whose centre is at (0.1, 0.1) in the model's
        // units; the scale is applied here because the glow hangs from the unscaled root.
        glow.Transform.LocalPosition = new Vector3(0.1f, 0.15f, 0.1f) * SceneScale;
        var particles = glow.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 0.35f;
        particles.RateOverTime = 4f;
        // Four a second living at most 2.2 seconds makes about 9 at once, so the cap of 12 is not
        // reached; a higher rate or longer life could hit it.
        particles.MaxParticles = 12;
        particles.StartLifetimeMin = 1.5f;
        particles.StartLifetimeMax = 2.2f;
        particles.StartSpeedMin = 0.15f;
        particles.StartSpeedMax = 0.3f;
        particles.StartSizeMin = 0.2f;
        particles.StartSizeMax = 0.32f;
        particles.SimulationSpace = ParticleSpace.Local;
        particles.GravityModifier = -0.1f;
        // Only the alpha changes, so particles fade out before they expire instead of vanishing
        // abruptly.
        particles.ColorOverLifetime = new ColorRamp((0f, new Color(0.6f, 1f, 0.25f, 0.8f)), (1f, new Color(0.6f, 1f, 0.25f, 0f)));
        particles.SharedMaterial = GlowMaterial;
    }

    /// <summary>
    /// Created at first use and then shared by the later glows on the same thread.
    /// </summary>
    private static Material GlowMaterial => glow ??= new Material("Particle") { Name = "Radiation glow" };

    /// <summary>
    /// Needs to stay without an initialiser: on a thread-static field it would run for one thread
    /// only, so the property fills it on demand.
    /// </summary>
    [ThreadStatic] private static Material? glow;
}
