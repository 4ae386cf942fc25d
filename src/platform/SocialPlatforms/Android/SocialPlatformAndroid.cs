/*
 * Serves the platform interface from a games client that is fetched through the given function on
 * each use. A Create method only builds a request over the client of that moment; the caller
 * attaches its listeners and then sends it.
 */
using Vantor.SocialPlatforms.BasicApi;

namespace Vantor.SocialPlatforms.Android;

/// <summary>The games services of the device, reached through its client.</summary>
public sealed class SocialPlatformAndroid(Func<IGamesClient?> client) : ISocialPlatform
{
    public bool IsInitialize { get; private set; }

    public bool IsAuthenticated => GamesClient?.IsAuthenticated ?? false;

    /// <summary>The client's single instance, read each time it is needed.</summary>
    private IGamesClient? GamesClient => client();

    /// <summary>
    /// Null when there is no client or the client has no saved games; a save request built on null
    /// then fails when it is sent.
    /// </summary>
    private ISavedGameClient? _savedGameClient => GamesClient?.SavedGame;

    public void Initialize()
    {
        // Without a client both calls are skipped and IsInitialize still turns true, so that flag
        // says this method ran, not that a client exists.
        GamesClient?.EnableDebugLog(true);
        GamesClient?.Activate();
        IsInitialize = true;
    }

    public AuthenticateRequest CreateAuthenticateRequest() => new AuthenticateRequestAndroid(GamesClient);

    public void ShowAchievements() => GamesClient?.ShowAchievementsUI();

    public UnlockAchievementRequest CreateUnlockAchievementRequest() => new UnlockAchievementRequestAndroid(GamesClient);

    public IncrementAchievementRequest CreateIncrementAchievementRequest() => new IncrementAchievementRequestAndroid(GamesClient);

    public LoadAchievementsRequest CreateLoadAchievementsRequest() => new LoadAchievementsRequestAndroid(GamesClient);

    public ResetAllAchievementsRequest CreateResetAllAchievementsRequest() => new ResetAllAchievementsRequestAndroid();

    public SaveDataRequest CreateSaveDataRequest() => new SaveDataRequestAndroid(_savedGameClient);

    public LoadDataRequest CreateLoadDataRequest() => new LoadDataRequestAndroid(_savedGameClient);
}
