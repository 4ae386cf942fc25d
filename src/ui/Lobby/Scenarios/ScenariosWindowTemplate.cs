/*
 * Lays out the scenario screen and its cards, and hands the finished controls to ScenariosWindow
 * and ScenarioWidget. Build creates the screen first, then calls Card for each scenario with the
 * card row as parent, and last ties the fixed captions to localization keys, which needs the cards
 * to exist. Elements reach the presenters through Refs and Built callbacks, both filled while the
 * tree is built. No state is decided here: which marks, leaves and captions show is settled later,
 * when the presenters initialize and display.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Scenarios;

/// <summary>
/// The scenario list: back and the title along the top, the cards in a row over the lobby's landscape, and the chosen
/// scenario's panel with the play button along the bottom.
/// </summary>
public static class ScenariosWindowTemplate
{
    private const float CardWidth = 288;
    /// <summary>
    /// From the top, the picture takes 0 to 188, the header 188 to 248 and the numbers 260 to 288.
    /// The unlock line, 50 high and 14 above the bottom edge, takes 300 to 350 of the 364. A change
    /// to one height has to be checked against the rest.
    /// </summary>
    private const float CardHeight = 364;
    /// <summary>
    /// Header and numbers are placed from this value and follow it. The lock's top margin of 62
    /// does not: it centres the 64-high lock in the picture, as (188 - 64) / 2 = 62.
    /// </summary>
    private const float PictureHeight = 188;
    private static readonly Color CardBody = Theme.PanelSolid;
    /// <summary>
    /// Used for the header as built and again as the widget's inactive colour, so an unchosen card
    /// keeps the look it was built with.
    /// </summary>
    private static readonly Color Header = Color.Hex("#12303C");
    private static readonly Color ChosenHeader = Color.Hex("#1E5A45");

    public static WindowPresenter Build(Transform parent, IReadOnlyList<ScenarioSettings> scenarios)
    {
        var (back, heading, cards) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<RectTransform>());
        var (title, description, hint, play, playLabel, lockLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // Assigned by the row's Built callback while the tree is built, hence null until Build
        // returns.
        RectTransform? lockRow = null;
        var root = new Box
        {
            Name = "ScenariosWindow",
            Children =
            {
                new Box { Name = "Shade", Color = Color.Hex("#06141A").WithAlpha(0.35f) },
                new IconButton("arrow-left") { Name = "Back", Anchor = Anchor.TopLeft, Margin = (20, 0, 18, 0), Ref = back },
                new Panel
                {
                    Name = "Heading", Anchor = Anchor.TopLeft, Margin = (92, 0, 18, 0), Size = (360, 52),
                    Children = { new Label("", 22, bold: true) { Anchor = Anchor.Fill, Margin = (20, 20, 0, 0), Wrap = false, Shrink = true, Ref = heading } },
                },
                new Row { Name = "Cards", Anchor = Anchor.Top, Margin = (0, 0, 100, 0), Spacing = 32, Align = TextAnchor.UpperCenter, Built = r => cards.Set(r) },
                new Panel
                {
                    Name = "Chosen", Anchor = Anchor.FillBottom, Size = (0, 188), Margin = (20, 20, 0, 20), Color = Theme.Panel,
                    Children =
                    {
                        new Column
                        {
                            // The right margin of 340 keeps the texts clear of the play button,
                            // which takes 32 + 280 = 312 from the right edge and leaves a gap of
                            // 28.
                            Name = "Texts", Anchor = Anchor.Fill, Margin = (28, 340, 20, 20), Spacing = 8,
                            Children =
                            {
                                new Label("", 24, bold: true) { Name = "Title", Wrap = false, Shrink = true, Size = (0, 32), Ref = title },
                                new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Description", Size = (0, 66), Align = TextAnchor.UpperLeft, Shrink = true, Ref = description },
                                new Row
                                {
                                    Name = "Hint", Spacing = 10, Size = (0, 40), Align = TextAnchor.UpperLeft,
                                    Children =
                                    {
                                        new Icon("leaf", Theme.Earth, 18),
                                        new Label("", 14, color: Theme.Quiet) { Flex = 1, Size = (0, 40), Align = TextAnchor.UpperLeft, Shrink = true, Ref = hint },
                                    },
                                },
                            },
                        },
                        new TextButton("", "play")
                        {
                            Name = "Play", Anchor = Anchor.Right, Margin = (0, 32, 0, 0), Size = (280, 64), TextSize = 20, Ref = play, LabelRef = playLabel,
                            Children =
                            {
                                new Row
                                {
                                    // Lies inside the play button but apart from its usual
                                    // content, so that ScenariosWindow.Display can show one and
                                    // hide the other. It starts inactive and appears once a locked
                                    // scenario is displayed.
                                    Name = "Locked", Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Spacing = 10, Active = false, Built = r => lockRow = r,
                                    Children = { new Icon("lock", Theme.Quiet, 20), new Label("", 20, bold: true, color: Theme.Quiet) { Wrap = false, Ref = lockLabel } },
                                },
                            },
                        },
                    },
                },
            },
        }.Build(parent);

        // The component is added after the tree is built, since the assignments below read the
        // filled Refs. ScenariosWindow.Initialize relies on them and looks for its cards under
        // scenarioWidgetsRoot.
        var window = root.GameObject.AddComponent<ScenariosWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        window.ParentWindowType = typeof(MainMenuWindow);
        window.scenarioWidgetsRoot = cards.Value;
        window.backButton = back.Value;
        window.playButton = play.Value;
        // Depends on the button having a child named "Content" that holds its icon and caption. If
        // that name changed, Find's result could not be used and building the window would fail
        // here.
        window.playLabelRoot = play.Value.Transform.Find("Content")!.GameObject;
        window.lockIndicator = lockRow!.GameObject;
        window.title = title.Value;
        window.description = description.Value;
        window.hint = hint.Value;
        // Colours the leaf counts inside the hint and the cards' unlock lines, matching the leaf
        // icons beside them.
        window.leavesCountColor = Theme.Earth;
        // The cards stand in the order of the list, and ScenariosWindow collects them in child
        // order. The first one therefore becomes the choice when no card matches the last unlocked
        // scenario.
        foreach (var scenario in scenarios)
            Card(cards.Value, scenario);
        // Only captions that stay the same whichever card is chosen belong here. The chosen
        // scenario's title, description and hint are left out because ScenariosWindow.Display
        // writes them on each choice and language change.
        var keys = root.GameObject.AddComponent<LocalizedKeys>()
            .Add(heading.Value, "Scenarios.Title")
            .Add(playLabel.Value, "Scenarios.Play")
            .Add(lockLabel.Value, "Scenarios.Locked");
        foreach (var card in cards.Value.Children)
        {
            // The captions are found by the names given in Card, so both places must change
            // together; a name that is not found stops the build with an exception.
            keys.Add(card.FindDeep("LevelsCaption")!.GameObject.GetComponent<TextBlock>()!, "Scenarios.Levels")
                .Add(card.FindDeep("LeavesCaption")!.GameObject.GetComponent<TextBlock>()!, "Scenarios.Leaves")
                .Add(card.FindDeep("SoonLabel")!.GameObject.GetComponent<TextBlock>()!, "Scenarios.Soon")
                .Add(card.FindDeep("PlayCaption")!.GameObject.GetComponent<TextBlock>()!, "Scenarios.Play")
                .Add(card.FindDeep("LockedCaption")!.GameObject.GetComponent<TextBlock>()!, "Scenarios.Locked");
        }

        return window;
    }

    /// <summary>A card: the picture with its lock and coming-soon marks, the header with name and leaves, and the numbers.</summary>
    public static ScenarioWidget Card(Transform parent, ScenarioSettings scenario)
    {
        // Controls the widget needs later, filled while the panel is built and copied to it at the
        // end.
        var (picture, name, header, count, rank, click, playGraphic) = (new Ref<Image>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<RoundedRect>());
        var unlockLine = new Ref<TextBlock>();
        // One icon for each possible rank; the widget decides how many are seen. If the next
        // scenario takes 3 leaves and the player has rank 1, icons 0 to 2 are active, the first in
        // the earned colour and the other two in the empty one.
        var leaves = new Ref<Image>[DifficultySettings.MaxRank];
        for (var i = 0; i < leaves.Length; i++)
            leaves[i] = new Ref<Image>();
        // Set by the Built callbacks below; these parts are needed as objects or transforms to
        // switch or move, not as typed controls.
        RectTransform? soon = null, locked = null, playLabel = null, playRow = null, lockedRow = null;
        // Filled in a loop ahead of the panel because the number of leaves comes from MaxRank and
        // cannot be written out in the initializer.
        var leafRow = new Row { Name = "Leaves", Spacing = 2 };
        foreach (var leaf in leaves)
            leafRow.Children.Add(new Icon("leaf", Theme.Earth, 16) { Ref = leaf });

        // Clip matters for the play label, which is built with an offset of -60, below the card's
        // edge. It stays cut off there until the widget raises it to PlayLabelShownY, and without
        // clipping it would hang under the card.
        var rect = new Panel
        {
            Name = "Scenario." + scenario.Name,
            Size = (CardWidth, CardHeight),
            Color = CardBody,
            Clip = true,
            Children =
            {
                new Box { Name = "Illustration", Anchor = Anchor.FillTop, Size = (0, PictureHeight), Children = { LobbyArt.Cover(LobbyArt.Scenario(scenario.Name), (CardWidth, PictureHeight), picture) } },
                new Panel
                {
                    Name = "Soon", Anchor = Anchor.TopLeft, Margin = (14, 0, 14, 0), Size = (96, 32), Radius = 16, Color = Theme.Initiative, Shadow = false, Edge = false,
                    Built = r => soon = r,
                    Children = { new Label("", 14, bold: true, color: Theme.Ink) { Name = "SoonLabel", Anchor = Anchor.Fill, Margin = (8, 8, 0, 0), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true } },
                },
                new Panel
                {
                    Name = "Lock", Anchor = Anchor.Top, Margin = (0, 0, 62, 0), Size = (64, 64), Radius = 32, Color = Theme.PanelSolid.WithAlpha(0.85f), Built = r => locked = r,
                    Children = { new Icon("lock", Theme.Text, 28) { Anchor = Anchor.Center } },
                },
                new Box
                {
                    Name = "Header", Anchor = Anchor.FillTop, Margin = (0, 0, PictureHeight, 0), Size = (0, 60), Color = Header,
                    Built = r => header.Set(r.GameObject.GetComponent<Image>()!),
                    Children =
                    {
                        new Row
                        {
                            // The title takes the width the leaves leave over and shrinks to fit,
                            // so a long name does not push the leaves out of the header.
                            Anchor = Anchor.Fill, Padding = (18, 0), Spacing = 8,
                            Children = { new Label("", 18, bold: true) { Name = "Title", Flex = 1, Wrap = false, Shrink = true, Ref = name }, leafRow },
                        },
                    },
                },
                new Row
                {
                    Name = "Numbers", Anchor = Anchor.FillTop, Margin = (18, 18, PictureHeight + 72, 0), Size = (0, 28), Spacing = 8,
                    Children =
                    {
                        new Icon("signal", Theme.Water, 16),
                        new Label("", 14, color: Theme.Quiet) { Name = "LevelsCaption", Wrap = false },
                        new Label("", 16, bold: true) { Name = "Count", Wrap = false, Ref = count },
                        new Spacer(),
                        new Icon("leaf", Theme.Earth, 16),
                        new Label("", 14, color: Theme.Quiet) { Name = "LeavesCaption", Wrap = false },
                        new Label("", 16, bold: true) { Name = "Rank", Wrap = false, Ref = rank },
                    },
                },
                // What opens a locked scenario, where the chosen card's play label would be.
                new Label("", 14, color: Theme.Quiet)
                {
                    Name = "UnlockLine", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 14), Size = (CardWidth - 36, 50), Align = TextAnchor.MiddleCenter, Shrink = true,
                    Active = false, Ref = unlockLine,
                },
                new Panel
                {
                    Name = "PlayLabel", Anchor = Anchor.Bottom, Size = (132, 40), Radius = 20, Color = Theme.Green, Shadow = false, Edge = false, Offset = (0, -60),
                    Ref = playGraphic, Built = r => playLabel = r,
                    Children =
                    {
                        new Row
                        {
                            // Shares its place with LockedRow. ScenarioWidget.Initialize activates
                            // exactly one of the two, by whether the scenario is unlocked.
                            Name = "PlayRow", Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Spacing = 8, Built = r => playRow = r,
                            Children = { new Icon("play", Theme.Ink, 14), new Label("", 16, bold: true, color: Theme.Ink) { Name = "PlayCaption", Wrap = false, Shrink = true } },
                        },
                        new Row
                        {
                            Name = "LockedRow", Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Spacing = 8, Active = false, Built = r => lockedRow = r,
                            Children = { new Icon("lock", Theme.Text, 14), new Label("", 16, bold: true, color: Theme.Text) { Name = "LockedCaption", Wrap = false, Shrink = true } },
                        },
                    },
                },
            },
            Built = r =>
            {
                // The card answers the pointer with a green edge, as the kit's buttons answer with their colour.
                var body = r.GameObject.GetComponent<RoundedRect>()!;
                // The button sits on the card's own object, so the card as a whole is the click
                // target, not just its play label.
                var button = r.GameObject.AddComponent<Button>();
                // Hovering gives a green edge at 0.7 opacity and pressing a full green one. Other
                // states return to the plain edge, so being chosen does not show here; the
                // widget's animation shows that.
                button.StateChanged = state => body.EdgeColor = state switch
                {
                    SelectionState.Highlighted => Theme.Green.WithAlpha(0.7f),
                    SelectionState.Pressed => Theme.Green,
                    _ => Theme.Edge,
                };
                // Set by hand, as this button is a component added to the panel and no kit element
                // with a Ref of its own.
                click.Set(button);
            },
        }.Build(parent);

        // The widget has no player record yet. ScenariosWindow.Initialize injects it later and
        // then uses the card's Selected property, which the widget's Initialize creates from the
        // values set below, so they must be complete by then.
        var card = rect.GameObject.AddComponent<ScenarioWidget>();
        // Besides the name and numbers, this is the link to the player's record: ScenariosWindow
        // looks for the record with these same settings, then for one with the same name.
        card.Settings = scenario;
        card.title = name.Value;
        card.background = picture.Value;
        card.header = header.Value;
        // The order must stay that of the row, because the widget compares each index with the
        // needed and the earned count to light leaves from the left.
        card.difficultiesIndicator = [.. leaves.Select(l => l.Value)];
        // This mark and the lock are switched independently, by whether the scenario is
        // implemented and whether it is unlocked, so a card can show both.
        card.implementationIndicator = soon!.GameObject;
        card.lockIndicator = locked!.GameObject;
        card.clickHandler = click.Value;
        card.playLabel = playLabel!;
        card.playLabelGraphic = playGraphic.Value;
        card.playCaption = playRow!.GameObject;
        card.lockedCaption = lockedRow!.GameObject;
        // May stay hidden: ScenariosWindow.ShowUnlockLines fills and activates it, except on an
        // unlocked card that is chosen, whose play label rises into the same place.
        card.unlockLine = unlockLine.Value;
        card.difficultyCount = count.Value;
        card.difficultyRank = rank.Value;
        // Selected begins as false and is animated on subscribing, so a new card moves to the
        // inactive colours at once; choosing it leads to the active ones.
        card.InactiveHeaderColor = Header;
        card.ActiveHeaderColor = ChosenHeader;
        // Dims the picture of an unchosen card; the chosen one is drawn with white.
        card.InactiveIllustrationColor = Color.Hex("#9AAAB0");
        card.InactivePlayLabelColor = Color.Hex("#C9D3D6");
        // Applied only to a locked scenario. An unlocked one keeps the green the label was built
        // with.
        card.LockedPlayLabelBody = Theme.Track;
        card.DifficultyRankColor = Theme.Earth;
        card.EmptyLeafColor = Theme.Track;
        return card;
    }
}
