namespace Verdance.Model.Saves;

/// <summary>
/// The player's progress and preferences as kept in "PlayerData.json". Members the file lacks read as zero, false or empty,
/// and missing arrays as absent: older versions of the file lack some of them.
/// </summary>
public sealed class PlayerData
{
    /// <summary>Layout version of every record written now.</summary>
    public const int CurrentSaveVersion = 300;

    /// <summary>Moment of the last save, in the form of <see cref="Saves.SaveTime"/>.</summary>
    public long SaveTime;

    public int SaveVersion;

    public string AppVersion = "";

    public bool IsLanguageOnesConfirmed;

    public bool IsRated;

    public int RewardedAdsWatched;

    public bool IsWelcomeShown;

    public bool IsSoundOff;

    public bool IsMusicOff;

    /// <summary>The chosen language's name; empty when none was chosen.</summary>
    public string Language = "";

    /// <summary>Number of the application run that wrote the record.</summary>
    public int AppSessionID;

    /// <summary>Game sessions started.</summary>
    public int CoreSessionID;

    public bool IsUserDataProcessingEnabled;

    public bool IsPrivacyConcented;

    /// <summary>Always written false and never read.</summary>
    public bool IsAutoCollectionEnabled;

    public bool PerformanceVerified;

    /// <summary>The reduced-quality mode is on.</summary>
    public bool PerformanceMode;

    public bool TutorialSuggested;

    public Scenario[]? Scenarios;

    public AnimalCard[]? CardsCollection;

    public AchievementData[]? Achievements;

    public int InitiativePacks;

    public bool InitiativePacksOnesOpened;

    /// <summary>The day the daily rewards were last refilled or ran out, as a local midnight's ticks.</summary>
    public long RewardExpiredDate;

    public int RewardsLeft;

    /// <summary>One scenario's progress, matched to the settings by name.</summary>
    [Serializable]
    public sealed class Scenario
    {
        public string Name = "";

        /// <summary>0 to 3.</summary>
        public int DifficultyRank;

        public bool IsUnlocked;

        public bool IsTutorialPassed;
    }

    /// <summary>One animal card's collected parts, matched to the settings by name.</summary>
    [Serializable]
    public sealed class AnimalCard
    {
        public string Name = "";

        public int Parts;
    }
}
