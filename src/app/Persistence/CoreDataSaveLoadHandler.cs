using LifecycleEvents;
using R3;
using Verdance.App.Content;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Disasters;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Toolkit;

namespace Verdance.App.Persistence;

/// <summary>
/// Owns the session file "CoreData.json": reads it when the application first reaches the lobby, and writes it (or deletes
/// it once the session has ended) on the return to the lobby, on every pause and at quit. After each write the player file
/// or the backup follows, so the backup always carries the session as it was just written.
/// </summary>
public sealed class CoreDataSaveLoadHandler(ISaveLoad storage, AppSessionData appSessionData, SaveLoadHandler playerSaves, CoreSettings coreSettings)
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
        var scenario = appSessionData.GetScenario(state.scenarioID).Settings;
        var world = scenario.World;
        if (state.headquarter != world.RegionName && !world.Regions.Any(r => string.Equals(r.RegionName, state.headquarter, StringComparison.Ordinal)))
            return $"its headquarter {state.headquarter} is not a region of the map";
        // The level sets the session's numbers when it is composed and the rank and cards its win is worth.
        if (scenario.Difficulty?.GetByID(state.difficulty) is null)
            return $"its difficulty {(int)state.difficulty} is not one of the scenario's levels";
        if (state.isTutorialEnabled.Value && scenario.Tutorial is null)
            return $"it runs a tutorial in the scenario {scenario.Name}, which has none";
        if (UnsoundValues.Find(state) is { } unsound)
            return $"its {unsound} holds no number the game could have written";
        return SquadsRefusal(state, scenario) ?? DisastersRefusal(state);
    }

    /// <summary>A squad is made member by member: more members than any ability gives could keep the world from ever being built.</summary>
    private string? SquadsRefusal(CoreStateData state, ScenarioSettings scenario)
    {
        if (state.modifiersData is not { AdditionalUnitNodesCount: var added })
            return null;
        var abilities = ContentCheck.ProjectsOf(scenario).Select(p => p.CoreAbility)
            .Concat((coreSettings.Rewards?.Rewards ?? []).Select(r => r?.Ability));
        var most = abilities.OfType<AddMovableUnitsAbility>().Select(a => a.Count).DefaultIfEmpty(0).Max();
        return added < 0 || added > most ? $"its squads have {added} extra members, and the game gives from 0 to {most}" : null;
    }

    /// <summary>A disaster counts down from the ticks a decision gives and lasts at most its kind's power: outside them it never ends.</summary>
    private string? DisastersRefusal(CoreStateData state)
    {
        var generation = coreSettings.DisasterGeneration;
        foreach (var saved in state.disaster.disasters)
        {
            if (saved.status == PreparationStatus.None)
                continue;
            // A kind the settings no longer hold is left out when the world is built.
            if (generation?.DisasterSettings.FirstOrDefault(k => k.Name == saved.name) is not { } kind)
                continue;
            if (saved.tickTimer < 0 || saved.tickTimer > generation.TicksToDisaster)
                return $"its disaster {saved.name} strikes in {saved.tickTimer} ticks, and the game counts from {generation.TicksToDisaster}";
            var power = saved.isSeverDisaster ? kind.SeverDisasterPower : kind.WeakDisasterPower;
            if (saved.influence < 0 || saved.influence > power)
                return $"its disaster {saved.name} lasts {saved.influence} ticks, and one of its kind at most {power}";
        }
        return null;
    }

    public bool IsScenarioIdValid(string id) =>
        !string.IsNullOrEmpty(id) && appSessionData.Scenarios.Any(s => string.Equals(s.Settings.Name, id, StringComparison.Ordinal));
}
