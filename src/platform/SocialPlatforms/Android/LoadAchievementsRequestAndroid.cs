/*
 * Passes the client's achievement list straight to the inherited OnLoadAchievements; null stands
 * for no list, which is also the answer when there is no client.
 */
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;

namespace Vantor.SocialPlatforms.Android;

public sealed class LoadAchievementsRequestAndroid(IGamesClient? gamesClient) : LoadAchievementsRequest
{
    public IGamesClient? GamesClient { get; } = gamesClient;

    protected override void LoadAchievements()
    {
        if (GamesClient is null)
        {
            Log.Error("[LoadAchievementsRequest] GamesClient is empty");
            OnLoadAchievements(null);
            return;
        }
        GamesClient.LoadAchievements(OnLoadAchievements);
    }
}
