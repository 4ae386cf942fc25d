/*
 * Keeps each saved game as a file of the same name in one folder. A caller opens a name first,
 * which touches no disk, and passes the resulting metadata to a commit or a read, where it becomes
 * a path again. Callbacks run before the method returns, and I/O or access errors reach them as a
 * status.
 */
using Vantor.SocialPlatforms.Android;
using Verdance.Engine;
using Verdance.Toolkit;

namespace Verdance.Platform.SocialPlatforms.Local;

/// <summary>Saved games as files of a folder; a write replaces the old file only once the new one is whole.</summary>
public sealed class LocalSavedGameClient(string folder) : ISavedGameClient
{
    public void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        // One device holds one copy, so there is never a conflict to resolve.
        if (string.IsNullOrEmpty(filename) || filename.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            // The name is joined to the folder as it stands, so one such as "a/b" is refused here.
            callback(SavedGameRequestStatus.BadInputError, null);
            return;
        }
        // Success means only that the name is usable; the file may not exist yet.
        callback(SavedGameRequestStatus.Success, new Metadata(filename, true, TimeSpan.Zero, ""));
    }

    public void CommitUpdate(ISavedGameMetadata metadata, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        try
        {
            SaveFolder.WriteReplacing(PathOf(metadata), data);
            // Played time and description are only echoed in this answer, not written to disk, so
            // the next open reports zero and an empty text again.
            callback(SavedGameRequestStatus.Success, new Metadata(metadata.Filename, true, update.PlayedTime, update.Description));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backup: {PathOf(metadata)} could not be written: {e.Message}");
            callback(SavedGameRequestStatus.InternalError, null);
        }
    }

    public void ReadBinaryData(ISavedGameMetadata metadata, Action<SavedGameRequestStatus, byte[]?> callback)
    {
        var path = PathOf(metadata);
        if (!File.Exists(path))
        {
            // A name never saved reads as success with zero bytes, so a first run is not taken for
            // a disk error.
            callback(SavedGameRequestStatus.Success, []);
            return;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0)
                Log.Warning($"Backup: {path} is empty");
            callback(SavedGameRequestStatus.Success, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backup: {path} could not be read: {e.Message}");
            callback(SavedGameRequestStatus.InternalError, null);
        }
    }

    private string PathOf(ISavedGameMetadata metadata) => Path.Combine(folder, metadata.Filename);

    private sealed record Metadata(string Filename, bool IsOpen, TimeSpan TotalTimePlayed, string Description) : ISavedGameMetadata;
}
