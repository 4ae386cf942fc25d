using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class ResetAllAchievementsRequest : BaseRequest
{
    public event Action? Success;

    public event Action? Error;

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
        if (result)
            Success?.Invoke();
        else
            Error?.Invoke();
        Clear();
    }

    public override void Clear()
    {
        Success = null;
        Error = null;
    }
}
