/*
 * Checks which laid-out sizes keep an optional piece of interface active. Each case puts one piece
 * in a horizontal row, gives it a preferred size and its minimum limits, and lets the layout run.
 * The result is read from the piece's own active flag, not from its parents.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using static Verdance.Toolkit.Tests.Interface.InterfaceTestKit;

namespace Verdance.Toolkit.Tests.Interface;

public class OptionalDisplayTests
{
    // The row's layout gives the piece its size in the first frame's late update; until then it measures 100 by 100.
    [Theory]
    [InlineData(true, 150, true, 300, 200, 400, true)]
    [InlineData(true, 150, false, 0, 200, 50, true)]
    [InlineData(true, 250, false, 0, 200, 400, false)]
    [InlineData(false, 0, true, 150, 200, 200, true)]
    [InlineData(true, 300, true, 300, 200, 400, true)]
    [InlineData(true, 100, true, 300, 200, 250, false)]
    [InlineData(false, 0, false, 0, 5, 5, true)]
    public void A_piece_laid_out_below_its_minimum_size_is_hidden_and_the_width_test_has_the_last_word(
        bool useHeight, float minHeight, bool useWidth, float minWidth, float height, float width, bool shown)
    {
        using var host = new HeadlessHost();
        var piece = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot();
            var row = Rect("Row", canvas.Transform, new Vector2(1000, 600));
            row.GameObject.AddComponent<HorizontalLayoutGroup>();
            var rect = Rect("Picture", row, new Vector2(100, 100));
            var size = rect.GameObject.AddComponent<LayoutElement>();
            size.PreferredWidth = width;
            size.PreferredHeight = height;
            // The limits are set in the same Run call as AddComponent, so they are in place before
            // the first frame is stepped.
            var display = rect.GameObject.AddComponent<OptionalDisplay>();
            display._useMinVerticalSize = useHeight;
            display._minVerticalSize = minHeight;
            display._useMinHorizontalSize = useWidth;
            display._minHorizontalSize = minWidth;
            return rect.GameObject;
        });

        // The real size arrives late in the first frame, so a second one runs before the result is
        // read.
        host.Step(2);
        // When both tests are on, width decides: height 200 misses a minimum of 300, yet width 400
        // against 300 shows the piece. Height 200 passes 100, but width 250 against 300 hides it.
        Assert.Equal(shown, piece.ActiveSelf);
    }
}
