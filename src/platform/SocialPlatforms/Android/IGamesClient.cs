using Vantor.SocialPlatforms.BasicApi;

namespace Vantor.SocialPlatforms.Android;

/// <summary>
/// The games-services client of the device: the outside component behind the game's own games-services code. It answers on
/// the main thread.
/// </summary>
public interface IGamesClient
{
    bool IsAuthenticated { get; }

    /// <summary>The saved-game service; none when the client offers none.</summary>
    ISavedGameClient? SavedGame { get; }

    void EnableDebugLog(bool enabled);

    /// <summary>Makes this client the game's games-services platform.</summary>
    void Activate();

    void Authenticate(Action<SignInStatus> callback);

    /// <summary>The sign-in with the platform's own screen.</summary>
    void ManuallyAuthenticate(Action<SignInStatus> callback);

    void ShowAchievementsUI();

    void UnlockAchievement(string achievementID, Action<bool> callback);

    void IncrementAchievement(string achievementID, int steps, Action<bool> callback);

    void LoadAchievements(Action<IReadOnlyList<GameAchievement>?> callback);
}
