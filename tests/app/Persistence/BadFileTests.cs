/*
 * Damages one start-up file at a time and checks what the start-up logs, keeps and still manages
 * to run. Cases and SetAsideCases pair file names with kinds of damage, Content turns a pair into
 * bytes, and StartOver writes those bytes and runs the start-up steps over them. The two theories
 * then judge the result from the log lines and from the files left in the folder. The last test
 * goes the other way: it starts on a good folder and breaks the folder itself before the saves.
 */
using System.Text;
using RemoteConfigSDK;
using Verdance.App.Persistence;
using Verdance.Model.Saves;

namespace Verdance.App.Tests.Persistence;

/// <summary>Damaged files at start-up: each is logged, the game starts, and no good file is lost.</summary>
public sealed class BadFileTests
{
    private const string Backup = "services/saved-games/cloud.data";
    private const string Overrides = "services/remote-settings.json";

    /// <summary>
    /// Four files by four kinds of damage, so 16 runs.
    /// </summary>
    public static TheoryData<string, string> Cases() => Of("PlayerData.json", "CoreData.json", Backup, Overrides);

    /// <summary>The damaged files that are set aside: the two saves whatever the damage, the backup when it is no JSON at all.</summary>
    public static TheoryData<string, string> SetAsideCases()
    {
        // Both saves get all four kinds, which with the two backup rows gives 10 runs.
        var data = Of("PlayerData.json", "CoreData.json");
        data.Add(Backup, "truncated");
        data.Add(Backup, "garbage");
        return data;
    }

    private static TheoryData<string, string> Of(params string[] files)
    {
        var data = new TheoryData<string, string>();
        foreach (var file in files)
            foreach (var kind in new[] { "empty", "truncated", "garbage", "wrong-typed" })
                data.Add(file, kind);
        return data;
    }

    /// <summary>
    /// The valid text is built first because "truncated" is cut from it. The last arm of the first
    /// switch serves the backup, whose content is a cloud record with only a player part.
    /// </summary>
    private static byte[] Content(string file, string kind)
    {
        var good = file switch
        {
            "PlayerData.json" => Verdance.Toolkit.SaveText.Write(new PlayerData { SaveVersion = 300, Language = "Russian" }),
            "CoreData.json" => Verdance.Toolkit.SaveText.Write(SaveFixture.LateSession()),
            Overrides => "{\"RewardsPerDay\":5}",
            _ => Encoding.UTF8.GetString(new CloudSavedData { PlayerData = new PlayerData { SaveTime = 1 } }.ToBytes()),
        };
        // Truncation keeps the first half: the 19 characters of the overrides text become the 9 of
        // {"Rewards. The "wrong-typed" texts still parse as JSON but hold values of the wrong
        // type. One text serves the saves and the backup, since it spoils SaveTime, state and
        // PlayerData together, while the overrides need their own key spoiled.
        return Encoding.UTF8.GetBytes(kind switch
        {
            "empty" => "",
            "truncated" => good[..(good.Length / 2)],
            "garbage" => "\u0001\u00ff} not a save {",
            _ => file == Overrides ? "{\"RewardsPerDay\":[1,2]}" : "{\"SaveTime\":\"yesterday\",\"state\":[3],\"PlayerData\":7}",
        });
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_logged_and_kept_and_the_game_starts(string file, string kind)
    {
        using var fixture = new SaveFixture();
        var bad = Content(file, kind);
        var path = fixture.PathOf(file);
        StartOver(fixture, path, bad);

        // Holds for each file: a damaged session must not be taken up, and in the other cases the
        // test writes no session.
        Assert.Null(fixture.Data.SavedCoreSession);
        Assert.Contains(fixture.Host.Log.Lines, line => line.Level >= Verdance.Engine.LogLevel.Warning);
        // The pattern matches the file itself and also a copy with a suffix added to its name, so
        // the bad bytes count as kept whether they stayed in place or were moved aside before a
        // new file took the name.
        var kept = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*");
        Assert.Contains(kept, candidate => File.ReadAllBytes(candidate).AsSpan().SequenceEqual(bad));
        // The overrides are the player's own file: refused whole, it stays where it is, as it is, and is not set aside.
        if (file == Overrides)
            Assert.Equal([path], kept);
    }

    /// <summary>A damaged save is the player's file, not a fault of the game: one warning names it, why, and where it now is.</summary>
    [Theory]
    [MemberData(nameof(SetAsideCases))]
    public void A_damaged_save_is_told_in_one_warning_line_with_the_file_the_reason_and_where_it_was_kept(string file, string kind)
    {
        using var fixture = new SaveFixture();
        var path = fixture.PathOf(file);
        StartOver(fixture, path, Content(file, kind));

        // The filter takes in errors as well as warnings, so an extra error would fail the
        // single-line check, and the next assertion then pins the level to a warning.
        var told = Assert.Single(fixture.Host.Log.Lines, line => line.Level >= Verdance.Engine.LogLevel.Warning);
        Assert.Equal(Verdance.Engine.LogLevel.Warning, told.Level);
        Assert.DoesNotContain('\n', told.Message);
        // Together with the newline check this keeps a stack trace out of the message, as its
        // frames begin with "at".
        Assert.DoesNotContain(" at ", told.Message);
        Assert.Contains(path + " could not be read (", told.Message);
        Assert.DoesNotContain("(no reason given)", told.Message);
        // The slice runs to the end of the message, so the path of the kept file must be the last
        // thing in it, with no full stop after it.
        var kept = told.Message[(told.Message.IndexOf("; it was kept as ", StringComparison.Ordinal) + "; it was kept as ".Length)..];
        Assert.StartsWith(path + ".unreadable-", kept);
        Assert.True(File.Exists(kept), told.Message);
    }

    /// <summary>The start-up's order over the damaged file: merge with the backup, remote settings, then the handlers read the local files.</summary>
    private static void StartOver(SaveFixture fixture, string path, byte[] bad)
    {
        // The backup and the overrides lie in subfolders that have to exist before the bytes can
        // be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bad);
        fixture.Host.Run(() =>
        {
            // Waiting here finishes the merge before the settings and the handlers read their
            // files, so they see its result.
            new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading().Wait();
            var remote = new RemoteConfig(new LocalOverridesClient(fixture.PathOf(Overrides)));
            remote.Initialize();
            // True of all cases: damaged overrides must yield no value at all, and for the other
            // files no overrides were written.
            Assert.False(remote.TryGetIntValue("RewardsPerDay", out _));
        });
        fixture.Start();
        fixture.Host.Run(() => fixture.Data.State.Value = AppStates.Lobby);
        fixture.Host.Step();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        using var fixture = new SaveFixture();
        // Registered before anything can fail, with the same text that the assertion further down
        // looks for.
        fixture.Host.Log.Expect("JsonSaveLoad Save failed");
        // The handlers and the sign-in run while the folder is still good, so the failures come
        // from the later writes.
        fixture.Start();
        fixture.Host.Run(() => new SocialPlatformInitializeHelper(fixture.Host.Platform.DataFolder).Loading().Wait());
        var folder = fixture.Host.Platform.DataFolder;
        // A plain file under the folder's name makes writes below that path fail without touching
        // permissions.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "a file where the folder was");
        try
        {
            fixture.Host.Run(() =>
            {
                // Gives the session handler something to write when it is paused. The last
                // assertion shows that this same object becomes the saved session in memory
                // although its file could not be written.
                fixture.Data.SpecifiedCoreSession = SaveFixture.LateSession();
                fixture.Player.Pause(true);
                fixture.Session.Pause(true);
            });
            fixture.Host.Step();

            Assert.Contains(fixture.Host.Log.Lines, line => line.Message.StartsWith("JsonSaveLoad Save failed for PlayerData"));
            Assert.Contains(fixture.Host.Log.Lines, line => line.Message.StartsWith("Backup:"));
            Assert.Same(fixture.Data.SpecifiedCoreSession, fixture.Data.SavedCoreSession);
        }
        finally
        {
            // Puts a real folder back before the fixture is disposed, which happens after this
            // block, even when an assertion has failed.
            File.Delete(folder);
            Directory.CreateDirectory(folder);
        }
    }
}
