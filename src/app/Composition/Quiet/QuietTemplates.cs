using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.App.Composition.Quiet;

/// <summary>
/// Stand-ins for the map-view templates that content cannot write and the quiet views never draw: an incident needs a
/// template of its direction to be raised at all. Made once for the run, off and kept across scenes; a direction that
/// already has a template keeps it.
/// </summary>
public static class QuietTemplates
{
    public static void Fill(CoreSettings settings)
    {
        var generation = settings.IncidentGeneration;
        foreach (var direction in Enum.GetValues<EcoDirections>())
        {
            if (generation.IncidentNodes.Any(node => node.EcoDirection == direction))
                continue;
            var template = new GameObject(direction + " incident");
            template.SetActive(false);
            GameObject.DontDestroyOnLoad(template);
            generation.IncidentNodes.Add(new EcoIncidentGenerationSettings.EcoIncidentData { EcoDirection = direction, Template = template });
        }
    }
}
