using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;

namespace Vantor.SocialPlatforms.Android;

/// <summary>Passes the steps on; the progress fraction is the game's own and the platform counts steps.</summary>
public sealed class IncrementAchievementRequestAndroid(IGamesClient? gamesClient) : IncrementAchievementRequest
{
    public IGamesClient? GamesClient { get; } = gamesClient;

    protected override void Native(string achievementID, int deltaStep, float progress)
    {
        if (GamesClient is null)
        {
            Log.Error("[IncrementAchievementRequest] GamesClient is empty");
            OnUnlockAchievement(false);
            return;
        }
        GamesClient.IncrementAchievement(achievementID, deltaStep, OnUnlockAchievement);
    }
}
