/*
 * Runs squad views in a headless host on the world map and checks what appears on screen: path
 * line, member figures, infection bar, drawing order and leg swing, plus region triggers and
 * per-frame allocation. A test creates its own host and, except for the bare figure, a
 * SquadSession on top of it. It changes entities inside host.Run, advances frames with host.Step
 * so the views can react, and reads the result back through host.Run. The map fixture is one
 * instance for the whole class, so a test that altered it would affect the others.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Units;
using Verdance.View.Map;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;
using Verdance.View.Units;
using static Verdance.View.Tests.Fixtures.SquadSession;

namespace Verdance.View.Tests.Units;

public sealed class SquadViewTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    /// <summary>
    /// Project takes longitude first, then latitude. This point lies over open sea and is the
    /// counterpart to Paris wherever a test needs a place off land.
    /// </summary>
    private static readonly Vector2 Atlantic = MapProjection.Project(-35, 40);

    [Fact]
    public void ThePathStartsAtTheSquadDropsWhatItHasFlownAndShowsTheSecondsLeft()
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        // The goal is 24 units from the squad along X, so the expected "12 s." corresponds to two
        // units a second.
        var goal = Paris + new Vector2(24f, 0f);
        var (unit, path) = host.Run(() =>
        {
            var u = s.Unit(Paris);
            return (u, ((GameObject)u.View.Value!).GetComponent<EcoUnitPathViewModel>()!);
        });
        host.Step();
        Assert.False(host.Run(() => path.line.GameObject.ActiveSelf));

        // The route begins two units behind the squad. The first line point is still expected at
        // Paris, which shows that the stretch already flown is left out.
        host.Run(() => unit.AddDestination(0.5f, Paris - new Vector2(2f, 0f), goal));
        host.Step();
        host.Run(() =>
        {
            Assert.True(path.line.GameObject.ActiveSelf && path.timeDashboardRoot!.ActiveSelf);
            Assert.Equal(6, path.line.PositionCount);
            Assert.Equal(new Vector3(Paris.X, 0.35f, Paris.Y), path.line.GetPosition(0));
            Assert.Equal("12 s.", path.timeLabel!.Text);
            Assert.Equal(new Vector3(goal.X, 0.35f, goal.Y), path.finish!.Position);
            unit.Destination.Progress = 1f;
        });
        host.Step();
        host.Run(() =>
        {
            // Arriving does not shorten or hide the line: with Progress at 1 it keeps its six
            // points, and only removing the destination switches the line and the finish marker
            // off.
            Assert.Equal(6, path.line.PositionCount);
            unit.RemoveDestination();
        });
        host.Step();
        Assert.False(host.Run(() => path.line.GameObject.ActiveSelf || path.finish!.GameObject.ActiveSelf));
    }

    [Fact]
    public void ASquadFlyingOverLandHearsTheRegionBelowAsItCrossesIntoAnother()
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        var entered = new List<string>();
        var unit = host.Run(() =>
        {
            var u = s.Unit(Paris);
            // The collider reports whatever it touches, so the hit is looked up by entity ID and
            // kept only if that entity has a region name. Subscribing before the first step is
            // what lets the starting region be recorded.
            u.Collider.Value!.OnEnter += hit =>
            {
                if (s.Map.Contexts.Game.GetEntity(hit.Other.ID) is { HasRegionName: true } region)
                    entered.Add(region.RegionName.Value!);
            };
            return u;
        });
        host.Step(3);
        // The whole list is compared, so a region reported again on a later frame would fail the
        // test just as a missing one would.
        Assert.Equal(["R3"], entered);

        host.Run(() => unit.Position.Value = MapProjection.Project(151.2, -33.87));
        host.Step(3);
        Assert.Equal(["R3", "R11"], entered);
    }

    /// <summary>
    /// A member is hidden while its state is MoveWithControll, shown while it is WalkToIncident,
    /// and otherwise shown only where its element matches the ground. An idle Earth member is
    /// therefore visible over Paris but not over the Atlantic, and an idle Water member the other
    /// way round.
    /// </summary>
    [Theory]
    [InlineData(false, EcoDirections.Earth, UnitState.Idle, false)]
    [InlineData(false, EcoDirections.Earth, UnitState.WalkToIncident, true)]
    [InlineData(true, EcoDirections.Earth, UnitState.MoveWithControll, false)]
    [InlineData(true, EcoDirections.Earth, UnitState.Idle, true)]
    [InlineData(true, EcoDirections.Water, UnitState.Idle, false)]
    [InlineData(false, EcoDirections.Water, UnitState.Idle, true)]
    public void AMemberShowsOnlyOnItsOwnElementUnlessOnItsWayToWorkAndNeverWhileItsSquadFlies(bool overLand, EcoDirections direction, UnitState state, bool shown)
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        var place = overLand ? Paris : Atlantic;
        var view = host.Run(() =>
        {
            var unit = s.Unit(place, direction);
            var node = s.Map.Contexts.Game.CreateEntity();
            node.IsUnitNode = true;
            node.AddPosition(place);
            node.AddAltitude(0f);
            node.AddEcoDirection(direction);
            node.AddEcoUnitState(state);
            node.AddParent(unit);
            var v = s.Views.CreateNodeView(node);
            // The agent component lives on the view, so it can be attached to the entity only
            // after CreateNodeView has built that view.
            node.AddNavMeshAgent(v.GetComponent<NavAgent>(), null);
            return v;
        });
        host.Step(3);

        host.Run(() =>
        {
            Assert.Equal(shown, view.ActiveSelf);
            // Being on its own surface depends on place and element alone. The Earth member
            // walking to an incident over the sea is shown although IsOnSurface is false.
            Assert.Equal(overLand != (direction == EcoDirections.Water), view.GetComponent<EcoUnitNodeViewModel>()!.IsOnSurface);
        });
    }

    [Fact]
    public void TheInfectionBarIsHiddenUntilTheSquadIsInfectedAndGrowsFromTheLeft()
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        var (unit, bar) = host.Run(() =>
        {
            var u = s.Unit(Paris);
            // The component is present from the start with value 0, so the hidden bar is a result
            // of zero infection and not of a missing component.
            u.AddInfectionProgress(0f);
            return (u, ((GameObject)u.View.Value!).GetComponent<EcoUnitInfectionViewModel>()!);
        });
        host.Step();
        Assert.False(host.Run(() => bar.dashboardRoot.ActiveSelf));

        host.Run(() => unit.InfectionProgress.Value = 0.5f);
        host.Step();
        host.Run(() =>
        {
            Assert.True(bar.dashboardRoot.ActiveSelf);
            // Half infection gives a fill 1 wide centred at -0.5, which puts its left edge at -1.
            // A fill that shrank around its own middle would stay at 0 and fail.
            Assert.Equal(1f, bar.fill.Size.X, 4);
            Assert.Equal(-0.5f, bar.fill.Transform.LocalPosition.X, 4);
        });
    }

    [Fact]
    public void HigherRanksDrawOverLowerOnesAndDirectionsAreLayeredWithinARank()
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        host.Run(() =>
        {
            var view = (GameObject)s.Unit(Paris, EcoDirections.Water, rank: 2).View.Value!;
            Assert.Equal(2103, view.Find("Root/Preparation")!.GetComponent<FillRing>()!.SortingOrder);
            var badge = view.GetComponent<EcoUnitViewModel>()!;
            // The badge's direct children must stay inside the hundred orders from 2100 to 2199,
            // the same band as the ring's 2103. A child without a QuadRenderer fails the check
            // too.
            Assert.All(badge.Visual!.Transform.Children, c => Assert.InRange(c.GameObject.GetComponent<QuadRenderer>()!.SortingOrder, 2100, 2199));
        });
    }

    [Fact]
    public void AWalkingFigureSwingsItsLegsAndAStandingOneStandsStraight()
    {
        using var host = new HeadlessHost();
        var figure = host.Run(() => global::Verdance.View.Templates.UnitTemplates.SquadFigure(EcoDirections.Earth));
        var leg = host.Run(() => figure.Find("Body/Hip")!.Transform);
        // The figure is moved before each step, so all twenty frames see movement, 0.6 units in
        // total.
        for (var i = 0; i < 20; i++)
        {
            host.Run(() => figure.Transform.Position += new Vector3(0.03f, 0f, 0f));
            host.Step();
        }

        Assert.True(host.Run(() => MathF.Abs(leg.LocalRotation.X)) > 0.02f);
        // Sixty frames without movement let the swing die down. Absolute values are compared
        // because the leg may be turned either way.
        host.Step(60);
        Assert.True(host.Run(() => MathF.Abs(leg.LocalRotation.X)) < 0.01f);
    }

    [Fact]
    public void ATravellingSquadWithWalkingMembersAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var s = host.Run(() => new SquadSession(host, fixture.Map));
        var (unit, member) = host.Run(() =>
        {
            var u = s.Unit(Paris);
            u.AddDestination(0.2f, Paris, Berlin);
            u.AddInfectionProgress(0.3f);
            var node = s.Map.Contexts.Game.CreateEntity();
            node.IsUnitNode = true;
            node.AddPosition(Paris);
            node.AddAltitude(0f);
            node.AddEcoDirection(EcoDirections.Earth);
            node.AddEcoUnitState(UnitState.Idle);
            node.AddParent(u);
            var v = s.Views.CreateNodeView(node);
            node.AddNavMeshAgent(v.GetComponent<NavAgent>(), null);
            return (u, v);
        });
        // The movement runs as a frame hook, so the measured frames need no host.Run call with a
        // fresh closure that would itself allocate.
        host.Run(() => Runtime.Current.AddFrameHook(FramePhase.Update, () =>
        {
            unit.Destination.Progress += 0.001f;
            member.Transform.Position += new Vector3(0.01f, 0f, 0f);
        }));
        // One-time work such as filling caches and buffers gets 120 frames to finish before
        // measuring starts.
        host.Step(120);

        // The counter is cumulative for the current thread, so the difference is what this thread
        // allocated during the next 60 frames. A single small object per frame is enough to fail.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
