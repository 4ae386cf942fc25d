/*
 * Passes an unlock to the games client and lets the client's true or false come back through
 * OnUnlockAchievement, which tells the listeners.
 */
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;

namespace Vantor.SocialPlatforms.Android;

public sealed class UnlockAchievementRequestAndroid(IGamesClient? gamesClient) : UnlockAchievementRequest
{
    public IGamesClient? GamesClient { get; } = gamesClient;

    protected override void Native(string achievementID)
    {
        if (GamesClient is null)
        {
            Log.Error("[UnlockAchievementRequest] GamesClient is empty");
            // Failure is reported even with no client, because listeners hear of the end only
            // through this call.
            OnUnlockAchievement(false);
            return;
        }
        GamesClient.UnlockAchievement(achievementID, OnUnlockAchievement);
    }
}
