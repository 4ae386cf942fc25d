/*
 * Checks the sizes and positions that canvas layout gives a scaled root canvas, a row, a text
 * column that fits its content and a grid. The tests share one path: a HeadlessHost is created,
 * host.Run builds objects under a root canvas, host.Step lets a frame lay them out, and then Rect
 * (canvas units) or WorldRect (screen pixels) is read. Later changes to the objects go through
 * host.Run and another Step before they are asserted. Expected numbers are sums over padding,
 * spacing and child sizes, so a changed input means redoing the sums.
 */
using System.Numerics;
using Verdance.Engine.UI;
using static Verdance.Engine.Tests.Canvas.CanvasTestKit;

namespace Verdance.Engine.Tests.Canvas;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, so neither direction has fewer
    /// units than the reference. At 2560 x 1080 that is min(2, 1.5) = 1.5, leaving 1706.67 x 720
    /// units; at 1024 x 768 it is min(0.8, 1.07) = 0.8, leaving 1280 x 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(2560, 1440, 2f, 1280, 720)]
    [InlineData(3840, 2160, 3f, 1280, 720)]
    [InlineData(1024, 576, 0.8f, 1280, 720)]
    [InlineData(1024, 768, 0.8f, 1280, 960)]
    [InlineData(2560, 1080, 1.5f, 1706.67f, 720)]
    public void RootCanvasKeepsTheReferenceSizeInBothDirectionsAndAnchorsFollow(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        using var host = new HeadlessHost(width: width, height: height);
        RectTransform corner = null!, bar = null!;
        UI.Canvas canvas = null!;
        host.Run(() =>
        {
            canvas = UI.Canvas.CreateRoot();
            corner = Rect("Settings", canvas, new Vector2(52, 52));
            corner.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -18), new Vector2(52, 52));
            bar = Rect("Bar", canvas, default).Stretch(20, 0, 20, 0);
            // Raising the lower anchor to the top edge turns the full stretch into a strip along
            // the top: it still follows the canvas width, less 40 units, and is 60 high.
            bar.AnchorMin = new Vector2(0, 1);
            bar.SizeDelta = new Vector2(-40, 60);
        });
        host.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(unitsWide, canvas.RectTransform.Rect.Width, 1);
        Assert.Equal(unitsHigh, canvas.RectTransform.Rect.Height, 1);

        // World space is screen pixels: the settings button keeps its margins, scaled, in the top-right corner.
        var world = corner.WorldRect;
        Assert.Equal(width - 20 * scale, world.XMax, 1);
        Assert.Equal(height - 18 * scale, world.YMax, 1);
        Assert.Equal(52 * scale, world.Width, 1);
        Assert.Equal(width - 40 * scale, bar.WorldRect.Width, 1);

        // Both directions now give 1.5. No Step follows, so the corner must already be up to date
        // when it is read after Resize.
        host.Resize(1920, 1080);
        Assert.Equal(1920 - 20 * 1.5f, corner.WorldRect.XMax, 1);
    }

    [Fact]
    public void RowSharesRoomByMinimumPreferredAndFlexibleSizes()
    {
        using var host = new HeadlessHost();
        var sizes = new List<RectTransform>();
        HorizontalLayoutGroup row = null!;
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            var rowRect = Rect("Row", canvas, new Vector2(400, 50));
            row = rowRect.GameObject.AddComponent<HorizontalLayoutGroup>();
            row.Padding = new Insets(10, 10, 5, 5);
            row.Spacing = 10;
            foreach (var (min, preferred, flexible) in new[] { (20f, 50f, 0f), (20f, 100f, 1f), (0f, 0f, 3f) })
            {
                var child = Rect("Child", rowRect, default);
                var element = child.GameObject.AddComponent<LayoutElement>();
                element.MinWidth = min;
                element.PreferredWidth = preferred;
                element.FlexibleWidth = flexible;
                element.PreferredHeight = 20;
                sizes.Add(child);
            }
        });
        host.Step();

        // 400 - 20 padding - 20 spacing - 150 preferred = 210 spare, shared 1 : 3.
        Assert.Equal([50f, 100f + 52.5f, 157.5f], sizes.Select(s => s.Rect.Width), new Tolerance());
        // A child starts where the one before ends, plus the spacing: 10, then 10 + 50 + 10 = 70,
        // then 70 + 152.5 + 10 = 232.5.
        Assert.Equal([10f, 70f, 232.5f], sizes.Select(s => s.WorldRect.XMin - row.RectTransform.WorldRect.XMin), new Tolerance());
        // The height stays at the preferred 20 although 50 - 10 = 40 is free inside the padding,
        // and the children hang from the top.
        Assert.All(sizes, s => Assert.Equal(20, s.Rect.Height, 3));
        Assert.All(sizes, s => Assert.Equal(row.RectTransform.WorldRect.YMax - 5, s.WorldRect.YMax, 3));

        // Squeezed to 155, children shrink towards their minimums by one share: (155 - 80) / (190 - 80) of the way up.
        host.Run(() => row.RectTransform.SizeDelta = new Vector2(155, 50));
        host.Step();
        // The first two come to about 40.45 and 74.55, which fill the 155 - 40 = 115 left by
        // padding and spacing. The third has no width but still costs its gap.
        Assert.Equal([20f + 30f * 75 / 110, 20f + 80f * 75 / 110, 0f], sizes.Select(s => s.Rect.Width), new Tolerance());
    }

    [Fact]
    public void WrappedTextGrowsAColumnThatFitsItsContent()
    {
        using var host = new HeadlessHost();
        RectTransform column = null!;
        TextBlock text = null!;
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            column = Rect("Column", canvas, new Vector2(200, 10));
            var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
            group.ChildForceExpandWidth = true;
            group.Spacing = 8;
            group.Padding = Insets.All(10);
            // The fitter replaces the starting height of 10 with the group's preferred height; the
            // width of 200 stays, which leaves 180 for the text to wrap in.
            column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            text = Rect("Text", column, default).GameObject.AddComponent<TextBlock>();
            text.Text = "Close the upper slopes to logging. Old roots hold the soil in place.";
            var fixedChild = Rect("Fixed", column, default).GameObject.AddComponent<LayoutElement>();
            fixedChild.PreferredHeight = 30;
        });
        host.Step();

        Assert.Equal(180, text.RectTransform.Rect.Width, 3);
        Assert.True(text.RectTransform.Rect.Height > 40, "the text wraps onto several lines");
        Assert.Equal(10 + text.RectTransform.Rect.Height + 8 + 30 + 10, column.Rect.Height, 3);
        Assert.False(text.IsOverflowing);

        // A longer text relayouts the column within the frame's late update.
        var before = column.Rect.Height;
        host.Run(() => text.Text += " The rivers below run clear again, and the fish come back.");
        host.Step();
        Assert.True(column.Rect.Height > before);
    }

    [Fact]
    public void GridFillsRowsFromTheTopLeftAndInactiveChildrenLeaveNoGap()
    {
        using var host = new HeadlessHost();
        var cells = new List<RectTransform>();
        RectTransform grid = null!;
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            grid = Rect("Grid", canvas, new Vector2(300, 300));
            var group = grid.GameObject.AddComponent<GridLayoutGroup>();
            group.CellSize = new Vector2(40, 30);
            group.Spacing = new Vector2(10, 5);
            group.Constraint = GridConstraint.FixedColumnCount;
            group.ConstraintCount = 3;
            for (var i = 0; i < 5; i++)
                cells.Add(Rect("Cell" + i, grid, default));
        });
        host.Step();
        // World y grows upwards, so the vertical distance is taken from the grid's top edge down
        // to the cell's top edge.
        Vector2 Corner(RectTransform r) => new(r.WorldRect.XMin - grid.WorldRect.XMin, grid.WorldRect.YMax - r.WorldRect.YMax);
        // Index 4 with three columns is column 1 of row 1: x = 40 + 10 and y = 30 + 5.
        Assert.Equal(new Vector2(50, 35), Corner(cells[4]));

        host.Run(() => cells[1].GameObject.SetActive(false));
        host.Step();
        // With cell 1 inactive, cell 2 moves up to slot 1 and cell 4 to slot 3, the start of the
        // second row.
        Assert.Equal(new Vector2(50, 0), Corner(cells[2]));
        Assert.Equal(new Vector2(0, 35), Corner(cells[4]));
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.01f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
