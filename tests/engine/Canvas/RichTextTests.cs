/*
 * Checks how rich text markup is split into styled runs, and how a TextBlock picks its font size
 * and reports overflow and missing glyphs. The markup test calls RichText.Parse directly and
 * compares the runs as one compact string. The label test needs a HeadlessHost, because its blocks
 * live on canvases, and refreshes them by hand instead of stepping a frame.
 */
using Verdance.Engine.UI;

namespace Verdance.Engine.Tests.Canvas;

public class RichTextTests
{
    /// <summary>
    /// Expected runs read text|colour|size|weight, joined by semicolons, where "-" means no colour
    /// of its own and 0 no size of its own. A percentage is taken of the base size passed to Parse:
    /// 150% of 16 is 24. Unknown or malformed opening tags stay as text, while a stray closing tag
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain|-|0|n")]
    [InlineData("<color=#FF0000>red</color> then", "red then", "red|#FF0000FF|0|n;' then'|-|0|n")]
    [InlineData("<#4CC97A>+1.4%</color>", "+1.4%", "+1.4%|#4CC97AFF|0|n")]
    [InlineData("<size= 45>47</size> initiative", "47 initiative", "47|-|45|n;' initiative'|-|0|n")]
    [InlineData("<size=150%>big</size>", "big", "big|-|24|n")]
    [InlineData("<b>Bold <color=#00FF0080>green</color></b>", "Bold green", "'Bold '|-|0|b;green|#00FF0080|0|b")]
    [InlineData("a <RegionName> b < c", "a <RegionName> b < c", "'a <RegionName> b < c'|-|0|n")]
    [InlineData("<color=#12>x</color>", "<color=#12>x", "<color=#12>x|-|0|n")]
    [InlineData("</color>unbalanced</b>", "unbalanced", "unbalanced|-|0|n")]
    public void MarkupSplitsIntoStyledRuns(string markup, string plain, string expected)
    {
        var runs = new List<TextRun>();
        var text = RichText.Parse(markup, runs, 16);
        Assert.Equal(plain, text);
        string Describe(TextRun r)
        {
            var piece = text.Substring(r.Start, r.Length);
            // Quotes make a leading or trailing space visible in the expected string.
            if (piece.Contains(' '))
                piece = "'" + piece + "'";
            return $"{piece}|{r.Color?.ToHex() ?? "-"}|{r.Size:0}|{(r.Bold ? "b" : "n")}";
        }

        Assert.Equal(expected, string.Join(";", runs.Select(Describe)));
    }

    [Fact]
    public void LabelsShrinkToFitAndReportOverflowAndMissingGlyphs()
    {
        using var host = new HeadlessHost();
        TextBlock Make(string text, float width, float height, bool autoSize)
        {
            var rect = CanvasTestKit.Rect("Text", UI.Canvas.CreateRoot(), new System.Numerics.Vector2(width, height));
            var block = rect.GameObject.AddComponent<TextBlock>();
            block.Text = text;
            block.FontSize = 24;
            block.AutoSize = autoSize;
            block.MinSize = 13;
            // Refresh comes after the settings are in place, so the caller can read the results at
            // once, within the same host.Run.
            block.Refresh();
            return block;
        }

        host.Run(() =>
        {
            var shrunk = Make("A long headline that cannot fit at full size", 220, 40, autoSize: true);
            // The upper bound lies below the requested 24, so passing proves that the text did
            // shrink.
            Assert.InRange(shrunk.ResolvedFontSize, 13, 23.5f);
            Assert.False(shrunk.IsOverflowing);

            // Shrinking stops at MinSize, and what still does not fit is reported as overflow.
            var tooLong = Make("Far too much text for this small box even at the smallest size allowed", 60, 20, autoSize: true);
            Assert.Equal(13, tooLong.ResolvedFontSize);
            Assert.True(tooLong.IsOverflowing);

            var fixedSize = Make("Wraps onto a second line", 200, 100, autoSize: false);
            Assert.Equal(24, fixedSize.ResolvedFontSize);
            Assert.False(fixedSize.IsOverflowing);
            Assert.True(fixedSize.TextSize.Y > 50);

            Assert.False(Make("Лесной заповедник", 400, 40, false).HasMissingGlyphs);
            Assert.True(Make("森林 forest", 400, 40, false).HasMissingGlyphs);
        });
    }
}
