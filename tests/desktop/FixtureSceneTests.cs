/*
 * Builds the fixture scene on a headless host with a list as its reporter, steps the host before
 * clicking, then clicks points the scene computes. Comparing the whole list makes a missed,
 * doubled or misdirected click fail alike.
 */
using System.Numerics;
using Verdance.Desktop.Tests.Fixture;
using Verdance.Engine;

namespace Verdance.Desktop.Tests;

/// <summary>The fixture window's scene on the headless host: the same points take the same clicks as in the real window.</summary>
public class FixtureSceneTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void A_click_reaches_the_button_at_any_size_and_the_background_answers_nothing(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var lines = new List<string>();
        var scene = FixtureScene.Build(host.Runtime, lines.Add);
        host.Step(2);

        host.Click(scene.ButtonPoint);
        // Pixels count from the bottom-left, so this is eight in from the bottom-right corner,
        // clear of panel and mesh.
        host.Click(new Vector2(width - 8, 8));

        Assert.Equal(["clicked button"], lines);
    }

    [Fact]
    public void A_click_reaches_the_tilted_meshs_collider()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        var scene = FixtureScene.Build(host.Runtime, lines.Add);
        host.Step(2);

        host.Click(scene.ColliderPoint);

        Assert.Equal(["clicked collider"], lines);
    }
}
