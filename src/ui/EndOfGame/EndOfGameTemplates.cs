/*
 * Builds the object trees of three windows and of one list row, and wires up the presenters that
 * fill them. Each window method declares its elements with empty text, lets Frame build them over
 * a dimming layer, then adds the presenter to the root and hands it the pieces it needs. Ref
 * holders and Built callbacks carry those pieces out of the build, so they are read only after it
 * returns. Fixed wording is bound through LocalizedKeys, while the duration, hints and problem
 * rows get their text from their own widgets.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.EndOfGame;

/// <summary>
/// The looks of the win and lose screens and of the rating prompt: a card in the middle of the dimmed map, each screen
/// taking the place of the one before it.
/// </summary>
public static class EndOfGameTemplates
{
    /// <summary>
    /// DurationOf passes this to the duration widget, so the win and lose screens colour the year
    /// alike.
    /// </summary>
    public static readonly Color YearColor = Theme.Initiative;

    /// <summary>
    /// Margins run left, right, top, bottom. Down the 524-high card: picture 0 to 200, title 218 to
    /// 256, text 262 to 314, duration 322 to 418, and the button 440 to 496, as it sits 28 above
    /// the bottom edge. A change to one height means shifting what lies below it.
    /// </summary>
    public static WindowPresenter Win(Transform parent)
    {
        // Empty holders for now; building the tree inside Frame fills them, so Value must not be
        // read before that call.
        var (title, text, duration, ok, okLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var root = Frame(parent, "WinWindow", (600, 524),
            new Picture(EndOfGameArt.Won()) { Name = "Picture", Anchor = Anchor.FillTop, Size = (0, 200), PreserveAspect = false },
            new Label("", 28, bold: true) { Name = "Title", Anchor = Anchor.FillTop, Margin = (32, 32, 218, 0), Size = (0, 38), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = title },
            new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Text", Anchor = Anchor.FillTop, Margin = (48, 48, 262, 0), Size = (0, 52), Align = TextAnchor.UpperCenter, Shrink = true, Ref = text },
            DurationLabel(duration, 322),
            new TextButton("", "arrow-right") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 28), Size = (240, 56), Ref = ok, LabelRef = okLabel });
        var window = root.GameObject.AddComponent<WinWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        window.OkButton = ok.Value;
        window.Duration = DurationOf(duration);
        // The labels were built with empty strings, so their wording comes from these keys; the
        // duration is left out because its widget writes it.
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "Results.Window.Win.Title")
            .Add(text.Value, "Results.Window.Win.Text")
            .Add(okLabel.Value, "Results.Window.Continue");
        return window;
    }

    /// <summary>
    /// Down the 628-high card: picture 0 to 120, title 134 to 172, subtitle 176 to 198, problems
    /// 208 to 352, duration 356 to 452, a hint 458 to 534, button 548 to 604. The problem list's
    /// 144 holds exactly three 44-high rows with two gaps of 6, so raising
    /// GameOverWindow.ProblemRows needs a taller list.
    /// </summary>
    public static WindowPresenter GameOver(Transform parent)
    {
        var (title, subtitle, duration, ok, okLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var (loyaltyText, incidentText) = (new Ref<TextBlock>(), new Ref<TextBlock>());
        // Assigned by the Built callbacks while Frame runs, which is why the code after it can use
        // the null-forgiving operator.
        RectTransform? rows = null, loyaltyRoot = null, incidentRoot = null;
        var root = Frame(parent, "GameOverWindow", (640, 628),
            new Picture(EndOfGameArt.Lost()) { Name = "Picture", Anchor = Anchor.FillTop, Size = (0, 120), PreserveAspect = false },
            new Label("", 28, bold: true) { Name = "Title", Anchor = Anchor.FillTop, Margin = (32, 32, 134, 0), Size = (0, 38), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = title },
            new Label("", 15, color: Theme.Quiet) { Name = "Subtitle", Anchor = Anchor.FillTop, Margin = (40, 40, 176, 0), Size = (0, 22), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = subtitle },
            new Column { Name = "Problems", Anchor = Anchor.FillTop, Margin = (40, 40, 208, 0), Size = (0, 144), Spacing = 6, Expand = false, Built = r => rows = r },
            DurationLabel(duration, 356),
            Hint("LoyaltyHint", "people-group", loyaltyText, r => loyaltyRoot = r),
            Hint("IncidentHint", "lightbulb", incidentText, r => incidentRoot = r),
            new TextButton("", "house") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 24), Size = (260, 56), Ref = ok, LabelRef = okLabel });
        var window = root.GameObject.AddComponent<GameOverWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        window.OkButton = ok.Value;
        window.problemItemsRoot = rows!;
        // Hands over the method itself, not a row: the window has rows made from it on showing,
        // when the problems are known.
        window.problemItemTemplate = ProblemRow;
        window.Duration = DurationOf(duration);
        // The widget sits on the hint panel's own object, and Root is that same object, so its
        // SetActive reveals the whole panel, which is built inactive.
        var loyalty = loyaltyRoot!.GameObject.AddComponent<GameOverLoyaltyHintWidget>();
        loyalty.Text = loyaltyText.Value;
        loyalty.Root = loyaltyRoot.GameObject;
        var incident = incidentRoot!.GameObject.AddComponent<GameOverIcidentHintWidget>();
        incident.Text = incidentText.Value;
        incident.Root = incidentRoot.GameObject;
        // Sets the incident's name apart from the hint's 15-point text, by colour and by one step
        // in size.
        incident.incidentNameColor = Theme.Warning;
        incident.incidentNameSize = 16;
        window.LoyaltyHint = loyalty;
        window.IncidentHint = incident;
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "Results.Window.Lose.Title")
            .Add(subtitle.Value, "Results.Window.Lose.Problems")
            .Add(okLabel.Value, "Results.Window.ToMenu");
        return window;
    }

    /// <summary>
    /// Down the 320-high card: stars from 36, title 96 to 132, text 140 to 212, buttons 232 to 288.
    /// The button row's 496 is the exact sum 150 + 150 + 172 plus two gaps of 12, so widening a
    /// button means widening the row.
    /// </summary>
    public static WindowPresenter RateUs(Transform parent)
    {
        var (title, text, later, laterLabel, no, noLabel, rate, rateLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(),
            new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        // Made before the Frame call so that the loop can add its icons; it is built with the rest
        // of the card.
        var stars = new Row { Name = "Stars", Anchor = Anchor.Top, Margin = (0, 0, 36, 0), Spacing = 10, Align = TextAnchor.MiddleCenter };
        for (var i = 0; i < 5; i++)
            stars.Add(new Icon("star", Theme.Initiative, 34));
        var root = Frame(parent, "RateUsWindow", (560, 320),
            stars,
            new Label("", 26, bold: true) { Name = "Title", Anchor = Anchor.FillTop, Margin = (32, 32, 96, 0), Size = (0, 36), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = title },
            new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Text", Anchor = Anchor.FillTop, Margin = (48, 48, 140, 0), Size = (0, 72), Align = TextAnchor.UpperCenter, Shrink = true, Ref = text },
            new Row
            {
                Name = "Buttons",
                Anchor = Anchor.Bottom,
                Margin = (0, 0, 0, 32),
                Size = (496, 56),
                Spacing = 12,
                Align = TextAnchor.MiddleCenter,
                Children =
                {
                    new TextButton("", style: ButtonStyle.Secondary) { Name = "No", Size = (150, 56), TextSize = 16, Ref = no, LabelRef = noLabel },
                    new TextButton("", style: ButtonStyle.Secondary) { Name = "Later", Size = (150, 56), TextSize = 16, Ref = later, LabelRef = laterLabel },
                    new TextButton("", "star") { Name = "Rate", Size = (172, 56), Ref = rate, LabelRef = rateLabel },
                },
            });
        var window = root.GameObject.AddComponent<RateUsWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        window.LaterButton = later.Value;
        window.NoButton = no.Value;
        window.RateButton = rate.Value;
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "RateUs.Title")
            .Add(text.Value, "RateUs.Text")
            .Add(laterLabel.Value, "RateUs.Later")
            .Add(noLabel.Value, "RateUs.No")
            .Add(rateLabel.Value, "RateUs.Rate");
        return window;
    }

    /// <summary>A row of the lose screen's problem list.</summary>
    public static GameOverProblemRow ProblemRow(Transform parent)
    {
        // Filled by Build below. The row leaves here without content:
        // GameOverProblemRow.Initialize writes the place, name, icon and bar once the problem has
        // been injected.
        var (place, name, icon, bar) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>());
        var rect = new Panel
        {
            Name = "Problem",
            Size = (560, 44),
            Radius = 12,
            Color = Color.Hex("#143542"),
            Shadow = false,
            Children =
            {
                new Row
                {
                    // Of the 560 width, padding takes 26, three gaps 36, and the badge, icon and
                    // bar 170, leaving 328 for the name, the one flexible item.
                    Anchor = Anchor.Fill, Padding = (10, 16, 0, 0), Spacing = 12, Align = TextAnchor.MiddleLeft,
                    Children =
                    {
                        new Panel
                        {
                            // A radius of 14 is half the 28 side, which turns the square into a
                            // round badge.
                            Name = "Place", Size = (28, 28), Radius = 14, Color = Theme.Danger.WithAlpha(0.85f), Edge = false, Shadow = false,
                            Children = { new Label("", 15, bold: true) { Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Wrap = false, Ref = place } },
                        },
                        new Icon("triangle-exclamation", Theme.Warning, 22) { Ref = icon },
                        new Label("", 16) { Name = "Name", Size = (300, 40), Flex = 1, Wrap = false, Shrink = true, Ref = name },
                        new ProgressBar(1f, Theme.Danger) { Name = "Weight", Size = (120, 8), Ref = bar },
                    },
                },
            },
        }.Build(parent);
        var row = rect.GameObject.AddComponent<GameOverProblemRow>();
        row.placeText = place.Value;
        row.nameText = name.Value;
        row.icon = icon.Value;
        row.bar = bar.Value;
        return row;
    }

    /// <summary>
    /// Returns the full-size root, not the card, so the window component added to it covers the
    /// dimming layer too. Content is laid out against the card, whose size the caller gives.
    /// </summary>
    private static RectTransform Frame(Transform parent, string name, Vec size, params Element[] content)
    {
        // Clip cuts the square-cornered picture at the top to the card's rounded corners.
        var card = new Panel { Name = "Content", Anchor = Anchor.Center, Size = size, Color = Theme.PanelSolid, Clip = true, Radius = 18 };
        card.Children.AddRange(content);
        return new Box
        {
            Name = name,
            Children = { new Box { Name = "Underlay", Color = Color.Hex("#06141A").WithAlpha(0.7f), Blocks = true }, card },
        }.Build(parent);
    }

    /// <summary>
    /// The 96 height leaves room for the year, which GameDurationWidget enlarges to 55 inside this
    /// 17-point text. Callers give the distance from the card's top, as the two screens differ
    /// there.
    /// </summary>
    private static Label DurationLabel(Ref<TextBlock> text, float top) =>
        new("", 17, color: Color.Hex("#D5E2E0")) { Name = "Duration", Anchor = Anchor.FillTop, Margin = (40, 40, top, 0), Size = (0, 96), Align = TextAnchor.MiddleCenter, LineSpacing = 1.05f, Ref = text };

    /// <summary>
    /// Call only after the label is built, since the widget is added to the label's own object. It
    /// leaves the text blank until the widget is injected and initialised.
    /// </summary>
    private static GameDurationWidget DurationOf(Ref<TextBlock> text)
    {
        var widget = text.Value.GameObject.AddComponent<GameDurationWidget>();
        widget.durationText = text.Value;
        widget.yearColor = YearColor;
        return widget;
    }

    /// <summary>
    /// Both hints take the same place, 458 from the top, and start inactive; they can share it
    /// because one call of GameOverWindow.ShowHint turns on at most one. The callback gives the
    /// caller the built panel, on which it puts the presenter.
    /// </summary>
    private static Panel Hint(string name, string icon, Ref<TextBlock> text, Action<RectTransform> built) => new()
    {
        Name = name,
        Anchor = Anchor.FillTop,
        Margin = (40, 40, 458, 0),
        Size = (0, 76),
        Radius = 12,
        Color = Color.Hex("#1A3F2F"),
        Shadow = false,
        Active = false,
        Built = built,
        Children =
        {
            new Row
            {
                Anchor = Anchor.Fill, Padding = (16, 16, 0, 0), Spacing = 12, Align = TextAnchor.MiddleLeft,
                Children =
                {
                    new Icon(icon, Theme.Initiative, 24),
                    new Label("", 15) { Size = (480, 64), Flex = 1, Align = TextAnchor.MiddleLeft, Shrink = true, Ref = text },
                },
            },
        },
    };
}
