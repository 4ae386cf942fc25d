using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class AuthenticateRequest : BaseRequest
{
    public event Action? Success;

    public event Action? Error;

    public virtual void Send()
    {
        Log.Info("[AuthenticateRequest] Authenticate started...");
        Authenticate();
    }

    protected virtual void Authenticate()
    {
    }

    public void OnAuthenticated(bool status)
    {
        Log.Info($"[AuthenticateRequest] OnAuthenticated status: {status}");
        if (status)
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
