/*
 * Asks for a reset of achievements through the ResetAll hook; OnReseted takes the result and
 * raises Success or Error.
 */
using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class ResetAllAchievementsRequest : OutcomeRequest
{
    public void Send()
    {
        Log.Info("[ResetAllAchievementsRequest] Send started...");
        ResetAll();
    }

    protected virtual void ResetAll()
    {
    }

    public void OnReseted(bool result)
    {
        Log.Info($"[ResetAllAchievementsRequest] OnReseted result: {result}");
        Finish(result);
    }
}
