using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Abilities;

namespace Verdance.Simulation.Rewards;

/// <summary>
/// The choice a reward box offers: abilities drawn by weight, one of each ability class, only those that would matter now.
/// Rewards whose ability has a relevance of its own weigh by it instead of their authored weight.
/// </summary>
public sealed class RewardService(CoreAbilityService abilities, RewardsSettings settings)
{
    /// <summary>Draws tried per offered slot before it is left empty.</summary>
    public const int SearchLimit = 100;

    /// <summary>The relevance of an ability that has no relevance of its own.</summary>
    public const int UndefienedRelevance = -1;

    /// <summary>The rewards, in settings order, whose ability would matter now.</summary>
    public List<RewardSettings> GetRelevantewardItems() =>
        settings.Rewards.Where(reward => abilities.IsAbilityRelevant(reward.Ability)).ToList();

    public RewardSettings[] RequestReward()
    {
        var rewards = settings.Rewards;
        var weights = new List<int>(rewards.Count);
        foreach (var reward in rewards)
        {
            var relevance = abilities.GetAbilityRelevance(reward.Ability);
            weights.Add(relevance == UndefienedRelevance ? reward.Weight : relevance);
        }

        var offer = new List<RewardSettings>(settings.ItemsPerReward);
        for (var slot = 0; slot < settings.ItemsPerReward && weights.Count > 0; slot++)
        {
            for (var draw = 0; draw < SearchLimit; draw++)
            {
                var index = weights.GetRandomIndexByWeight();
                var candidate = rewards[index];
                if (offer.Any(offered => offered.Ability?.GetType() == candidate.Ability?.GetType())
                    || !abilities.IsAbilityRelevant(candidate.Ability))
                    continue;
                offer.Add(candidate);
                weights[index] = 0;
                break;
            }
        }

        // The window always shows a full row; the first rewards fill it even when one of them is offered already.
        for (var i = 0; offer.Count < settings.ItemsPerReward && i < rewards.Count; i++)
            offer.Add(rewards[i]);
        return [.. offer];
    }

    public void ConfirmReward(RewardSettings reward) => abilities.ApplyAbility(reward.Ability);
}
