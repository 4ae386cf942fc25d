namespace Verdance.Model.Settings;

/// <summary>The slime shown on damaged regions.</summary>
public sealed class SlimeViewSettings : SettingsAsset
{
    /// <summary>Slime intensity by a region's eco points.</summary>
    public CurveFunction IntensityByEcology { get; set; } = new();
}
