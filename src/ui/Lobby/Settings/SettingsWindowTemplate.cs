/*
 * Describes the settings popup as a tree of elements, builds it and connects the result to
 * SettingsWindow. Elements that the window needs carry a Ref or a Built callback; these are filled
 * while the popup is built, and Build copies them to the window's properties afterwards. SwitchRow
 * and Pill produce the three on/off rows and report their parts through one SwitchRefs per row.
 * What a click does is decided in the window; the template settles looks, language steps and
 * translation keys.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Platform.Input;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Settings;

/// <summary>
/// The settings card: three switch rows that show "On" or "Off", the language with a step either way, the three link
/// buttons, the version, and the collection or leave button along the bottom.
/// </summary>
public static class SettingsWindowTemplate
{
    private static readonly Color RowHover = Color.Hex("#183A48");
    private static readonly Color RowPress = Color.Hex("#09191F");
    /// <summary>
    /// Resting color of the switch rows and of the language row, which as a whole does not react to
    /// the pointer.
    /// </summary>
    private static readonly Color RowBody = Color.Hex("#12303C");

    public static WindowPresenter Build(Transform parent)
    {
        var (title, close, version) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var (sound, music, energy) = (new SwitchRefs(), new SwitchRefs(), new SwitchRefs());
        var (previous, next, languageName, languageCaption) = (new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var (privacy, privacyLabel, community, communityLabel, campaign, campaignLabel) =
            (new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var (cards, cardsLabel, menu, menuLabel) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());

        // The three switch rows and the language row take 4 x 56, the links 52 and the five gaps 5
        // x 12, 336 in all before the version line. Title, footer and this column share the
        // window's height of 528, so a new row needs that number checked.
        var body = new Column
        {
            Name = "Rows",
            Spacing = 12,
            Children =
            {
                SwitchRow("Sound", "volume-high", sound),
                SwitchRow("Music", "music", music),
                SwitchRow("EnergySaving", "leaf", energy),
                new Panel
                {
                    Name = "Language", Size = (0, 56), Color = RowBody, Shadow = false,
                    Children =
                    {
                        new Row
                        {
                            // The vertical padding of 6 leaves 56 - 12 = 44, the height of the
                            // step buttons and the language name.
                            Anchor = Anchor.Fill, Padding = (16, 6), Spacing = 12,
                            Children =
                            {
                                new Icon("globe", Theme.Water, 22),
                                new Label("", 16) { Flex = 1, Wrap = false, Shrink = true, Ref = languageCaption },
                                new IconButton("chevron-left") { Name = "PreviousLanguage", Size = (44, 44), IconSize = 18, Ref = previous },
                                new Label("", 16, bold: true) { Name = "LanguageName", Size = (120, 44), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = languageName },
                                new IconButton("chevron-right") { Name = "NextLanguage", Size = (44, 44), IconSize = 18, Ref = next },
                            },
                        },
                    },
                },
                new Box
                {
                    Name = "Links", Size = (0, 52),
                    Children =
                    {
                        new Row
                        {
                            Anchor = Anchor.Fill, Spacing = 12, Expand = true, Stretch = true,
                            Children =
                            {
                                new TextButton("", "shield-halved", ButtonStyle.Secondary) { Name = "Privacy", Flex = 1, TextSize = 16, Ref = privacy, LabelRef = privacyLabel },
                                new TextButton("", "comments", ButtonStyle.Secondary) { Name = "Community", Flex = 1, TextSize = 16, Ref = community, LabelRef = communityLabel },
                                new TextButton("", "bullhorn", ButtonStyle.Secondary) { Name = "Campaign", Flex = 1, TextSize = 16, Ref = campaign, LabelRef = campaignLabel },
                            },
                        },
                    },
                },
                new Label("", 13, color: Theme.Quiet) { Name = "Version", Align = TextAnchor.MiddleRight, Wrap = false, Ref = version },
            },
        };
        // Both buttons are always built; the window hides the one that does not fit its mode when
        // it initializes.
        var footer = LobbyPopupTemplate.Buttons(
            new TextButton("", "layer-group") { Name = "CardCollection", Ref = cards, LabelRef = cardsLabel },
            new TextButton("", "door-open") { Name = "Menu", Ref = menu, LabelRef = menuLabel });
        var window = LobbyPopupTemplate.Build<SettingsWindow>(parent, "SettingsWindow", (600, 528), title, close, body, footer);

        // From here on the holders are full: the popup build above has created the elements and
        // run their callbacks. Reading a Ref or an On or Off root earlier would find nothing there
        // yet.
        window.CloseButton = close.Value;
        window.SoundButton = sound.Button.Value;
        window.soundOnLabelRoot = sound.On!.GameObject;
        window.soundOffLabelRoot = sound.Off!.GameObject;
        window.MusicButton = music.Button.Value;
        window.musicOnLabelRoot = music.On!.GameObject;
        window.musicOffLabelRoot = music.Off!.GameObject;
        window.energySavingModeButton = energy.Button.Value;
        window.energySavingModeOnRoot = energy.On!.GameObject;
        window.energySavingModeOffRoot = energy.Off!.GameObject;
        // Each step is passed on to SetNextLanguage: -1 goes back one language, 1 goes forward
        // one.
        window.LanguageButtons = [(previous.Value, -1), (next.Value, 1)];
        window.PrivacyPolicyButton = privacy.Value;
        window.DiscordLinkButton = community.Value;
        window.BrakkaLinkButton = campaign.Value;
        window.CardCollectionButton = cards.Value;
        window.MenuButton = menu.Value;
        // Placed on the label's own game object because the window looks for the TextBlock beside
        // it. Its key depends on the mode and is set in Initialize, which is why this label is
        // missing from the key list below.
        window.menuButtonLolalizedText = menuLabel.Value.GameObject.AddComponent<LocalizedText>();
        window.appVersionLabel = version.Value;
        var blocker = window.GameObject.AddComponent<InputBlockEmitter>();
        blocker._isBlock = true;
        window.inputBlockEmitter = blocker;

        // The language name uses a key that is translated to the name of the language itself, so
        // the label follows a language change with no code in the window.
        var keys = window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "UI.Menu.Settings")
            .Add(languageCaption.Value, "UI.Settings.Language")
            .Add(languageName.Value, "UI.Language.Name")
            .Add(privacyLabel.Value, "Settings.PrivacyPolicy")
            .Add(communityLabel.Value, "Settings.Community")
            .Add(campaignLabel.Value, "Settings.Campaign")
            .Add(cardsLabel.Value, "Lobby.Menu.Cards");
        // Each row needs three texts; the captions differ while the On and Off keys are the same
        // for all three.
        foreach (var (refs, key) in new[] { (sound, "UI.Settings.Sound"), (music, "UI.Settings.Music"), (energy, "Settings.EnergySaving") })
            keys.Add(refs.Caption.Value, key).Add(refs.OnLabel.Value, "Settings.On").Add(refs.OffLabel.Value, "Settings.Off");
        return window;
    }

    /// <summary>A row that is one button: its icon and name, and at its right the pill of the state it is in.</summary>
    private static Element SwitchRow(string name, string icon, SwitchRefs refs) => new Panel
    {
        Name = name,
        Size = (0, 56),
        Color = RowBody,
        Shadow = false,
        Children =
        {
            new Row
            {
                Anchor = Anchor.Fill, Padding = (16, 0), Spacing = 12,
                Children =
                {
                    new Icon(icon, Theme.Green, 22) { Name = "Icon" },
                    new Label("", 16) { Name = "Caption", Flex = 1, Wrap = false, Shrink = true, Ref = refs.Caption },
                    Pill("On", Theme.Green, Theme.Ink, refs.OnLabel, r => refs.On = r),
                    Pill("Off", Theme.Track, Theme.Text, refs.OffLabel, r => refs.Off = r),
                },
            },
        },
        Built = rect =>
        {
            // Runs once the panel exists, because the button is a component added to it and
            // recolors its rounded body. Storing it in refs is what lets Build read it.
            var body = rect.GameObject.GetComponent<RoundedRect>()!;
            var button = rect.GameObject.AddComponent<Button>();
            button.StateChanged = state => body.Color = state switch
            {
                SelectionState.Highlighted => RowHover,
                SelectionState.Pressed => RowPress,
                _ => RowBody,
            };
            refs.Button.Set(button);
        },
    };

    /// <summary>
    /// A radius of 16, half the height of 32, gives fully round ends. The callback hands out the
    /// pill's transform, whose game object the window switches, so that fill and text appear and
    /// vanish together.
    /// </summary>
    private static Element Pill(string name, Color color, Color text, Ref<TextBlock> label, Action<RectTransform> built) => new Panel
    {
        Name = name,
        Size = (88, 32),
        Radius = 16,
        Color = color,
        Shadow = false,
        Edge = false,
        Built = built,
        Children = { new Label("", 14, bold: true, color: text) { Anchor = Anchor.Fill, Margin = (8, 8, 0, 0), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = label } },
    };

    /// <summary>
    /// Being a class, one instance is shared between Build and the callbacks, so what they write is
    /// seen after the build.
    /// </summary>
    private sealed class SwitchRefs
    {
        public Ref<Button> Button { get; } = new();

        public Ref<TextBlock> Caption { get; } = new();

        public Ref<TextBlock> OnLabel { get; } = new();

        public Ref<TextBlock> OffLabel { get; } = new();

        public RectTransform? On { get; set; }

        public RectTransform? Off { get; set; }
    }
}
