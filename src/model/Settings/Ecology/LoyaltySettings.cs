namespace Verdance.Model.Settings;

/// <summary>Regional loyalty tuning.</summary>
public sealed class LoyaltySettings : SettingsAsset
{
    /// <summary>Not read by the rules.</summary>
    public float StartLoyaltyBoost { get; set; }

    /// <summary>Not read by the rules.</summary>
    public float loyalityPriceMultiplier { get; set; }

    /// <summary>Loyalty (0 to 100) a region needs before its own projects can be bought.</summary>
    public float RegionalProjectsLoyalty { get; set; }
}
