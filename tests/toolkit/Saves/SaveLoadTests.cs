/*
 * Saves, loads, deletes and deliberately breaks records through JsonSaveLoad and BinarySaveLoad,
 * checking the returned result, the bytes on disk and the lines logged. Cases that both stores
 * must pass are theories over Kinds, and Store turns the kind into a store rooted in the test's
 * own folder. xUnit builds a new instance for each case, so the folder name is unique and the
 * TestRuntime is entered, with an empty log, before the test body runs. The folder itself does not
 * exist until a save or the test creates it, and several assertions depend on that.
 */
using System.Text;
using Verdance.Engine;

namespace Verdance.Toolkit.Tests.Saves;

public sealed class SaveLoadTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestRuntime runtime = new();

    public void Dispose()
    {
        runtime.Dispose();
        folder.Dispose();
    }

    public static TheoryData<string> Kinds => ["json", "binary"];

    /// <summary>
    /// Anything other than "json" yields the binary store, so a new entry in Kinds needs its own
    /// branch here or it would just run the binary cases again.
    /// </summary>
    private ISaveLoad Store(string kind) =>
        kind == "json" ? new JsonSaveLoad(folder.Path) : new BinarySaveLoad(folder.Path);

    [Fact]
    public void A_record_without_a_name_goes_to_a_file_named_after_its_type_in_a_folder_made_for_it()
    {
        // Two missing levels, so the save has to create the whole path and not just the last
        // folder.
        var store = new JsonSaveLoad(Path.Combine(folder.Path, "not", "yet"));

        var result = store.Save(new PlayerData { Coins = 12, Name = "Ada" });

        Assert.Equal(SaveResult.Success, result.SaveResult);
        Assert.Null(result.Exception);
        var bytes = File.ReadAllBytes(Path.Combine(folder.Path, "not", "yet", "PlayerData.json"));
        Assert.Equal("""{"Coins":12,"Name":"Ada"}""", Encoding.UTF8.GetString(bytes));
        // 0xEF is the first byte of a UTF-8 byte order mark; the file must begin directly with the
        // brace.
        Assert.NotEqual(0xEF, bytes[0]);
        // Single also proves that a successful save logs exactly one line.
        Assert.Equal(("JsonSaveLoad Save PlayerData"), runtime.Lines.Single().Message);
        Assert.Empty(Directory.GetFiles(Path.Combine(folder.Path, "not", "yet"), "*.tmp"));
    }

    [Fact]
    public void Text_is_written_unchanged_and_a_second_save_replaces_the_first()
    {
        var store = new JsonSaveLoad(folder.Path);

        // The first text is longer on purpose: overwriting without truncating would leave "abcuch
        // longer first text". The expected "abc" also shows that a string is stored raw, without
        // JSON quotes.
        store.Save("a much longer first text", "x");
        store.Save("abc", "x");

        Assert.Equal("abc", File.ReadAllText(folder.File("x.json")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Saving_nothing_raises_and_neither_logs_nor_writes(string kind)
    {
        // A null record is the caller's mistake and is thrown, unlike write failures, which come
        // back as SaveResult.Failed.
        var error = Assert.Throws<NullReferenceException>(() => Store(kind).Save(null!, "x"));

        Assert.Equal("save-object is null", error.Message);
        Assert.Empty(runtime.Lines);
        Assert.False(Directory.Exists(folder.Path));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_failed_save_keeps_the_old_file_and_is_logged(string kind)
    {
        var store = Store(kind);
        store.Save(new PlayerData { Coins = 1 });
        // Finding the only file avoids naming the store's extension. GetFiles skips folders, so
        // the blocking folder made below would not be counted.
        var path = Directory.GetFiles(folder.Path).Single();
        var before = File.ReadAllBytes(path);
        // The new content is written beside the old file first; a folder in that place makes the write fail.
        Directory.CreateDirectory(path + ".tmp");

        var result = store.Save(new PlayerData { Coins = 2 });

        Assert.Equal(SaveResult.Failed, result.SaveResult);
        Assert.NotNull(result.Exception);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Contains(runtime.Errors, e => e.Contains("PlayerData", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_relative_folder_is_never_written_to_wherever_the_game_was_started(string kind)
    {
        // The Guid keeps the name unused in the current directory, so the final check cannot trip
        // over a folder from another run.
        var relative = Path.Combine("verdance-relative-" + Guid.NewGuid().ToString("N"), "Verdance");
        var store = kind == "json" ? (ISaveLoad)new JsonSaveLoad(relative) : new BinarySaveLoad(relative);

        var result = store.Save(new PlayerData { Coins = 1 });

        Assert.Equal(SaveResult.Failed, result.SaveResult);
        Assert.NotEmpty(runtime.Errors);
        // Checks the outer folder, since creating "Verdance" inside it would have had to create
        // that one first.
        Assert.False(Directory.Exists(Path.GetDirectoryName(relative)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_record_that_cannot_be_written_fails_without_touching_the_old_file(string kind)
    {
        var store = Store(kind);
        store.Save(new PlayerData(), "x");
        var before = File.ReadAllBytes(Directory.GetFiles(folder.Path).Single());
        var endless = new Endless();
        // The record points at itself, so following Next never reaches an end and the write has to
        // fail.
        endless.Next = endless;

        // Uses the same name as the good record, so a store that opened the target before
        // finishing the content would damage it.
        var result = store.Save(endless, "x");

        Assert.Equal(SaveResult.Failed, result.SaveResult);
        // Single doubles as a check that the failed save left no second file behind.
        Assert.Equal(before, File.ReadAllBytes(Directory.GetFiles(folder.Path).Single()));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Loads_what_it_saved(string kind)
    {
        var store = Store(kind);
        store.Save(new PlayerData { Coins = 40, Name = "Ada" });

        var loaded = store.Load<PlayerData>();

        Assert.Equal(LoadResult.Success, loaded.Result);
        Assert.Equal((40, "Ada"), (loaded.Obj!.Coins, loaded.Obj.Name));
        Assert.Empty(runtime.Errors);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    /// <summary>
    /// The JSON store hands the reason back and logs no error: a player's damaged or missing file is not a fault of the game,
    /// and the caller, which knows what becomes of the file, tells it in one line. The binary store, which the game does
    /// not use, still logs it.
    /// </summary>
    public void A_missing_file_fails_to_load_with_its_reason(string kind)
    {
        var loaded = Store(kind).Load<PlayerData>();

        Assert.Equal(LoadResult.Failed, loaded.Result);
        Assert.Null(loaded.Obj);
        Assert.NotNull(loaded.Exception);
        Assert.Equal(kind == "json" ? 0 : 1, runtime.Errors.Count());
    }

    /// <summary>
    /// The first two texts produce no object and share the store's own message. The other two fail
    /// while being parsed, and a null message means that only the presence of an exception is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("", "loaded file is null")]
    [InlineData("null", "loaded file is null")]
    [InlineData("{not json", null)]
    [InlineData("""{"Coins":"many"}""", null)]
    public void Unusable_json_fails_to_load(string text, string? message)
    {
        // The test creates the folder itself because nothing has been saved yet. The file name
        // must match the type name, as Load is called without a name.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder.Path).FullName, "PlayerData.json"), text);

        var loaded = new JsonSaveLoad(folder.Path).Load<PlayerData>();

        Assert.Equal(LoadResult.Failed, loaded.Result);
        Assert.NotNull(loaded.Exception);
        if (message != null)
            Assert.Equal(message, loaded.Exception.Message);
        Assert.Empty(runtime.Errors);
        // The load is logged as an ordinary line even though it fails; only the error level stays
        // empty.
        Assert.Equal("JsonSaveLoad Load PlayerData", runtime.Lines[0].Message);
    }

    [Fact]
    public void A_byte_order_mark_left_by_an_editor_is_honoured()
    {
        Directory.CreateDirectory(folder.Path);
        // UTF8Encoding(true) makes WriteAllText put the byte order mark in front of the text.
        File.WriteAllText(folder.File("PlayerData.json"), """{"Coins":3}""", new UTF8Encoding(true));

        Assert.Equal(3, new JsonSaveLoad(folder.Path).Load<PlayerData>().Obj!.Coins);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Exists_and_delete(string kind)
    {
        var store = Store(kind);
        Assert.False(store.IsExist<PlayerData>());
        // Deleting a record that was never saved must pass quietly; here even the folder is
        // missing.
        store.Delete<PlayerData>();

        // The record saved with a name argument and the one saved without are separate: deleting
        // the second must leave the first in place.
        store.Save(new PlayerData(), "");
        store.Save(new PlayerData());
        Assert.True(store.IsExist<PlayerData>());
        store.Delete<PlayerData>();

        Assert.False(store.IsExist<PlayerData>());
        Assert.True(store.IsExist<PlayerData>(""));
    }

    [Fact]
    public void The_root_folder_defaults_to_the_game_data_folder()
    {
        // Only the path is read; saving here would write into the real game data folder.
        Assert.Equal(SaveFolder.Default, new JsonSaveLoad().RootPath);
        Assert.EndsWith("Verdance", SaveFolder.Default, StringComparison.Ordinal);
    }
}
