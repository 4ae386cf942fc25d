namespace Verdance.Model.Settings;

/// <summary>The rewards a player can be offered.</summary>
public sealed class RewardsSettings : SettingsAsset
{
    public List<RewardSettings> Rewards { get; set; } = [];

    /// <summary>Rewards offered at a time.</summary>
    public int ItemsPerReward { get; set; }
}
