using KiroEcs;
using R3;
using Verdance.Model.Settings;
using Verdance.Toolkit;

namespace Verdance.App.Session;

/// <summary>
/// Once the headquarter is accepted, the exploration projects of its region are switched on: the organisation knows its home
/// region from the start. A continued session with a chosen headquarter gets them at once.
/// </summary>
public sealed class SelectHeadquarterSystem(GameEntity organization, GameGroup ecoProjects) : SystemEcs, Iinitializable, IExecutable
{
    public void Initialize() =>
        Observable.EveryValueChanged(organization, o => o.HasHeadquarter && o.Headquarter.isAccept)
            .Where(accepted => accepted)
            .Subscribe(_ => ActivateExplorations())
            .AddTo(organization);

    public void Execute()
    {
    }

    private void ActivateExplorations()
    {
        var headquarter = organization.Headquarter.region;
        foreach (var project in ecoProjects)
        {
            if (CoreExtensions.Settings<EcoProjectSettings>(project)?.CoreAbility is not AddRegionLoyaltyAbility { IsRegionExploration: true } ability)
                continue;
            if (!project.IsActive && ability.Nodes.Any(node => node.RegionSettings?.RegionName == headquarter))
                project.IsActive = true;
        }
    }
}
