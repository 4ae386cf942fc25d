using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Rewards;

/// <summary>Turns one of the player's stored initiative packs into initiative points of the organisation.</summary>
public sealed class CoreBoostersService(AppSessionData appData, CoreBoostersSettings settings, GameEntity organization)
{
    public bool TryApplyInitiativePack()
    {
        if (appData.InitiativePacks.Value <= 0)
            return false;
        organization.InitiativePoints.Value += settings.InitiativePointsPerPack;
        appData.InitiativePacks.Value--;
        return true;
    }
}
