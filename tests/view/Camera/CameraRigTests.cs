/*
 * Drives the map's camera rig with posted pointer, wheel and key input and checks where it ends
 * up. Every test opens a MapSession over the shared map fixture, steps the host so the rig
 * settles, then sends input and steps again before reading. Drag and zoom are judged by
 * GetWorldPosition, which gives the ground point under a screen point: the same ground must stay
 * under the pointer.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.View.Map;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.Camera;

public sealed class CameraRigTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Fact]
    public void TheLandStaysUnderTheDraggingPointerAndTheWheelZoomsInForward()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var rig = session.Rig;
            host.Step(2);
            Assert.True(rig.IsMaxZoom);

            var centre = new Vector2(640, 360);
            host.Wheel(centre, 6);
            host.Step(60);
            // Each wheel notch changes the target by 0.1, so six forward from the full zoom of 1
            // give 0.4.
            Assert.Equal(0.4f, rig.TargetZoom, 3);

            var from = new Vector2(500, 300);
            var to = new Vector2(760, 420);
            // Takes the ground under the starting point. After the drag the same ground has to lie
            // under the end point, within 0.05 units.
            var grabbed = rig.GetWorldPosition(from);
            host.Drag(from, to, 12);
            host.Step();
            var under = rig.GetWorldPosition(to);
            Assert.True(Vector3.Distance(grabbed, under) < 0.05f, $"{grabbed} went to {under}");

            // A window may deliver the press with the first move, and the last move with the release, in one frame.
            grabbed = rig.GetWorldPosition(to);
            // Press and move are both posted before the step, so the rig gets them in one frame.
            // Ground lost in that first move would show as an offset at the end.
            host.Post(InputEvent.MouseDown(to));
            host.Post(InputEvent.MouseMove(to + new Vector2(-40, -20)));
            host.Step();
            host.Post(InputEvent.MouseMove(from + new Vector2(40, 20)));
            host.Step();
            host.Post(InputEvent.MouseMove(from));
            host.Post(InputEvent.MouseUp(from));
            host.Step(2);
            under = rig.GetWorldPosition(from);
            Assert.True(Vector3.Distance(grabbed, under) < 0.05f, $"{grabbed} went to {under}");
        });
    }

    [Theory]
    [InlineData(820f, 470f)]
    [InlineData(300f, 200f)]
    public void TheGroundUnderThePointerStaysUnderItWhileTheWheelZooms(float x, float y)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var rig = session.Rig;
            rig.SetZoom(0.6f);
            host.Step(2);
            var pointer = new Vector2(x, y);
            var ground = rig.GetWorldPosition(pointer);
            host.Wheel(pointer, 3);
            // Checked after each single frame, because a zoom that only ends at the right place
            // could still let the ground slide on the way.
            for (var frame = 0; frame < 40; frame++)
            {
                host.Step();
                var under = rig.GetWorldPosition(pointer);
                Assert.True(Vector3.Distance(ground, under) < 0.05f, $"frame {frame}: {ground} drifted to {under}");
            }

            Assert.Equal(0.3f, rig.TargetZoom, 3);

            // Backward zooms out around the same point.
            host.Wheel(pointer, -2);
            host.Step(40);
            // Two notches back from 0.3 give 0.5.
            Assert.Equal(0.5f, rig.TargetZoom, 3);
            Assert.True(Vector3.Distance(ground, rig.GetWorldPosition(pointer)) < 0.05f);
        });
    }

    [Fact]
    public void KeysPanOnlyBelowFullZoomAndNeverPastTheMapsEdge()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var rig = session.Rig;
            host.Step(2);
            var start = rig.Transform.Position;
            HoldKey(host, Key.D, 30);
            // At full zoom the position must be exactly unchanged, hence no tolerance.
            Assert.Equal(start, rig.Transform.Position);

            rig.SetZoom(0.2f);
            // 600 frames are meant to carry the view into the map's edge; the next check proves
            // that it really moved east, so the edge check cannot pass on a camera that stood
            // still.
            HoldKey(host, Key.D, 600);
            var east = rig.Transform.Position.X;
            Assert.True(east > start.X + 20f);
            // Measures the ground at the right side of the screen, not the camera's own position,
            // since the rule is about what the view reaches.
            var edge = rig.GetWorldPosition(new Vector2(1280, 360)).X;
            Assert.True(edge <= fixture.Map.Bounds.Right + WorldScene.BoundsMargin + 0.5f, $"the view reaches {edge}");
        });
    }

    [Fact]
    public void SelectingAUnitOrLeavingTheGameScreenFreezesTheMap()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map);
            var rig = session.Rig;
            rig.SetZoom(0.3f);
            host.Step(2);
            var unit = session.Contexts.Game.CreateEntity();
            unit.IsEcoUnit = true;
            session.Entities.Organization.SafelyAddSelectionUnit(unit);
            host.Step();
            Assert.False(rig.CanMove);
            // The selection is cleared and movement confirmed before the window changes, so the
            // second freeze can only come from leaving the game screen.
            session.Entities.Organization.SelectionUnit.Value = null;
            host.Step();
            Assert.True(rig.CanMove);

            session.Windows.CurrentWindow = null;
            host.Step();
            Assert.False(rig.CanMove);
            Assert.False(rig.RendererController!.IsLive);
        });
    }

    /// <summary>
    /// Holds a key for the given number of frames. The last step lets the release take effect
    /// before the caller reads the rig or presses another key.
    /// </summary>
    private static void HoldKey(HeadlessHost host, Key key, int frames)
    {
        host.Post(InputEvent.KeyPress(key));
        host.Step(frames);
        host.Post(InputEvent.KeyRelease(key));
        host.Step();
    }
}
