/*
 * Drives a squad's badge with simulated pointer input and checks the order, hint, selection, sound
 * and map lock that follow. The tests create a squad at Paris, call Frame with Paris and Berlin
 * before any pointer event, then drag, tap or hold the badge and step the host so the input is
 * processed. The snapping geometry is tested separately by calling EcoUnitViewModel directly,
 * without a host.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;
using Verdance.View.Units;
using static Verdance.View.Tests.Fixtures.SquadSession;

namespace Verdance.View.Tests.Units;

public sealed class UnitDragTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    /// <summary>
    /// Selects both where the drag ends and whether an incident exists. Snap and Alone release at
    /// Berlin itself, Near three units beside it.
    /// </summary>
    public enum Drop
    {
        /// <summary>Inside the incident's snap circle.</summary>
        Snap,

        /// <summary>Inside the search radius, outside the snap circle.</summary>
        Near,

        /// <summary>On a map without incidents.</summary>
        Alone,
    }

    /// <summary>
    /// The first five values set up the drop and the rest are the expected outcome. With room for
    /// three workers and none present, the squad is still ordered but a WrongCount hint shows for 3
    /// seconds; with two already there it makes up the third and no hint appears. The two Alone
    /// rows differ only in free movement, which decides whether empty ground accepts an order.
    /// </summary>
    [Theory]
    [InlineData(Drop.Snap, EcoDirections.Earth, 1, 0, false, true, true, true, null, 0f, "green")]
    [InlineData(Drop.Snap, EcoDirections.Water, 1, 0, false, true, false, false, "Hint.Volunteer", 4f, "red")]
    [InlineData(Drop.Snap, EcoDirections.Earth, 1, 0, true, true, false, false, "Needs Planting", 4f, "green")]
    [InlineData(Drop.Snap, EcoDirections.Earth, 3, 0, false, true, true, true, "Hint.Volunteer.WrongCount", 3f, "green")]
    [InlineData(Drop.Snap, EcoDirections.Earth, 3, 2, false, true, true, true, null, 0f, "green")]
    [InlineData(Drop.Near, EcoDirections.Earth, 1, 0, false, false, false, false, null, 0f, "green")]
    [InlineData(Drop.Alone, EcoDirections.Earth, 1, 0, false, true, true, false, null, 0f, "white")]
    [InlineData(Drop.Alone, EcoDirections.Earth, 1, 0, false, false, false, false, null, 0f, "white")]
    public void ReleasingADraggedSquadOrdersItOrCancelsWithTheRightHint(Drop drop, EcoDirections incidentDirection, int maxWorkers, int workers,
        bool requiresOther, bool freeMovement, bool ordered, bool toIncident, string? hint, float seconds, string lineColor)
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        var (unit, incident) = host.Run(() =>
        {
            s.FreeMovement.Enabled.Value = freeMovement;
            // The placeholder has to be replaced by the required project's AssetName, which turns
            // this text into the "Needs Planting" expected by the row with requiresOther.
            s.Hints.Texts["Hint.VolunteerType"] = "Needs <ProjectName>";
            var other = new EcoProjectSettings { AssetName = "Planting" };
            // Without an incident this stays null, which is fine because it is read only when
            // toIncident is true, and no Alone row expects that.
            var i = drop == Drop.Alone ? null : s.Incident(Berlin, incidentDirection, maxWorkers, workers, requiresOther ? other : null);
            return (s.Unit(Paris), i);
        });
        s.Frame(Paris, Berlin);

        var target = drop == Drop.Near ? Berlin + new Vector2(-3f, 0f) : Berlin;
        s.Drag(unit, target);

        host.Run(() =>
        {
            var view = ((GameObject)unit.View.Value!).GetComponent<EcoUnitViewModel>()!;
            // Releasing clears the selection in every row, whether the drop became an order or was
            // cancelled.
            Assert.Null(s.Map.Entities.Organization.SelectionUnit.Value);
            Assert.Equal(ordered, unit.HasDestination && unit.IsPreparing);
            Assert.Equal(toIncident, unit.HasDestinationContent);
            if (toIncident)
            {
                Assert.Equal(incident!.ID, unit.DestinationContent.entityID);
                // The squad is sent to a point 1.3 units from the incident's centre and not to the
                // centre itself. The next check places that point on the side facing Paris, so the
                // squad does not cross the incident first.
                Assert.Equal(1.3f, Vector2.Distance(unit.Destination.Value, Berlin), 2);
                Assert.True(Vector2.Distance(unit.Destination.Value, Paris) < Vector2.Distance(Berlin, Paris));
            }
            else if (ordered)
            {
                Assert.True(Vector2.Distance(unit.Destination.Value, target) < 0.5f);
            }

            // The full list is compared: exactly one hint with its duration, or none.
            Assert.Equal(hint is null ? [] : [(hint, seconds)], s.Hints.Shown);
            var expected = lineColor switch { "red" => new Color(1, 0, 0, 1), "white" => new Color(1, 1, 1, 1), _ => new Color(0, 1, 0, 1) };
            Assert.Equal(expected, view.line.EndColor);
            // The same clip is expected for cancelled drops as for accepted ones.
            Assert.Same(s.Command, s.Map.Scope.Resolve<Verdance.Model.Settings.WorldAudioSource>().Value.Clip);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PressingASquadHoldsTheMapStillAndATapOpensItsWindowOnlyWhileThatIsSwitchedOn(bool windowEnabled)
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        var unit = host.Run(() =>
        {
            s.UnitWindow.Enabled.Value = windowEnabled;
            return s.Unit(Paris);
        });
        s.Frame(Paris, Berlin);
        var badge = s.Badge(unit);

        // The pointer is moved onto the badge before the press, and the release comes at the same
        // spot, which makes this a tap and not a drag.
        host.MoveTo(badge);
        host.Post(InputEvent.MouseDown(badge));
        host.Step(2);
        host.Run(() =>
        {
            Assert.Same(unit, s.Map.Entities.Organization.SelectionUnit.Value);
            Assert.False(s.Map.Rig.CanMove);
        });
        host.Post(InputEvent.MouseUp(badge));
        host.Step(2);
        host.Run(() => Assert.Null(s.Map.Entities.Organization.SelectionUnit.Value));
        // Read only after the release, since the press by itself selects the squad and locks the
        // map.
        Assert.Equal(windowEnabled ? ["unit"] : [], s.Map.Windows.Opened);
    }

    [Fact]
    public void ASquadDisbandedWhileHeldLetsTheMapMoveAgain()
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        var unit = host.Run(() => s.Unit(Paris));
        s.Frame(Paris, Berlin);
        var badge = s.Badge(unit);
        host.MoveTo(badge);
        host.Post(InputEvent.MouseDown(badge));
        host.Step(2);

        // The squad disappears with the button still down and no MouseUp follows, so the map lock
        // has to be lifted by the squad's removal. The delayed operations are handled at once so
        // that the removal is complete before the next frames.
        host.Run(() =>
        {
            s.Map.Contexts.Game.Destroy(unit);
            s.Map.Contexts.HandleDalayedOperations();
        });
        host.Step(2);

        host.Run(() => Assert.True(s.Map.Rig.CanMove));
    }

    /// <summary>
    /// Values are centre, unit position, radius and expected point. A unit at (3, 3) is about 4.243
    /// away, so on a circle of radius 1 each coordinate becomes 3 / 4.243 = 0.7071. In the last row
    /// the unit is almost straight above the centre, where a slope computed as y / x would be five
    /// million.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 2f, 2f, 0f)]
    [InlineData(0f, 0f, 3f, 3f, 1f, 0.7071f, 0.7071f)]
    [InlineData(0f, 0f, 0.000001f, 5f, 2f, 0f, 2f)]
    public void TheDestinationSnapsToTheIncidentsCircleOnTheUnitsSide(float cx, float cy, float ax, float ay, float r, float ex, float ey)
    {
        var p = EcoUnitViewModel.GetIntersectionPoint(new Vector2(cx, cy), r, new Vector2(ax, ay), new Vector2(cx, cy) * 0.9f);
        Assert.Equal(ex, p.X, 2);
        Assert.Equal(ey, p.Y, 2);
    }
}
