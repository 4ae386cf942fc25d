/*
 * Chains two sign-in attempts on the games client and reports the outcome through the inherited
 * OnAuthenticated. Each branch ends in one such call, a missing client included, so the request
 * does not stay open without an answer.
 */
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;

namespace Vantor.SocialPlatforms.Android;

/// <summary>Signs in silently first, and with the platform's own screen when that fails.</summary>
public sealed class AuthenticateRequestAndroid(IGamesClient? gamesClient) : AuthenticateRequest
{
    public IGamesClient? GamesClient { get; } = gamesClient;

    protected override void Authenticate()
    {
        if (GamesClient is null)
        {
            Log.Error("[AuthenticateRequest] GamesClient is empty");
            OnAuthenticated(false);
            return;
        }
        GamesClient.Authenticate(status =>
        {
            Log.Info($"[AuthenticateRequest] OnAuthenticated status: {status}");
            if (status == SignInStatus.Success)
            {
                OnAuthenticated(true);
                return;
            }
            // Any status but Success leads here, Canceled as well as InternalError; the second
            // answer is final.
            GamesClient.ManuallyAuthenticate(manual =>
            {
                Log.Info($"[AuthenticateRequest] ManuallyAuthenticated status: {manual}");
                OnAuthenticated(manual == SignInStatus.Success);
            });
        });
    }
}
