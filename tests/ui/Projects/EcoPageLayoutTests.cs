using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Projects;

namespace Verdance.UI.Tests.Projects;

/// <summary>A page's tree keeps its hexagons big enough to read and tap, and each one's price tag clear of the next.</summary>
public sealed class EcoPageLayoutTests
{
    private static EcoProjectSettings Project(string name, params EcoProjectSettings[] children) =>
        new() { title = name, Children = [.. children] };

    public static TheoryData<string, int, int> Pages => new()
    {
        // Twelve single projects: one column of them would shrink each hexagon to a speck.
        { "singles", 12, 0 },
        // Four small trees beside as many singles, as a page of regional projects has.
        { "mixed", 6, 4 },
        // A few deep trees stay in one band at full size.
        { "deep", 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Hexagons_stay_big_enough_and_clear_of_each_other_and_the_page_edge(string page, int singles, int trees)
    {
        using var host = new HeadlessHost();
        var items = host.Run(() =>
        {
            var roots = Enumerable.Range(0, trees).Select(t => Project($"Tree{t}", Project($"Tree{t}.A", Project($"Tree{t}.A.1")), Project($"Tree{t}.B")))
                .Concat(Enumerable.Range(0, singles).Select(s => Project($"Single{s}")));
            var canvas = new GameObject("Canvas", new RectTransform()).Transform;
            var built = EcoPageTemplate.Build(canvas, new ProjectPage(EcoProjectPageDirections.Social, [.. roots]));
            return built.Items.Select(i => (i.settings.Title, Rect: ((RectTransform)i.Transform).Rect, Position: ((RectTransform)i.Transform).AnchoredPosition)).ToList();
        });

        Assert.All(items, i => Assert.True(i.Rect.Width >= 52, $"{page}: {i.Title} is {i.Rect.Width} wide"));
        foreach (var a in items)
        {
            // The hexagon with its tag below, against every other hexagon.
            var (ax, ay, aw, ah) = (a.Position.X, -a.Position.Y, a.Rect.Width, a.Rect.Height + EcoPageTemplate.TagHeight / 2);
            Assert.True(ax >= 0 && ay >= 0 && ax + aw <= EcoPageTemplate.PageSize.X && ay + ah <= EcoPageTemplate.PageSize.Y, $"{page}: {a.Title} leaves the page");
            foreach (var b in items.Where(b => b.Title != a.Title))
            {
                var (bx, by, bw, bh) = (b.Position.X, -b.Position.Y, b.Rect.Width, b.Rect.Height);
                Assert.False(ax < bx + bw && bx < ax + aw && ay < by + bh && by < ay + ah, $"{page}: {a.Title} with its tag runs into {b.Title}");
            }
        }
    }
}
