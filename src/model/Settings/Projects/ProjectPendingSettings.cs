namespace Verdance.Model.Settings;

/// <summary>How fast implementations progress.</summary>
public sealed class ProjectPendingSettings : SettingsAsset
{
    /// <summary>Implementation progress per tick in the headquarter region (progress runs 0 to 1).</summary>
    public float InternalPendingSpeed { get; set; }

    /// <summary>Progress per tick in other regions, unless a custom speed applies.</summary>
    public float ExternalPendingSpeed { get; set; }

    /// <summary>Default implementation capacity of a region.</summary>
    public int DefaultImplementationCapacity { get; set; }

    /// <summary>A speed gets a random offset drawn in [-Randomization, Randomization).</summary>
    public float Randomization { get; set; }

    /// <summary>Speed factor by region loyalty.</summary>
    public CurveFunctionsAsset PendingSpeedByLoyalty { get; set; } = null!;

    /// <summary>Loyalty boost of the base region.</summary>
    public float BaseRegionLoyaltyBoost { get; set; }

    /// <summary>Speed factor over time; set from the difficulty level.</summary>
    public CurveFunctionsAsset PendingSpeedMultiplier { get; set; } = null!;
}
