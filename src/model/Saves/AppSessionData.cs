using R3;

namespace Verdance.Model.Saves;

/// <summary>
/// The player's state while the application runs, one instance for the whole run: windows, handlers and systems of every
/// scene read, change and watch it. <see cref="PlayerData"/> is only its saved form.
/// </summary>
public sealed class AppSessionData(ScenarioData[] scenarios, AnimalCardData[] cardsCollection, int initiativePacks, int rewardsLeft)
{
    /// <summary>Number of this application run.</summary>
    public ReactiveProperty<int> ID { get; } = new(0);

    /// <summary>Game sessions started; a new game adds one.</summary>
    public ReactiveProperty<int> CoreSessionID { get; } = new(0);

    public ReactiveProperty<bool> IsUserDataProcessingEnabled { get; } = new(false);

    /// <summary>The player has answered the data-processing question.</summary>
    public ReactiveProperty<bool> IsPrivacyConcented { get; } = new(false);

    public ReactiveProperty<bool> IsLanguageOnesConfirmed { get; } = new(false);

    public ReactiveProperty<bool> IsWelcomeShown { get; } = new(false);

    public ReactiveProperty<bool> IsRated { get; } = new(false);

    public ReactiveProperty<int> RewardedAdsWatched { get; } = new(0);

    public ReactiveProperty<bool> IsMusicOff { get; } = new(false);

    public ReactiveProperty<bool> IsSoundOff { get; } = new(false);

    /// <summary>The quality mode has been settled.</summary>
    public ReactiveProperty<bool> PerformanceVerified { get; } = new(false);

    /// <summary>The reduced-quality mode is on.</summary>
    public ReactiveProperty<bool> PerformanceMode { get; } = new(false);

    /// <summary>The tutorial is still to be suggested.</summary>
    public ReactiveProperty<bool> TutorialSuggested { get; } = new(true);

    public AppStatesProperty State { get; } = new(AppStates.Preload);

    /// <summary>The chosen language's name; empty when none was chosen.</summary>
    public ReactiveProperty<string> Language { get; } = new("");

    /// <summary>The session held in "CoreData.json", offered by Continue.</summary>
    public CoreData? SavedCoreSession { get; set; }

    public ReactiveProperty<bool> IsLastCoreSessionWon { get; } = new(false);

    /// <summary>The current session reached a loss or a win.</summary>
    public ReactiveProperty<bool> HasFinishedCoreSession { get; } = new(false);

    /// <summary>The scenario the last win unlocked, until the lobby has shown it.</summary>
    public ReactiveProperty<string> LastUnlockedScenario { get; } = new("");

    /// <summary>The session being played, new or continued.</summary>
    public CoreData? SpecifiedCoreSession { get; set; }

    public List<ScenarioData> Scenarios { get; set; } = [.. scenarios];

    /// <summary>Unopened initiative packs.</summary>
    public ReactiveProperty<int> InitiativePacks { get; } = new(initiativePacks);

    public ReactiveProperty<bool> InitiativePacksOnceOpened { get; } = new(false);

    /// <summary>The day the daily rewards were last refilled or ran out.</summary>
    public DateTime RewardsExpiredDate { get; set; } = SaveClock.LocalNow;

    /// <summary>Daily rewards left.</summary>
    public ReactiveProperty<int> RewardsLeft { get; } = new(rewardsLeft);

    public List<AchievementData> Achievements { get; set; } = [];

    public AnimalCardData[] CardsCollection { get; set; } = cardsCollection;

    public bool HasSavedCoreSession => SavedCoreSession is not null;

    /// <summary>The scenario of that name; the first scenario when none has it.</summary>
    public ScenarioData GetScenario(string id)
    {
        foreach (var scenario in Scenarios)
        {
            if (string.Equals(scenario.Settings.Name, id, StringComparison.Ordinal))
                return scenario;
        }
        return Scenarios[0];
    }

    public AchievementData GetAchievement(string key)
    {
        Achievements ??= [];
        foreach (var achievement in Achievements)
        {
            if (string.Equals(achievement.Key, key, StringComparison.Ordinal))
                return achievement;
        }
        var added = new AchievementData(key);
        Achievements.Add(added);
        return added;
    }
}
