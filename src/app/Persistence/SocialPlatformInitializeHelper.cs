/*
 * Sign-in and download report back through callbacks, while Loading polls one shared flag until
 * they finish. A successful sign-in requests the backup, whose bytes go through Merge and then,
 * record by record, through MergePart. Player and core records are compared separately, so one may
 * come from the backup while the other stays local. Each path that ends the chain must raise the
 * flag, or Loading keeps waiting.
 */
using System.Text;
using Vantor.SocialPlatforms;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Platform.Services;
using Verdance.Platform.SocialPlatforms.Local;
using Verdance.Toolkit;

namespace Verdance.App.Persistence;

/// <summary>
/// At start-up, before anything reads the local files, signs in and lets each record of the backup replace its local file when
/// that file is missing, unreadable or older. A tie keeps the local file.
/// </summary>
public sealed class SocialPlatformInitializeHelper(string saveFolder)
{
    private bool _isSocialPlatformInitialized;

    public bool IsSocialPlatformInitialized => _isSocialPlatformInitialized;

    /// <summary>Ends once sign-in and merge are over, or were not needed; it waits frame by frame without a limit.</summary>
    public async Task Loading()
    {
        Log.Info("PreLoader SocialPlatform Loading");
        // Raised first, so a player who is already signed in passes the wait below at once, with
        // no download or merge.
        _isSocialPlatformInitialized = true;
        if (!SocialPlatform.IsAuthenticated)
        {
            // Lowered before Authenticate is called, so a callback that runs inside that call can
            // raise it without being overwritten.
            _isSocialPlatformInitialized = false;
            if (!SocialPlatform.IsInitialize)
                SocialPlatform.Initialize();
            SocialPlatform.Authenticate(OnSocialPlatformAuthenticated);
        }
        while (!_isSocialPlatformInitialized)
            await Runtime.Current.NextFrame();
    }

    private void OnSocialPlatformAuthenticated(bool success)
    {
        Log.Info($"PreLoader OnSocialPlatformAuthenticated {success}");
        if (success)
            SocialPlatform.Load(CloudSavedData.FileName, OnSocialPlatformLoaded);
        else
            _isSocialPlatformInitialized = true;
    }

    public void OnSocialPlatformLoaded(string fileName, byte[]? bytes)
    {
        // Null and an empty array both mean there is no backup: nothing is merged and the local
        // files stay as they are.
        var hasBytes = bytes is { Length: > 0 };
        Log.Info($"PreLoader OnSocialPlatformLoaded {fileName} {hasBytes}");
        try
        {
            if (hasBytes)
                Merge(bytes!);
        }
        finally
        {
            // Runs even when Merge throws, so Loading is released; the exception still travels on
            // to the caller.
            _isSocialPlatformInitialized = true;
        }
    }

    private void Merge(byte[] bytes)
    {
        CloudSavedData? cloud;
        try
        {
            cloud = CloudSavedData.Read(bytes);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or DecoderFallbackException)
        {
            cloud = null;
            // The first upload would write over the local profile's copy, and it may be the player's last one.
            var backup = Path.Combine(saveFolder, LocalServices.FolderName, LocalGamesClient.SavedGamesFolder, CloudSavedData.FileName);
            UnreadableFiles.SetAside(backup, "Backup", e.Message);
        }
        var storage = new JsonSaveLoad(saveFolder);
        // A readable backup without a player record still goes on to its core record; only a null
        // backup ends the merge here.
        if (cloud?.PlayerData is null)
        {
            Log.Info("PreLoader OnSocialPlatformLoaded CloudPlayerData is null or empty");
            if (cloud is null)
            {
                Log.Info("PreLoader OnSocialPlatformLoaded CloudCoreData is null or empty");
                return;
            }
        }
        else
        {
            MergePart(storage, cloud.PlayerData, cloud.PlayerData.SaveTime, p => p.SaveTime, nameof(PlayerData));
        }

        if (cloud.CoreData is null)
            Log.Info("PreLoader OnSocialPlatformLoaded CloudCoreData is null or empty");
        else
            MergePart(storage, cloud.CoreData, cloud.CoreData.SaveTime, c => c.SaveTime, nameof(CoreData));
    }

    /// <summary>
    /// The selector reads the local record's time, since T itself promises no SaveTime.
    /// </summary>
    private static void MergePart<T>(JsonSaveLoad storage, T cloudRecord, long cloudTime, Func<T, long> saveTime, string name)
        where T : class
    {
        T? local = null;
        if (storage.IsExist<T>())
        {
            var loaded = storage.Load<T>();
            // A failed load leaves local null, so the backup wins below whatever its time; the
            // unreadable file is set aside before Save writes that record.
            if (loaded.Result == LoadResult.Success)
                local = loaded.Obj;
            else
                UnreadableSaves.SetAside(storage, name, loaded.Exception);
        }
        // With a local time of 100, a backup of 120 is saved over it, while one of 100 or 90 is
        // ignored.
        if (local is null || saveTime(local) < cloudTime)
        {
            storage.Save(cloudRecord);
            Log.Info($"PreLoader OnSocialPlatformLoaded {name} was overwritten");
        }
        else
        {
            Log.Info($"PreLoader OnSocialPlatformLoaded {name} DeviceSave Data: {saveTime(local)} >= CloudSave Data: {cloudTime}");
        }
    }
}
