/*
 * Translates the player's state both ways between the saved record and AppSessionData. Load runs
 * inside the constructor and copies a readable file into AppSessionData, matching scenarios and
 * cards to the current settings by name. Fill copies the other way into the injected playerData,
 * which the file write and the upload then read, so it has to come before them. The two copies
 * mirror each other: a value handled only in Load is not carried into the next file, and one
 * handled only in Fill is lost at the next start.
 */
using LifecycleEvents;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Toolkit;

namespace Verdance.App.Persistence;

/// <summary>
/// Moves the player's state between "PlayerData.json" and the running <see cref="AppSessionData"/>: loads once when made, and
/// saves with the backup on every pause, at quit and when a session returns to the lobby.
/// </summary>
public sealed class SaveLoadHandler : IPause, IQuit, IDisposable
{
    private readonly ISaveLoad storage;
    /// <summary>
    /// The instance that goes to the file and to the backup. Load works on a separate record and
    /// leaves this one alone, so calling Backup by itself needs an earlier Fill to send current
    /// values.
    /// </summary>
    private readonly PlayerData playerData;
    private readonly AppSessionData appSessionData;
    private readonly VersionResolveService versionResolveService;
    private readonly ScenarioFlowSettings scenarioFlowSettings;
    private readonly AnimalCardsSettings animalCardsSettings;
    private readonly List<IDisposable> disposables = [];

    public SaveLoadHandler(ISaveLoad storage, PlayerData playerData, AppSessionData appSessionData,
        VersionResolveService versionResolveService, ScenarioFlowSettings scenarioFlowSettings, AnimalCardsSettings animalCardsSettings)
    {
        this.storage = storage;
        this.playerData = playerData;
        this.appSessionData = appSessionData;
        this.versionResolveService = versionResolveService;
        this.scenarioFlowSettings = scenarioFlowSettings;
        this.animalCardsSettings = animalCardsSettings;
        // Comes last because it uses the fields assigned above. Whoever is handed this object
        // finds AppSessionData already loaded.
        Load();
    }

    public void Pause(bool paused)
    {
        if (paused)
            SavePlayer();
    }

    public void Quit() => SavePlayer();

    public void Dispose()
    {
        foreach (var disposable in disposables)
            disposable.Dispose();
        disposables.Clear();
    }

    /// <summary>Writes the player file and then the backup.</summary>
    public void SavePlayer()
    {
        Fill();
        Log.Info("Save SavePlayer Data: " + SaveTime.ToUtc(playerData.SaveTime).ToString("O"));
        storage.Save(playerData);
        Backup();
    }

    /// <summary>Brings the player record up to date and uploads it, without writing the player file.</summary>
    public void FillAndBackup()
    {
        Fill();
        Backup();
    }

    /// <summary>Uploads the player record as last filled, with the saved session as it stands now.</summary>
    public void Backup() => SaveLoadCloud.SaveToCloud(playerData, appSessionData.SavedCoreSession);

    private void Load()
    {
        // With no file, AppSessionData keeps the values it was made with, and the first SavePlayer
        // creates the file.
        if (!storage.IsExist<PlayerData>())
            return;
        var loaded = storage.Load<PlayerData>();
        if (loaded.Result != LoadResult.Success || loaded.Obj is null)
        {
            // After this the start goes on as if there were no file: nothing from the unreadable
            // record reaches AppSessionData.
            UnreadableSaves.SetAside(storage, nameof(PlayerData), loaded.Exception);
            return;
        }
        var record = loaded.Obj;
        // Has to run before the copying below, so that whatever it changes in the record reaches
        // the running data.
        versionResolveService.Resolve(record);

        var data = appSessionData;
        // Each start with a readable file counts as a new session: a stored 7 runs as 8, Fill
        // writes 8, and the next start runs as 9. CoreSessionID is taken as stored, since
        // StartupHandler raises it when a new game begins.
        data.ID.Value = record.AppSessionID + 1;
        data.CoreSessionID.Value = record.CoreSessionID;
        data.IsLanguageOnesConfirmed.Value = record.IsLanguageOnesConfirmed;
        data.IsRated.Value = record.IsRated;
        data.RewardedAdsWatched.Value = record.RewardedAdsWatched;
        data.IsWelcomeShown.Value = record.IsWelcomeShown;
        data.IsMusicOff.Value = record.IsMusicOff;
        data.IsSoundOff.Value = record.IsSoundOff;
        data.PerformanceVerified.Value = record.PerformanceVerified;
        data.PerformanceMode.Value = record.PerformanceMode;
        data.TutorialSuggested.Value = record.TutorialSuggested;
        data.IsUserDataProcessingEnabled.Value = record.IsUserDataProcessingEnabled;
        data.IsPrivacyConcented.Value = record.IsPrivacyConcented;
        data.Language.Value = record.Language ?? "";
        data.Scenarios = LoadScenarios(record.Scenarios ?? []);
        // Null means the record has no collection, and each card in the settings then starts with
        // zero parts. An empty array is not null and goes through LoadCards.
        if (record.CardsCollection is not null)
            data.CardsCollection = LoadCards(record.CardsCollection);
        else
            data.CardsCollection = [.. animalCardsSettings.AnimalCards.Select(card => new AnimalCardData(card, card.Name, 0))];
        record.Achievements ??= [];
        // The spread makes a new collection, so later changes to the running achievements do not
        // alter the loaded record.
        data.Achievements = [.. record.Achievements];
        data.InitiativePacks.Value = record.InitiativePacks;
        data.InitiativePacksOnceOpened.Value = record.InitiativePacksOnesOpened;
        data.RewardsExpiredDate = SaveTime.ToDay(record.RewardExpiredDate);
        data.RewardsLeft.Value = record.RewardsLeft;
    }

    // Saved scenarios in saved order, then the settings' new ones. A saved name the settings no longer know is dropped.
    private List<ScenarioData> LoadScenarios(PlayerData.Scenario[] saved)
    {
        var scenarios = new List<ScenarioData>();
        foreach (var entry in saved)
        {
            var settings = scenarioFlowSettings.Scenarios.FirstOrDefault(s => string.Equals(s.Name, entry.Name, StringComparison.Ordinal));
            // The first entry for a scenario wins and a repeated one is skipped. With A, B and C
            // in the settings, a saved B, X, B, A gives B, A here, and the loop below adds C.
            if (settings is null || scenarios.Any(s => ReferenceEquals(s.Settings, settings)))
                continue;
            // Keeps a rank from the file within the range of the game: -1 becomes 0, and anything
            // above MaxRank becomes MaxRank.
            scenarios.Add(new ScenarioData(settings, Math.Clamp(entry.DifficultyRank, 0, DifficultySettings.MaxRank), entry.IsUnlocked, entry.IsTutorialPassed));
        }
        foreach (var settings in scenarioFlowSettings.Scenarios)
        {
            // A scenario missing from the file starts at rank 0 with its tutorial not passed,
            // unlocked only if its settings say so. With no saved scenarios, the whole list is
            // built here.
            if (!scenarios.Any(s => string.Equals(s.Settings.Name, settings.Name, StringComparison.Ordinal)))
                scenarios.Add(new ScenarioData(settings, 0, settings.IsUnlockedByDefault, false));
        }
        return scenarios;
    }

    private AnimalCardData[] LoadCards(PlayerData.AnimalCard[] saved)
    {
        var cards = new List<AnimalCardData>();
        foreach (var entry in saved)
        {
            // The comparison is exact, case included; a card whose name the settings no longer
            // hold is left out. Saved order is kept.
            var settings = animalCardsSettings.AnimalCards.FirstOrDefault(c => string.Equals(c.Name, entry.Name, StringComparison.Ordinal));
            if (settings is not null)
                cards.Add(new AnimalCardData(settings, entry.Name, entry.Parts));
        }
        return [.. cards];
    }

    /// <summary>
    /// Changes only playerData in memory; the callers decide whether it goes to the file, the
    /// backup or both.
    /// </summary>
    private void Fill()
    {
        var data = appSessionData;
        var record = playerData;
        record.SaveTime = SaveTime.FromUtc(SaveClock.UtcNow);
        record.AppSessionID = data.ID.Value;
        record.CoreSessionID = data.CoreSessionID.Value;
        record.IsLanguageOnesConfirmed = data.IsLanguageOnesConfirmed.Value;
        record.IsRated = data.IsRated.Value;
        record.RewardedAdsWatched = data.RewardedAdsWatched.Value;
        record.IsWelcomeShown = data.IsWelcomeShown.Value;
        record.IsMusicOff = data.IsMusicOff.Value;
        record.IsSoundOff = data.IsSoundOff.Value;
        record.PerformanceVerified = data.PerformanceVerified.Value;
        record.PerformanceMode = data.PerformanceMode.Value;
        record.TutorialSuggested = data.TutorialSuggested.Value;
        record.IsUserDataProcessingEnabled = data.IsUserDataProcessingEnabled.Value;
        record.IsPrivacyConcented = data.IsPrivacyConcented.Value;
        record.SaveVersion = versionResolveService.CurrentSaveVersion;
        record.Language = data.Language.Value;
        record.AppVersion = Runtime.CurrentOrNull?.Platform.Version ?? "";
        // Only the name ties an entry to its settings, so renaming a scenario there makes
        // LoadScenarios drop the player's progress in it.
        record.Scenarios = [.. data.Scenarios.Select(s => new PlayerData.Scenario
        {
            Name = s.Settings.Name,
            DifficultyRank = s.DifficultyRank,
            IsUnlocked = s.IsUnlocked,
            IsTutorialPassed = s.IsTutorialPassed,
        })];
        record.CardsCollection = [.. data.CardsCollection.Select(c => new PlayerData.AnimalCard { Name = c.Name, Parts = c.PartsCount })];
        record.Achievements = [.. data.Achievements];
        record.InitiativePacks = data.InitiativePacks.Value;
        record.InitiativePacksOnesOpened = data.InitiativePacksOnceOpened.Value;
        record.RewardExpiredDate = SaveTime.FromDay(data.RewardsExpiredDate);
        record.RewardsLeft = data.RewardsLeft.Value;
        record.IsAutoCollectionEnabled = false;
    }
}
