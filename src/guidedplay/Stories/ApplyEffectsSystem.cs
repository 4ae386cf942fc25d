/*
 * Applies the effects of scenario actions when they become selected. Three collectors each gather
 * actions carrying one kind of effect, and Execute works through them in turn, so an action with
 * several effects appears in several loops. Initiative goes straight to the owner, while loyalty
 * and eco influence take region names from Regions and pass each to a helper that changes the
 * region. Each collector is cleared after its loop, or the next pass would add the same effects
 * again.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.GuidedPlay.Stories;

/// <summary>
/// A chosen action's effects, once: initiative points for its owner (never below 0), loyalty and eco points for its region or,
/// without one, every region, each kept within 0 to 100. A region the story names that the world lacks is skipped.
/// </summary>
public sealed class ApplyEffectsSystem(Contexts contexts, RegionService regions) : SystemEcs, IExecutable
{
    private readonly GameCollector initiativeActions = contexts.Game.GetGroup().With.InitiativePoints.With.Selected.With.ScenarioAction.OnAdd;
    private readonly GameCollector influenceActions = contexts.Game.GetGroup().With.EcoInfluenceData.With.Selected.With.ScenarioAction.OnAdd;
    private readonly GameCollector loyaltyActions = contexts.Game.GetGroup().With.Loyalty.With.Selected.With.ScenarioAction.OnAdd;

    public Contexts Contexts { get; } = contexts;

    public void Execute()
    {
        foreach (var action in initiativeActions)
        {
            // The action's points are a signed change: an owner with 3 and an action of -5 ends at
            // 0. Without an owner that has initiative points, nothing changes.
            if (action.HasOwner && action.Owner.Value is { HasInitiativePoints: true } owner)
                owner.InitiativePoints.Value = Math.Max(0, owner.InitiativePoints.Value + action.InitiativePoints.Value);
        }
        initiativeActions.Clear();

        foreach (var action in loyaltyActions)
        {
            foreach (var region in Regions(action))
                GiveLoyaltyToRegion(action, region);
        }
        loyaltyActions.Clear();

        foreach (var action in influenceActions)
        {
            foreach (var region in Regions(action))
                ApplyEcoInfluenceToRegion(action.EcoInfluenceData.Value, region);
        }
        influenceActions.Clear();
    }

    public void GiveLoyaltyToRegion(GameEntity effentEntity, string regionName)
    {
        // What goes past a bound is lost: 95 plus 10 gives 100, and a later -10 then gives 90.
        if (regions.Get(regionName) is { HasLoyalty: true } region)
            region.Loyalty.Value = Math.Clamp(region.Loyalty.Value + effentEntity.Loyalty.Value, 0f, 100f);
    }

    public void ApplyEcoInfluenceToRegion(EcoInfluence influenceData, string regionName)
    {
        if (regions.Get(regionName) is not { HasEcoElements: true } region || region.EcoElements.List is not { } elements)
            return;
        // Elements are matched by the identity of their settings object, so an equal copy would
        // not match; a region without the element is left unchanged.
        var element = elements.FirstOrDefault(e => e.HasSettings && ReferenceEquals(e.Settings.Value, influenceData.Element));
        if (element is not null)
            element.EcoPoints.Value = Math.Clamp(element.EcoPoints.Value + influenceData.Points, 0f, 100f);
    }

    /// <summary>
    /// A RegionName component holding null counts as no region, so the action then reaches all
    /// regions.
    /// </summary>
    private IReadOnlyList<string> Regions(GameEntity action) =>
        action.HasRegionName && action.RegionName.Value is { } name ? [name] : regions.All();
}
