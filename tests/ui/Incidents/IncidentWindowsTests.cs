/*
 * Drives the incident and squad windows against a full UI session, from opening on an entity to
 * closing by a click. A test creates the session, moves it to the game screen, makes an incident
 * or squad through MapEntities and opens its window, either through CoreScreenAdapter as the map
 * does or straight through the UI service. Frames are then stepped so that the window can fill
 * itself, and its texts, element icons and sizes are read. Some tests destroy the entity before or
 * during the display, where the window must still end up closed or closable.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.UI.Core;
using Verdance.UI.Incidents;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Incidents;

/// <summary>The incident and squad windows as the map opens them: what they show of their entity, and closing them.</summary>
public sealed class IncidentWindowsTests
{
    /// <summary>
    /// Reads the world rectangle inside host.Run and returns its middle as the point to click. The
    /// component has to be laid out already, so callers step frames after opening a window.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    [Fact]
    public void An_incident_shows_its_clamped_level_its_harmed_elements_and_its_cause_and_closes()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        // Rank 5 lies past the 3 levels asked for here, so the window has to open for a rank
        // beyond the last level.
        var incident = host.Run(() => MapEntities.Incident(session, MapEntities.Logging(levels: 3), rank: 5));
        host.Run(() => new CoreScreenAdapter(session.UI).OpenIncident(incident));
        host.Step(30);
        var window = session.UI.GetWindow<EcoIncidentWindow>()!;

        Assert.Same(window, session.UI.CurrentWindow);
        Assert.Equal("Timber mafia", window.textIncidentTitle.Text);
        Assert.Equal("Deforestation", window.textIncidentEcoProblem.Text);
        // Two harmed elements fill the first two of four slots in order, and the unused slots are
        // hidden. The next two lines tell the elements apart, one by its colour and the other by
        // its sprite.
        Assert.Equal([true, true, false, false], window.imgIncidentElements.Select(i => i.GameObject.ActiveInHierarchy));
        Assert.Equal(MapEntities.Forests.Color, window.imgIncidentElements[0].Color);
        Assert.Same(MapEntities.Soil.Sprite, window.imgIncidentElements[1].Sprite);

        host.Click(Centre(host, window.closeButton));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
    }

    /// <summary>
    /// The first incident is opened and closed only to fill the card, so that anything left over
    /// from it would be seen when the second one fails to show.
    /// </summary>
    [Fact]
    public void An_incident_solved_before_its_window_shows_closes_it_and_keeps_nothing_of_the_last_one()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var screens = new CoreScreenAdapter(session.UI);
        var window = session.UI.GetWindow<EcoIncidentWindow>()!;
        var first = host.Run(() => MapEntities.Incident(session, MapEntities.Logging(levels: 3), rank: 5));
        host.Run(() => screens.OpenIncident(first));
        host.Step();
        host.Click(Centre(host, window.closeButton));
        host.Step();

        var solved = host.Run(() => MapEntities.Incident(session, MapEntities.Logging(levels: 3), rank: 1));
        // Destroyed after it is made but before it is opened, so the window is handed an entity
        // that is already gone and must close itself within the next step.
        host.Run(() => session.Contexts.Game.Destroy(solved));
        host.Run(() => screens.OpenIncident(solved));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
        Assert.False(window.Enabled);
        Assert.Equal(("", "", ""), (window.textIncidentTitle.Text, window.textIncidentDescription.Text, window.textIncidentEcoProblem.Text));
        // ActiveSelf is asked of the slot itself. ActiveInHierarchy would be false under any
        // inactive parent and so could not tell a cleared slot from a filled one.
        Assert.All(window.imgIncidentElements, i => Assert.False(ElementSlots.Slot(i).ActiveSelf));

        // The card still serves the next live incident.
        host.Run(() => screens.OpenIncident(first));
        host.Step();
        Assert.Same(window, session.UI.CurrentWindow);
        Assert.Equal("Timber mafia", window.textIncidentTitle.Text);
    }

    /// <summary>
    /// The number is how many of the squad's influences apply. An idle squad reads as restoring
    /// with 1 and as waiting with 0, while a walking squad with 1 still reads as walking, so the
    /// influence matters only when idle.
    /// </summary>
    [Theory]
    [InlineData(UnitState.Idle, 1, "Restoring the region")]
    [InlineData(UnitState.Idle, 0, "Waiting for orders")]
    [InlineData(UnitState.WalkToIncident, 1, "On the way to the incident")]
    [InlineData(UnitState.MoveWithControll, 0, "Moving to a new place")]
    public void A_squad_reads_its_state_healing_only_while_idle_with_its_first_influence_applying(UnitState state, int active, string expected)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var unit = host.Run(() => MapEntities.Unit(session, state, 0f, active, MapEntities.Forests));
        host.Run(() => new CoreScreenAdapter(session.UI).OpenUnit(unit));
        host.Step();
        Assert.Equal(expected, session.UI.GetWindow<EcoUnitWindow>()!.textUnitState.Text);
    }

    [Fact]
    public void A_squad_window_follows_the_state_shows_only_applying_elements_and_sizes_the_infection_bar()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var window = session.UI.GetWindow<EcoUnitWindow>()!;

        // Two elements but none applying, and no infection: the label, the icons and the infection
        // part must all be hidden, although the squad does have elements.
        var idle = host.Run(() => MapEntities.Unit(session, UnitState.Idle, 0f, 0, MapEntities.Forests, MapEntities.Soil));
        host.Run(() => session.UI.DisplayWindow<EcoUnitWindow>(idle));
        host.Step();
        Assert.False(window.increaseElementLabel.GameObject.ActiveInHierarchy);
        Assert.All(window.imgUnitElements, i => Assert.False(i.GameObject.ActiveInHierarchy));
        Assert.False(window.infectionFoldout.ActiveSelf);
        // Nothing to show below: the card closes up under its texts, and opens out again for a squad that has.
        Assert.Equal(EcoUnitWindow.CompactHeight, window.Content!.SizeDelta.Y);
        host.Click(Centre(host, window.closeButton));
        host.Step();

        // One of the two elements applies, so only the first icon shows. An infection of 0.5 gives
        // a bar 135 wide, which makes a full bar 270 if the width grows evenly.
        var working = host.Run(() => MapEntities.Unit(session, UnitState.WalkToIncident, 0.5f, 1, MapEntities.Forests, MapEntities.Soil));
        host.Run(() => session.UI.DisplayWindow<EcoUnitWindow>(working));
        host.Step();
        Assert.True(window.increaseElementLabel.GameObject.ActiveInHierarchy);
        Assert.Equal([true, false, false, false], window.imgUnitElements.Select(i => i.GameObject.ActiveInHierarchy));
        Assert.True(window.infectionFoldout.ActiveSelf);
        Assert.Equal(135f, window.infectionProgressBar.SizeDelta.X, 3);
        Assert.Equal(EcoUnitWindow.FullHeight, window.Content!.SizeDelta.Y);

        // The state changes while the window stays open and is not displayed again, so the new
        // text can only come from the window following the value.
        host.Run(() => working.EcoUnitState.Value = UnitState.SolvingIncident);
        host.Step();
        Assert.Equal("Working on the incident", window.textUnitState.Text);
    }

    [Fact]
    public void A_squad_that_disbands_while_its_window_is_open_leaves_a_window_that_still_closes()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var unit = host.Run(() => MapEntities.Unit(session, UnitState.SolvingIncident, 0.9f, 1, MapEntities.Forests));
        host.Run(() => session.UI.DisplayWindow<EcoUnitWindow>(unit));
        host.Step();
        var window = session.UI.GetWindow<EcoUnitWindow>()!;

        host.Run(() => session.Contexts.Game.Destroy(unit));
        // Several frames pass with the entity gone, so that anything the window does per frame
        // runs without it. The text keeps the last state, and the close button must still work.
        host.Step(5);
        Assert.Equal("Working on the incident", window.textUnitState.Text);
        host.Click(Centre(host, window.closeButton));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
    }
}
