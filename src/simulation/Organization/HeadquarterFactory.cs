using R3;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;
using Verdance.Toolkit;

namespace Verdance.Simulation.Organization;

/// <summary>
/// A restored headquarter is accepted from the start. Otherwise the organisation waits for the player's choice, and once it
/// is accepted stands on the map at its region, as content others keep their distance from.
/// </summary>
public sealed class HeadquarterFactory(GameEntity organization, CoreData coreData, WorldSettings worldSettings, RegionService regionService)
{
    public void Create()
    {
        var saved = coreData.state.headquarter;
        if (saved != worldSettings.RegionName)
        {
            organization.Headquarter.region = saved;
            organization.Headquarter.isAccept = true;
            return;
        }

        Observable.EveryValueChanged(organization, o => o.Headquarter.isAccept)
            .Where(accepted => accepted)
            .Subscribe(_ => StandAtHeadquarter())
            .AddTo(organization);
    }

    private void StandAtHeadquarter()
    {
        if (regionService.HeadquarterRegion() is { HasPosition: true } region)
            organization.SafelyAddPosition(region.Position.Value);
        if (!organization.IsGridContent)
            organization.IsGridContent = true;
    }
}
