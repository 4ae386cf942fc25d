using System.Globalization;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Core;
using Verdance.UI.Projects;
using Verdance.UI.Statistics;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Screens;

/// <summary>
/// A player's culture changes no number the game writes: the game screen, a region's statistics and the projects read the
/// same, character for character, as under the invariant culture. The cultures write a decimal comma, and the last two a
/// minus sign of their own.
/// </summary>
public sealed class NumbersInEveryCultureTests
{
    private static readonly Lazy<IReadOnlyList<string>> Invariant = new(() => Texts(CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    [InlineData("sv-SE")]
    [InlineData("fi-FI")]
    public void The_windows_write_their_numbers_as_under_the_invariant_culture(string name)
    {
        var texts = Texts(CultureInfo.GetCultureInfo(name));
        // The chain reaction under way backwards is on the game screen, as a negative number.
        Assert.Contains(Invariant.Value, text => text.EndsWith(": -35", StringComparison.Ordinal));
        Assert.Equal(Invariant.Value.Count, texts.Count);
        Assert.Empty(texts.Zip(Invariant.Value).Where(p => p.First != p.Second).Select(p => $"{p.First}, not {p.Second[(p.Second.LastIndexOf(':') + 2)..]}"));
    }

    /// <summary>Every text in view on the game screen, then over a region's statistics, then over the projects.</summary>
    private static List<string> Texts(CultureInfo culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            using var host = new HeadlessHost();
            var session = host.Run(() => new UiSession());
            var texts = new List<string>();
            host.Run(() =>
            {
                session.ToGameScreen();
                session.Entities.ChainReaction.EcoPoints.Value = -0.355f;
                session.SouthernAfrica.Loyalty.Value = 61.7f;
                session.Organization.InitiativePoints.Value = -12;
                session.Implement("Project.Forests", 0.45f);
            });
            host.Step(180);
            Collect(host, session, texts);
            host.Run(() => session.UI.DisplayWindow<RegionStatisticWindow>(session.SouthernAfrica));
            host.Step(120);
            Collect(host, session, texts);
            host.Run(() => session.UI.CloseCurrentWindow());
            host.Run(() => session.UI.DisplayWindow<EcoProjectsWindow>());
            host.Step(120);
            Collect(host, session, texts);
            return texts;
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static void Collect(HeadlessHost host, UiSession session, List<string> into) => host.Run(() =>
    {
        var blocks = new List<TextBlock>();
        session.UI.Canvas.GameObject.GetComponentsInChildren(blocks);
        into.AddRange(blocks.Where(b => b.GameObject.ActiveInHierarchy && b.Text.Length > 0).Select(b => b.GameObject.Transform.Path + ": " + b.Text));
    });
}
