using Verdance.Engine;
using Verdance.View.Headquarter;

namespace Verdance.View.Tests.Headquarter;

public class EcoBalanceTests
{
    /// <summary>
    /// The popup shows the change over the last two ticks and never a zero: eco points of 50, 48, 47, 47 at four tick
    /// changes show −3 at the third and −1 at the fourth, in red.
    /// </summary>
    [Fact]
    public void The_popup_shows_the_change_over_two_ticks_in_its_own_colour()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var tick = contexts.Game.CreateEntity();
            tick.AddTickID(0);
            var region = contexts.Game.CreateEntity();
            region.AddEcoPoints(50f);
            var marker = new GameObject("Marker");
            var popup = new GameObject("Popup");
            popup.Transform.SetParent(marker.Transform, false);
            var balance = marker.AddComponent<EcoBalanceViewModel>();
            balance.popup = popup;
            balance.ecoBalanceTextField = popup.AddComponent<TextMesh>();
            balance.Initialize(tick, region);
            host.Step();

            var shown = new List<int?>();
            foreach (var points in new[] { 50f, 48f, 47f, 47f })
            {
                region.EcoPoints.Value = points;
                tick.TickID.Value++;
                host.Step();
                shown.Add(balance.LastShown);
            }

            Assert.Equal([null, null, -3, -1], shown);
            Assert.Equal("-1", balance.ecoBalanceTextField.Text);
            Assert.Equal(balance.negativeColor, balance.ecoBalanceTextField.Color);
        });
    }
}
