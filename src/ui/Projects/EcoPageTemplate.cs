using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.UI.Graphics;

namespace Verdance.UI.Projects;

/// <summary>
/// Lays a direction's project tree out as hexagons: depth goes to the right, each parent sits level with the middle of its
/// children, and the whole tree shrinks to fit the page. A page of many short trees, too tall for one column of them, sets
/// them out in bands side by side rather than shrinking them past reading and tapping.
/// </summary>
public static class EcoPageTemplate
{
    public const float HexWidth = 92, HexHeight = 80, ColumnStep = 156, RowStep = 96;

    /// <summary>The price tag on a hexagon's lower edge.</summary>
    public const float TagWidth = 58, TagHeight = 22;

    private static readonly Color LockedFill = Color.Hex("#102A35").WithAlpha(0.85f);
    private static readonly Color LockedEdge = Color.Hex("#2F4A52");
    private static readonly Color LockedIcon = Color.Hex("#4E6A72");

    /// <summary>What a tag needs below its hexagon's edge before the next hexagon: its lower half and a hairline.</summary>
    private const float TagRoom = TagHeight / 2 + 4;

    /// <summary>The page's room in the window, left of the description card.</summary>
    public static readonly Vector2 PageSize = new(840, 600);

    /// <summary>Below this size a hexagon's tag runs into the next one and it is too small a target: the trees go into bands.</summary>
    public const float SmallestOneBandScale = 0.6f;

    /// <summary>The gap between two bands, in columns, so that a band's roots are not read as children of the band before.</summary>
    private const float BandGap = 0.5f;

    public static EcoPage Build(Transform parent, ProjectPage data)
    {
        var nodes = new List<Node>();
        var seen = new HashSet<EcoProjectSettings>(ReferenceEqualityComparer.Instance);
        var trees = data.Roots.Select(top => Place(top, 0, -1, nodes, seen)).OfType<Subtree>().ToList();
        var placed = nodes.Select(n => n.Row).ToArray();
        var bands = 1;
        var (rows, columns) = Arrange(trees, nodes, placed, bands);
        var scale = Fit(rows, columns);
        if (scale < SmallestOneBandScale)
        {
            for (var more = 2; more <= trees.Count; more++)
            {
                var (r, c) = Arrange(trees, nodes, placed, more);
                if (Fit(r, c) > scale + 0.01f)
                    (bands, scale) = (more, Fit(r, c));
            }

            (rows, columns) = Arrange(trees, nodes, placed, bands);
        }

        var rowStep = RowPixels(scale);
        var origin = new Vector2(
            MathF.Max(HexWidth * scale / 2 + 8, (PageSize.X - columns * ColumnStep * scale) / 2),
            (PageSize.Y - rows * rowStep) / 2);
        Vector2 At(int i) => origin + new Vector2(nodes[i].Column * ColumnStep * scale, nodes[i].Row * rowStep);

        var root = new Box { Name = "Page." + data.Direction, Anchor = Anchor.Center, Size = (PageSize.X, PageSize.Y) }.Build(parent);
        var links = new Box { Name = "Links" }.Build(root).GameObject.AddComponent<TreeLinks>();
        var page = root.GameObject.AddComponent<EcoPage>();
        page.Links = links;
        var icon = DirectionIcon(data.Direction);
        for (var i = 0; i < nodes.Count; i++)
        {
            var item = BuildItem(root, nodes[i].Settings, At(i), scale, icon);
            if (nodes[i].Parent >= 0)
            {
                item.Link = new TreeLinks.Link(At(nodes[i].Parent), At(i));
                links.Links.Add(item.Link);
            }

            page.Items.Add(item);
        }

        return page;
    }

    public static string DirectionIcon(EcoProjectPageDirections direction) => direction switch
    {
        EcoProjectPageDirections.Earth => "mountain",
        EcoProjectPageDirections.Water => "droplet",
        EcoProjectPageDirections.Animals => "paw",
        _ => "people-group",
    };

    private sealed class Node(EcoProjectSettings settings, int depth, int parent)
    {
        public EcoProjectSettings Settings { get; } = settings;

        public int Depth { get; } = depth;

        public int Parent { get; } = parent;

        public float Row { get; set; }

        /// <summary>Its column across the page: its depth, moved right by the bands before its own.</summary>
        public float Column { get; set; }
    }

    /// <summary>The scale at which the tree as drawn fits the page: the steps between its outermost centres, plus a hexagon and its tag.</summary>
    private static float Fit(float rows, float columns) => MathF.Min(1f, MathF.Min(MathF.Min(
        (PageSize.Y - HexHeight - TagHeight) / MathF.Max(1f, rows * RowStep),
        (PageSize.Y - HexHeight - TagHeight - rows * TagRoom) / MathF.Max(1f, rows * HexHeight)),
        (PageSize.X - HexWidth - 16) / MathF.Max(1f, columns * ColumnStep)));

    /// <summary>
    /// The step between rows at a scale: the rows shrink with the hexagons, but a tag keeps its size, so a small tree keeps
    /// the room under each hexagon for its tag.
    /// </summary>
    private static float RowPixels(float scale) => MathF.Max(RowStep * scale, HexHeight * scale + TagRoom);


    /// <summary>
    /// Sets the trees out in that many bands, in their order, each band about as tall as the others; returns the rows and
    /// columns between the outermost centres.
    /// </summary>
    private static (float Rows, float Columns) Arrange(List<Subtree> trees, List<Node> nodes, float[] placed, int bands)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].Row = placed[i];
        if (nodes.Count == 0)
            return (0, 0);
        static float Height(Subtree tree) => tree.Levels.Max(l => l.Max) - tree.Levels.Min(l => l.Min) + 1;
        var share = trees.Sum(Height) / bands;
        var band = 0;
        var left = 0f;
        var filled = 0f;
        var group = new List<Subtree>();
        var rows = 0f;
        for (var t = 0; t <= trees.Count; t++)
        {
            // A band closes once it holds its share, unless the trees left would then fill fewer bands than are left.
            var close = t == trees.Count || (group.Count > 0 && filled + Height(trees[t]) / 2 > share && band < bands - 1);
            if (close && group.Count > 0)
            {
                Stack(group, nodes);
                var members = group.SelectMany(g => g.Nodes).ToList();
                var top = members.Min(i => nodes[i].Row);
                foreach (var i in members)
                {
                    nodes[i].Row -= top;
                    nodes[i].Column = left + nodes[i].Depth;
                    rows = MathF.Max(rows, nodes[i].Row);
                }

                // Each band is as wide as its own deepest tree: a band of single projects takes one column.
                left += members.Max(i => nodes[i].Depth) + 1 + BandGap;

                group.Clear();
                filled = 0;
                band++;
            }

            if (t < trees.Count)
            {
                group.Add(trees[t]);
                filled += Height(trees[t]);
            }
        }

        return (rows, nodes.Max(n => n.Column));
    }

    /// <summary>The nodes of a subtree and, for each level down from its top, the first and last row it takes there.</summary>
    private sealed record Subtree(List<int> Nodes, List<(float Min, float Max)> Levels);

    // A compact tidy tree: a leaf stands on a row of its own among its siblings, a parent sits level with the middle of its
    // first and last child, and each subtree moves up under its elder sibling as far as their levels allow, so that a long
    // branch beside a short one leaves no empty rows. A project met twice keeps its first place and is drawn once.
    private static Subtree? Place(EcoProjectSettings settings, int depth, int parent, List<Node> nodes, HashSet<EcoProjectSettings> seen)
    {
        if (!seen.Add(settings))
            return null;
        var index = nodes.Count;
        var node = new Node(settings, depth, parent);
        nodes.Add(node);
        var children = settings.Children.OfType<EcoProjectSettings>().Select(c => Place(c, depth + 1, index, nodes, seen)).OfType<Subtree>().ToList();
        var below = Stack(children, nodes);
        node.Row = children.Count == 0 ? 0f : (nodes[children[0].Nodes[0]].Row + nodes[children[^1].Nodes[0]].Row) / 2;
        var levels = new List<(float, float)> { (node.Row, node.Row) };
        levels.AddRange(below);
        return new Subtree([index, .. children.SelectMany(c => c.Nodes)], levels);
    }

    /// <summary>Moves each subtree down just below those before it, level by level; returns the levels of them all.</summary>
    private static List<(float Min, float Max)> Stack(List<Subtree> trees, List<Node> nodes)
    {
        var all = new List<(float Min, float Max)>();
        foreach (var tree in trees)
        {
            var shift = float.NegativeInfinity;
            for (var level = 0; level < Math.Min(all.Count, tree.Levels.Count); level++)
                shift = MathF.Max(shift, all[level].Max + 1 - tree.Levels[level].Min);
            if (float.IsNegativeInfinity(shift))
                shift = 0;
            foreach (var i in tree.Nodes)
                nodes[i].Row += shift;
            for (var level = 0; level < tree.Levels.Count; level++)
            {
                var (min, max) = (tree.Levels[level].Min + shift, tree.Levels[level].Max + shift);
                if (level < all.Count)
                    all[level] = (MathF.Min(all[level].Min, min), MathF.Max(all[level].Max, max));
                else
                    all.Add((min, max));
            }
        }

        return all;
    }

    private static EcoProjectItem BuildItem(RectTransform page, EcoProjectSettings settings, Vector2 centre, float scale, string icon)
    {
        var (w, h) = (HexWidth * scale, HexHeight * scale);
        var offset = new Vec(centre.X - w / 2, -(centre.Y - h / 2));
        BuildLocked(page, settings, offset, scale, icon);

        var (image, price, cost, done) = (new Ref<Image>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>());
        RectTransform? frame = null, tag = null;
        var rect = new Box
        {
            Name = settings.Title,
            Anchor = Anchor.TopLeft,
            Size = (w, h),
            Offset = offset,
            Children =
            {
                new Box { Name = "Selection", Anchor = Anchor.Center, Size = (w * 1.2f, h * 1.2f), Built = r => frame = r },
                new Icon(icon, Theme.Text, 34 * scale) { Name = "Image", Anchor = Anchor.Center, Ref = image },
                // The price of a project still to launch, or the mark of a launched one, on the hexagon's lower edge.
                new Panel
                {
                    Name = "Tag", Anchor = Anchor.Bottom, Offset = (0, -TagHeight / 2), Size = (TagWidth, TagHeight), Radius = TagHeight / 2,
                    Color = Theme.PanelSolid, Shadow = false, Layout = PanelLayout.Row, Padding = (8, 8, 0, 0), Spacing = 3, Built = r => tag = r,
                    Children =
                    {
                        new Icon("lightbulb", Theme.Initiative, 12) { Name = "Bulb", Ref = cost },
                        new Label("0", 13, bold: true) { Name = "Price", Wrap = false, Ref = price },
                        new Icon("circle-check", Theme.Green, 14) { Name = "Done", Ref = done },
                    },
                },
            },
        }.Build(page);
        var hex = rect.GameObject.AddComponent<Hexagon>();
        hex.EdgeWidth = 4;
        var selection = frame!.GameObject.AddComponent<Hexagon>();
        selection.Color = Color.Clear;
        selection.EdgeWidth = 3;
        selection.RaycastTarget = false;
        var item = rect.GameObject.AddComponent<EcoProjectItem>();
        item.settings = settings;
        item.hex = hex;
        item.projectImage = image.Value;
        item.selection = selection;
        item.tag = tag!.GameObject.GetComponent<RoundedRect>();
        item.priceLabel = price.Value;
        item.priceIcon = cost.Value;
        item.doneIcon = done.Value;
        return item;
    }

    /// <summary>
    /// The dim hexagon a project shows while its parent is still to launch: where the tree goes next, not yet to be chosen.
    /// The project's own item covers it once it opens.
    /// </summary>
    private static void BuildLocked(RectTransform page, EcoProjectSettings settings, Vec offset, float scale, string icon)
    {
        var (w, h) = (HexWidth * scale, HexHeight * scale);
        var image = new Ref<Image>();
        var rect = new Box
        {
            Name = settings.Title + ".Locked",
            Anchor = Anchor.TopLeft,
            Size = (w, h),
            Offset = offset,
            Children = { new Icon(icon, LockedIcon, 34 * scale) { Name = "Image", Anchor = Anchor.Center, Ref = image } },
        }.Build(page);
        if (settings.NodeSprite is not null)
            image.Value.Sprite = settings.NodeSprite;
        var hex = rect.GameObject.AddComponent<Hexagon>();
        hex.Color = LockedFill;
        hex.EdgeColor = LockedEdge;
        hex.EdgeWidth = 4;
        hex.RaycastTarget = false;
    }
}
