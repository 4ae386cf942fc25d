/*
 * Checks how the start-up merges the local save files with the cloud backup. Some tests hand
 * backup bytes straight to OnSocialPlatformLoaded, and others run Loading so that the backup file
 * is read from the services folder. Results are judged by loading the local files again or by
 * looking at the files on disk. The sign-in state is shared by all helpers, so a second helper
 * finds the player signed in until the state is reset.
 */
using Verdance.App.Persistence;
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Persistence;

public sealed class MergeTests
{
    /// <summary>
    /// Null stands for no local files. The backup must be strictly newer to win: 5 against 10 is
    /// replaced, 10 against 10 stays local.
    /// </summary>
    [Theory]
    [InlineData(null, 10L, true)]
    [InlineData(5L, 10L, true)]
    [InlineData(10L, 10L, false)]
    [InlineData(20L, 10L, false)]
    public void The_backup_replaces_a_missing_or_older_local_record(long? localTime, long cloudTime, bool replaced)
    {
        using var fixture = new SaveFixture();
        fixture.Host.Run(() =>
        {
            if (localTime is { } time)
            {
                // Player and session get the same time, and their texts say "local" or "cloud", so
                // the merge of each file can be read off separately.
                fixture.Storage.Save(new PlayerData { SaveTime = time, Language = "local" });
                fixture.Storage.Save(new CoreData { SaveTime = time, state = new() { scenarioID = "local" } });
            }
            var cloud = new CloudSavedData
            {
                PlayerData = new PlayerData { SaveTime = cloudTime, Language = "cloud" },
                CoreData = new CoreData { SaveTime = cloudTime, state = new() { scenarioID = "cloud" } },
            };
            new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).OnSocialPlatformLoaded(CloudSavedData.FileName, cloud.ToBytes());

            var expected = replaced ? "cloud" : "local";
            Assert.Equal(expected, fixture.Storage.Load<PlayerData>().Obj!.Language);
            Assert.Equal(expected, fixture.Storage.Load<CoreData>().Obj!.state.scenarioID);
        });
    }

    [Fact]
    public void A_start_already_signed_in_goes_on_at_once_without_loading_the_backup_again()
    {
        using var fixture = new SaveFixture();
        fixture.Host.Run(() =>
        {
            var helper = new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder);
            helper.Loading().Wait();
            // The log is the measure: each load of the backup writes a line with this start, so an
            // unchanged count proves that the second helper loaded nothing.
            var loads = fixture.Host.Log.Lines.Count(line => line.Message.StartsWith("PreLoader OnSocialPlatformLoaded", StringComparison.Ordinal));

            var again = new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading();
            // The task is not waited for, because it must already be complete when Loading
            // returns.
            Assert.True(again.IsCompletedSuccessfully);
            Assert.Equal(loads, fixture.Host.Log.Lines.Count(line => line.Message.StartsWith("PreLoader OnSocialPlatformLoaded", StringComparison.Ordinal)));
        });
    }

    [Fact]
    public void A_backup_without_a_session_leaves_the_session_file_and_an_unreadable_player_file_is_kept_aside()
    {
        using var fixture = new SaveFixture();
        fixture.Host.Log.Expect("Exception");
        fixture.Host.Run(() =>
        {
            // Time 1 is older than the backup's 10, so this session would lose if the backup had
            // one. It stays because the backup's session part is null.
            fixture.Storage.Save(new CoreData { SaveTime = 1, state = new() { scenarioID = "local" } });
            // The text stops before its value, so the local time cannot be read and the backup's
            // player record must take over.
            File.WriteAllText(fixture.PathOf("PlayerData.json"), "{\"SaveTime\":");
            var cloud = new CloudSavedData { PlayerData = new PlayerData { SaveTime = 10, Language = "cloud" } };
            var helper = new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder);
            helper.OnSocialPlatformLoaded(CloudSavedData.FileName, cloud.ToBytes());

            Assert.True(helper.IsSocialPlatformInitialized);
            Assert.Equal("cloud", fixture.Storage.Load<PlayerData>().Obj!.Language);
            Assert.Equal("local", fixture.Storage.Load<CoreData>().Obj!.state.scenarioID);
            // The broken text is renamed rather than overwritten, and exactly one such file may
            // appear.
            Assert.Single(Directory.GetFiles(fixture.Host.Platform.DataFolder, "PlayerData.json.unreadable-*"));
        });
    }

    [Fact]
    public void A_signed_in_player_uploads_once_and_a_second_launch_restores_from_the_local_backup()
    {
        using var fixture = new SaveFixture().Start();
        fixture.Host.Run(() =>
        {
            // Signing in comes first, because the save that follows must also reach the backup.
            // With the local player file then deleted, "Russian" can only come back from that
            // backup.
            new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading().Wait();
            fixture.Data.Language.Value = "Russian";
            fixture.Player.SavePlayer();
            File.Delete(fixture.PathOf("PlayerData.json"));

            // The next launch starts signed out, so the merge runs again.
            Vantor.SocialPlatforms.SocialPlatform.Reset();
            new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading().Wait();

            Assert.Equal("Russian", fixture.Storage.Load<PlayerData>().Obj!.Language);
        });
    }

    /// <summary>
    /// Order matters here: Loading meets the damaged backup before the handlers exist, and only the
    /// later pause saves and uploads a new one over the same name.
    /// </summary>
    [Fact]
    public void A_damaged_backup_is_kept_aside_before_the_first_upload_replaces_it()
    {
        using var fixture = new SaveFixture();
        fixture.Host.Log.Expect("Exception");
        var backup = fixture.PathOf("services/saved-games/" + CloudSavedData.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(backup)!);
        File.WriteAllText(backup, "{\"PlayerData\":{\"SaveTime\":");
        fixture.Host.Run(() => new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading().Wait());
        fixture.Start();
        // Pausing makes the player handler save, which leads to the upload; the step then lets the
        // runtime go on once before the files are checked.
        fixture.Host.Run(() => fixture.Player.Pause(true));
        fixture.Host.Step();

        // The copy must hold the damaged text unchanged, while the backup under its usual name
        // must now be readable and have a player part.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(backup)!, CloudSavedData.FileName + ".unreadable-*"));
        Assert.Equal("{\"PlayerData\":{\"SaveTime\":", File.ReadAllText(aside));
        Assert.NotNull(CloudSavedData.Read(File.ReadAllBytes(backup)).PlayerData);
    }
}
