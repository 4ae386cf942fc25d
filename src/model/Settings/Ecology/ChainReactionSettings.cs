namespace Verdance.Model.Settings;

/// <summary>How regions drag each other up or down: the chain reaction's rates and curve.</summary>
public sealed class ChainReactionSettings : SettingsAsset
{
    /// <summary>Factor on the chain reaction's points at the current tick.</summary>
    public CurveFunctionsAsset ValueOverTime { get; set; } = null!;

    /// <summary>Eco points per tick for each healthy region (or each region while fewer than two problems are unresolved).</summary>
    public float PositiveRate { get; set; }

    /// <summary>Eco points per tick taken for each collapsed region.</summary>
    public float NegativeRate { get; set; }

    /// <summary>Eco points above which a growing region counts as healthy.</summary>
    public float Threshold { get; set; }

    /// <summary>Not read by the rules.</summary>
    public float StabilizedRegionEcoPoints { get; set; }

    /// <summary>Percent of the regions' eco points applied per tick while the chain reaction rewinds.</summary>
    public float WinRewindRate { get; set; }
}
