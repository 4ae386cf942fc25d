/*
 * Checks the region statistic window: its rows of running projects, its lists of problems and
 * elements, stepping between regions, and its tooltips. Open starts a host, shows the game screen,
 * lets the test arrange the session and then clicks the statistics button, so the window fills
 * itself from state that is already in place. The tests then click the centres of widgets and step
 * the host before reading the result, because openings and layout take frames.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Core;
using Verdance.UI.Ecology;
using Verdance.UI.Statistics;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Views;

namespace Verdance.UI.Tests.Statistics;

/// <summary>The region statistic window reached from the game screen and driven by clicks, as a player drives it.</summary>
public sealed class RegionStatisticWindowTests
{
    /// <summary>
    /// The rectangle is read inside host.Run at the moment of the call, so a widget that moves
    /// later needs a fresh call.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>
    /// The caller owns the returned host and must dispose of it. The arrange action runs after the
    /// game screen is up but before the window opens; changes made later would test updating
    /// instead of filling.
    /// </summary>
    private static (HeadlessHost, UiSession, RegionStatisticWindow) Open(Action<UiSession>? arrange = null)
    {
        var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(() =>
        {
            session.ToGameScreen();
            arrange?.Invoke(session);
        });
        host.Step();
        var core = session.UI.GetWindow<CoreWindow>()!;
        host.Click(Centre(host, core.statisticButton));
        host.Step(30);
        var window = session.UI.GetWindow<RegionStatisticWindow>()!;
        // Stops here if the click missed the button, before a test reads a window that is not the
        // one showing.
        Assert.Same(window, session.UI.CurrentWindow);
        return (host, session, window);
    }

    /// <summary>
    /// Projects fill the rows in turn, even indexes in the first and odd in the second, so a single
    /// project leaves the second row empty. Six give 3 and 3; 31 are cut to 30, giving 15 and 15.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, 0, 0)]
    [InlineData(1, false, false, 1, 0)]
    [InlineData(6, false, false, 3, 3)]
    [InlineData(12, false, true, 6, 6)]
    [InlineData(31, false, true, 15, 15)]
    public void Projects_under_way_alternate_between_two_rows_with_an_arrow_while_they_run_past_the_view(int count, bool hint, bool arrow, int first, int second)
    {
        // Progress grows by a fortieth for each project, so even the last of 31 stands at 30 / 40
        // and none has finished.
        var (host, _, window) = Open(session =>
        {
            for (var i = 0; i < count; i++)
                session.Implement("Project.Seedlings", i / 40f);
        });
        using var _ = host;
        Assert.Equal(hint, window.pendingProjectsHint.GameObject.ActiveSelf);
        Assert.Equal(arrow, window.pendingProjectsArrow.ActiveSelf);
        Assert.Equal(Math.Min(count, 30), window.Implementations.Count);
        Assert.Equal(first, window.implementationsRoots[0].ChildCount);
        Assert.Equal(second, window.implementationsRoots[1].ChildCount);
        if (count > 1)
            Assert.Same(window.Implementations[1].Transform.Parent, window.implementationsRoots[1]);
        if (arrow)
        {
            // The cut end fades while there is more to the right, and not once the row is scrolled to its end.
            Assert.True(window.pendingProjectsFade!.ActiveInHierarchy);
            // Position 1 is the right end of the scroll; the fade reacts on the next step, not at
            // the assignment.
            host.Run(() => window.pendingScroll.HorizontalNormalizedPosition = 1);
            host.Step();
            Assert.False(window.pendingProjectsFade.ActiveSelf);
        }
    }

    [Fact]
    public void A_region_with_nothing_under_way_leads_to_the_projects_by_its_own_button()
    {
        // No arrange action is passed, so the region opens without running projects and the empty
        // notice takes the place of the rows.
        var (host, session, window) = Open();
        using var _ = host;
        Assert.True(window.pendingProjectsEmpty!.ActiveInHierarchy);
        host.Click(Centre(host, window.openProjectsButton!));
        host.Step();
        Assert.IsType<UI.Projects.EcoProjectsWindow>(session.UI.CurrentWindow);
    }

    [Fact]
    public void The_three_strongest_problems_show_and_elements_run_from_the_weakest()
    {
        var (host, session, window) = Open();
        using var _ = host;
        // The two lists sort in opposite ways: problems by falling strength, elements by rising
        // value. Soil therefore leads the elements with its 12%.
        Assert.Equal(["Deforestation", "Desertification", "Poaching"], window.Problems.Select(p => p.Problem!.ProblemSettings()!.Name));
        Assert.True(window.Problems[0].Strength > window.Problems[1].Strength);
        Assert.Equal(["Soil", "Forest", "Wildlife", "FreshWater", "Air"], window.Elements.Select(e => e.Element!.Settings<EcoElementSettings>()!.Name));
        Assert.Equal("12%", window.Elements[0].progressView.progressValue!.Text);
        Assert.Equal("34%", window.loyalityProgressLabel.Text);

        // Back returns to the game screen.
        host.Click(Centre(host, window.backButton));
        host.Step(30);
        Assert.Same(session.UI.GetWindow<CoreWindow>(), session.UI.CurrentWindow);
    }

    [Fact]
    public void Stepping_wraps_round_the_regions_and_the_chain_reaction_is_told()
    {
        // Setting Oceania's points to 0 makes it the source of a chain reaction. Southern Africa,
        // on which the window opens, is then shown as affected.
        var (host, session, window) = Open(session => session.Scope.Resolve<Simulation.Regions.RegionService>().Get("Oceania")!.EcoPoints.Value = 0);
        using var _ = host;
        Assert.False(window.chainReactionSourceIndicator.ActiveSelf);
        Assert.True(window.chainReactionAffectedIndicator.ActiveSelf);

        // One step left from Southern Africa reaches Oceania, where the two indicators change
        // places; one step right must lead back to the same region object.
        host.Click(Centre(host, window.changeRegionLeftButton));
        host.Step(30);
        Assert.Equal("Oceania", window.SelectedRegion!.RegionName.Value);
        Assert.Equal("Oceania", window.title.Text);
        Assert.True(window.chainReactionSourceIndicator.ActiveSelf);
        Assert.False(window.chainReactionAffectedIndicator.ActiveSelf);
        Assert.False(window.disasterIndicatorRoot.ActiveSelf);
        Assert.Empty(window.Problems);

        host.Click(Centre(host, window.changeRegionRightButton));
        host.Step(30);
        Assert.Same(session.SouthernAfrica, window.SelectedRegion);
    }

    [Fact]
    public void One_tooltip_shows_at_a_time_with_the_element_or_problem_clicked()
    {
        var (host, _, window) = Open(session => session.Implement("Project.Forests", 0.5f));
        using var _ = host;
        // Index 1 is Forest in the weakest-first order, and index 0, clicked next, is Soil.
        host.Click(Centre(host, window.Elements[1]));
        host.Step(30);
        Assert.True(window.ecoElementToolTip.ActiveSelf);
        Assert.Equal("Forests", window.ecoElementInfo.title.Text);
        Assert.Contains("Deforestation", window.ecoElementRegionInfo.effectedEcoProblemsDescription.Text);

        // The body lies over the problems: another element switches it, its close button clears the way.
        host.Click(Centre(host, window.Elements[0]));
        host.Step(30);
        Assert.True(window.ecoElementToolTip.ActiveSelf);
        Assert.Equal("Soil", window.ecoElementInfo.title.Text);
        // The tooltip has to be closed first, since a click on a problem beneath it would land on
        // the tooltip instead.
        host.Click(Centre(host, window.ecoElementToolTip.Transform.Find("Close")!.GameObject.GetComponent<Button>()!));
        host.Step();
        host.Click(Centre(host, window.Problems[0]));
        host.Step(30);
        Assert.False(window.ecoElementToolTip.ActiveSelf);
        Assert.True(window.ecoProblemToolTip.ActiveSelf);
        Assert.Equal("Deforestation", window.ecoProblemInfo.title.Text);
        Assert.Equal("Forest guards", window.ecoProblemImplementationsInfo.implementations.Text);

        host.Click(Centre(host, window.ecoProblemToolTip.Transform.Find("Close")!.GameObject.GetComponent<Button>()!));
        host.Step();
        Assert.False(window.ecoProblemToolTip.ActiveSelf);
    }

    [Theory]
    [InlineData(1.24f, "+1.2%", "4CC97A")]
    [InlineData(0f, "0.0%", "9FB8BD")]
    [InlineData(-0.5f, "-0.5%", "EF5D6C")]
    public void An_elements_change_a_year_is_signed_and_coloured(float perYear, string text, string color)
    {
        // Difference is a change per tick, so the yearly figure is divided by the ticks in a year,
        // and the window has to multiply it back. A yearly 1.24 reads "+1.2%": the value is
        // already in percent, is rounded to one decimal, and gets a plus only above zero.
        var (host, session, window) = Open(session => session.SouthernAfrica.EcoElements.List![0].Difference.Value = perYear / session.Time.TicksInYear);
        using var _ = host;
        // The element is found by name because the window sorts by value: Forest comes first in
        // the region's list but not on screen.
        var forests = window.Elements.First(e => e.Element!.Settings<EcoElementSettings>()!.Name == "Forest");
        host.Click(Centre(host, forests));
        host.Step(2);
        var description = window.ecoElementRegionInfo.ecoElementValueDescription.Text;
        Assert.Contains(text + " a year", description);
        Assert.StartsWith("<color=#" + color + ">", description);
    }
}
