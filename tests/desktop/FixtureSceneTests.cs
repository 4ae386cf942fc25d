using System.Numerics;
using Verdance.Engine;

using Verdance.Desktop.Tests.Fixture;

namespace Verdance.Desktop.Tests;

/// <summary>The fixture window's scene on the headless host: the same points take the same clicks as in the real window.</summary>
public class FixtureSceneTests
{
    [Theory(Skip = "Waits for the canvas's pointer ray caster and a camera that gives the world's pointer its rays.")]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void Clicks_reach_the_button_and_the_collider_at_any_size(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var lines = new List<string>();
        var scene = FixtureScene.Build(host.Runtime, lines.Add);
        host.Step(2);

        host.Click(scene.ButtonPoint);
        host.Click(scene.ColliderPoint);
        host.Click(new Vector2(width - 8, 8)); // empty background: nothing answers

        Assert.Equal(["clicked button", "clicked collider"], lines);
    }
}
