using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Linking;

namespace Verdance.View.Templates;

/// <summary>
/// The incident templates the settings point to: a ground mark under the marker of each direction, and each incident kind's
/// small scene for its nodes. Made once for the run, off and kept across scenes; a template the settings already hold stays.
/// </summary>
public static class IncidentTemplates
{
    public static void Fill(EcoIncidentGenerationSettings generation, IEnumerable<EcoIncidentSettings> kinds)
    {
        foreach (var direction in Enum.GetValues<EcoDirections>())
        {
            if (generation.IncidentNodes.Any(node => node.EcoDirection == direction && node.Template?.GetComponent<Template>() is not null))
                continue;
            generation.IncidentNodes.RemoveAll(node => node.EcoDirection == direction);
            var colour = MapTemplates.DirectionColor(direction);
            generation.IncidentNodes.Add(new EcoIncidentGenerationSettings.EcoIncidentData
            {
                EcoDirection = direction,
                Template = Keep(Template.Create(direction + " incident", () => GroundMark(colour))),
            });
        }

        foreach (var kind in kinds.Distinct())
        {
            if (kind.MapContentView?.GetComponent<Template>() is null)
                kind.MapContentView = Keep(Template.Create(kind.AssetName + " scene", () => IncidentScenes.For(kind)));
        }
    }

    /// <summary>A soft ring on the ground in the danger colour, its inner edge in the direction's, under the incident's badge.</summary>
    public static GameObject GroundMark(Color direction)
    {
        var mark = new GameObject("Ground mark");
        Flat(mark, "Outer", 3.2f, MapTemplates.Danger.WithAlpha(0.55f), 0.82f);
        Flat(mark, "Inner", 2.5f, direction.WithAlpha(0.35f), 0.9f);
        return mark;
    }

    private static void Flat(GameObject parent, string name, float size, Color colour, float inner)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        // The marker stands a little above the ground; the mark lies on it.
        part.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var ring = part.AddComponent<FillRing>();
        ring.Billboard = false;
        ring.Size = new Vector2(size);
        ring.InnerRadius = inner;
        ring.Color = colour;
        ring.BackColor = new Color(0, 0, 0, 0);
        ring.SortingOrder = -1;
    }

    private static GameObject Keep(GameObject template)
    {
        GameObject.DontDestroyOnLoad(template);
        return template;
    }
}
