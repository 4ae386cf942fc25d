using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;

namespace Vantor.SocialPlatforms.Android;

/// <summary>The platform offers no reset; the request always fails.</summary>
public sealed class ResetAllAchievementsRequestAndroid : ResetAllAchievementsRequest
{
    protected override void ResetAll()
    {
        Log.Error("Reset All Achievements not supported!!!");
        OnReseted(false);
    }
}
