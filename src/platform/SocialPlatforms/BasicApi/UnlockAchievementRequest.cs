/*
 * Sends an unlock through the Native hook and turns the result given to OnUnlockAchievement into
 * Success or Error.
 */
using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class UnlockAchievementRequest : OutcomeRequest
{
    public void Send(bool isNative, string achievementID)
    {
        Log.Info($"[UnlockAchievementRequest] Send started... _isNative:{isNative} achievementID:{achievementID}");
        // With isNative false nothing is sent and neither event is raised here.
        if (isNative)
            Native(achievementID);
    }

    protected virtual void Native(string achievementID)
    {
    }

    public void OnUnlockAchievement(bool result)
    {
        Log.Info($"[UnlockAchievementRequest] OnUnlockAchievement result: {result}");
        Finish(result);
    }
}
