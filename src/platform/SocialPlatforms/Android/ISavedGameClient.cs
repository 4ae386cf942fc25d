/*
 * Declares the callback-based steps on a saved game: a file is first opened by name, and reading
 * or committing then takes the metadata which that open handed back.
 */
namespace Vantor.SocialPlatforms.Android;

/// <summary>The client's saved-game store.</summary>
public interface ISavedGameClient
{
    void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback);

    void CommitUpdate(ISavedGameMetadata metadata, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback);

    void ReadBinaryData(ISavedGameMetadata metadata, Action<SavedGameRequestStatus, byte[]?> callback);
}
