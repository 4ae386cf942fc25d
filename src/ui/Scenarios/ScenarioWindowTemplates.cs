/*
 * Builds the story windows' element trees in code and wires them to the components that run them.
 * Each method declares a tree, lets Ref holders and Built callbacks catch the parts it needs while
 * Build runs, and only then adds the component and hands those parts over. ScenarioEvent gives its
 * window ActionCard as a factory for answer cards, and each card holds a strip made by Effects.
 * ScenarioConsequence gives its window the same strip with the consequence flag set. The methods
 * share nothing but constants and colours, so each call yields an independent set of objects.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Initiative;
using Verdance.UI.Texts;

namespace Verdance.UI.Scenarios;

/// <summary>
/// The looks of the story windows: a wide card that opens from its middle line, the event's title and text, and a row of
/// answer cards tinted in the directions' colours, each with the strip of what it does.
/// </summary>
public static class ScenarioWindowTemplates
{
    /// <summary>
    /// Three cards and the two 16 gaps of the Actions row take 3 * 232 + 2 * 16 = 728, which fits
    /// the 768 left of the 816 wide window after its side margins of 24.
    /// </summary>
    public const float CardWidth = 232;

    /// <summary>
    /// Text colour of the story texts and of the names in the effects strip.
    /// </summary>
    private static readonly Color Body = Color.Hex("#D5E2E0");
    /// <summary>
    /// Serves both as the ground's first colour and as its neutral colour, so a strip looks neutral
    /// until another is set.
    /// </summary>
    private static readonly Color Strip = Color.Hex("#0A1C24");

    /// <summary>
    /// The root holds a dark underlay that blocks the screen behind it and, above that, the centred
    /// content panel. Later children are laid over earlier ones, so the order in the list matters.
    /// </summary>
    public static WindowPresenter ScenarioEvent(Transform parent)
    {
        // Empty holders that the tree fills through Ref, LabelRef or Set; their values may be read
        // only after Build has returned.
        var (title, text, close, ok, okLabel, plus, hintLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<Button>(),
            new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var (points, caption) = (new Ref<TextBlock>(), new Ref<TextBlock>());
        // Assigned inside the Built callbacks, which the compiler can't follow; hence the nullable
        // types here and the null-forgiving marks after Build.
        RectTransform? actions = null, hint = null, dashboard = null, content = null, description = null;
        var root = new Box
        {
            Name = "ScenarioEventWindow",
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Black.WithAlpha(0.5f), Blocks = true },
                new Panel
                {
                    Name = "Content", Anchor = Anchor.Center, Size = (816, 576), Color = Theme.PanelSolid, Built = r => content = r,
                    Children =
                    {
                        new Panel
                        {
                            // The rect is kept because the window gets this whole panel as
                            // keyEventHint, so icon and text can be shown or hidden together.
                            Name = "KeyEventHint", Anchor = Anchor.TopLeft, Margin = (24, 0, 24, 0), Size = (232, 40), Color = Theme.Initiative.WithAlpha(0.14f), Shadow = false, Edge = false,
                            Built = r => hint = r,
                            Children =
                            {
                                new Row
                                {
                                    // Padding 14, icon 16, gap 8 and label 180 end at 218 of the
                                    // panel's 232; a longer translation shrinks because the label
                                    // may not wrap.
                                    Anchor = Anchor.Fill, Padding = (14, 12, 0, 0), Spacing = 8,
                                    Children = { new Icon("key", Theme.Initiative, 16), new Label("", 14, color: Theme.Initiative) { Weight = FontWeight.SemiBold, Size = (180, 24), Wrap = false, Shrink = true, Ref = hintLabel } },
                                },
                            },
                        },
                        new Panel
                        {
                            Name = "Initiative", Anchor = Anchor.TopRight, Margin = (0, 80, 20, 0), Size = (200, 48), Color = Color.Hex("#16343F"), Shadow = false,
                            Built = r => dashboard = r,
                            Children =
                            {
                                new Row
                                {
                                    // The plus is a plain Box that gets its Button in Built, which
                                    // makes the 44 by 44 box the button and not just the 22 icon
                                    // inside it.
                                    Anchor = Anchor.Fill, Padding = (14, 2, 0, 0), Spacing = 8,
                                    Children =
                                    {
                                        new Icon("lightbulb", Theme.Initiative, 20),
                                        new Label("0", 22, bold: true) { Name = "Points", Size = (44, 30), Wrap = false, Shrink = true, Ref = points },
                                        new Label("", 13, color: Theme.Quiet) { Name = "Caption", Size = (60, 20), Wrap = false, Shrink = true, Ref = caption },
                                        new Box
                                        {
                                            Name = "Plus", Size = (44, 44), Blocks = true,
                                            Children = { new Icon("circle-plus", Theme.Green, 22) },
                                            Built = r => plus.Set(r.GameObject.AddComponent<Button>()),
                                        },
                                    },
                                },
                            },
                        },
                        new Panel
                        {
                            Name = "Badge", Anchor = Anchor.Top, Margin = (0, 0, 20, 0), Size = (56, 56), Radius = 28, Color = Theme.Green.WithAlpha(0.16f), Shadow = false, Edge = false,
                            Children = { new Icon("scroll", Theme.Green, 26) { Anchor = Anchor.Center } },
                        },
                        new IconButton("xmark") { Name = "Close", Anchor = Anchor.TopRight, Margin = (0, 20, 22, 0), Size = (44, 44), Ref = close },
                        new Label("", 28, bold: true) { Name = "Title", Anchor = Anchor.FillTop, Margin = (48, 48, 84, 0), Size = (0, 40), Align = TextAnchor.MiddleCenter, Shrink = true, Ref = title },
                        new Box
                        {
                            Name = "Description", Anchor = Anchor.FillTop, Margin = (64, 64, 136, 0), Size = (0, 96), Built = r => description = r,
                            Children = { new Label("", 17, color: Body) { Anchor = Anchor.Fill, Align = TextAnchor.UpperCenter, Shrink = true, LineSpacing = 1.3f, Ref = text } },
                        },
                        new Row
                        {
                            Name = "Actions", Anchor = Anchor.FillBottom, Margin = (24, 24, 0, 32), Size = (0, 288), Spacing = 16, Align = TextAnchor.MiddleCenter,
                            Built = r => actions = r,
                        },
                        new TextButton("", "check") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 40), Size = (220, 56), Ref = ok, LabelRef = okLabel },
                    },
                },
            },
        }.Build(parent);

        // Added only after Build, because the assignments below read holders and rects that the
        // tree has filled by now.
        var window = root.GameObject.AddComponent<ScenarioEventWindow>();
        window.WindowType = WindowTypes.Popup;
        window.IsDynamic = true;
        // The points counter is a component of its own on the Initiative panel; the window gets it
        // by reference along with the plus button.
        var initiative = dashboard!.GameObject.AddComponent<InitiativeDashboardWidget>();
        initiative.initiativesLabel = points.Value;
        // Built separately, as a further child of the finished panel, so its TextBlock is fetched
        // from the built object and not through a Ref.
        initiative.initiativesDelta = new Label("", 14, bold: true, color: Theme.Green) { Name = "Delta", Anchor = Anchor.Bottom, Offset = (0, -22), Wrap = false }
            .Build(dashboard).GameObject.GetComponent<TextBlock>()!;
        window.initiativeDashboardWidget = initiative;
        window.initiativePlusButton = plus.Value;
        window.titleLabel = title.Value;
        window.descriptionLabel = text.Value;
        // The group sits on the box around the text, so fading it leaves the title and the cards
        // alone.
        window.descriptionCanvasGroup = description!.GameObject.Group();
        window.actionsWidgetsRoot = actions!;
        // A method and not a finished card: each call makes a new card under the parent it is
        // given.
        window.actionWidgetTemplate = ActionCard;
        window.okButton = ok.Value;
        window.closeButton = close.Value;
        window.keyEventHint = hint!.GameObject;
        // This is the content panel, not the black underlay.
        window.backround = content!;
        // These labels are built with empty text and get their words by key; title and description
        // carry no key, since the window holds them directly.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(okLabel.Value, "UI.Ok")
            .Add(caption.Value, "UI.Initiative")
            .Add(hintLabel.Value, "ScenarioEvent.KeyEvent");
        // The ids are plain strings, so the compiler won't notice when one is renamed on one side
        // only.
        window.GameObject.AddComponent<UI_RegistryBehaviour>()
            .Add("ScenarioEvent.Ok", ok.Value.GameObject)
            .Add("ScenarioEvent.Actions", actions!.GameObject);
        return window;
    }

    public static WindowPresenter ScenarioConsequence(Transform parent)
    {
        // Filled while Frame builds the three elements passed to it, so they are ready once it
        // returns the window.
        var (close, closeLabel, text) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        RectTransform? effects = null;
        // The elements are stacked by their top margins: the text runs from 104 to 200 and the
        // effects box from 212 to 316. A taller text box needs the effects moved down by as much.
        var window = InitiativeWindowTemplates.Frame<ScenarioConsequenceWindow>(parent, "ScenarioConsequenceWindow", (600, 440), null, "feather-pointed", Theme.Green,
            new Label("", 17, color: Body) { Name = "Consequence", Anchor = Anchor.FillTop, Margin = (48, 48, 104, 0), Size = (0, 96), Align = TextAnchor.UpperCenter, Shrink = true, LineSpacing = 1.3f, Ref = text },
            new Box { Name = "Effects", Anchor = Anchor.FillTop, Margin = (144, 144, 212, 0), Size = (0, 104), Built = r => effects = r },
            new TextButton("") { Name = "Continue", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 32), Size = (220, 56), Ref = close, LabelRef = closeLabel });
        window.closeButton = close.Value;
        window.consequenceLabel = text.Value;
        window.effectsRoot = effects!;
        // A lambda, because Effects takes a second argument that the window doesn't pass; here it
        // marks the strip as a consequence.
        window.effectsWidgetTemplate = p => Effects(p, consequence: true);
        window.GameObject.AddComponent<LocalizedKeys>().Add(closeLabel.Value, "ScenarioConsequence.Continue");
        return window;
    }

    /// <summary>An answer card: a tinted panel, the answer's text, a question mark when its effects are hidden, and the strip.</summary>
    public static ScenarioActionWidget ActionCard(Transform parent)
    {
        // Text, question mark and tint are caught for the widget; the effects box is caught as a
        // rect because the strip is built into it later.
        var (text, sign, tint) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>());
        RectTransform? strip = null;
        var rect = new Panel
        {
            Name = "Action",
            Size = (CardWidth, 272),
            Color = Color.Hex("#133240"),
            Children =
            {
                new Box { Name = "Tint", Anchor = Anchor.Fill, Radius = Theme.Radius, Color = Color.White, Built = r => tint.Set(r.GameObject.GetComponent<Image>()!) },
                new Label("", 16) { Name = "ActionText", Anchor = Anchor.FillTop, Margin = (16, 16, 16, 0), Size = (0, 104), Align = TextAnchor.UpperLeft, Weight = FontWeight.SemiBold, Shrink = true, Ref = text },
                new Icon("circle-question", Theme.Initiative, 40) { Name = "ActionSign", Anchor = Anchor.Center, Offset = (0, -16), Ref = sign },
                new Box { Name = "Effects", Anchor = Anchor.FillBottom, Margin = (12, 12, 0, 12), Size = (0, 120), Built = r => strip = r },
            },
        }.Build(parent);
        // Sits on the card's root, so the whole card is the answer's button; the widget gets the
        // same one as clickHandler.
        var button = rect.GameObject.AddComponent<Button>();
        // Brightens the edge while the card is highlighted or pressed, and any other state puts
        // the normal edge back. The handler is assigned, not added, so assigning another one would
        // lose this effect.
        button.StateChanged = state => rect.GameObject.GetComponent<RoundedRect>()!.EdgeColor = state is SelectionState.Highlighted or SelectionState.Pressed ? Theme.Text.WithAlpha(0.6f) : Theme.Edge;
        var widget = rect.GameObject.AddComponent<ScenarioActionWidget>();
        widget.actionText = text.Value;
        widget.actionSign = sign.Value;
        widget.backgroundImage = tint.Value;
        widget.clickHandler = button;
        // Told apart only by position: water, social, earth. At 0.66 alpha the card's dark ground
        // shows through. The tint box itself is built white, so it needs one of these colours
        // before the card is seen.
        widget.actionColors = [Theme.Water.WithAlpha(0.66f), Theme.Social.WithAlpha(0.66f), Theme.Earth.WithAlpha(0.66f)];
        // Must follow Build, which sets strip. The effects fill that box, 208 by 120 after the
        // card's side margins of 12.
        widget.EffectsWidget = Effects(strip!, consequence: false);
        return widget;
    }

    /// <summary>The effects strip: one line per effect, on a ground that says whether the answer does more good than harm.</summary>
    public static EffectsWidget Effects(Transform parent, bool consequence)
    {
        // The region has a single holder because it shows a name without a number.
        var (price, influenceValue, influenceName, region, loyalty) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var (priceName, loyaltyName) = (new Ref<TextBlock>(), new Ref<TextBlock>());
        var (influenceImage, regionImage, ground) = (new Ref<Image>(), new Ref<Image>(), new Ref<Image>());
        // Whole rows are kept, so that an effect's icon, number and name appear or vanish
        // together.
        RectTransform? priceRow = null, influenceRow = null, regionRow = null, loyaltyRow = null;
        var rect = new Box
        {
            Name = "EffectsWidget",
            Anchor = Anchor.Fill,
            Children =
            {
                new Box { Name = "Ground", Anchor = Anchor.Fill, Radius = 10, Color = Strip, Built = r => ground.Set(r.GameObject.GetComponent<Image>()!) },
                new Column
                {
                    Anchor = Anchor.Fill, Padding = (12, 12, 10, 10), Spacing = 4, Align = TextAnchor.MiddleLeft,
                    Children =
                    {
                        // Icon, number and name in three columns; the region has no number, so its name keeps the names' column.
                        Line("Initiative", r => priceRow = r, new Icon("lightbulb", Theme.Initiative, 16), Value(price), Caption(priceName)),
                        Line("Influence", r => influenceRow = r, new Icon("leaf", Theme.Earth, 16) { Ref = influenceImage }, Value(influenceValue), Caption(influenceName)),
                        Line("Loyalty", r => loyaltyRow = r, new Icon("handshake", Theme.Social, 16), Value(loyalty), Caption(loyaltyName)),
                        Line("Region", r => regionRow = r, new Icon("earth-africa", Theme.Water, 16) { Ref = regionImage }, new Box { Name = "NoValue", Size = (40, 20) }, Caption(region)),
                    },
                },
            },
        }.Build(parent);
        // No effect is shown at first; the widget has to switch on the rows that apply. All four
        // need 4 * 22 + 3 * 4 + 20 = 120, exactly the height of a card's strip.
        foreach (var row in new[] { priceRow!, influenceRow!, regionRow!, loyaltyRow! })
            row.GameObject.SetActive(false);
        var widget = rect.GameObject.AddComponent<EffectsWidget>();
        // From here the widget gets each row as an indicator to switch, and the labels inside it
        // to fill.
        widget.initiativePriceIndicator = priceRow!.GameObject;
        widget.influenceIndicator = influenceRow!.GameObject;
        widget.regionIndicator = regionRow!.GameObject;
        widget.loyaltyIndicator = loyaltyRow!.GameObject;
        widget.initiativePriceLabel = price.Value;
        widget.influenceValueLabel = influenceValue.Value;
        widget.influenceLabel = influenceName.Value;
        widget.regionLabel = region.Value;
        widget.loyaltyValueLabel = loyalty.Value;
        widget.initiativeCaption = priceName.Value;
        widget.loyaltyCaption = loyaltyName.Value;
        // Only the influence and region icons are handed over, so their pictures can change; the
        // lightbulb and the handshake stay as built.
        widget.influenceImage = influenceImage.Value;
        widget.regionImage = regionImage.Value;
        widget.negativeLabelColor = Color.Hex("#FF8A95");
        widget.positiveLabelColor = Color.Hex("#7BE0A0");
        widget.effectBackground = ground.Value;
        // Neutral repeats the colour the ground was built with; positive is a dark green and
        // negative a dark red.
        widget.backroundColors = new EffectsWidget.Colors { Positive = Color.Hex("#12392C"), Neutral = Strip, Negative = Color.Hex("#3A1E26") };
        widget.colors = PointsPalette.Create();
        widget.isConsequenceEffect = consequence;
        return widget;
    }

    /// <summary>
    /// Only describes a row: the callback is stored and runs when the surrounding tree is built, so
    /// the row variables are still null when this returns.
    /// </summary>
    private static Row Line(string name, Action<RectTransform> built, params Element[] parts)
    {
        // The parts are added in argument order, which is their order from left to right.
        var row = new Row { Name = name, Size = (0, 22), Spacing = 8, Built = built };
        row.Children.AddRange(parts);
        return row;
    }

    /// <summary>
    /// The width of 40 must match the NoValue box in the region row. With icon 16 and two gaps of
    /// 8, each name then starts at 72.
    /// </summary>
    private static Label Value(Ref<TextBlock> value) => new("", 15, bold: true) { Name = "Value", Size = (40, 20), Wrap = false, Shrink = true, Ref = value };

    /// <summary>
    /// Long names shrink to stay on one line, which keeps the row at its height of 22.
    /// </summary>
    private static Label Caption(Ref<TextBlock> value) => new("", 14, color: Body) { Name = "Name", Size = (128, 20), Wrap = false, Shrink = true, Ref = value };
}
