using System.Globalization;
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Model.Saves;

namespace Vantor.SocialPlatforms.Android;

/// <summary>
/// Writes one saved game. Every write stamps the present local moment as its played time, so the conflict rule that keeps the
/// longest played time keeps the copy written last.
/// </summary>
public sealed class SaveDataRequestAndroid(ISavedGameClient? savedGameClient) : SaveDataRequest
{
    private readonly ISavedGameClient? _savedGameClient = savedGameClient;

    protected override void Impl()
    {
        if (_savedGameClient is null)
        {
            Log.Error("[SaveDataRequest] _savedGameClient is empty");
            OnSave(false);
            return;
        }
        if (string.IsNullOrEmpty(_fileName) || _data is not { Length: > 0 })
        {
            Log.Error("[SaveDataRequest] Send fileName or data is empty");
            OnSave(false);
            return;
        }
        var data = _data;
        _savedGameClient.OpenWithAutomaticConflictResolution(_fileName, DataSource.ReadNetworkOnly,
            ConflictResolutionStrategy.UseLongestPlaytime, (status, metadata) =>
            {
                Log.Info($"[SaveDataRequest] OnFileOpened status: {status}");
                if (status != SavedGameRequestStatus.Success || metadata is not { IsOpen: true })
                {
                    OnSave(false);
                    return;
                }
                _savedGameClient.CommitUpdate(metadata, MetadataUpdate(SaveClock.LocalNow), data, (commit, _) =>
                {
                    Log.Info($"[SaveDataRequest] OnCommitUpdated status: {commit}");
                    OnSave(commit == SavedGameRequestStatus.Success);
                });
            });
    }

    /// <summary>The played time is the moment itself, counted from the first day of the calendar.</summary>
    public static SavedGameMetadataUpdate MetadataUpdate(DateTime localNow) =>
        new(localNow - DateTime.MinValue, "Saved game at " + localNow.ToString("G", CultureInfo.CurrentCulture));
}
