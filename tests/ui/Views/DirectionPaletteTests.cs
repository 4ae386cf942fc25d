using Kiro;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Core;
using Verdance.UI.Projects;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Views;

namespace Verdance.UI.Tests.Views;

/// <summary>The project directions are painted from the interface's palettes, a gap in them showing white.</summary>
public sealed class DirectionPaletteTests
{
    private static ColorSet Set(params (string Name, string Hex)[] entries) =>
        new() { values = [.. entries.Select(e => new ColorElement { name = e.Name, value = Color.Hex(e.Hex) })] };

    [Fact]
    public void The_tabs_take_their_colours_from_the_palettes_and_a_direction_without_one_shows_white()
    {
        using var host = new HeadlessHost();
        var palettes = new ColorSetsContainer
        {
            // "Social" in the directions palette is not what the social tab reads: it has a palette of its own.
            EcoDirections = Set(("Earth", "#123456"), ("Animals", "#234567"), ("Social", "#000000")),
            Social = Set(("Primary", "#654321")),
        };
        var session = host.Run(() => new UiSession(palettes: palettes));
        host.Run(session.ToGameScreen);
        host.Step();
        host.Run(() => session.UI.DisplayWindow<EcoProjectsWindow>());
        host.Step(30);
        var window = session.UI.GetWindow<EcoProjectsWindow>()!;
        var found = new List<EcoTab>();
        host.Run(() => window.GameObject.GetComponentsInChildren(found, true));
        var tabs = found.ToDictionary(t => t.Direction);
        var expected = new Dictionary<KiroEcs.EcoProjectPageDirections, string>
        {
            [KiroEcs.EcoProjectPageDirections.Earth] = "#123456",
            [KiroEcs.EcoProjectPageDirections.Water] = "#FFFFFF",
        };
        Assert.True(expected.Keys.All(tabs.ContainsKey));
        // The map's squads and markers read the same lookup, the social direction included.
        Assert.Equal(Color.Hex("#234567"), host.Run(() => DirectionPalette.Of("Animals")));
        Assert.Equal(Color.Hex("#654321"), host.Run(() => DirectionPalette.Of("Social")));
        foreach (var (direction, hex) in expected)
        {
            // The window opens on the first tab; the others are clicked.
            if (direction != KiroEcs.EcoProjectPageDirections.Earth)
            {
                host.Click(host.Run(() => ((RectTransform)tabs[direction].Transform).WorldRect.Center));
                host.Step();
            }

            Assert.Equal(Color.Hex(hex), tabs[direction].Label.Color);
            Assert.Equal(Color.Hex(hex), host.Run(() => DirectionPalette.Of(direction.ToString())));
        }
    }
}
