/*
 * Builds the object trees of two card windows and connects each to its presenter. Both methods
 * follow the same path: declare references, describe the tree, build it under the parent, add the
 * presenter to the root, hand it the parts it drives, and register the fixed texts with
 * LocalizedKeys. The references are filled during the build, so the steps after it can't be moved
 * ahead. CoreInterface passes Reward to the game scene's window list as a delegate, which ties it
 * to the shape Transform in, WindowPresenter out. Card cells take their size from
 * AnimalCardTemplate.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Cards;

/// <summary>The looks of the card album in the lobby and of the card reward at the end of a session.</summary>
public static class CardWindowTemplates
{
    /// <summary>
    /// Null until the album is first built, then reused by later builds.
    /// </summary>
    private static Sprite? albumBackdrop;

    /// <summary>The album: a full screen of its own with the cards in rows of four, scrolled when they outgrow it.</summary>
    public static WindowPresenter Collection(Transform parent)
    {
        // Filled when the tree below is built. Of the four texts only progress goes to the
        // presenter; the other three get their words through LocalizedKeys.
        var (close, title, progress, stubTitle, stubText) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var scroll = new Ref<ScrollRect>();
        // Plain rectangles, caught by Built callbacks during the build and null before it.
        RectTransform? cardsRoot = null, stub = null, track = null, thumb = null;
        // The cards take 4 x 232 + 3 x 24 = 1000 across, and each row is 376 + 24 = 400 below the
        // last. The list starts 96 from the top, clear of the header, which ends at 18 + 60 = 78.
        // The scroll track starts at 104, the list's 96 plus its top padding of 8, so it is level
        // with the first row; at 14 from the right and 6 wide it stays inside the list's margin of
        // 24.
        var root = new Box
        {
            Name = "AnimalCardCollectionWindow",
            Blocks = true,
            Children =
            {
                new Picture(AlbumBackdrop()) { Name = "Backdrop", Anchor = Anchor.Fill, PreserveAspect = false },
                new IconButton("arrow-left") { Name = "Back", Anchor = Anchor.TopLeft, Margin = (24, 0, 20, 0), Ref = close },
                new Column
                {
                    Name = "Header", Anchor = Anchor.TopLeft, Margin = (96, 0, 18, 0), Size = (720, 60), Spacing = 2,
                    Children =
                    {
                        new Label("", 26, bold: true) { Size = (720, 32), Wrap = false, Shrink = true, Ref = title },
                        new Label("", 15, color: Theme.Quiet) { Size = (720, 22), Wrap = false, Shrink = true, Ref = progress },
                    },
                },
                new ScrollList
                {
                    Name = "Cards", Anchor = Anchor.Fill, Margin = (24, 24, 96, 0), Padding = (0, 0, 8, 32), Ref = scroll,
                    Children = { new Grid((AnimalCardTemplate.Width, AnimalCardTemplate.Height), 4) { Name = "CardsRoot", Spacing = (24, 24), Align = TextAnchor.UpperCenter, Built = r => cardsRoot = r } },
                },
                // The rows outgrow a small screen; the bar says there are more cards below.
                new Box
                {
                    Name = "ScrollTrack", Anchor = Anchor.FillRight, Size = (6, 0), Margin = (0, 14, 104, 16), Color = Theme.Track, Radius = 3,
                    Built = r => track = r,
                    Children = { new Box { Name = "Thumb", Anchor = Anchor.FillTop, Size = (0, 40), Color = Theme.Quiet, Radius = 3, Built = r => thumb = r } },
                },
                new Panel
                {
                    Name = "Stub", Anchor = Anchor.Center, Size = (560, 250), Offset = (0, -20), Built = r => stub = r,
                    Children =
                    {
                        new Column
                        {
                            // Side padding of 36 leaves 560 - 72 = 488, the width of both labels.
                            // In height, icon 48, title 30, text 80, two gaps of 12 and padding of
                            // 60 make 242 of the panel's 250, so a taller text needs a taller
                            // panel.
                            Anchor = Anchor.Fill, Padding = (36, 36, 32, 28), Spacing = 12, Align = TextAnchor.UpperCenter,
                            Children =
                            {
                                new Icon("paw", Theme.Animals, 48),
                                new Label("", 22, bold: true) { Size = (488, 30), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = stubTitle },
                                new Label("", 16, color: Color.Hex("#D5E2E0")) { Size = (488, 80), Align = TextAnchor.UpperCenter, Shrink = true, Ref = stubText },
                            },
                        },
                    },
                },
            },
        }.Build(parent);
        // Added only now because the assignments that follow read references the build has just
        // filled.
        var window = root.GameObject.AddComponent<AnimalCardCollectionWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        window.IsDynamic = true;
        window.CloseButton = close.Value;
        window.AnimalCardsRoot = cardsRoot!;
        window.ElementsScroll = scroll.Value;
        // Handed over as an object of its own, separate from the cards' root, so that it can be
        // switched on and off without touching the list.
        window.Stub = stub!.GameObject;
        window.progressLabel = progress.Value;
        // The layout component is read from the same object as AnimalCardsRoot, so the grid the
        // window holds is the one its cards are placed in.
        window.cardsGrid = cardsRoot!.GameObject.GetComponent<GridLayoutGroup>();
        // Sits on the scroll object but works on the track and thumb, which are siblings of the
        // list and so do not scroll with the cards.
        var scrollThumb = scroll.Value.GameObject.AddComponent<Views.ScrollThumb>();
        scrollThumb.Scroll = scroll.Value;
        scrollThumb.Track = track!;
        scrollThumb.Thumb = thumb!;
        // These labels are built with empty text and get their words from the keys. The progress
        // label is not listed, since the window holds it as progressLabel.
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "AnimalCards.Collection.Title")
            .Add(stubTitle.Value, "AnimalCards.Collection.Empty.Title")
            .Add(stubText.Value, "AnimalCards.Collection.Empty.Text");
        return window;
    }

    /// <summary>
    /// The reward: the cards side by side over the dimmed map, the OK button faded out below them, and a clear skip area over
    /// everything that takes the clicks until the reveal is over.
    /// </summary>
    public static WindowPresenter Reward(Transform parent)
    {
        // The header and hint texts go only to LocalizedKeys; the presenter needs just the OK
        // button, the skip area and the cards' root.
        var (title, subtitle, ok, okLabel, skipHint) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        RectTransform? cardsRoot = null, skip = null;
        // Later children lie over earlier ones, so SkipArea has to stay last to cover the OK
        // button. Its hint is centred 56 + 12 = 68 above the bottom, as is the button at 40 + 28 =
        // 68, so the hint stands where OK fades in. The row is 1200 wide: four cards take 4 x 232
        // + 3 x 32 = 1024, while five would take 1288 and outgrow it.
        var root = new Box
        {
            Name = "AnimalCardsRewardWindow",
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Hex("#06141A").WithAlpha(0.82f), Blocks = true },
                new Column
                {
                    Name = "Header", Anchor = Anchor.Top, Margin = (0, 0, 56, 0), Size = (900, 76), Spacing = 6, Align = TextAnchor.UpperCenter,
                    Children =
                    {
                        new Label("", 30, bold: true) { Size = (900, 38), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = title },
                        new Label("", 16, color: Theme.Quiet) { Size = (900, 24), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = subtitle },
                    },
                },
                new Row { Name = "Cards", Anchor = Anchor.Center, Offset = (0, 4), Size = (1200, AnimalCardTemplate.Height), Spacing = 32, Align = TextAnchor.MiddleCenter, Built = r => cardsRoot = r },
                new TextButton("", "check") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 40), Size = (240, 56), Alpha = 0f, Ref = ok, LabelRef = okLabel },
                new Box
                {
                    Name = "SkipArea", Blocks = true, Built = r => skip = r,
                    Children = { new Label("", 15, color: Theme.Quiet) { Anchor = Anchor.Bottom, Margin = (0, 0, 0, 56), Size = (600, 24), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = skipHint } },
                },
            },
        }.Build(parent);
        // Initialize subscribes to OkButton, and OnShow uses the button, the skip area and the
        // cards' root without null checks, so all three have to be set here first.
        var window = root.GameObject.AddComponent<AnimalCardsRewardWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        // Its parent is the end screen it follows, which a reward without cards hands the screen back to.
        window.IsDynamic = true;
        // The row starts empty. Each showing removes the cards of the one before and adds its own
        // here.
        window.AnimalCardsRoot = cardsRoot!;
        // Built with alpha 0; OnShow resets its CanvasGroup to 0 and fades it to 1 as the last
        // step of the reveal.
        window.OkButton = ok.Value;
        // The box becomes clickable only through this Button. OnShow activates its object and ties
        // a click to Skip; the sequence deactivates it once the last card is done, which leaves OK
        // free to take clicks.
        window.SkipArea = skip!.GameObject.AddComponent<Button>();
        // All four texts of this window are fixed, so each has a key; okLabel is the text inside
        // the OK button, reached through LabelRef.
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "AnimalCards.Reward.Title")
            .Add(subtitle.Value, "AnimalCards.Reward.Subtitle")
            .Add(okLabel.Value, "UI.Ok")
            .Add(skipHint.Value, "AnimalCards.Reward.Skip");
        return window;
    }

    /// <summary>The album's ground: dusk over a forest edge, quiet enough for the cards to stand out.</summary>
    private static Sprite AlbumBackdrop() => albumBackdrop ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='1280' height='720' viewBox='0 0 1280 720'>
          <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#123240'/><stop offset='1' stop-color='#173F33'/></linearGradient></defs>
          <rect width='1280' height='720' fill='url(#g)'/>
          <path d='M0 520 L90 470 L160 500 L260 430 L380 500 L520 440 L640 510 L780 450 L900 500 L1040 430 L1160 490 L1280 460 V720 H0 Z' fill='#1B4A3B' opacity='0.7'/>
          <path d='M0 610 Q320 560 640 610 T1280 590 V720 H0 Z' fill='#1F5443' opacity='0.8'/>
          <path d='M70 600 l22 -70 l22 70 Z M130 612 l16 -50 l16 50 Z M1150 596 l22 -72 l22 72 Z M1100 610 l14 -44 l14 44 Z' fill='#153B30'/>
        </svg>
        """, "Cards.AlbumBackdrop");
}
