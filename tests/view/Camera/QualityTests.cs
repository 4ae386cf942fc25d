/*
 * Covers the reduced graphics mode: when the automatic check turns it on, what it changes on the
 * map, and how the rendered image follows the window's size. The tests switch
 * Windows.CurrentWindow between the game screen and a plain object, which stands for a window
 * covering the map. AppSessionData holds the two flags, PerformanceVerified and PerformanceMode,
 * through which the outcome is read or the mode is set.
 */
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.View.CameraResolution;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.Camera;

public sealed class QualityTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    /// <summary>
    /// The limit itself counts as fast enough: 24.9 frames a second switch the mode on, 25.0 do
    /// not. Either way the check ends as verified.
    /// </summary>
    [Theory]
    [InlineData(24.9f, true)]
    [InlineData(25.0f, false)]
    public void ThreeHundredLiveFramesUnderTwentyFiveASecondSwitchOnTheReducedMode(float fps, bool reduced)
    {
        using var host = new HeadlessHost { FrameSeconds = 1f / fps };
        var (session, data) = host.Run(() =>
        {
            var s = new MapSession(fixture.Map);
            var d = new AppSessionData([], [], 0, 0);
            new AutoQualityService(d, s.Entities, s.Windows).Initialize();
            s.Windows.CurrentWindow = new object();
            return (s, d);
        });

        // Behind a window that covers the map nothing is measured.
        host.Step(400);
        Assert.False(data.PerformanceVerified.Value);

        host.Run(() => session.Windows.CurrentWindow = RecordingWindows.GameScreen);
        // After 299 live frames the verdict must still be open, and two more carry it past 300.
        // The 400 covered frames before would have ended it long ago had they counted.
        host.Step(299);
        Assert.False(data.PerformanceVerified.Value);
        host.Step(2);
        Assert.True(data.PerformanceVerified.Value);
        Assert.Equal(reduced, data.PerformanceMode.Value);
    }

    [Fact]
    public void TheReducedModeRendersTheMapAtEightyPercentOnceItIsDrawnLiveAndHidesDecoration()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        var (session, data) = host.Run(() =>
        {
            var s = new MapSession(fixture.Map);
            var d = new AppSessionData([], [], 0, 0);
            s.Scope.BindInstance(d);
            return (s, d);
        });
        host.Step(2);
        var main = host.Run(() => session.Rig.MainCamera.GameObject.GetComponent<CameraMainController>()!);
        host.Run(() => session.Windows.CurrentWindow = new object());
        host.Step(2);
        host.Run(() =>
        {
            Assert.False(main.IsOn);
            // The mode is turned on while the map is not drawn live, so the decorations hide at
            // once but the render scale stays at 1 until the game screen returns.
            data.PerformanceMode.Value = true;
            session.Service.LinkWorldQualityView();
        });
        host.Step(3);
        host.Run(() =>
        {
            Assert.Equal(1f, session.Rig.MainCamera.RenderScale);
            // Assert.All passes on an empty list, so the scene must first be shown to have
            // decorations.
            Assert.NotEmpty(session.Scene.Decorations);
            Assert.All(session.Scene.Decorations, d => Assert.False(d.ActiveSelf));

            // What it hides only adorns the map: the factories' smoke, not the factories that show a region's decline.
            Assert.All(session.Scene.Decorations, d => Assert.NotNull(d.GetComponent<ParticleSystem>()));
            session.Windows.CurrentWindow = RecordingWindows.GameScreen;
        });
        host.Step(2);
        host.Run(() =>
        {
            Assert.Equal(0.8f, session.Rig.MainCamera.RenderScale);
            // 80 percent of 1920 by 1080 is 1536 by 864.
            Assert.Equal((1536, 864), (main.ScaledWidth, main.ScaledHeight));
            data.PerformanceMode.Value = false;
        });
        host.Step(2);
        host.Run(() =>
        {
            // Turning the mode off undoes both effects while the map stays live.
            Assert.Equal(1f, session.Rig.MainCamera.RenderScale);
            Assert.All(session.Scene.Decorations, d => Assert.True(d.ActiveSelf));
        });
    }

    [Fact]
    public void TheRenderedImageFollowsAResize()
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        var session = host.Run(() => new MapSession(fixture.Map));
        host.Step(2);
        var wideView = host.Run(() => session.Rig.MainCamera.FieldOfView);
        host.Resize(1920, 1080);
        host.Step();
        var main = host.Run(() => session.Rig.MainCamera.GameObject.GetComponent<CameraMainController>()!);
        Assert.Equal((1920, 1080), (main.ScaledWidth, main.ScaledHeight));

        // A squarer window widens the field of view, as the scene sets it by the screen's shape.
        host.Resize(1080, 1080);
        host.Step();
        // Going from 16:9 to a square has to widen the view by more than 5, so a tiny drift does
        // not pass as a reaction.
        Assert.True(host.Run(() => session.Rig.MainCamera.FieldOfView) > wideView + 5f);
    }
}
