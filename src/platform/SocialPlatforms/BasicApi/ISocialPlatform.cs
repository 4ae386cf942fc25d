/*
 * Separates callers from the games services: they initialize the platform, check the sign-in, then
 * create a request for each operation.
 */
namespace Vantor.SocialPlatforms.BasicApi;

/// <summary>One games-services platform: sign-in, achievements and saved games, each as a one-shot request.</summary>
public interface ISocialPlatform
{
    bool IsInitialize { get; }

    bool IsAuthenticated { get; }

    void Initialize();

    /// <summary>
    /// Attach listeners before sending: an answer may arrive during the send, and completion drops
    /// them.
    /// </summary>
    AuthenticateRequest CreateAuthenticateRequest();

    void ShowAchievements();

    UnlockAchievementRequest CreateUnlockAchievementRequest();

    IncrementAchievementRequest CreateIncrementAchievementRequest();

    LoadAchievementsRequest CreateLoadAchievementsRequest();

    ResetAllAchievementsRequest CreateResetAllAchievementsRequest();

    SaveDataRequest CreateSaveDataRequest();

    LoadDataRequest CreateLoadDataRequest();
}
