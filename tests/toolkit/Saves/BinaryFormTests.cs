/*
 * Tests the binary save format by writing records to a temporary folder and loading them back,
 * whole, as another type, or damaged. Each test has its own folder and its own runtime, which
 * collects the log. Failures come back as a LoadResult with an exception and are also logged once
 * as errors. The tests that check the log expect the stream's closing to be its last line, on
 * success and on failure alike.
 */
using System.Numerics;
using R3;
using Verdance.Engine;

namespace Verdance.Toolkit.Tests.Saves;

public sealed class BinaryFormTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestRuntime runtime = new();

    public void Dispose()
    {
        runtime.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Words is the last field, and the damaged-file test relies on that to find the list's length
    /// near the end of the file.
    /// </summary>
    [Serializable]
    public class Wide
    {
        public int Kept;
        public Place Extra = new() { Name = "far" };
        public List<string> Words = ["a", "b"];
    }

    public class Narrow
    {
        public int Kept;
    }

    /// <summary>
    /// Extra has the same name as in Wide but is a number here, where the file holds a Place.
    /// </summary>
    public class Clash
    {
        public int Kept;
        public int Extra;
    }

    [Fact]
    public void Round_trips_every_kind_of_saved_field()
    {
        var store = new BinarySaveLoad(folder.Path);
        var record = new SampleRecord
        {
            Version = 7,
            Ticks = long.MinValue,
            Ratio = 0.1f,
            Done = true,
            Season = Season.Autumn,
            Title = "Iğdır",
            Numbers = [3, 4],
            Home = new Place { Name = "Bay", Position = new Vector2(1, 2) },
            Places = [null!],
            Tint = new Color(1, 0.5f, 0, 1),
            Spot = new Vector3(1, 2, 3),
            Enabled = new ReactiveProperty<bool>(true),
            Secret = 5,
        };

        store.Save(record, "r");
        var loaded = store.Load<SampleRecord>("r");

        Assert.Equal(LoadResult.Success, loaded.Result);
        // The two records are compared as JSON text, which covers nested objects and lists at
        // once. The null place is no obstacle, as both sides write it as a default one.
        Assert.Equal(SaveJson.Write(record), SaveJson.Write(loaded.Obj!));
        Assert.Equal("Close stream", runtime.Lines.Last().Message);
    }

    [Fact]
    public void Reads_only_the_declared_fields_of_the_type_asked_for()
    {
        var store = new BinarySaveLoad(folder.Path);
        store.Save(new Wide { Kept = 8 }, "w");

        // The file was saved as Wide; Extra and Words are passed over because Narrow does not
        // declare them.
        Assert.Equal(8, store.Load<Narrow>("w").Obj!.Kept);

        // A member whose saved value does not fit the declared field is refused, not turned into whatever the file holds.
        var clash = store.Load<Clash>("w");
        Assert.Equal(LoadResult.Failed, clash.Result);
        Assert.IsType<InvalidDataException>(clash.Exception);
        Assert.Single(runtime.Errors);
    }

    /// <summary>
    /// Cuts of 0, 3 and 9 keep only that many leading bytes, 0 being an empty file. The value -1
    /// keeps the full length and spoils a list length instead.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_damaged_file_fails_to_load_and_is_logged(int cut)
    {
        var store = new BinarySaveLoad(folder.Path);
        store.Save(new Wide(), "w");
        var path = folder.File("w.gamestate");
        var bytes = File.ReadAllBytes(path);
        // The two words fill the last 6 bytes, so the four-byte count starts 10 bytes from the
        // end. A count this large has to be refused before it is trusted for reading.
        if (cut < 0)
            BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, bytes.Length - 2 * 3 - 4); // the length of the closing list of two words
        File.WriteAllBytes(path, cut < 0 ? bytes : bytes[..cut]);

        var loaded = store.Load<Wide>("w");

        Assert.Equal(LoadResult.Failed, loaded.Result);
        if (cut < 0)
            Assert.Equal("A saved list is longer than the file.", loaded.Exception!.Message);
        Assert.Single(runtime.Errors);
        Assert.Equal("Close stream", runtime.Lines.Last().Message);
    }
}
