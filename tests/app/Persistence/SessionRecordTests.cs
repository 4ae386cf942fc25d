/*
 * Pins the text form of the saved records, on their own and inside the backup. The tests compare
 * strings rather than objects, so member order, number format and escaping count too, and they
 * rely on LateSession giving equal content at each call.
 */
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Persistence;

public sealed class SessionRecordTests
{
    [Fact]
    public void A_late_session_saves_loads_and_saves_again_to_the_same_text()
    {
        using var fixture = new SaveFixture();
        fixture.Host.Run(() =>
        {
            var first = SaveText.Write(SaveFixture.LateSession());
            fixture.Storage.Save(SaveFixture.LateSession());
            var loaded = fixture.Storage.Load<CoreData>();

            Assert.Equal(LoadResult.Success, loaded.Result);
            // Equal text after loading shows that no written member was lost or altered; the next
            // check shows that Storage writes the same text as SaveText.
            Assert.Equal(first, SaveText.Write(loaded.Obj!));
            Assert.Equal(first, File.ReadAllText(fixture.PathOf("CoreData.json")));
        });
    }

    [Fact]
    public void The_backup_holds_both_records_and_leaves_out_a_missing_session()
    {
        // The quotation marks must be escaped in JSON while the Cyrillic and Turkish letters must
        // stay as they are, so this one value tests both.
        var player = new PlayerData { SaveTime = 5, Language = "Русский \"ğ\"", Scenarios = [new() { Name = "Earth", DifficultyRank = 2 }] };
        var bytes = new CloudSavedData { PlayerData = player, CoreData = SaveFixture.LateSession() }.ToBytes();
        var both = CloudSavedData.Read(bytes);
        var aloneBytes = new CloudSavedData { PlayerData = player }.ToBytes();
        var alone = CloudSavedData.Read(aloneBytes);

        // Each record in the very text of its own file, letters unescaped, as backups already written hold them.
        Assert.Equal("{\"PlayerData\":" + SaveText.Write(player) + ",\"CoreData\":" + SaveText.Write(SaveFixture.LateSession()) + "}",
            System.Text.Encoding.UTF8.GetString(bytes));
        // A missing session leaves no CoreData member at all, not one set to null.
        Assert.Equal("{\"PlayerData\":" + SaveText.Write(player) + "}", System.Text.Encoding.UTF8.GetString(aloneBytes));
        Assert.Contains("Русский", System.Text.Encoding.UTF8.GetString(bytes));

        Assert.Equal(SaveText.Write(SaveFixture.LateSession()), SaveText.Write(both.CoreData!));
        Assert.Equal(SaveText.Write(player), SaveText.Write(alone.PlayerData!));
        Assert.Null(alone.CoreData);
    }

    [Fact]
    public void Reactive_values_and_vectors_keep_their_file_form()
    {
        var text = SaveText.Write(SaveFixture.LateSession());

        // A reactive value is an object with one "value" member, and a whole coordinate is written
        // as -2, not -2.0.
        Assert.Contains("\"isTutorialEnabled\":{\"value\":true}", text);
        Assert.Contains("\"position\":{\"x\":3.5,\"y\":-2}", text);
        Assert.StartsWith("{\"SaveTime\":", text);
    }
}
