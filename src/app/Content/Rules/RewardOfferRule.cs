using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// A reward box offers one or two rewards, and an offer short of rewards is filled with the first ones listed, so those must
/// always be of use.
/// </summary>
public sealed class RewardOfferRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var rewards in check.All<RewardsSettings>())
        {
            if (rewards.ItemsPerReward is not (1 or 2))
            {
                check.Error(rewards, nameof(RewardsSettings.ItemsPerReward), $"ItemsPerReward is {rewards.ItemsPerReward}; a box offers 1 or 2");
                continue;
            }
            if (rewards.Rewards.Count < rewards.ItemsPerReward)
                check.Error(rewards, nameof(RewardsSettings.Rewards), $"{rewards.Rewards.Count} rewards cannot fill an offer of {rewards.ItemsPerReward}");
            foreach (var reward in rewards.Rewards.Take(rewards.ItemsPerReward))
                if (reward?.Ability is SolveAllIncidentsAbility or ImplementRelevantEcoProjectAbility or GiveEcoUnitAbility)
                    check.Error(reward, nameof(RewardSettings.Ability),
                        $"Reward '{(reward.AssetName.Length > 0 ? reward.AssetName : reward.Description)}' fills short offers but its {reward.Ability.GetType().Name} is not always relevant; list an always relevant reward first");
        }
    }
}
