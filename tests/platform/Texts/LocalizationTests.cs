/*
 * Checks which language LocalizationService picks, how it looks up texts and what happens to
 * labels when the language changes. Start replaces the table loader with a small CSV text, fills
 * the session data and returns an initialized service; most tests go through it. Service calls
 * take effect at once, while labels follow only when a frame has been stepped. The last test
 * leaves the small table and reads the game's own.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;

namespace Verdance.Platform.Tests.Texts;

public sealed class LocalizationTests
{
    /// <summary>
    /// Holds the hard cases of CSV: doubled quotes, a comma and a line break inside quoted fields.
    /// UI.Quote has no Spanish text and UI.Only has neither Russian nor Spanish, which gives the
    /// fallback something to do.
    /// </summary>
    private const string Table = "Key,English,Russian,Spanish\nUI.Play,Play,Играть,Jugar\nUI.Quote,\"Say \"\"hi\"\", then go\",\"Скажи\nпривет\",\nUI.Only,English only,,\n";

    /// <summary>Spanish is drawn in a face of its own; English and Russian share the game's.</summary>
    private static readonly Font SpanishFace = new("Spanish face", FontLibrary.Text);

    /// <summary>
    /// The table loader belongs to the static LocalizationManager and outlives a test, so it is set
    /// again on each call, before Initialize needs it. The device language and the saved one must
    /// also be in place before the service starts.
    /// </summary>
    private static LocalizationService Start(HeadlessHost host, string saved = "", string system = "en")
    {
        host.Platform.SystemLanguage = system;
        LocalizationManager.LoadTable = () => LocalizationData.ReadCsv(Table);
        var nodes = new[] { ("en", "English"), ("ru", "Russian"), ("es", "Spanish") }
            .Select(n => new FontNode { language = n.Item1, languageName = n.Item2, TextAsset = n.Item2 == "Spanish" ? SpanishFace : Font.Default }).ToList();
        var data = new AppSessionData([], [], 0, 0);
        data.Language.Value = saved;
        var service = new LocalizationService(data, new LocalizationSettings { DefaultLanguage = nodes[0], FontNodes = nodes });
        service.Initialize();
        return service;
    }

    /// <summary>
    /// German is not offered, so the default, English, is used. A saved name that is not offered
    /// also leads to the default, not to the device's Russian: the device counts only when nothing
    /// is saved.
    /// </summary>
    [Theory]
    [InlineData("", "ru", "Russian")]
    [InlineData("", "de", "English")]
    [InlineData("Spanish", "ru", "Spanish")]
    [InlineData("Klingon", "ru", "English")]
    public void The_language_is_the_saved_one_else_the_device_one_when_offered(string saved, string system, string expected)
    {
        using var host = new HeadlessHost();
        host.Run(() => Assert.Equal(expected, Start(host, saved, system).CurrentLanguage));
    }

    [Fact]
    public void Texts_fall_back_to_the_default_language_and_then_to_wrong_key()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var service = Start(host, "Spanish");
            // Spaces around the key are trimmed before the lookup.
            Assert.Equal("Jugar", service.Localize("  UI.Play "));
            // The Spanish cell is empty, so the text comes from the default language; a key
            // missing from the table gives "Wrong Key" instead.
            Assert.Equal("English only", service.Localize("UI.Only"));
            Assert.Equal("Wrong Key", service.Localize("UI.Missing"));
            service.SetLocalization("Russian");
            Assert.Equal("Скажи\nпривет", service.Localize("UI.Quote"));
            service.SetLocalization("English");
            Assert.Equal("Say \"hi\", then go", service.Localize("UI.Quote"));
            // The static lookup is stricter than the service: a language the table does not have
            // throws.
            Assert.Throws<KeyNotFoundException>(() => LocalizationManager.Localize("UI.Play", "German"));
        });
    }

    [Fact]
    public void Next_language_wraps_and_a_change_retranslates_registered_texts_at_the_next_frame_changing_their_face_only_with_the_language_face()
    {
        using var host = new HeadlessHost();
        var (service, text) = host.Run(() =>
        {
            var s = Start(host);
            var label = new GameObject("Label", new RectTransform());
            var block = label.AddComponent<TextBlock>();
            label.AddComponent<LocalizedText>().LocalizationKey = "UI.Play";
            return (s, block);
        });
        host.Step();
        Assert.Equal("Play", text.Text);
        var changes = new List<string>();
        host.Run(() =>
        {
            using var watch = R3.ObservableSubscribeExtensions.Subscribe(service.LocalizationChange, changes.Add);
            // English is the first of three, so one step back wraps to Spanish and one step
            // forward wraps to English again. "Elvish" is not offered and falls back to English,
            // which is signalled although it is already current; hence English twice in the list.
            service.SetNextLanguage(-1);
            Assert.Equal("Spanish", service.CurrentLanguage);
            service.SetNextLanguage(1);
            service.SetLocalization("Elvish");
        });
        Assert.Equal(["Spanish", "English", "English"], changes);
        // A face set by hand shows whether a change of language touched it.
        var marker = new Font("Marker", FontLibrary.Text);
        host.Run(() =>
        {
            text.Font = marker;
            service.SetLocalization("Russian");
        });
        host.Step();
        // English and Russian use the same face, so the text changes but the marker set by hand
        // survives. Spanish has its own face, so the next change replaces the marker.
        Assert.Equal(("Играть", marker), (text.Text, text.Font));
        host.Run(() => service.SetLocalization("Spanish"));
        host.Step();
        Assert.Equal(("Jugar", SpanishFace), (text.Text, text.Font));
    }

    [Fact]
    public void The_game_table_has_every_key_in_english_and_russian()
    {
        var table = LocalizationData.LoadDefault();
        // The order of the languages is compared too, so adding or moving a column in the game's
        // table fails here, as does an empty text in either language.
        Assert.Equal(["English", "Russian"], table.translations.Select(t => t._language));
        Assert.All(table.translations, language => Assert.All(language._keyValuePairs, pair => Assert.NotEmpty(pair._value)));
    }
}
