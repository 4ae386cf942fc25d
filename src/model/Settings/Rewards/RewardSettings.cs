using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One reward: the ability it applies and how it is shown.</summary>
public sealed class RewardSettings : SettingsAsset
{
    /// <summary>What the reward applies.</summary>
    public CoreAbility Ability { get; set; } = null!;

    /// <summary>Weight in the random choice of rewards.</summary>
    public int Weight { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";

    /// <summary>Illustration.</summary>
    public Sprite? Illustration { get; set; }

    /// <summary>Colour tone of the reward.</summary>
    public Color Tone { get; set; }
}
