/*
 * Plays the games service and its saved-game client in one object. Calls that take a callback
 * answer at once, before they return, except CommitUpdate, which keeps its callback in
 * PendingCommit until the test invokes it. Silent and Interactive decide the two kinds of sign-in
 * and thereby IsAuthenticated. Stored is one slot shared by all file names: a commit fills it and
 * a read returns it.
 */
using Vantor.SocialPlatforms.Android;
using Vantor.SocialPlatforms.BasicApi;

namespace Verdance.Platform.Tests.GamesServices;

/// <summary>A games-services client whose answers a test sets, for the paths the local profile never takes.</summary>
public sealed class ScriptedGamesClient : IGamesClient, ISavedGameClient
{
    public SignInStatus Silent = SignInStatus.Success;
    public SignInStatus Interactive = SignInStatus.Success;
    /// <summary>
    /// Null until a commit or the test sets it. It refers to the very array that was passed in, not
    /// to a copy.
    /// </summary>
    public byte[]? Stored;
    /// <summary>
    /// Each commit replaces it, so only the latest one can be answered, and it stays set after
    /// being invoked.
    /// </summary>
    public Action<SavedGameRequestStatus, ISavedGameMetadata?>? PendingCommit;
    public readonly List<string> Calls = [];

    public bool IsAuthenticated { get; private set; }

    public ISavedGameClient? SavedGame => this;

    public void EnableDebugLog(bool enabled) => Calls.Add("debug");

    public void Activate() => Calls.Add("activate");

    public void Authenticate(Action<SignInStatus> callback)
    {
        Calls.Add("silent");
        // Set before the callback runs, so code inside the callback already sees the new state. A
        // failed attempt also clears an earlier sign-in.
        IsAuthenticated = Silent == SignInStatus.Success;
        callback(Silent);
    }

    public void ManuallyAuthenticate(Action<SignInStatus> callback)
    {
        Calls.Add("interactive");
        IsAuthenticated = Interactive == SignInStatus.Success;
        callback(Interactive);
    }

    public void ShowAchievementsUI() => Calls.Add("show");

    public void UnlockAchievement(string achievementID, Action<bool> callback) => callback(true);

    public void IncrementAchievement(string achievementID, int steps, Action<bool> callback)
    {
        Calls.Add("increment " + steps);
        callback(true);
    }

    public void LoadAchievements(Action<IReadOnlyList<GameAchievement>?> callback) => callback([]);

    public void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        // The arguments go into the text, as in "open cloud.data ReadNetworkOnly
        // UseLongestPlaytime", so a test can check how the file was opened.
        Calls.Add($"open {filename} {source} {strategy}");
        callback(SavedGameRequestStatus.Success, new Metadata(filename));
    }

    public void CommitUpdate(ISavedGameMetadata metadata, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        // The data is stored before the commit is answered, so a read returns it even if the test
        // later reports a failure.
        Stored = data;
        PendingCommit = callback;
    }

    public void ReadBinaryData(ISavedGameMetadata metadata, Action<SavedGameRequestStatus, byte[]?> callback) =>
        callback(SavedGameRequestStatus.Success, Stored);

    private sealed record Metadata(string Filename) : ISavedGameMetadata
    {
        public bool IsOpen => true;

        public TimeSpan TotalTimePlayed => TimeSpan.Zero;

        public string Description => "";
    }
}
