/*
 * Checks when the session file, the player file and the backup are written, removed and offered
 * again as the app pauses, quits, returns to the lobby or starts anew. Tests that need a running
 * session bring a SaveFixture to the lobby through InLobby or Started and then call Play; changes
 * to Data.State or the host's pause and quit drive the two handlers, and the assertions read what
 * is left on disk or in Data. Work on the game goes through Host.Run, and CoreData.json holds the
 * session while PlayerData.json holds the player's record.
 */
using KiroEcs;
using LifecycleEvents;
using Verdance.App.Persistence;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Platform.Lifecycle;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Persistence;

public sealed class SessionFileTests
{
    private static string BackupPath(SaveFixture fixture) => fixture.PathOf("services/saved-games/cloud.data");

    /// <summary>Signs in to the local profile and relays the lobby's pause and quit to the two handlers, in binding order.</summary>
    private static SaveFixture InLobby(SaveFixture fixture)
    {
        fixture.Start();
        fixture.Host.Run(() =>
        {
            new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading().Wait();
            var relay = new GameObject("Lifecycle").AddComponent<LifecycleEventHandler>();
            // The player handler stands before the session handler in both lists, so the backup
            // has to hold both records even with the session handler listed second. Swapping them
            // would make the quitting test less demanding.
            relay.Construct([], [fixture.Player, fixture.Session], [fixture.Player, fixture.Session], []);
            fixture.Data.State.Value = AppStates.Lobby;
        });
        return fixture;
    }

    /// <summary>
    /// Returns the very object it assigned as the specified session, so a test can change the
    /// running session afterwards, for instance to Won, and see how the handlers treat it.
    /// </summary>
    private static CoreData Play(SaveFixture fixture)
    {
        var session = SaveFixture.LateSession();
        fixture.Host.Run(() =>
        {
            fixture.Data.State.Value = AppStates.Core;
            fixture.Data.SpecifiedCoreSession = session;
        });
        return session;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_writes_the_session_the_player_file_and_a_backup_holding_both(bool focusLostFirst)
    {
        using var fixture = InLobby(new SaveFixture());
        Play(fixture);
        // A pause writes these files too. Removing them means the checks below can pass only if
        // the quit writes them again; otherwise a quit that skipped its work after a pause would
        // go unnoticed.
        if (focusLostFirst)
        {
            fixture.Host.Runtime.SetPaused(true);
            File.Delete(fixture.PathOf("CoreData.json"));
            File.Delete(BackupPath(fixture));
        }
        fixture.Host.Runtime.Quit();

        Assert.True(File.Exists(fixture.PathOf("PlayerData.json")));
        Assert.True(File.Exists(fixture.PathOf("CoreData.json")));
        var backup = CloudSavedData.Read(File.ReadAllBytes(BackupPath(fixture)));
        Assert.Equal("Andes", backup.CoreData!.state.headquarter);
        Assert.NotNull(backup.PlayerData);
    }

    [Fact]
    public void Returning_to_the_lobby_writes_the_player_file_and_backup_after_the_session_file()
    {
        using var fixture = InLobby(new SaveFixture());
        var session = Play(fixture);
        fixture.Host.Run(() =>
        {
            // The outcome and the rank are both set before the switch to Lobby, because that
            // switch is what sets off the writing. Set after it, they would come too late for the
            // files checked below.
            session.state.state = CoreStates.Won;
            fixture.Data.Scenarios[0].DifficultyRank = 3;
            fixture.Data.State.Value = AppStates.Lobby;
        });

        Assert.False(File.Exists(fixture.PathOf("CoreData.json")));
        var player = fixture.Host.Run(() => fixture.Storage.Load<PlayerData>().Obj!);
        Assert.Equal(3, player.Scenarios![0].DifficultyRank);
        var backup = CloudSavedData.Read(File.ReadAllBytes(BackupPath(fixture)));
        // The ended session must be absent from the backup as well as from the folder, or a later
        // merge could bring it back.
        Assert.Null(backup.CoreData);
        Assert.Equal(3, backup.PlayerData!.Scenarios![0].DifficultyRank);
    }

    /// <summary>Signs in, merges the backup into the local files and reaches the lobby, as a start of the game does.</summary>
    private static SaveFixture Started(SaveFixture fixture)
    {
        // Signs in before Start, the reverse of InLobby, so that the profile is ready when the
        // start merges its backup.
        fixture.Host.Run(() => new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading().Wait());
        fixture.Start();
        fixture.Host.Run(() => fixture.Data.State.Value = AppStates.Lobby);
        return fixture;
    }

    /// <summary>
    /// Two games run one after the other on the same folder. The first saves a session still being
    /// played, wins it, makes a backup and is disposed without quitting or reaching the lobby; the
    /// second must know the new rank yet offer no session.
    /// </summary>
    [Fact]
    public void A_crash_after_a_win_never_offers_the_won_session_at_the_next_start()
    {
        // The test names the folder itself because both hosts must share it, and the finally block
        // removes it once the second game is done. The GUID keeps parallel runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "verdance-crash-after-win-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var fixture = Started(new SaveFixture(new HeadlessHost(1, folder))))
            {
                var session = Play(fixture);
                fixture.Host.Run(() =>
                {
                    // Written at the last pause, while still played.
                    fixture.Session.Pause(true);
                    var contexts = new Contexts();
                    var entities = new EntitiesContainer(contexts);
                    entities.Tick.AddTickID(40);
                    entities.Tick.AddLocalTickID(4);
                    entities.Tick.AddYearID(2030);
                    entities.Organization.AddHeadquarter(true, "Andes");
                    entities.Organization.AddInitiativePoints(12, 0f);
                    entities.Organization.AddModifiers(new ModifiersData(new(1f), new(1f), 1f, 0, 0f, 1f, 1f, false, 0f, 0f, false, 1f));
                    var state = new CoreStateProperty();
                    // Nothing calls capture directly: it takes part only through the objects
                    // handed to it, so it must exist, with the entities filled in, before the
                    // state becomes Won.
                    using var capture = new SaveSystem(state, new CoreSignals(), session, fixture.Data, new NoWindow(), contexts, entities,
                        new GroupsContainer(contexts), fixture.Session);
                    state.Value = CoreStates.Won;
                    fixture.Data.Scenarios[0].DifficultyRank = 1;
                    // The win window brings a backup of the player's new rank; then the game dies before the lobby.
                    fixture.Player.FillAndBackup();
                });
            }

            using var next = Started(new SaveFixture(new HeadlessHost(1, folder)));
            // Rank 1 proves that the backup made at the win was taken in. Without this check, a
            // start that had lost everything would also pass the next assertion.
            Assert.Equal(1, next.Data.Scenarios[0].DifficultyRank);
            Assert.Null(next.Data.SavedCoreSession);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reports that no window is open and throws on the other calls, so a save that tried to fetch
    /// or show a window would fail the test.
    /// </summary>
    private sealed class NoWindow : Verdance.Platform.Windows.IWindowService
    {
        public Verdance.Platform.Windows.IWindow? CurrentWindow => null;

        public T GetWindow<T>() where T : Verdance.Platform.Windows.IWindow => throw new NotSupportedException();

        public void DisplayWindow(Verdance.Platform.Windows.IWindow window) => throw new NotSupportedException();
    }

    /// <summary>A folder where files can be written but not removed, as a file another program holds open.</summary>
    private sealed class UndeletableStorage(ISaveLoad inner) : ISaveLoad
    {
        public SaveInfo Save(object obj, string? name = null) => inner.Save(obj, name);

        public LoadInfo<T> Load<T>(string? name = null) => inner.Load<T>(name);

        public bool IsExist<T>(string? name = null) => inner.IsExist<T>(name);

        /// <summary>
        /// Only removal fails; the other calls reach the inner storage, so the test can still read
        /// what was really written.
        /// </summary>
        public void Delete<T>(string? name = null) => throw new IOException("The file is in use.");
    }

    [Fact]
    public void A_session_file_that_cannot_be_removed_costs_neither_the_player_file_nor_brings_the_ended_session_back()
    {
        using var fixture = InLobby(new SaveFixture { Through = storage => new UndeletableStorage(storage) });
        var session = Play(fixture);
        fixture.Host.Run(() =>
        {
            // Puts the session on disk while it is still being played. If the failed removal left
            // that file as it was, the next start would find a session it could continue.
            fixture.Session.WriteData();
            session.state.state = CoreStates.Won;
            fixture.Data.Scenarios[0].DifficultyRank = 3;
            fixture.Data.State.Value = AppStates.Lobby;
        });

        Assert.Contains(fixture.Host.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("could not be removed"));
        Assert.Null(fixture.Data.SavedCoreSession);
        Assert.Equal(3, fixture.Host.Run(() => fixture.Storage.Load<PlayerData>().Obj!).Scenarios![0].DifficultyRank);
        // The file left behind holds the ended session, which the next start does not offer.
        var left = fixture.Host.Run(() => fixture.Storage.Load<CoreData>().Obj!);
        // WriteData stored this session before it was won, so reading Won here shows the file was
        // written again with the ended state. That is what makes IsValid turn it down.
        Assert.Equal(CoreStates.Won, left.state.state);
        Assert.False(fixture.Session.IsValid(left));
    }

    [Fact]
    public void A_session_still_choosing_its_headquarter_keeps_the_older_save()
    {
        using var fixture = InLobby(new SaveFixture());
        fixture.Host.Run(() => fixture.Storage.Save(SaveFixture.LateSession()));
        var older = File.ReadAllText(fixture.PathOf("CoreData.json"));
        var fresh = Play(fixture);
        fixture.Host.Run(() =>
        {
            // "World" stands here for a headquarter not chosen yet. It is also what sets this
            // session apart from the older one, so an overwrite by the pause would show in the
            // compared text.
            fresh.state.headquarter = "World";
            fixture.Session.Pause(true);
        });

        Assert.Equal(older, File.ReadAllText(fixture.PathOf("CoreData.json")));
    }

    /// <summary>
    /// The first case is the accepted one, and each other case changes just the state or the
    /// scenario name, so a wrong result points to a single rule.
    /// </summary>
    [Theory]
    [InlineData(CoreStates.Playing, "Earth", true)]
    [InlineData(CoreStates.Won, "Earth", false)]
    [InlineData(CoreStates.Lose, "Earth", false)]
    [InlineData(CoreStates.Playing, "", false)]
    [InlineData(CoreStates.Playing, "Moon", false)]
    public void Only_a_session_still_played_of_a_known_scenario_can_be_continued(CoreStates state, string scenario, bool valid)
    {
        using var fixture = new SaveFixture().Start();

        Assert.Equal(valid, fixture.Session.IsValid(SaveFixture.LateSession(scenario, state)));
        // Starts from an unaltered late session, so emptying the problems of the region at index 1
        // is the only reason for the refusal.
        var noProblems = SaveFixture.LateSession();
        noProblems.state.regions[1].ecoProblems.Clear();
        Assert.False(fixture.Session.IsValid(noProblems));
    }
}
