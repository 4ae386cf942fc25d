/*
 * Puts eco events on the map as bubbles. CreateView first stores a scale and an altitude on the
 * entity, then gets a bubble from Instantiate, which prefers the settings' template and otherwise
 * builds one in code. The bubble's listeners and zoom markers are injected before it is linked to
 * the entity. The callback handed to the link decides whether a score number appears.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Map;
using Verdance.Simulation.Session;
using Verdance.View.Linking;
using Verdance.View.Markers;
using Verdance.View.Templates;
using Verdance.View.Units;
using Verdance.View.World;

namespace Verdance.View.EcoEvents;

/// <summary>Makes the bubble of an eco event of any kind, sized and set on the ground below it, and links it.</summary>
public sealed class EcoEventViewService(EcoEventSettings settings, GameEntity tick, Contexts contexts, InjectionScope container,
    AxisService axisService, EntitiesContainer entities) : IEcoEventViews
{
    /// <summary>What a bubble stands on: only the regions' land, never another bubble, incident or squad beside it.</summary>
    private const int GroundLayers = (1 << Layers.Regions) | (1 << Layers.HighlightedRegions);

    public void CreateView(GameEntity entity)
    {
        // With a range of 0.8 to 1.2 and a draw of 0.5 the scale is 0.8 + 0.4 * 0.5 = 1. A maximum
        // of zero or less counts as no range and gives 1.
        var scale = settings.ScaleRange.Max > 0f ? settings.ScaleRange.Min + (settings.ScaleRange.Max - settings.ScaleRange.Min) * Runtime.Current.Random.Value : 1f;
        entity.SafelyAddScale(new Vector2(scale, scale));
        var from = axisService.ToVector3(entity.Position.Value, 10f);
        var height = Physics.Raycast(new Ray(from, axisService.Down), out var hit, float.PositiveInfinity, GroundLayers, false) ? hit.Point.Y : 0f;
        entity.SafelyAddAltitude(height + settings.AdditionalAltitude);
        var instance = Instantiate(entity);
        var listeners = new List<IGameEntityListener>();
        instance.GetComponentsInChildren(listeners);
        foreach (var listener in listeners)
        {
            if (listener is ExtraEcoEventViewModel)
                container.Inject(listener, tick);
            else
                container.Inject(listener);
        }

        // Bubbles keep a readable size at every zoom.
        var zoomed = new List<ZoomedObjectViewModel>();
        instance.GetComponentsInChildren(zoomed, true);
        foreach (var marker in zoomed)
        {
            container.Inject(marker, entities.Organization);
            marker.Initialize();
        }

        entity.LinkView(contexts, () => instance, view =>
        {
            // Both flags are read when this callback runs, not when the view is linked, so a tap
            // made in between counts. Initiative events get no number even when watched.
            if (entity.IsWatched && !entity.IsNegative)
                EcoUnitsViewService.Instantiate(settings.ScoreView, MapTemplates.Score).GetComponent<EcoEventScoreViewModel>()?.Initialize(entity);
        }, true);
    }

    /// <summary>
    /// The first match wins: an entity that is both referenced and negative gets the referenced
    /// template.
    /// </summary>
    public GameObject GetTemplate(GameEntity entity) =>
        entity.IsReferencedEcoEvent ? settings.ReferencedEcoEventTemplate
        : entity.IsNegative ? settings.InitiativeEventTemplate
        : entity.HasRewardedAds ? settings.ExtraEcoEventTemplate
        : settings.EcoEventTemplate;

    private GameObject Instantiate(GameEntity entity)
    {
        var template = GetTemplate(entity);
        // A template object without a Template component is treated like a missing one, and the
        // bubble is built in code below.
        if (template?.GetComponent<Template>() is not null)
            return Template.Instantiate(template);
        if (entity.HasRewardedAds)
        {
            return MapTemplates.EcoEvent("gift", MapTemplates.Initiative, isRewardBox: true);
        }

        return entity.IsReferencedEcoEvent ? MapTemplates.EcoEvent("handshake", Color.Hex("#B58CF2"))
            : entity.IsNegative ? MapTemplates.EcoEvent("exclamation", Color.Hex("#FFB347"))
            : MapTemplates.EcoEvent("lightbulb", MapTemplates.Initiative);
    }
}
