/*
 * Fetches the achievement list through the LoadAchievements hook; the answer enters at
 * OnLoadAchievements, which raises one of the two events and then drops the listeners.
 */
using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class LoadAchievementsRequest : BaseRequest
{
    public event Action<IReadOnlyList<GameAchievement>>? Success;

    public event Action? Error;

    public void Get()
    {
        Log.Info("[LoadAchievementsRequest] Get started...");
        LoadAchievements();
    }

    protected virtual void LoadAchievements()
    {
    }

    public void OnLoadAchievements(IReadOnlyList<GameAchievement>? achievements)
    {
        // Null and an empty list both end in Error, so Success listeners can count on at least one
        // achievement.
        if (achievements is { Count: > 0 })
        {
            Log.Info($"[LoadAchievementsRequest] OnLoadAchievements achievements: {achievements.Count}");
            Success?.Invoke(achievements);
        }
        else
        {
            Log.Info("[LoadAchievementsRequest] OnLoadAchievements achievements null");
            Error?.Invoke();
        }
        Clear();
    }

    public override void Clear()
    {
        Success = null;
        Error = null;
    }
}
