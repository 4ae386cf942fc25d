using System.Text.Json;
using Vantor.SocialPlatforms;
using Vantor.SocialPlatforms.Android;
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Platform.Services;
using Verdance.Toolkit;

namespace Verdance.Platform.SocialPlatforms.Local;

/// <summary>
/// The games services of a desktop: a local profile in the data folder. The player starts each launch signed out and is
/// signed in silently, so the start-up merge with the backup always runs. Achievements are kept in a file and shown as a plain
/// list, in the window the running scene has set (<see cref="SocialPlatformFactory.ShowAchievementList"/>) or else in the log;
/// the saved game is a local backup, written whole or not at all, and every answer comes at once.
/// </summary>
public sealed class LocalGamesClient : IGamesClient
{
    public const string AchievementsFile = "achievements.json";

    /// <summary>The folder of the saved games, inside the profile's folder.</summary>
    public const string SavedGamesFolder = "saved-games";

    private readonly string folder;
    private readonly Action<IReadOnlyList<GameAchievement>> showList;
    private Dictionary<string, GameAchievement>? achievements;

    public LocalGamesClient(string folder, Action<IReadOnlyList<GameAchievement>>? showList = null)
    {
        this.folder = folder;
        this.showList = showList ?? ShowWhereSet;
        SavedGame = new LocalSavedGameClient(Path.Combine(folder, SavedGamesFolder));
    }

    public bool IsAuthenticated { get; private set; }

    public ISavedGameClient? SavedGame { get; }

    public void EnableDebugLog(bool enabled)
    {
    }

    public void Activate()
    {
    }

    public void Authenticate(Action<SignInStatus> callback)
    {
        IsAuthenticated = true;
        callback(SignInStatus.Success);
    }

    public void ManuallyAuthenticate(Action<SignInStatus> callback)
    {
        IsAuthenticated = true;
        callback(SignInStatus.Success);
    }

    public void ShowAchievementsUI() => showList([.. Achievements.Values.OrderBy(a => a.Id, StringComparer.Ordinal)]);

    public void UnlockAchievement(string achievementID, Action<bool> callback)
    {
        var known = Achievements.GetValueOrDefault(achievementID);
        callback(Store(new GameAchievement(achievementID, true, known?.CurrentSteps ?? 0)));
    }

    public void IncrementAchievement(string achievementID, int steps, Action<bool> callback)
    {
        var known = Achievements.GetValueOrDefault(achievementID);
        callback(Store(new GameAchievement(achievementID, known?.IsUnlocked ?? false, (known?.CurrentSteps ?? 0) + steps)));
    }

    public void LoadAchievements(Action<IReadOnlyList<GameAchievement>?> callback) => callback([.. Achievements.Values]);

    private Dictionary<string, GameAchievement> Achievements => achievements ??= ReadAchievements();

    private string AchievementsPath => Path.Combine(folder, AchievementsFile);

    private Dictionary<string, GameAchievement> ReadAchievements()
    {
        var read = new Dictionary<string, GameAchievement>(StringComparer.Ordinal);
        if (!File.Exists(AchievementsPath))
            return read;
        try
        {
            foreach (var achievement in JsonSerializer.Deserialize<GameAchievement[]>(File.ReadAllBytes(AchievementsPath)) ?? [])
                read[achievement.Id] = achievement;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The list starts from none, and the next unlock writes the file whole, so what could not be read goes aside first.
            UnreadableFiles.SetAside(AchievementsPath, "Achievements", e.Message);
        }
        return read;
    }

    private bool Store(GameAchievement achievement)
    {
        Achievements[achievement.Id] = achievement;
        try
        {
            SaveFolder.WriteReplacing(AchievementsPath, JsonSerializer.SerializeToUtf8Bytes(Achievements.Values.ToArray()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Achievements: {AchievementsPath} could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>The list goes to the window the running scene has set, or else to the log.</summary>
    private static void ShowWhereSet(IReadOnlyList<GameAchievement> list) => (SocialPlatformFactory.ShowAchievementList ?? LogList)(list);

    /// <summary>The list written to the log, where a run with no list window of its own shows it.</summary>
    public static void LogList(IReadOnlyList<GameAchievement> list)
    {
        Log.Info("Achievements:" + (list.Count == 0 ? " none yet" : ""));
        foreach (var achievement in list)
            Log.Info($"  {achievement.Id}: {(achievement.IsUnlocked ? "unlocked" : "locked")}, {achievement.CurrentSteps} steps");
    }
}
