/*
 * Sends a sign-in through the Authenticate hook and turns its result, handed to OnAuthenticated,
 * into Success or Error.
 */
using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class AuthenticateRequest : OutcomeRequest
{
    public virtual void Send()
    {
        Log.Info("[AuthenticateRequest] Authenticate started...");
        Authenticate();
    }

    /// <summary>
    /// Empty here; an override must see that OnAuthenticated gets called.
    /// </summary>
    protected virtual void Authenticate()
    {
    }

    public void OnAuthenticated(bool status)
    {
        Log.Info($"[AuthenticateRequest] OnAuthenticated status: {status}");
        Finish(status);
    }
}
