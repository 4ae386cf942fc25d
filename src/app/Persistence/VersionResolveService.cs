using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.App.Persistence;

/// <summary>Brings a player record of an older layout up to the present one.</summary>
public sealed class VersionResolveService(MonetizationSettings settings)
{
    public int CurrentSaveVersion => PlayerData.CurrentSaveVersion;

    /// <summary>Upgrades in place; the record's own version number is left as it was read.</summary>
    public void Resolve(PlayerData record)
    {
        // Before 200 the language was picked without asking.
        if (record.SaveVersion <= 199)
            record.IsLanguageOnesConfirmed = true;
        // Before 300 there were no initiative packs and no daily rewards.
        if (record.SaveVersion <= 299)
        {
            record.InitiativePacks = settings.StartInitiativePacksCount;
            record.RewardsLeft = settings.RewardsPerDay;
        }
    }
}
