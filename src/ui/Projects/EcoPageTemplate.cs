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
/// children, and the whole tree shrinks to fit the page.
/// </summary>
public static class EcoPageTemplate
{
    public const float HexWidth = 92, HexHeight = 80, ColumnStep = 156, RowStep = 112;

    /// <summary>The page's room in the window, left of the description card.</summary>
    public static readonly Vector2 PageSize = new(840, 600);

    public static EcoPage Build(Transform parent, ProjectPage data)
    {
        var nodes = new List<(EcoProjectSettings Settings, int Depth, float Row, int Parent)>();
        var next = 0f;
        foreach (var top in data.Roots)
            Place(top, 0, -1, nodes, ref next, []);
        var rows = Math.Max(1f, next);
        var columns = nodes.Count == 0 ? 1 : nodes.Max(n => n.Depth) + 1;
        var scale = MathF.Min(1f, MathF.Min(PageSize.Y / (rows * RowStep), PageSize.X / (columns * ColumnStep)));
        var origin = new Vector2(HexWidth * scale / 2 + 8, (PageSize.Y - (rows - 1) * RowStep * scale) / 2);
        Vector2 At(int i) => origin + new Vector2(nodes[i].Depth * ColumnStep, nodes[i].Row * RowStep) * scale;

        var root = new Box { Name = "Page." + data.Direction, Anchor = Anchor.TopLeft, Size = (PageSize.X, PageSize.Y), Margin = (20, 0, 96, 0) }.Build(parent);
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

    // A leaf takes the next free row; a parent sits in the middle of its first and last child. A project met twice keeps its
    // first place, so a shared child is not drawn twice.
    private static float Place(EcoProjectSettings settings, int depth, int parent, List<(EcoProjectSettings, int, float, int)> nodes, ref float next, HashSet<EcoProjectSettings> seen)
    {
        if (!seen.Add(settings))
            return next;
        var index = nodes.Count;
        nodes.Add((settings, depth, 0, parent));
        var children = settings.Children.OfType<EcoProjectSettings>().ToList();
        float row;
        if (children.Count == 0)
        {
            row = next;
            next += 1;
        }
        else
        {
            var first = float.NaN;
            var last = 0f;
            foreach (var child in children)
            {
                last = Place(child, depth + 1, index, nodes, ref next, seen);
                if (float.IsNaN(first))
                    first = last;
            }

            row = (first + last) / 2;
        }

        nodes[index] = (settings, depth, row, parent);
        return row;
    }

    private static EcoProjectItem BuildItem(RectTransform page, EcoProjectSettings settings, Vector2 centre, float scale, string icon)
    {
        var (w, h) = (HexWidth * scale, HexHeight * scale);
        var image = new Ref<Image>();
        RectTransform? frame = null;
        var rect = new Box
        {
            Name = settings.Title,
            Anchor = Anchor.TopLeft,
            Size = (w, h),
            Offset = (centre.X - w / 2, -(centre.Y - h / 2)),
            Children =
            {
                new Box { Name = "Selection", Anchor = Anchor.Center, Size = (w * 1.2f, h * 1.2f), Built = r => frame = r },
                new Icon(icon, Theme.Text, 34 * scale) { Name = "Image", Anchor = Anchor.Center, Ref = image },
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
        return item;
    }
}
