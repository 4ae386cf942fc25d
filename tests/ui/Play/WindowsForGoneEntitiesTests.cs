/*
 * Shows a map window first for a live entity and then for a destroyed one, and checks that the
 * second showing ends on the core window with the title emptied. A switch turns the kind into
 * three delegates: one makes the entity, one finds the window and one reads its title label. The
 * live showing has to come first, because it fills the title that the second one must clear.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Units;
using Verdance.UI.Core;
using Verdance.UI.Disasters;
using Verdance.UI.Events;
using Verdance.UI.Framework;
using Verdance.UI.Incidents;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Play;

/// <summary>A map window asked for an entity that is gone by the time it shows: nothing of the last entity, and no window.</summary>
public sealed class WindowsForGoneEntitiesTests
{
    [Theory]
    [InlineData("eco event")]
    [InlineData("initiative event")]
    [InlineData("disaster warning")]
    [InlineData("disaster result")]
    [InlineData("squad")]
    public void A_window_for_a_gone_entity_closes_and_forgets_the_last_one(string kind)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step();
        (Func<GameEntity> Make, Func<WindowPresenter> Window, Func<TextBlock> Title) open = kind switch
        {
            "eco event" => (() => MapEntities.EcoEvent(session, MapEntities.BisonReturn()), () => session.UI.GetWindow<EcoEventWindow>()!, () => session.UI.GetWindow<EcoEventWindow>()!.TitleLabel),
            "initiative event" => (() => MapEntities.InitiativeEvent(session, 35, 12.7f), () => session.UI.GetWindow<InitiativeEventWindow>()!, () => session.UI.GetWindow<InitiativeEventWindow>()!.TitleLabel),
            "disaster warning" => (() => MapEntities.Disaster(session, MapEntities.Hurricane), () => session.UI.GetWindow<NaturalDisasterNotificationWindow>()!, () => session.UI.GetWindow<NaturalDisasterNotificationWindow>()!.TitleLabel),
            "disaster result" => (() => MapEntities.Disaster(session, MapEntities.Hurricane, Model.Disasters.PreparationStatus.FullPrepare), () => session.UI.GetWindow<NaturalDisasterWindow>()!, () => session.UI.GetWindow<NaturalDisasterWindow>()!.TitleText),
            _ => (() => MapEntities.Unit(session, UnitState.SolvingIncident, 0.9f, 1, MapEntities.Forests), () => session.UI.GetWindow<EcoUnitWindow>()!, () => session.UI.GetWindow<EcoUnitWindow>()!.textUnitTitle),
        };
        // Fetched once, so both showings use the same instance and the second can be checked for
        // leftovers of the first.
        var window = open.Window();
        // The entity travels as the window's display argument; the two steps give a window that
        // closes itself time to do so before the asserts.
        void Show(GameEntity entity)
        {
            host.Run(() => session.UI.DisplayWindow(window, [entity]));
            host.Step(2);
        }

        Show(host.Run(open.Make));
        Assert.Same(window, session.UI.CurrentWindow);
        // Without a filled title here, the empty title at the end would prove nothing.
        Assert.NotEqual("", open.Title().Text);
        host.Run(() => session.UI.CloseCurrentWindow());
        host.Step(2);

        // A second entity from the same delegate, destroyed before it is shown: the reference can
        // still be passed on, but the entity has left the game context.
        var gone = host.Run(open.Make);
        host.Run(() => session.Contexts.Game.Destroy(gone));
        Show(gone);
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
        Assert.False(window.Enabled);
        // The text has to be cleared even though the window is closed, since the same instance
        // serves the next entity.
        Assert.Equal("", open.Title().Text);
    }
}
