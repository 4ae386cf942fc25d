/*
 * Builds the reward window and its cards in code and wires them to their presenters. Build lays
 * out the static tree, collects references to its parts through Ref and Built, then adds
 * RewardWindow and fills its properties. Stack and Card are not called there: they are handed over
 * as templates, and RewardWindow uses them during a reveal to make a stack per choosable reward
 * and the cards on it. A reference holds its part only once the tree's Build(parent) has run, so
 * the wiring has to follow it.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Rewards;

/// <summary>
/// The lootbox window: a wide band across the screen that opens from its middle line, the title over it, the card stacks
/// in a row and the confirm button below them.
/// </summary>
public static class RewardWindowTemplate
{
    /// <summary>
    /// Used for stack and card alike, so a card covers its stack exactly. Three stacks with the
    /// row's spacing take 3 × 248 + 2 × 40 = 824 of the 840 wide Items row; a fourth would need
    /// 1112, so a wider card or more choices means resizing the row.
    /// </summary>
    public static readonly Vec CardSize = (248, 296);

    public static WindowPresenter Build(Transform parent)
    {
        var (close, confirm, confirmLabel, title, subtitle) = (new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // Set by the Built callbacks while the tree is built, hence the null-forgiving reads
        // further down; dropping a callback would turn those into nulls at run time.
        RectTransform? band = null, titleRoot = null, items = null;
        var root = new Box
        {
            Name = "RewardWindow",
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Black.WithAlpha(0.55f), Blocks = true },
                new Box
                {
                    Name = "Content", Anchor = Anchor.Center, Size = (880, 528),
                    Children =
                    {
                        new Panel { Name = "Background", Anchor = Anchor.Fill, Color = Theme.PanelSolid, Radius = 20, Built = r => band = r },
                        new Column
                        {
                            Name = "Title", Anchor = Anchor.FillTop, Margin = (80, 80, 28, 0), Size = (0, 72), Spacing = 4, Align = TextAnchor.UpperCenter, Narrow = true,
                            Built = r => titleRoot = r,
                            Children =
                            {
                                new Row
                                {
                                    Spacing = 12, Align = TextAnchor.MiddleCenter,
                                    Children =
                                    {
                                        new Icon("gift", Theme.Initiative, 26),
                                        new Label("", 26, bold: true) { Name = "TitleLabel", Wrap = false, Ref = title },
                                    },
                                },
                                new Label("", 15, color: Theme.Quiet) { Name = "Subtitle", Size = (600, 22), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = subtitle },
                            },
                        },
                        new Row { Name = "Items", Anchor = Anchor.Center, Offset = (0, 2), Size = (840, 312), Spacing = 40, Align = TextAnchor.MiddleCenter, Built = r => items = r },
                        new IconButton("xmark") { Name = "Close", Anchor = Anchor.TopRight, Margin = (0, 16, 16, 0), Size = (44, 44), Ref = close },
                        new TextButton("", "circle-check") { Name = "Confirm", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 28), Size = (280, 56), Ref = confirm, LabelRef = confirmLabel },
                    },
                },
            },
        }.Build(parent);
        var window = root.GameObject.AddComponent<RewardWindow>();
        window.WindowType = WindowTypes.Popup;
        window.IsDynamic = true;
        // The panel is a sibling of the title, the cards and the buttons, not their parent, so
        // ShowContent can squash and fade it without touching them.
        window.background = band!.GameObject.Group();
        window.TitleRoot = titleRoot!.GameObject;
        // RewardWindow addresses the stacks by child index here and destroys the children on
        // hiding, so the row must start empty and hold nothing permanent.
        window.itemsRoot = items!;
        window.closeButton = close.Value;
        window.confirmButton = confirm.Value;
        window.widgetTemplate = Card;
        window.widgetContainerTemplate = Stack;

        // The title, subtitle and confirm label are built with empty text and get their words
        // through these keys.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "RewardWindow.Title")
            .Add(subtitle.Value, "RewardWindow.Subtitle")
            .Add(confirmLabel.Value, "RewardWindow.Confirm");
        window.GameObject.AddComponent<UI_RegistryBehaviour>()
            .Add("RewardWindow.Confirm", confirm.Value.GameObject)
            .Add("RewardWindow.Items", items!.GameObject);
        return window;
    }

    /// <summary>One stack: the place where the cards of one column lie on one another.</summary>
    public static RectTransform Stack(Transform parent) => new Box { Name = "Stack", Size = CardSize }.Build(parent);

    /// <summary>A reward card: a toned picture band, the reward text, the check mark of the chosen card and a white flash.</summary>
    public static RewardWidget Card(Transform parent)
    {
        // Tone, disc and flash are plain boxes, so their Image is fetched in a Built callback; the
        // label and the icon take their Ref directly.
        var (tone, disc, picture, text, overlay) = (new Ref<Image>(), new Ref<Image>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<Image>());
        RectTransform? check = null;
        var rect = new Panel
        {
            Name = "Reward",
            Anchor = Anchor.Center,
            Size = CardSize,
            Color = Color.Hex("#14323F"),
            Clip = true,
            Children =
            {
                new Box { Name = "Tone", Anchor = Anchor.FillTop, Size = (0, 136), Color = Color.Hex("#3C8C64"), Built = r => tone.Set(r.GameObject.GetComponent<Image>()!) },
                new Box
                {
                    Name = "Disc", Anchor = Anchor.Top, Margin = (0, 0, 20, 0), Size = (96, 96), Radius = 48, Color = Color.Hex("#D9F2E4"), Built = r => disc.Set(r.GameObject.GetComponent<Image>()!),
                    Children = { new Icon("gift", Theme.Ink, 48) { Name = "Illustration", Anchor = Anchor.Center, Ref = picture } },
                },
                new Label("", 16) { Name = "Description", Anchor = Anchor.FillBottom, Margin = (20, 20, 0, 24), Size = (0, 130), Align = TextAnchor.MiddleCenter, Shrink = true, LineSpacing = 1.3f, Ref = text },
                new Panel
                {
                    Name = "CheckMark", Anchor = Anchor.TopRight, Margin = (0, 12, 12, 0), Size = (36, 36), Radius = 18, Color = Theme.Green, Edge = false, Built = r => check = r,
                    Children = { new Icon("check", Theme.Ink, 20) { Anchor = Anchor.Center } },
                },
                new Box { Name = "Flash", Anchor = Anchor.Fill, Color = Color.White, Radius = Theme.Radius, Built = r => overlay.Set(r.GameObject.GetComponent<Image>()!) },
            },
        }.Build(parent);
        // No card is chosen when it is built, so the mark starts hidden; the widget is given the
        // object below.
        check!.GameObject.SetActive(false);
        var button = rect.GameObject.AddComponent<Button>();
        var body = rect.GameObject.GetComponent<RoundedRect>()!;
        // The edge is the hover and press feedback: both states give it the text colour at 0.6
        // alpha, and any other state puts Theme.Edge back. The card's root has to keep its
        // RoundedRect for this.
        button.StateChanged = state => body.EdgeColor = state is SelectionState.Highlighted or SelectionState.Pressed ? Theme.Text.WithAlpha(0.6f) : Theme.Edge;
        var widget = rect.GameObject.AddComponent<RewardWidget>();
        widget.colorizableImages = [tone.Value, disc.Value];
        widget.description = text.Value;
        widget.illustration = picture.Value;
        widget.clickHandler = button;
        widget.fadeInOverlay = overlay.Value;
        widget.selectionCheckMark = check.GameObject;
        return widget;
    }
}
