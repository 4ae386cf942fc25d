using Vantor.SocialPlatforms;
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.App.Persistence;

/// <summary>The backup of the player record and the session in the games services' saved game.</summary>
public static class SaveLoadCloud
{
    /// <summary>Uploads both records; dropped, not queued, while the player is signed out or an upload is still on its way.</summary>
    public static void SaveToCloud(PlayerData playerData, CoreData? coreData)
    {
        if (!SocialPlatform.IsAuthenticated || SocialPlatform.SaveInProgress)
            return;
        var record = new CloudSavedData { PlayerData = playerData, CoreData = coreData };
        SocialPlatform.Save(CloudSavedData.FileName, record.ToBytes());
    }

    public static PlayerData? LoadPlayerData(ISaveLoad storage) => LoadLocal<PlayerData>(storage);

    public static CoreData? LoadCoreData(ISaveLoad storage) => LoadLocal<CoreData>(storage);

    private static T? LoadLocal<T>(ISaveLoad storage) where T : class
    {
        if (!storage.IsExist<T>())
            return null;
        var loaded = storage.Load<T>();
        return loaded.Result == LoadResult.Success ? loaded.Obj : null;
    }
}
