/*
 * Loads a saved game in two chained callbacks, opening the file by name and then reading its
 * bytes. The result goes to the inherited OnLoaded, where null covers every failure: no client, no
 * file name, a failed open or a failed read.
 */
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;

namespace Vantor.SocialPlatforms.Android;

/// <summary>Reads one saved game from the network copy, never from a cache.</summary>
public sealed class LoadDataRequestAndroid(ISavedGameClient? savedGameClient) : LoadDataRequest
{
    private readonly ISavedGameClient? _savedGameClient = savedGameClient;

    protected override void Impl()
    {
        if (_savedGameClient is null)
        {
            Log.Error("[LoadDataRequest] _savedGameClient is empty");
            OnLoaded(null);
            return;
        }
        if (string.IsNullOrEmpty(_fileName))
        {
            Log.Error("[LoadDataRequest] Get fileName is empty");
            OnLoaded(null);
            return;
        }
        // When copies conflict, the one with the longest playtime wins, even if another was saved
        // later.
        _savedGameClient.OpenWithAutomaticConflictResolution(_fileName, DataSource.ReadNetworkOnly,
            ConflictResolutionStrategy.UseLongestPlaytime, (status, metadata) =>
            {
                Log.Info($"[LoadDataRequest] OnFileOpened status: {status}");
                // Success alone is not enough: the metadata must be present and still open before
                // it is read.
                if (status != SavedGameRequestStatus.Success || metadata is not { IsOpen: true })
                {
                    OnLoaded(null);
                    return;
                }
                _savedGameClient.ReadBinaryData(metadata, (read, bytes) =>
                {
                    Log.Info($"[LoadDataRequest] OnDataReaded status: {read}");
                    // A successful read of zero bytes also counts as no data, so OnLoaded gets
                    // either null or at least one byte.
                    OnLoaded(read == SavedGameRequestStatus.Success && bytes is { Length: > 0 } ? bytes : null);
                });
            });
    }
}
