/*
 * Builds two windows as trees of interface elements and wires their parts to the presenters that
 * run them. ChooseDifficulty makes the lobby's screen and fills its row through Card; RankProgress
 * makes the window after a win and fills its sockets through Leaf. In both, Build comes first,
 * because the references and rectangles the presenter needs are read from the finished tree. Fixed
 * texts are registered by key with a LocalizedKeys component on the root, while texts that depend
 * on the choice or the result are left to the presenters. Nothing here injects services or shows a
 * window.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.UI.EndOfGame;
using Verdance.UI.Framework;
using Verdance.UI.Lobby;
using Verdance.UI.Texts;

namespace Verdance.UI.Difficulty;

/// <summary>The looks of the difficulty choice in the lobby and of the rank window after a win.</summary>
public static class DifficultyTemplates
{
    /// <summary>
    /// The five cards with their gaps of 20 take 5 × 208 + 4 × 20 = 1120 of the row's 1160, so a
    /// wider card or a sixth one needs a wider row.
    /// </summary>
    public const float CardWidth = 208;
    /// <summary>
    /// The contents sit at fixed distances from the top: the picture ends at 184, the name at 228
    /// and the leaves at 264, which leaves 24 free below them.
    /// </summary>
    public const float CardHeight = 288;

    /// <summary>The cards of the choice, in order: the tutorial game, then every difficulty from the easiest.</summary>
    private static readonly (Difficulties Difficulty, bool Tutorial)[] Cards =
    [
        (Difficulties.Easy, true), (Difficulties.Easy, false), (Difficulties.Medium, false), (Difficulties.Hard, false), (Difficulties.Impossible, false),
    ];

    /// <summary>The difficulty choice: a screen of its own with the cards in a row and the chosen one described below them.</summary>
    public static WindowPresenter ChooseDifficulty(Transform parent)
    {
        // Each holder is given to one element of the tree and read through Value after Build has
        // returned.
        var (back, header, title, description, play, playLabel) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        // Set by the row's Built callback while the tree is built. The cards are added to it
        // afterwards, since they need the LocalizedKeys component, which needs the finished root.
        RectTransform? row = null;
        var root = new Box
        {
            Name = "ChooseDifficultyWindow",
            Blocks = true,
            Children =
            {
                new Picture(DifficultyArt.Backdrop()) { Name = "Backdrop", Anchor = Anchor.Fill, PreserveAspect = false },
                new IconButton("arrow-left") { Name = "Back", Anchor = Anchor.TopLeft, Margin = (24, 0, 20, 0), Ref = back },
                new Label("", 26, bold: true) { Name = "Header", Anchor = Anchor.Top, Margin = (0, 0, 28, 0), Size = (760, 36), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = header },
                new Row { Name = "Cards", Anchor = Anchor.Top, Margin = (0, 0, 124, 0), Size = (1160, CardHeight + 24), Spacing = 20, Align = TextAnchor.MiddleCenter, Built = r => row = r },
                new Panel
                {
                    Name = "About", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 104), Size = (760, 112),
                    Children =
                    {
                        new Label("", 22, bold: true) { Anchor = Anchor.FillTop, Margin = (28, 28, 16, 0), Size = (0, 30), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = title },
                        new Label("", 16, color: Color.Hex("#D5E2E0")) { Anchor = Anchor.FillTop, Margin = (28, 28, 52, 0), Size = (0, 48), Align = TextAnchor.UpperCenter, Shrink = true, Ref = description },
                    },
                },
                new TextButton("", "play") { Name = "Play", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 28), Size = (260, 60), Ref = play, LabelRef = playLabel },
            },
        }.Build(parent);

        // Made before the cards because Card adds its own labels to it. The title and description
        // are left out: ChooseDifficultyWindow.Display rewrites them for the chosen card, and a
        // fixed key would compete with that.
        var keys = root.GameObject.AddComponent<LocalizedKeys>()
            .Add(header.Value, "SelectDifficulty.Title")
            .Add(playLabel.Value, "SelectDifficulty.Play");
        // The order of Cards carries over to the window, which begins with the first widget as its
        // selection and, when shown, chooses the first visible one. Reordering Cards thus changes
        // the default choice as well as the layout.
        var widgets = new DifficultyWidget[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
            widgets[i] = Card(row!, Cards[i].Difficulty, Cards[i].Tutorial, keys);
        // The widgets, labels and buttons below must be assigned before the window's Initialize
        // runs, as it takes difficultyWidgets[0] and subscribes to both buttons.
        var window = root.GameObject.AddComponent<ChooseDifficultyWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        window.IsDynamic = true;
        window.difficultyWidgets = widgets;
        window.title = title.Value;
        window.description = description.Value;
        window.playButton = play.Value;
        window.backButton = back.Value;
        return window;
    }

    /// <summary>
    /// The rank window: the passed scenario and difficulty, the three leaf sockets, and the next scenario's card when the win
    /// opened it; OK fades in last.
    /// </summary>
    public static WindowPresenter RankProgress(Transform parent)
    {
        var (passed, passedOn, hint, unlocked, nextTitle, ok, okLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        // LobbyArt.Cover receives the picture's holder along with a width of 536, which is the
        // card's 600 less a margin of 32 on either side. Changing the card's width or those
        // margins means changing that number too.
        var (picture, padlock) = (new Ref<Image>(), new Ref<Image>());
        // Built callbacks set these during Build: the card so that its height can change, the
        // leaves row so that sockets can be added, and the next scenario's panel so that it can
        // fade.
        RectTransform? card = null, leaves = null, next = null;
        var root = new Box
        {
            Name = "DifficultyRankProgressWindow",
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Hex("#06141A").WithAlpha(0.7f), Blocks = true },
                new Panel
                {
                    Name = "Content", Anchor = Anchor.Center, Size = (600, 580), Color = Theme.PanelSolid, Radius = 18, Built = r => card = r,
                    Children =
                    {
                        new Label("", 24, bold: true) { Name = "Passed", Anchor = Anchor.FillTop, Margin = (32, 32, 32, 0), Size = (0, 34), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = passed },
                        new Label("", 17, color: Color.Hex("#D5E2E0")) { Name = "PassedOn", Anchor = Anchor.FillTop, Margin = (32, 32, 72, 0), Size = (0, 26), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = passedOn },
                        new Row { Name = "Leaves", Anchor = Anchor.Top, Margin = (0, 0, 116, 0), Size = (320, 96), Spacing = 20, Align = TextAnchor.MiddleCenter, Built = r => leaves = r },
                        new Box
                        {
                            Name = "Hint", Anchor = Anchor.FillTop, Margin = (48, 48, 220, 0), Size = (0, 44), Active = false,
                            Children = { new Label("", 15, color: Theme.Quiet) { Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Shrink = true, Ref = hint } },
                        },
                        new Panel
                        {
                            Name = "NextScenario", Anchor = Anchor.FillTop, Margin = (32, 32, 236, 0), Size = (0, 232), Radius = 14, Color = Color.Hex("#143542"), Shadow = false, Clip = true,
                            Built = r => next = r,
                            Children =
                            {
                                new Box { Name = "Art", Anchor = Anchor.FillTop, Size = (0, 150), Children = { LobbyArt.Cover(EndOfGameArt.Won(), (536, 150), picture) } },
                                new Panel
                                {
                                    Name = "Padlock", Anchor = Anchor.TopRight, Margin = (0, 12, 12, 0), Size = (48, 48), Radius = 24, Color = Theme.PanelSolid.WithAlpha(0.85f), Edge = false,
                                    Children = { new Icon("lock", Theme.Quiet, 24) { Anchor = Anchor.Center, Ref = padlock } },
                                },
                                new Label("", 14, color: Theme.Green) { Name = "Unlocked", Anchor = Anchor.FillTop, Margin = (20, 20, 160, 0), Size = (0, 22), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = unlocked },
                                new Label("", 21, bold: true) { Name = "Title", Anchor = Anchor.FillTop, Margin = (20, 20, 186, 0), Size = (0, 32), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = nextTitle },
                            },
                        },
                        new TextButton("", "arrow-right") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 28), Size = (240, 56), Ref = ok, LabelRef = okLabel },
                    },
                },
            },
        }.Build(parent);

        // The window clamps ranks to the length of this array, so there is one socket for each
        // leaf of the full rank. Three sockets of 88 with gaps of 20 take 304 of the row's 320; a
        // fourth would need 412.
        var indicators = new DifficultyIndicator[DifficultySettings.MaxRank];
        for (var i = 0; i < indicators.Length; i++)
            indicators[i] = Leaf(leaves!, i);
        var window = root.GameObject.AddComponent<DifficultyRankProgressWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        // No CanvasGroup is added to the button here; the window's Initialize finds or adds the
        // one it fades.
        window.OkButton = ok.Value;
        window.indicators = indicators;
        window._passedLabel = passed.Value;
        // Despite its name, this is the second line, telling the difficulty passed. The scenario's
        // name goes to _passedLabel above it, and _title below belongs to the next scenario.
        window._titleLabel = passedOn.Value;
        window._hintLabel = hint.Value;
        window._passedLabelColor = Theme.Green;
        window.color = Theme.Initiative;
        // Placed on the next scenario's panel, so the picture, padlock and texts fade in together.
        // The window also switches this object off when no scenario was opened.
        window._animator = next!.GameObject.AddComponent<CanvasGroup>();
        window._background = picture.Value;
        window._title = nextTitle.Value;
        // The window sets the icon back to a closed lock at each showing that opens a scenario,
        // then swaps it for an open one during the unlock.
        window._lock = padlock.Value;
        window.card = card!;
        // The button's top edge lies 84 above the card's bottom, from its height of 56 and margin
        // of 28. At 340 that is 256 from the top, 44 below the end of the leaves at 212.
        window.compactHeight = 340;
        // The next scenario's panel runs from 236 to 468 and the button starts at 496, leaving a
        // gap of 28.
        window.unlockHeight = 580;
        // The hint runs from 220 to 264 and the button starts at 300. The hint overlaps the place
        // of the next scenario's panel, which works because OnShow never shows both.
        window.hintHeight = 384;
        // These two texts are the same whatever the result. The other labels carry names or
        // counts, so OnShow fills them in.
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(unlocked.Value, "Results.NewScenario")
            .Add(okLabel.Value, "Results.Window.Continue");
        return window;
    }

    /// <summary>
    /// The tutorial flag outranks the difficulty for the picture, marks, name and key, because the
    /// tutorial's entry also says Easy. The widget comes back without its services; the window's
    /// Initialize injects it.
    /// </summary>
    private static DifficultyWidget Card(Transform row, Difficulties difficulty, bool tutorial, LocalizedKeys keys)
    {
        var (picture, name, playText) = (new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        RectTransform? label = null;
        // Made ahead of the panel because the number of marks varies, then placed in it as a
        // finished child.
        var marks = new Row { Name = "Leaves", Anchor = Anchor.Top, Margin = (0, 0, 236, 0), Size = (180, 28), Spacing = 6, Align = TextAnchor.MiddleCenter };
        if (tutorial)
            marks.Add(new Icon("graduation-cap", Theme.Quiet, 22));
        else
        {
            // A win is worth the difficulty plus one leaf, up to the scenario's full rank; the hardest level shows its fire.
            for (var i = 0; i < Math.Min((int)difficulty + 1, DifficultySettings.MaxRank); i++)
                marks.Add(new Icon("leaf", Theme.Earth, 20));
            // The cap on leaves can give two levels the same count: with a full rank of 3, levels
            // numbered 2 and 3 both get three. The fire still tells the hardest apart, and four
            // marks take 98 of the row's 180.
            if (difficulty == Difficulties.Impossible)
                marks.Add(new Icon("fire", Theme.Danger, 20));
        }
        var rect = new Panel
        {
            Name = tutorial ? "Tutorial" : difficulty.ToString(),
            Size = (CardWidth, CardHeight),
            Radius = 16,
            Children =
            {
                new Box
                {
                    // The same 192 by 176 as the drawings in DifficultyArt. The picture inside
                    // does not keep its proportions, so another shape here would stretch it. The
                    // width leaves 8 on either side of the card, matching the margin at the top.
                    Name = "Picture", Anchor = Anchor.Top, Margin = (0, 0, 8, 0), Size = (192, 176), Radius = 11, Clip = true,
                    Children =
                    {
                        new Picture(tutorial ? DifficultyArt.Tutorial() : DifficultyArt.Of(difficulty)) { Anchor = Anchor.Fill, PreserveAspect = false, Ref = picture },
                        new Box
                        {
                            Name = "Footer", Anchor = Anchor.FillBottom, Size = (0, 64), Clip = true,
                            Children =
                            {
                                new Panel
                                {
                                    // The footer is 64 high and clips its contents, so an offset
                                    // of 90 puts this label of 36 wholly out of sight at first.
                                    // Its rectangle goes to the widget as playLabel; nothing in
                                    // this class moves it.
                                    Name = "PlayLabel", Anchor = Anchor.Top, Offset = (0, -90), Size = (112, 36), Radius = 18, Color = Theme.Green, Edge = false,
                                    Built = r => label = r,
                                    Children =
                                    {
                                        new Row
                                        {
                                            Anchor = Anchor.Fill, Spacing = 6, Align = TextAnchor.MiddleCenter,
                                            Children = { new Icon("play", Theme.Ink, 14), new Label("", 15, bold: true, color: Theme.Ink) { Wrap = false, Shrink = true, Size = (70, 24), Ref = playText } },
                                        },
                                    },
                                },
                            },
                        },
                    },
                },
                new Label("", 20, bold: true) { Name = "Name", Anchor = Anchor.FillTop, Margin = (12, 12, 194, 0), Size = (0, 34), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = name },
                marks,
            },
        }.Build(row);
        var widget = rect.GameObject.AddComponent<DifficultyWidget>();
        widget.difficulty = difficulty;
        widget.isTutorialEnabled = tutorial;
        widget.background = picture.Value;
        // The button sits on the card's own object, not on the play label, so the card can be
        // clicked while that label is hidden.
        widget.clickHandler = rect.GameObject.AddComponent<Button>();
        widget.playLabel = label!;
        // The name's key ends in the enum member's name, as in SelectDifficulty.Buttons.Medium,
        // the same key the window uses for its title. Renaming a member therefore needs the
        // localized texts renamed with it.
        keys.Add(name.Value, tutorial ? "MainMenu.Tutorial" : "SelectDifficulty.Buttons." + difficulty).Add(playText.Value, "SelectDifficulty.Play");
        return widget;
    }

    private static DifficultyIndicator Leaf(Transform row, int index)
    {
        var leaf = new Ref<Image>();
        // Two leaves lie on one centre: the grey socket stays visible, and the larger earned leaf,
        // 52 against 44, covers it once active. The radius is half the size, which makes the panel
        // round.
        var rect = new Panel
        {
            Name = "Leaf" + index,
            Size = (88, 88),
            Radius = 44,
            Color = Color.Hex("#143542"),
            Shadow = false,
            Children =
            {
                new Icon("leaf", Theme.Track, 44) { Name = "Socket", Anchor = Anchor.Center },
                new Icon("leaf", Theme.Earth, 52) { Name = "Earned", Anchor = Anchor.Center, Active = false, Ref = leaf },
            },
        }.Build(row);
        var indicator = rect.GameObject.AddComponent<DifficultyIndicator>();
        // The indicator is given the earned leaf alone, so hiding or animating it leaves the empty
        // socket in place.
        indicator.img = leaf.Value;
        return indicator;
    }
}
