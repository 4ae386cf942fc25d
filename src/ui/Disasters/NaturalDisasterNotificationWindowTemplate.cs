/*
 * Builds the object tree of the disaster warning and hands its pieces to the window presenter that
 * drives it. Build first describes the tree as elements, with Ref holders in the places the
 * presenter will need; CardPopupTemplate.Build then creates the objects, which fills the holders
 * and runs the Built callback of the choice cards. Only after that are the holders read and copied
 * onto the window, so the order of description, build and wiring matters. Most texts start empty:
 * fixed ones come from localization keys, the rest from the window when it is shown.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Disasters;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Texts;
using Verdance.UI.Windows;

namespace Verdance.UI.Disasters;

/// <summary>
/// The disaster warning: the disaster and the organisation's points at the top, three choice cards with their prices, or,
/// once decided, the decision; and the button to decide later.
/// </summary>
public static class NaturalDisasterNotificationWindowTemplate
{
    /// <summary>
    /// Three cards and the two gaps of 16 fill the row exactly: 3 * 244 + 2 * 16 = 764, which is
    /// the window's 820 less a margin of 28 on both sides. A change to the width, the gap or the
    /// margins has to keep that sum.
    /// </summary>
    private const float CardWidth = 244;
    /// <summary>
    /// Shared by the choice row and the decision panel, which take the same place. The window's
    /// height counts on it too: the cards start at Top + 152 = 200 and end at 372, leaving 24 below
    /// them once LaterRoom is taken off (472 - 76 = 396).
    /// </summary>
    private const float CardHeight = 172;

    /// <summary>The warning crawl's band under the card's top edge, and how far in from each end its text fades.</summary>
    private const float CrawlHeight = 28, CrawlFade = 20;

    /// <summary>Where the heading starts: below the crawl's band, with clear space between them.</summary>
    private const float Top = 4 + CrawlHeight + 16;

    /// <summary>
    /// The resting ground of a choice card and also that of the decision panel, so the one replaces
    /// the other without a change of tone.
    /// </summary>
    private static readonly Color CardBody = Color.Hex("#15323F");
    private static readonly Color CardHover = Color.Hex("#1C4252");
    private static readonly Color CardPress = Color.Hex("#0F2833");

    /// <summary>
    /// Returns a window whose references are set but which shows no disaster yet. Its Initialize
    /// gathers the buttons and descriptions into arrays and subscribes to the buttons, so the
    /// assignments made here have to come before it.
    /// </summary>
    public static WindowPresenter Build(Transform parent)
    {
        // Empty holders at this point: their values exist only once the tree has been built, so
        // nothing may read them before the call to CardPopupTemplate.Build returns.
        var (title, body, icon, later, laterLabel, plus) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>());
        var (prefix, hint, crawl) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var initiative = new Ref<InitiativeDashboardWidget>();
        // The order sets both the place of the cards from left to right and the indexes used
        // further down, where 0 is wired as ignore, 1 as partial and 2 as full preparation.
        // Reordering the entries alone would put a caption on a card that carries out another
        // choice.
        var choices = new[]
        {
            new Choice(PreparationStatus.Ignored, "eye-slash", Theme.Danger, "NaturalDisasterWindow.Choice.Ignore"),
            new Choice(PreparationStatus.PartialPrepare, "shield-halved", Theme.Warning, "NaturalDisasterWindow.Choice.Prepare"),
            new Choice(PreparationStatus.FullPrepare, "shield-heart", Theme.Green, "NaturalDisasterWindow.Choice.Act"),
        };
        // The margins read left, right, top, bottom. The body text above ends at Top + 80 + 48 =
        // 176, so the row at 200 leaves 24 between them.
        var row = new Row { Name = "Choices", Anchor = Anchor.FillTop, Size = (0, CardHeight), Margin = (28, 28, Top + 152, 0), Spacing = 16 };
        foreach (var choice in choices)
            row.Children.Add(choice.Card());

        // Built at full height, with room for the button to decide later; the window's OnShow
        // shortens the card when that button is hidden. The rest of the content hangs from the top
        // edge, so shortening the card does not move it.
        var window = CardPopupTemplate.Build<NaturalDisasterNotificationWindow>(parent, "NaturalDisasterNotificationWindow", (NaturalDisasterNotificationWindow.Width, NaturalDisasterNotificationWindow.FullHeight), null,
            new Box { Name = "Header", Anchor = Anchor.FillTop, Size = (0, 4), Color = Theme.Warning },
            // The warning crawl has a band of its own under the card's edge, clear of the title, its text thinning out at both
            // ends: a running warning, not a line cut short.
            new Box
            {
                Name = "Crawl",
                Anchor = Anchor.FillTop,
                Size = (0, CrawlHeight),
                Margin = (0, 0, 4, 0),
                Color = Theme.Warning.WithAlpha(0.1f),
                Children =
                {
                    new Box { Name = "Rule", Anchor = Anchor.FillBottom, Size = (0, 1), Color = Theme.Warning.WithAlpha(0.35f) },
                    new Box
                    {
                        Name = "Viewport",
                        Anchor = Anchor.Fill,
                        Margin = (28 - CrawlFade, 28 - CrawlFade, 0, 1),
                        Clip = true,
                        ClipFade = CrawlFade,
                        Children = { new Label("", 13, color: Theme.Warning) { Name = "Text", Anchor = Anchor.Left, Margin = (CrawlFade, 0, 0, 0), Wrap = false, Weight = FontWeight.Medium, Ref = crawl } },
                    },
                },
            },
            new Row
            {
                Name = "Heading",
                Anchor = Anchor.FillTop,
                Size = (0, 64),
                Margin = (28, 284, Top, 0),
                Spacing = 16,
                Children =
                {
                    CardPopupTemplate.Badge("hurricane", Theme.Warning, 64, icon),
                    new Label("", 24, bold: true) { Name = "Title", Size = (428, 40), Wrap = false, Shrink = true, Ref = title },
                },
            },
            WithMargin(InitiativeTemplate.Panel(plus, initiative, Anchor.TopRight), (0, 28, Top + 6, 0)),
            new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Body", Anchor = Anchor.FillTop, Size = (0, 48), Margin = (28, 28, Top + 80, 0), Align = TextAnchor.UpperLeft, Shrink = true, Ref = body },
            row,
            new Panel
            {
                Name = "Decision",
                Anchor = Anchor.FillTop,
                Size = (0, CardHeight),
                Margin = (28, 28, Top + 152, 0),
                Radius = 12,
                Color = CardBody,
                Shadow = false,
                Children =
                {
                    new Row
                    {
                        // Centred as a group because the lengths of the prefix and the decision
                        // vary with the language. The panel around it covers the same rectangle as
                        // the choices, and the window shows either one or the other.
                        Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Spacing = 10,
                        Children =
                        {
                            new Icon("circle-check", Theme.Quiet, 22),
                            new Label("", 18, color: Theme.Quiet) { Name = "Prefix", Wrap = false, Ref = prefix },
                            new Label("", 20, bold: true) { Name = "Hint", Wrap = false, Ref = hint },
                        },
                    },
                },
            },
            new TextButton("", "clock", ButtonStyle.Secondary) { Name = "Later", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 24), Size = (220, 56), TextSize = 16, Ref = later, LabelRef = laterLabel });

        // From here on the holders are filled, and the window receives the live objects it writes
        // to in OnShow.
        window.TitleLabel = title.Value;
        window.DescriptionLabel = body.Value;
        window.DisasterIcon = icon.Value;
        window.ActionIgnoreLabel = choices[0].Description.Value;
        window.ActionPrepareLabel = choices[1].Description.Value;
        window.ActionActLabel = choices[2].Description.Value;
        // Presenter is set by the card's Built callback during the build, which is why it can be
        // taken as present here and not earlier.
        window.IgnoreButton = choices[0].Presenter!;
        window.PartialPreparationButton = choices[1].Presenter!;
        window.FullPreparationButton = choices[2].Presenter!;
        window.TakenDecisionPrefixLabel = prefix.Value;
        window.TakenDecisionHintLabel = hint.Value;
        window.LaterButton = later.Value;
        window.initiatives = initiative.Value;
        // The crawl's widget sits on the text's own object and is given that same text to move.
        // The window starts it in OnShow with the disaster's body text and clears it on hiding.
        window.TickerAnimationWidget = crawl.Value.GameObject.AddComponent<Views.TickerAnimationWidget>();
        window.TickerAnimationWidget.Text = crawl.Value;
        window.TickerAnimationWidget.TickerSpeed = 40;
        window.TickerAnimationWidget.EntersFromRight = true;
        window.initiativesPlusButton = plus.Value;

        // Looked up by name, so it must match the panel's Name above; after a rename on one side
        // only, the lookup would find nothing and building the window would fail.
        window.TakenDecisionRoot = window.Transform.FindDeep("Decision")!.GameObject;
        // Only texts that are the same for any disaster get a key. The title, body, descriptions
        // and decision are left out because the window writes them itself from the disaster's
        // settings and status.
        var keys = window.GameObject.AddComponent<LocalizedKeys>()
            .Add(laterLabel.Value, "NaturalDisasterWindow.Later")
            .Add(prefix.Value, "NaturalDisasterWindow.Decision");
        foreach (var choice in choices)
            keys.Add(choice.Caption.Value, choice.Key);
        return window;
    }

    /// <summary>
    /// Changes the given element and returns that same one, so a panel made by another template can
    /// be placed inline in the list of children. Without an anchor the element keeps the one it
    /// has, as the points panel does with its top right corner.
    /// </summary>
    private static Element WithMargin(Element element, Insets margin, Anchor? anchor = null)
    {
        element.Margin = margin;
        element.Anchor = anchor ?? element.Anchor;
        return element;
    }

    /// <summary>One preparation: its icon, what it means for the region, and its name and price on the card's foot.</summary>
    private sealed class Choice(PreparationStatus status, string icon, Color color, string key)
    {
        /// <summary>
        /// Filled when the card is built; the window later writes the localized effect of this
        /// choice into it and hides it once a decision is taken.
        /// </summary>
        public Ref<TextBlock> Description { get; } = new();

        public Ref<TextBlock> Caption { get; } = new();

        public string Key => key;

        /// <summary>
        /// Null until the card's objects exist, since a component needs an object to live on.
        /// </summary>
        public NaturalDisasterNotificationButton? Presenter { get; private set; }

        /// <summary>
        /// Only describes the card; nothing is created until the window is built. Meant to be
        /// called once per choice, as a second card would share the same holders and replace
        /// Presenter.
        /// </summary>
        public Element Card()
        {
            // Needed only inside the card, so these stay local and are captured by the callbacks
            // below instead of being exposed like Description and Caption.
            var (cost, ground) = (new Ref<TextBlock>(), new Ref<RoundedRect>());
            return new Panel
            {
                Name = status.ToString(),
                Size = (CardWidth, CardHeight),
                Radius = 12,
                Color = CardBody,
                Shadow = false,
                Ref = ground,
                Children =
                {
                    new Box { Name = "Accent", Anchor = Anchor.FillTop, Size = (0, 3), Color = color, Radius = 2, Margin = (16, 16, 0, 0) },
                    // The choice's name stands beside its icon, where a long word has the card's width to itself.
                    new Row
                    {
                        Name = "Top", Anchor = Anchor.FillTop, Size = (0, 44), Margin = (16, 16, 18, 0), Spacing = 12,
                        Children =
                        {
                            CardPopupTemplate.Badge(icon, color, 44, null, "Icon"),
                            new Label("", 17, bold: true) { Name = "Caption", Flex = 1, Size = (0, 44), Shrink = true, Ref = Caption },
                        },
                    },
                    new Label("", 15, color: Color.Hex("#D5E2E0")) { Name = "Description", Anchor = Anchor.FillTop, Size = (0, 44), Margin = (16, 16, 70, 0), Align = TextAnchor.UpperLeft, Shrink = true, Ref = Description },
                    new Row
                    {
                        Name = "Foot", Anchor = Anchor.FillBottom, Size = (0, 44), Margin = (16, 16, 0, 16), Spacing = 8,
                        Children =
                        {
                            new Spacer(),
                            new Panel
                            {
                                Name = "Price", Size = (76, 36), Radius = 10, Color = Theme.Text, Shadow = false, Edge = false,
                                Children =
                                {
                                    new Row
                                    {
                                        // The 0 is a placeholder until the presenter's Initialize
                                        // writes the signed price: a cost of 5 reads -5, a cost of
                                        // -3 reads +3. It recolours the number as well, while the
                                        // icon keeps its ink.
                                        Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Spacing = 4,
                                        Children = { new Icon("lightbulb", Theme.Ink, 16), new Label("0", 17, bold: true, color: Theme.Ink) { Name = "Cost", Wrap = false, Ref = cost } },
                                    },
                                },
                            },
                        },
                    },
                },
                Built = rect =>
                {
                    // Placed on the card's root, so the whole card takes the click and not just
                    // the price chip.
                    var button = rect.GameObject.AddComponent<Button>();
                    // States other than hover and press fall back to the resting ground, so the
                    // card regains its first colour when the pointer leaves.
                    button.StateChanged = state => ground.Value.Color = state switch
                    {
                        SelectionState.Highlighted => CardHover,
                        SelectionState.Pressed => CardPress,
                        _ => CardBody,
                    };
                    // On the root as well, because the window hides a choice by deactivating its
                    // presenter's object, and that has to take the entire card with it.
                    var presenter = rect.GameObject.AddComponent<NaturalDisasterNotificationButton>();
                    presenter._button = button;
                    presenter.label = Caption.Value;
                    presenter._costText = cost.Value;
                    // The price stands on a light chip, hence the dark shades; the presenter looks
                    // them up by name when it colours a gain or a price out of reach.
                    presenter.colors = DisasterColors.Prices();
                    Presenter = presenter;
                },
            };
        }
    }
}
