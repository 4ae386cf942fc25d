using Verdance.View.Headquarter;
using Verdance.View.World;

namespace Verdance.GuidedPlay.Stories.Markers;

/// <summary>Finds, and makes on first use, the story badge of an owner's headquarter on the map.</summary>
public static class HeadquarterStoryMarkers
{
    /// <summary>The lookup over the map's region views, taken when first needed, since the map is linked after the interface.</summary>
    public static Func<GameEntity, IScenarioMarker?> Of(Func<RegionViewService?> regions) => owner =>
    {
        if (owner is not { HasHeadquarter: true } || regions() is not { } views)
            return null;
        var name = owner.Headquarter.region;
        var view = views.Regions.FirstOrDefault(r => string.Equals(r.regionSettings.RegionName, name, StringComparison.Ordinal));
        if (view?.GameObject.GetComponent<HeadquarterViewModel>() is not { headquarterMarker: { } flag })
            return null;
        return flag.GameObject.GetComponentInChildren<StoryMarker>(true) ?? StoryMarker.Build(flag);
    };
}
