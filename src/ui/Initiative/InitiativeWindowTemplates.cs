/*
 * Builds the element trees of the initiative popups in code and connects them to their presenters.
 * Each window method creates empty Ref holders, places them in an element description and hands
 * that to Frame, which builds the objects and adds the presenter component. Only after Frame
 * returns are the Ref values copied into the presenter's properties, so that order has to be kept.
 * Fixed texts are then bound to localization keys through LocalizedKeys, while texts that depend
 * on state are left for the presenter to fill.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Texts;

namespace Verdance.UI.Initiative;

/// <summary>
/// The looks of the points windows: each a card in the middle of a dim underlay that keeps clicks off the map, a badge icon
/// at the top, the text in the middle and the answers along the bottom.
/// </summary>
public static class InitiativeWindowTemplates
{
    /// <summary>
    /// Colour of the longer running texts; titles leave the colour out and take the Label default.
    /// </summary>
    private static readonly Color Body = Color.Hex("#D5E2E0");
    private static readonly Color Tile = Color.Hex("#16343F");

    /// <summary>
    /// The only window here with live counters, so besides the frame it needs two widgets attached
    /// to its tiles, a palette for tagged texts and the list of elements to tint.
    /// </summary>
    public static WindowPresenter InitiativePacks(Transform parent)
    {
        // Each holder is passed as Ref or LabelRef in the tree below and is read only once Frame
        // has built it.
        var (close, activate, free, requirement, hint, noneLeft, left, gift) = (new Ref<Button>(), new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(),
            new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>());
        var (points, packs, activateLabel, freeLabel, pointsCaption, packsCaption) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(),
            new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // Margins run left, right, top, bottom. The card of 560 by 448 leaves the body 480 wide,
        // the width of its labels, and 240 high, of which the children use 60 + 72 + 48 plus two
        // gaps of 16, so 212. The badge ends 88 from the top and the buttons reach 88 from the
        // bottom, so the margins of 104 keep 16 clear on both sides.
        var window = Frame<InitiativePacksWindow>(parent, "InitiativePacksWindow", (560, 448), close, "box-open", Theme.Initiative,
            new Column
            {
                Name = "Body",
                Anchor = Anchor.Fill,
                Margin = (40, 40, 104, 104),
                Spacing = 16,
                Narrow = true,
                Align = TextAnchor.UpperCenter,
                Children =
                {
                    new Label("", 22, bold: true) { Name = "Requirements", Size = (480, 60), Align = TextAnchor.MiddleCenter, Shrink = true, Ref = requirement },
                    new Row
                    {
                        Name = "Counters", Spacing = 16, Align = TextAnchor.MiddleCenter,
                        Children = { Counter("Points", "lightbulb", Theme.Initiative, points, pointsCaption), Counter("Packs", "box-open", Theme.Initiative, packs, packsCaption) },
                    },
                    new Box
                    {
                        Name = "Hints", Size = (480, 48),
                        Children =
                        {
                            new Label("", 16, color: Body) { Name = "Hint", Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Shrink = true, Ref = hint },
                            new Label("", 16, color: Theme.Quiet) { Name = "NoRewardsLeft", Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Shrink = true, Ref = noneLeft },
                        },
                    },
                },
            },
            new TextButton("", "box-open") { Name = "ActivatePack", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 32), Size = (320, 56), Ref = activate, LabelRef = activateLabel },
            new TextButton("", "gift", ButtonStyle.Secondary)
            {
                Name = "GetFreePack",
                Anchor = Anchor.Bottom,
                Margin = (0, 0, 0, 32),
                Size = (320, 56),
                Ref = free,
                LabelRef = freeLabel,
                Trailing = new Row
                {
                    Spacing = 6,
                    Children = { new Icon("calendar-day", Theme.Green, 16) { Ref = gift }, new Label("0/0", 16, bold: true, color: Theme.Green) { Name = "RewardsLeft", Wrap = false, Ref = left } },
                },
            });

        // Element names serve as lookup keys here: Counters, Points and Packs must match the names
        // given in the tree above. The null-forgiving marks only quiet the compiler, so a renamed
        // tile would fail here when the window is built.
        var counters = window.Transform.FindDeep("Counters")!;
        window.initiativeDashboardWidget = counters.FindDeep("Points")!.GameObject.AddComponent<InitiativeDashboardWidget>();
        window.initiativeDashboardWidget.initiativesLabel = points.Value;
        // The change label is not part of the Counter tile, so it is built separately, straight
        // into the finished tile, and its TextBlock is fetched from the new object. It starts
        // empty, 12 from the right edge and 8 from the top.
        window.initiativeDashboardWidget.initiativesDelta = new Label("", 14, bold: true, color: Theme.Green)
        {
            Name = "Delta",
            Anchor = Anchor.TopRight,
            Margin = (0, 12, 8, 0),
            Wrap = false,
        }.Build(counters.FindDeep("Points")!).GameObject.GetComponent<TextBlock>()!;
        // Same wiring as for the points tile, with its own change label, so a layout change to one
        // usually belongs in both.
        window.initiativePacksDashboardWidget = counters.FindDeep("Packs")!.GameObject.AddComponent<InitiativePacksDashboardWidget>();
        window.initiativePacksDashboardWidget.initiativesPacksLabel = packs.Value;
        window.initiativePacksDashboardWidget.initiativesDelta = new Label("", 14, bold: true, color: Theme.Green)
        {
            Name = "Delta",
            Anchor = Anchor.TopRight,
            Margin = (0, 12, 8, 0),
            Wrap = false,
        }.Build(counters.FindDeep("Packs")!).GameObject.GetComponent<TextBlock>()!;
        // These properties must be set before the presenter's Initialize runs, since it subscribes
        // to the buttons and writes to the labels.
        window.closeButton = close.Value;
        window.activatePackButton = activate.Value;
        window.getFreePackButton = free.Value;
        window.requirementsLabel = requirement.Value;
        window.hintLabel = hint.Value;
        window.noRewardsLeftHintLabel = noneLeft.Value;
        window.rewardsLeftLabel = left.Value;
        // The count and the calendar icon on the free pack button. One is a TextBlock and the
        // other an Image, which are the two kinds ShowNothingLeft tints.
        window.ActivateButtonColorizableElements = [left.Value, gift.Value];
        // ShowNothingLeft reads its tints from the first entry, so this palette has to stay first
        // if more are added.
        window.colors = [PointsPalette.Create()];
        // The requirement, the hint and the remaining count have no key here because
        // InitiativePacksWindow composes them from current numbers.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(pointsCaption.Value, "UI.Initiative")
            .Add(packsCaption.Value, "InitiativePacks.Window.Packs")
            .Add(activateLabel.Value, "InitiativePacks.Window.ActivatePack")
            .Add(freeLabel.Value, "InitiativePacks.Window.GetFreePack")
            .Add(noneLeft.Value, "InitiativePacks.Window.NoRewardsLeft.Hint");
        // These ids are separate from the element names, so renaming the ActivatePack element
        // leaves its id as it is.
        window.GameObject.AddComponent<UI_RegistryBehaviour>()
            .Add("InitiativePacks.Activate", activate.Value.GameObject)
            .Add("InitiativePacks.Close", close.Value.GameObject);
        return window;
    }

    /// <summary>
    /// The accept button carries the offered amount as a trailing label, which the presenter fills
    /// together with the content text.
    /// </summary>
    public static WindowPresenter SuggestPoints(Transform parent)
    {
        var (close, get, getLabel, content, title, points) = (new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // The body is 392 less margins of 208, so 184 high. The title takes 32, the gap 12 and the
        // text 120, which leaves 20 spare; the other windows that use Texts keep the same 20, so a
        // change of card height goes with one of text height.
        var window = Frame<SuggestPointsWindow>(parent, "SuggestPointsWindow", (520, 392), close, "hand-holding-heart", Theme.Initiative,
            Texts(title, content, 120),
            new TextButton("", "lightbulb")
            {
                Name = "GetPoints",
                Anchor = Anchor.Bottom,
                Margin = (0, 0, 0, 32),
                Size = (296, 56),
                Ref = get,
                LabelRef = getLabel,
                Trailing = new Label("", 18, bold: true, color: Theme.Ink) { Name = "Points", Wrap = false, Ref = points },
            });
        window.closeButton = close.Value;
        window.getPointsButton = get.Value;
        window.contentText = content.Value;
        window.pointsLabel = points.Value;
        // The 392 repeats the card height given to Frame above, so the two have to be changed
        // together.
        Windows.CardFit.Attach(window, 392, 300, content.Value);
        // The content text has no key here: SuggestPointsWindow localizes it on showing, from a
        // custom text if one was given, and puts the amount in.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "SuggestExtraPoints.Title")
            .Add(getLabel.Value, "SuggestExtraPoints.Get");
        return window;
    }

    /// <summary>
    /// All three texts are fixed, so the keys below cover them and the presenter receives nothing
    /// but its two buttons.
    /// </summary>
    public static WindowPresenter AutoCollection(Transform parent)
    {
        var (close, enable, enableLabel, content, title) = (new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var window = Frame<AutoCollectionWindow>(parent, "AutoCollectionWindow", (520, 376), close, "wand-magic-sparkles", Theme.Initiative,
            Texts(title, content, 104),
            new TextButton("", "circle-check") { Name = "Enable", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 32), Size = (296, 56), Ref = enable, LabelRef = enableLabel });
        window.closeButton = close.Value;
        window.enableAutocollectionButton = enable.Value;
        // The first number is again the card height passed to Frame.
        Windows.CardFit.Attach(window, 376, 300, content.Value);
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "AutoCollectionWindow.Title")
            .Add(content.Value, "AutoCollectionWindow.Content")
            .Add(enableLabel.Value, "AutoCollectionWindow.Enable");
        return window;
    }

    /// <summary>
    /// Passes null for the close button, so the card offers only the two answers, renew and
    /// deactivate.
    /// </summary>
    public static WindowPresenter Renew(Transform parent)
    {
        var (renew, renewLabel, end, endLabel, title, text, price, icon, question) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(),
            new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>());
        // The bottom margin is 112 rather than 104, which leaves 24 between the body and the
        // buttons. The button row fills its 480 exactly: 200 + 16 + 264.
        var window = Frame<RenewWindow>(parent, "RenewWindow", (560, 356), null, "hourglass-end", Theme.Warning,
            new Column
            {
                Name = "Body",
                Anchor = Anchor.Fill,
                Margin = (40, 40, 104, 112),
                Spacing = 12,
                Narrow = true,
                Align = TextAnchor.UpperCenter,
                Children =
                {
                    new Label("", 14, color: Theme.Quiet) { Name = "Question", Size = (480, 20), Align = TextAnchor.MiddleCenter, Shrink = true, Ref = question },
                    new Row
                    {
                        Name = "Project", Spacing = 12, Align = TextAnchor.MiddleCenter,
                        Children =
                        {
                            new Icon("seedling", Theme.Green, 28) { Name = "ProjectIcon", Ref = icon },
                            new Label("", 22, bold: true) { Name = "Title", Wrap = false, Ref = title },
                        },
                    },
                    new Label("", 16, color: Body) { Name = "Text", Size = (480, 48), Align = TextAnchor.UpperCenter, Shrink = true, Ref = text },
                },
            },
            new Row
            {
                Name = "Buttons",
                Anchor = Anchor.Bottom,
                Margin = (0, 0, 0, 32),
                Size = (480, 56),
                Spacing = 16,
                Children =
                {
                    new TextButton("", "power-off", ButtonStyle.Secondary) { Name = "Deactivate", Size = (200, 56), Ref = end, LabelRef = endLabel },
                    new TextButton("", "rotate")
                    {
                        Name = "Renew", Size = (264, 56), Ref = renew, LabelRef = renewLabel,
                        Trailing = new Row { Spacing = 6, Children = { new Icon("lightbulb", Theme.Ink, 18), new Label("0", 18, bold: true, color: Theme.Ink) { Name = "Price", Wrap = false, Ref = price } } },
                    },
                },
            });
        window.renewButton = renew.Value;
        window.deactivateButton = end.Value;
        window.Title = title.Value;
        window.TextLabel = text.Value;
        window.InitiativePointsLabel = price.Value;
        // The seedling drawn by the template stays in place unless the project has a sprite of its
        // own, which RenewWindow sets on showing.
        window.projectIcon = icon.Value;
        // Title, text and price depend on the project and are written by RenewWindow.OnShow; the
        // question is the same for each project, so the presenter gets no reference to it.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(question.Value, "RenewWindow.Question")
            .Add(renewLabel.Value, "RenewWindow.Renew")
            .Add(endLabel.Value, "RenewWindow.Deactivate");
        return window;
    }

    /// <summary>
    /// There is no close button here either, which leaves OK as the only button in the card.
    /// </summary>
    public static WindowPresenter SylvoSupport(Transform parent)
    {
        var (ok, okLabel, title, content) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var window = Frame<SylvoSupportWindow>(parent, "SylvoSupportWindow", (520, 376), null, "paw", Theme.Animals,
            Texts(title, content, 104),
            new TextButton("") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 32), Size = (200, 56), Ref = ok, LabelRef = okLabel });
        window.OkButton = ok.Value;
        Windows.CardFit.Attach(window, 376, 300, content.Value);
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "SylvoSupportWindow.Title")
            .Add(content.Value, "SylvoSupportWindow.Content")
            .Add(okLabel.Value, "UI.Ok");
        return window;
    }

    /// <summary>
    /// Has both a close button and an OK button, but the presenter knows only the first.
    /// </summary>
    public static WindowPresenter NoInternetConnection(Transform parent)
    {
        var (close, ok, okLabel, title, content) = (new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var window = Frame<NoInternetConnectionWindow>(parent, "NoInternetConnectionWindow", (520, 360), close, "wifi", Theme.Quiet,
            Texts(title, content, 88),
            new TextButton("") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 32), Size = (200, 56), Ref = ok, LabelRef = okLabel });
        // NoInternetConnectionWindow.Initialize subscribes to this button alone. OK reaches the
        // same handler by pressing it, so closing logic needs to be changed in one place only.
        window.close = close.Value;
        window.label = content.Value;
        Windows.CardFit.Attach(window, 360, 300, content.Value);

        // The OK button answers as the close button does.
        R3.ObservableSubscribeExtensions.Subscribe(ok.Value.OnClick, _ => close.Value.Press());
        // The content text is left out because SetAvailabilityStatus picks its key from the advert
        // status.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "NoInternetWindow.Title")
            .Add(okLabel.Value, "UI.Ok");
        return window;
    }

    /// <summary>
    /// The popup frame: the underlay, and the "Content" card with a round badge at the top in the window's colour and, when
    /// asked for, a close button; <paramref name="body"/> is placed in the card by its own anchors.
    /// </summary>
    public static T Frame<T>(Transform parent, string name, Vec size, Ref<Button>? close, string badge, Color tone, params Element[] body)
        where T : WindowPresenter, new()
    {
        // Only a description at this point; no object exists until Build is called on the root
        // further down.
        var card = new Panel
        {
            Name = "Content",
            Anchor = Anchor.Center,
            Size = size,
            Color = Theme.PanelSolid,
            Children =
            {
                new Panel
                {
                    // A radius of 32 is half the side of 64, which makes the badge a circle. Its
                    // fill is the window's tone at 16 percent opacity, with the icon in the full
                    // tone on top.
                    Name = "Badge", Anchor = Anchor.Top, Margin = (0, 0, 24, 0), Size = (64, 64), Radius = 32, Color = tone.WithAlpha(0.16f), Shadow = false, Edge = false,
                    Children = { new Icon(badge, tone, 30) { Anchor = Anchor.Center } },
                },
            },
        };
        // The body and the optional close button have to join the children before Build, which
        // turns the whole description into objects. A null holder means no close button is created
        // at all.
        card.Children.AddRange(body);
        if (close is not null)
            card.Children.Add(new IconButton("xmark") { Name = "Close", Anchor = Anchor.TopRight, Margin = (0, 12, 12, 0), Size = (44, 44), Ref = close });
        // Build is what fills the Ref holders used in the tree, so callers may read them once this
        // method has returned.
        var root = new Box
        {
            Name = name,
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Black.WithAlpha(0.45f), Blocks = true },
                card,
            },
        }.Build(parent);
        // The presenter sits on the root, above both the underlay and the card, so a search from
        // its Transform reaches the elements inside the card.
        var window = root.GameObject.AddComponent<T>();
        window.WindowType = WindowTypes.Popup;
        window.IsDynamic = true;
        return window;
    }

    /// <summary>A title and a text under the badge, centred.</summary>
    private static Column Texts(Ref<TextBlock> title, Ref<TextBlock> content, float textHeight) => new()
    {
        Name = "Body",
        Anchor = Anchor.Fill,
        Margin = (40, 40, 104, 104),
        Spacing = 12,
        Narrow = true,
        Align = TextAnchor.UpperCenter,
        Children =
        {
            new Label("", 22, bold: true) { Name = "Title", Size = (440, 32), Align = TextAnchor.MiddleCenter, Shrink = true, Ref = title },
            new Label("", 16, color: Body) { Name = "Text", Size = (440, textHeight), Align = TextAnchor.UpperCenter, Shrink = true, Ref = content },
        },
    };

    /// <summary>A small tile with an icon, a number and its caption.</summary>
    private static Panel Counter(string name, string icon, Color tone, Ref<TextBlock> number, Ref<TextBlock> caption) => new()
    {
        Name = name,
        Size = (200, 72),
        Color = Tile,
        Shadow = false,
        Children =
        {
            new Row
            {
                // Of the tile's 200, padding takes 30. The icon, the gap and the column need 26 +
                // 12 + 130, so 168 of the remaining 170; a wider icon or column would no longer
                // fit.
                Anchor = Anchor.Fill, Padding = (18, 12, 0, 0), Spacing = 12,
                Children =
                {
                    new Icon(icon, tone, 26),
                    new Column
                    {
                        Spacing = 0, Size = (130, 52), Align = TextAnchor.MiddleLeft,
                        Children =
                        {
                            new Label("0", 26, bold: true) { Name = "Number", Size = (130, 30), Wrap = false, Shrink = true, Ref = number },
                            new Label("", 13, color: Theme.Quiet) { Name = "Caption", Size = (130, 18), Wrap = false, Shrink = true, Ref = caption },
                        },
                    },
                },
            },
        },
    };
}
