/*
 * Sends a step increment through the Native hook, whose override reports back through
 * OnUnlockAchievement to raise Success or Error.
 */
using System.Globalization;
using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class IncrementAchievementRequest : OutcomeRequest
{
    public void Send(bool isNative, string achievementID, int deltaStep, float progress)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "[IncrementAchievementRequest] Send started... _isNative:{0} achievementID:{1} deltaStep:{2} progress:{3}",
            isNative, achievementID, deltaStep, progress));
        // With isNative false the hook is not called, so this send raises neither event and the
        // listeners stay attached.
        if (isNative)
            Native(achievementID, deltaStep, progress);
    }

    protected virtual void Native(string achievementID, int deltaStep, float progress)
    {
    }

    public void OnUnlockAchievement(bool result)
    {
        Log.Info($"[IncrementAchievementRequest] OnUnlockAchievement result: {result}");
        Finish(result);
    }
}
