/*
 * Builds a sample heads-up display from the kit's declarative elements and checks how it renders.
 * BuildHud describes the screen as one tree of boxes, panels, rows and labels, and the Build call
 * at its end turns the tree into objects under a new canvas. The test draws the result to a PNG,
 * reads it back to sample a pixel, then asks the text blocks whether they fit. The drawing tests
 * build the same screen, so a change to its names, margins or texts reaches them too.
 */
using SkiaSharp;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;

namespace Verdance.Engine.Tests.Canvas;

public class KitScreenTests
{
    /// <summary>A heads-up display in the kit, as a window template would write it.</summary>
    internal static UI.Canvas BuildHud(Ref<Button>? projects = null)
    {
        // Callers build inside host.Run and step the host once before they read positions or
        // pixels. The projects argument becomes the Ref of the Projects button and may be left
        // null.
        var canvas = UI.Canvas.CreateRoot("Hud");
        // Sizes are written by hand and have to add up: Card is 380 wide with 24 of padding on
        // each side, which leaves the 332 given to its Launch button, and Region's height of 70
        // less twice 12 leaves the 46 of its fixed columns.
        new Box
        {
            // The resizing test looks up Hud/Settings from the canvas, so this name is part of a
            // path. The Hud in it is this box, not the canvas of the same name.
            Name = "Hud",
            Children =
            {
                new Panel
                {
                    // Margins run left, right, top, bottom: here 20 from the left edge and 18 from
                    // the top.
                    Name = "Initiative", Anchor = Anchor.TopLeft, Margin = (20, 0, 18, 0), Size = (216, 52), Padding = (20, 0),
                    Children =
                    {
                        new Row
                        {
                            // The spacer in this row takes up the free width and so pushes the
                            // plus icon to the right end.
                            Spacing = 10,
                            Children =
                            {
                                new Icon("lightbulb", Theme.Initiative, 22),
                                new Label("47", 28, bold: true),
                                Label.Quiet("initiative"),
                                new Spacer(),
                                new Icon("circle-plus", Theme.Green, 22),
                            },
                        },
                    },
                },
                new Panel
                {
                    Name = "News", Anchor = Anchor.Top, Margin = (0, 0, 18, 0), Size = (536, 40), Padding = (16, 0),
                    Children =
                    {
                        new Row
                        {
                            Align = TextAnchor.MiddleCenter, Spacing = 10,
                            Children = { new Icon("newspaper", Theme.Quiet, 18), new Label("Oceania: a coal port is planned beside the reef", 16) { Weight = FontWeight.Medium } },
                        },
                    },
                },
                new IconButton("gear") { Name = "Settings", Anchor = Anchor.TopRight, Margin = (0, 20, 18, 0) },
                new TextButton("Projects", "seedling") { Name = "Projects", Anchor = Anchor.BottomLeft, Margin = (20, 0, 0, 22), Ref = projects },
                new Panel
                {
                    Name = "Region", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 22), Size = (620, 70), Padding = (20, 12),
                    Layout = PanelLayout.Row, Spacing = 28,
                    Children =
                    {
                        new Column
                        {
                            // Flex takes the width the other columns leave: 620 - 2 * 20 - 2 * 28
                            // - 110 - 60 = 354, enough for the 340-wide bar.
                            Flex = 1, Spacing = 10,
                            Children =
                            {
                                new Row { Children = { new Label("Southern Africa", 16, bold: true), new Spacer(), new Label("58% <color=#4CC97A>▲ +1.4%</color>", 15) { Weight = FontWeight.SemiBold } } },
                                new ProgressBar(0.58f) { Size = (340, 8), Gradient = [Theme.Danger, Theme.Initiative, Theme.Green] },
                            },
                        },
                        new Column
                        {
                            Size = (110, 46), Spacing = 10,
                            Children = { Label.Quiet("Loyalty"), new ProgressBar(0.34f, Theme.Social) { Size = (110, 8) } },
                        },
                        new Column
                        {
                            Size = (60, 46), Spacing = 4,
                            Children = { Label.Quiet("Chain"), new Row { Spacing = 6, Children = { new Icon("link", Theme.Green, 16), new Label("+3", 18, bold: true) } } },
                        },
                    },
                },
                new TextButton("Statistics", "chart-simple", ButtonStyle.Secondary) { Name = "Statistics", Anchor = Anchor.BottomRight, Margin = (0, 20, 0, 22) },
                new Panel
                {
                    Name = "Card", Anchor = Anchor.Right, Margin = (0, 20, 0, 0), Size = (380, 300), Layout = PanelLayout.Column,
                    Padding = (24, 24, 24, 24), Spacing = 12, Color = Theme.PanelSolid,
                    Children =
                    {
                        new Label("Protected highlands", 24, bold: true),
                        new Label("Close the upper slopes to logging. Old roots hold the soil in place, and the rivers below run clear again.", 16) { Color = Color.Hex("#D5E2E0") },
                        Label.Quiet("Improves"),
                        new Row { Spacing = 8, Children = { new Icon("tree", Theme.Earth, 18), new Label("Forests", 15) } },
                        new TextButton("Launch") { Size = (332, 56), Trailing = new Row { Spacing = 6, Children = { new Icon("lightbulb", Theme.Ink, 18), new Label("18", 18, bold: true, color: Theme.Ink) } } },
                    },
                },
            },
        }.Build(canvas);
        return canvas;
    }

    [Fact]
    public void KitScreenRendersCrispPanelsAndTextThatFits()
    {
        using var host = new HeadlessHost();
        GameObject? canvasObject = null;
        host.Run(() => canvasObject = BuildHud().GameObject);
        host.Step();
        var path = Path.Combine(AppContext.BaseDirectory, "shots", "kit-hud.png");
        Screenshot.Capture(host.Runtime, path, Color.Hex("#1D5C7E"));
        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal(1280, bitmap.Width);

        // Inside the initiative panel, away from its text, the panel's colour lies over the sea at 91%.
        var inside = bitmap.GetPixel(200, 720 - 720 + 30);
        // The sea alone is red 29 and blue 126, so red would pass without a panel. Blue is the
        // telling one: at 91% cover about 11 of its 126 comes through.
        Assert.InRange(inside.Red, 10, 30);
        Assert.InRange(inside.Blue, 44, 60);

        var texts = new List<TextBlock>();
        host.Run(() => canvasObject!.GetComponentsInChildren(texts));
        // Assert.All passes on an empty list, so without this a search that found no text would go
        // unnoticed.
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.False(t.IsOverflowing || t.HasMissingGlyphs, t.GameObject.Transform.Path + ": " + t.Text));
    }
}
