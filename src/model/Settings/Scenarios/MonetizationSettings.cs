namespace Verdance.Model.Settings;

/// <summary>Advert timing, the start-of-session offer, daily rewards and initiative packs.</summary>
public sealed class MonetizationSettings : SettingsAsset
{
    /// <summary>Initiative points of the start-of-session offer.</summary>
    public int ExtraInitiativePointsForRewarded { get; set; }

    /// <summary>Interstitial adverts may be shown.</summary>
    public bool InterstitialEnabled { get; set; } = true;

    /// <summary>Advert cooldowns.</summary>
    public AdsRateSettings AdsWatchRate { get; set; } = new();

    /// <summary>The reward window's advert starts by itself.</summary>
    public bool AutomaticallyPlayEcoLootboxRewardAds { get; set; }

    /// <summary>Daily rewards.</summary>
    public int RewardsPerDay { get; set; }

    /// <summary>Initiative packs of a first start and of an upgraded old player file.</summary>
    public int StartInitiativePacksCount { get; set; }

    /// <summary>How often adverts may be shown.</summary>
    public sealed class AdsRateSettings
    {
        /// <summary>Cooldown rate of interstitial adverts.</summary>
        public float InterstitialCooldownRate { get; set; }

        /// <summary>Cooldown rate of rewarded adverts.</summary>
        public float RewardedCooldownRate { get; set; }

        /// <summary>Rate of interstitial adverts when windows close.</summary>
        public int ClosingWindowInterstitialRate { get; set; }
    }
}
