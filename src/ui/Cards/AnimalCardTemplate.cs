/*
 * Builds one card's object tree and hands its changeable parts to an AnimalCardItem, which is
 * added to the card's root and returned. Build first declares empty references, then describes the
 * tree, and only the closing Build(parent) call fills them, so the wiring has to come after it. No
 * card data is read here: texts start empty, the picture has no sprite, and the counter starts at
 * 0/12. The two SVG sprites are made on first use and then shared by all cards.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Texts;

namespace Verdance.UI.Cards;

/// <summary>
/// The look of an animal card, 232 by 376: a frame in the rarity's colour, the art under its cover tiles, the name on a
/// banner, the fact, and the parts counter. The card's first child carries the group that the reward fades and drops in.
/// </summary>
public static class AnimalCardTemplate
{
    /// <summary>
    /// Public because the album's grid cells and the reward's row are sized from these two values,
    /// so changing them reflows both windows.
    /// </summary>
    public const float Width = 232;
    public const float Height = 376;
    /// <summary>
    /// The body is inset 4 on each side, 232 - 8 = 224 wide, so art of 208 leaves 8 at either side,
    /// equal to its top margin.
    /// </summary>
    private const float ArtWidth = 208;
    private const float ArtHeight = 156;
    /// <summary>
    /// Must divide the art exactly: 208 / 52 = 4 columns and 156 / 52 = 3 rows, which gives the 12
    /// of CardTileOrder.TilesCount.
    /// </summary>
    private const float Tile = 52;

    /// <summary>
    /// Both stay null until a card is first built; later cards reuse the same sprites instead of
    /// parsing the SVG again.
    /// </summary>
    private static Sprite? tile;
    private static Sprite? grid;

    public static AnimalCardItem Build(Transform parent)
    {
        // Each Ref is attached to an element below and has a usable Value only once the tree is
        // built.
        var (frame, banner, counterPill) = (new Ref<RoundedRect>(), new Ref<RoundedRect>(), new Ref<RoundedRect>());
        var (name, description, counter, rarity) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var art = new Ref<Image>();
        // Assigned by the Built callbacks while the tree is being built, hence the null start and
        // the null-forgiving reads further down.
        RectTransform? tiles = null, overlay = null;
        // Made ahead of the tree because its tiles are added in a loop; it takes its place between
        // the picture and the grid lines below.
        var parts = new Grid((Tile, Tile), 4) { Name = "Parts", Spacing = (0, 0), Built = r => tiles = r };
        // Part0 to Part11 are added in index order, four to a row, so Part5 is the second tile of
        // the second row.
        for (var i = 0; i < CardTileOrder.TilesCount; i++)
            parts.Add(new Picture(TileSprite()) { Name = "Part" + i, PreserveAspect = false });

        var root = new Box
        {
            Name = "AnimalCard",
            Anchor = Anchor.Center,
            Size = (Width, Height),
            Children =
            {
                new Box
                {
                    // Must stay the root's first child: the reward window moves and fades this
                    // inner box by index, while the root keeps the place its row gives it.
                    Name = "Card",
                    Children =
                    {
                        new Panel { Name = "Frame", Anchor = Anchor.Fill, Radius = 18, Edge = false, Color = Color.White, Ref = frame },
                        new Panel
                        {
                            Name = "Body", Anchor = Anchor.Fill, Margin = (4, 4, 4, 4), Radius = 15, Color = Theme.PanelSolid, Shadow = false,
                            Children =
                            {
                                new Box
                                {
                                    // The children's order is the layering: picture at the bottom,
                                    // cover tiles over it, grid lines on top.
                                    Name = "Art", Anchor = Anchor.Top, Margin = (0, 0, 8, 0), Size = (ArtWidth, ArtHeight), Radius = 10, Clip = true,
                                    Color = Color.Hex("#16323D"),
                                    Children =
                                    {
                                        new Picture(null) { Name = "Picture", Anchor = Anchor.Fill, PreserveAspect = false, Ref = art },
                                        parts,
                                        new Picture(GridSprite()) { Name = "Grid", Anchor = Anchor.Fill, PreserveAspect = false, Built = r => overlay = r },
                                    },
                                },
                                new Panel
                                {
                                    Name = "Banner", Anchor = Anchor.Top, Margin = (0, 0, 172, 0), Size = (208, 36), Radius = 10, Edge = false, Shadow = false,
                                    Color = Color.White, Ref = banner,
                                    Children = { new Label("", 17, bold: true) { Anchor = Anchor.Fill, Margin = (10, 10, 0, 0), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = name } },
                                },
                                new Label("", 14, color: Color.Hex("#C9D8DA"))
                                {
                                    Name = "Fact", Anchor = Anchor.Top, Margin = (0, 0, 214, 0), Size = (208, 104), Align = TextAnchor.UpperLeft, Shrink = true,
                                    LineSpacing = 1.1f, Ref = description,
                                },
                                new Label("", 13, color: Theme.Quiet) { Name = "Rarity", Anchor = Anchor.BottomLeft, Margin = (12, 0, 0, 14), Size = (110, 24), Wrap = false, Shrink = true, Ref = rarity },
                                new Panel
                                {
                                    Name = "Counter", Anchor = Anchor.BottomRight, Margin = (0, 12, 0, 10), Size = (84, 30), Radius = 15, Edge = false, Shadow = false,
                                    Color = Color.White, Ref = counterPill,
                                    Children =
                                    {
                                        new Row
                                        {
                                            Anchor = Anchor.Fill, Spacing = 6, Align = TextAnchor.MiddleCenter,
                                            Children = { new Icon("puzzle-piece", Theme.Ink, 14), new Label("0/12", 15, bold: true) { Wrap = false, Ref = counter } },
                                        },
                                    },
                                },
                            },
                        },
                    },
                },
            },
        }.Build(parent);

        // Child 0 is the "Card" box. The reward window looks for this group there and sets its
        // alpha to 0 before the drop.
        root.GetChild(0).GameObject.AddComponent<CanvasGroup>();
        var item = root.GameObject.AddComponent<AnimalCardItem>();
        item.name = name.Value;
        item.description = description.Value;
        item.partsCount = counter.Value;
        item.art = art.Value;
        // The parent of the twelve tiles, set by the grid's Built callback during the build above.
        item.partsParent = tiles!;
        item.gridOverlay = overlay!.GameObject;
        // The three shapes built in plain white. The body panel has its own fixed colour and stays
        // out of the list.
        item.coloredElements = [frame.Value, banner.Value, counterPill.Value];
        // The two texts that lie on those shapes, the name on the banner and the counter on its
        // pill; fact and rarity lie on the dark body.
        item.coloredTexts = [name.Value, counter.Value];
        item.rarityName = rarity.Value;
        return item;
    }

    /// <summary>A cover tile: the card's back, a leaf on dark teal, so that the covered card reads as a mosaic to complete.</summary>
    private static Sprite TileSprite() => tile ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='52' height='52' viewBox='0 0 52 52'>
          <rect width='52' height='52' fill='#1B3C47'/>
          <rect x='3' y='3' width='46' height='46' rx='6' fill='#21495A'/>
          <path d='M17 34 C17 22 26 15 36 16 C37 27 30 35 19 35 Z' fill='#2C6373'/>
          <path d='M17 35 L30 22' stroke='#1B3C47' stroke-width='2' stroke-linecap='round'/>
        </svg>
        """, "Card.Tile");

    /// <summary>
    /// The lines are drawn at x 52, 104, 156 and y 52, 104, the seams between the tiles. They are
    /// literal numbers, so a change to Tile or the art size has to be repeated here.
    /// </summary>
    private static Sprite GridSprite() => grid ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='208' height='156' viewBox='0 0 208 156'>
          <path d='M52 0 V156 M104 0 V156 M156 0 V156 M0 52 H208 M0 104 H208' stroke='#FFFFFF' stroke-opacity='0.35' stroke-width='1.5'/>
        </svg>
        """, "Card.Grid");
}
