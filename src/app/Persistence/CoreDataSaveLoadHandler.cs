using LifecycleEvents;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.App.Persistence;

/// <summary>
/// Owns the session file "CoreData.json": reads it when the application first reaches the lobby, and writes it (or deletes
/// it once the session has ended) on the return to the lobby, on every pause and at quit. After each write the player file
/// or the backup follows, so the backup always carries the session as it was just written.
/// </summary>
public sealed class CoreDataSaveLoadHandler(ISaveLoad storage, AppSessionData appSessionData, SaveLoadHandler playerSaves)
    : IInitializable, IPause, IQuit, IDisposable
{
    private readonly CompositeDisposable disposables = [];

    public void Initialize()
    {
        appSessionData.State.Pairwise().Subscribe(pair =>
        {
            if (pair is { Previous: AppStates.Preload, Current: AppStates.Lobby })
            {
                TryLoadData();
            }
            else if (pair is { Previous: AppStates.Core, Current: AppStates.Lobby })
            {
                WriteOrClearData();
                // Without this a crash in the lobby would cost the rank and cards the session just earned.
                playerSaves.SavePlayer();
            }
        }).AddTo(disposables);
    }

    public void Pause(bool paused)
    {
        if (!paused)
            return;
        WriteOrClearData();
        playerSaves.Backup();
    }

    /// <summary>Closing the window after the game had lost focus brings no pause, so the quit writes the session too.</summary>
    public void Quit()
    {
        WriteOrClearData();
        playerSaves.Backup();
    }

    public void Dispose() => disposables.Dispose();

    public void WriteOrClearData()
    {
        if (appSessionData.SpecifiedCoreSession is not { } record)
            return;
        if (record.state.state != CoreStates.Playing)
        {
            ClearData();
            return;
        }
        var worldName = appSessionData.GetScenario(record.state.scenarioID).Settings.World.RegionName;
        // A session still choosing its headquarter is not worth more than an older saved one.
        if (record.state.headquarter != worldName)
            WriteData();
    }

    public void WriteData()
    {
        var record = appSessionData.SpecifiedCoreSession!;
        appSessionData.SavedCoreSession = record;
        record.SaveTime = SaveTime.FromUtc(SaveClock.UtcNow);
        storage.Save(record);
    }

    public void ClearData()
    {
        appSessionData.SavedCoreSession = null;
        if (!storage.IsExist<CoreData>())
            return;
        try
        {
            storage.Delete<CoreData>();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The player file that follows must still be written: it holds what the ended session earned.
            Log.Warning($"The ended session's file could not be removed: {exception.Message}");
            // The file left behind would offer the session again at the next start: it is overwritten with the ended
            // record, which no start takes for a session to continue.
            if (appSessionData.SpecifiedCoreSession is { state.state: not CoreStates.Playing } ended)
                storage.Save(ended);
        }
    }

    public void TryLoadData()
    {
        if (!storage.IsExist<CoreData>())
            return;
        var loaded = storage.Load<CoreData>();
        if (loaded.Result != LoadResult.Success || loaded.Obj is null)
        {
            UnreadableSaves.SetAside(storage, nameof(CoreData), loaded.Exception);
            return;
        }
        var record = loaded.Obj;
        if (record.state is { state: CoreStates.Won or CoreStates.Lose })
        {
            Log.Info("CoreDataSaveLoadHandler: the session file holds an ended session, none to continue");
            return;
        }
        if (Refusal(record) is { } reason)
        {
            // Kept aside like a file that cannot be read: it is the player's, and a later build may restore it.
            UnreadableSaves.SetAside(storage, nameof(CoreData), new InvalidDataException(reason));
            return;
        }
        appSessionData.SavedCoreSession = record;
    }

    /// <summary>
    /// A session can be continued when it is still being played, every region has its elements and problems, and its scenario
    /// is one of the player's. A finished session must never come back, from the file or from the backup.
    /// </summary>
    public bool IsValid(CoreData data) => Refusal(data) is null;

    /// <summary>Why the record cannot be restored whole, in the player's terms; none when it can be continued.</summary>
    public string? Refusal(CoreData data)
    {
        var state = data.state;
        if (state is null)
            return "it holds no session";
        if (state.state is CoreStates.Won or CoreStates.Lose)
            return "its session has ended";
        if (state.state != CoreStates.Playing)
            return $"its session's state {(int)state.state} is not one of the game's";
        if (state.regions is not { Count: > 0 })
            return "it holds no regions";
        foreach (var region in state.regions)
        {
            if (region?.ecoElements is not { Count: > 0 })
                return $"the region {region?.name} has no eco elements";
            if (region.ecoProblems is not { Count: > 0 })
                return $"the region {region.name} has no eco problems";
        }
        if (!IsScenarioIdValid(state.scenarioID))
            return $"its scenario {state.scenarioID} is not one of the game's";
        var world = appSessionData.GetScenario(state.scenarioID).Settings.World;
        if (state.headquarter != world.RegionName && !world.Regions.Any(r => string.Equals(r.RegionName, state.headquarter, StringComparison.Ordinal)))
            return $"its headquarter {state.headquarter} is not a region of the map";
        return null;
    }

    public bool IsScenarioIdValid(string id) =>
        !string.IsNullOrEmpty(id) && appSessionData.Scenarios.Any(s => string.Equals(s.Settings.Name, id, StringComparison.Ordinal));
}
