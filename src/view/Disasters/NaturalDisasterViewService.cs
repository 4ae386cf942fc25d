using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.Map;
using Verdance.View.Linking;
using Verdance.View.Templates;
using Verdance.View.World;

namespace Verdance.View.Disasters;

/// <summary>
/// Makes a disaster's map views: the announcement bubble while the player decides and prepares, then the cooldown marker once
/// it has struck. Neither ends with the link: the bubble is replaced by the marker, and the marker ends itself.
/// </summary>
public sealed class NaturalDisasterViewService(
    NaturalDisasterGenerationSettings settings,
    GameEntity organization,
    GameEntity tick,
    Contexts contexts,
    InjectionScope container,
    AxisService axisService) : IDisasterViews
{
    /// <summary>Height from which the ground under a disaster is looked for.</summary>
    public const float ProbeHeight = 10f;

    /// <summary>What a disaster stands on: the land of the regions; where none is hit, the sea at height 0.</summary>
    private const int GroundLayers = (1 << Layers.Regions) | (1 << Layers.HighlightedRegions);

    public void CreateNotificationView(GameEntity entity)
    {
        AddAltitude(entity);
        var instance = Make(settings.DisasterBubbleTemplate, DisasterTemplates.Bubble);
        InjectListeners(instance);
        instance.GetComponent<NaturalDisasterNotificationViewModel>()?.Construct(organization, tick);
        entity.LinkView(contexts, () => instance, _ => { }, true);
    }

    public void CreateMarkerView(GameEntity entity)
    {
        if (!entity.HasAltitude)
            AddAltitude(entity);
        var instance = Make(settings.DisasterCooldownTemplate, DisasterTemplates.Cooldown);
        InjectListeners(instance);
        instance.GetComponent<NaturalDisasterMarkerViewModel>()?.Construct(organization, tick);
        entity.LinkView(contexts, () => instance, _ => { }, true);
    }

    /// <summary>The height of the ground under the disaster, raised by the settings' extra altitude.</summary>
    public void AddAltitude(GameEntity entity)
    {
        var origin = axisService.ToVector3(entity.Position.Value, ProbeHeight);
        var ground = Physics.Raycast(new Ray(origin, -Vector3.UnitY), out var hit, float.PositiveInfinity, GroundLayers, false) ? hit.Point.Y : 0f;
        entity.SafelyAddAltitude(ground + settings.AdditionalAltitude);
    }

    private void InjectListeners(GameObject instance)
    {
        var listeners = new List<IGameEntityListener>();
        instance.GetComponentsInChildren(listeners);
        foreach (var listener in listeners)
            container.Inject(listener);
    }

    private static GameObject Make(GameObject? template, Func<GameObject> fallback) =>
        template?.GetComponent<Template>() is not null ? Template.Instantiate(template) : fallback();
}
