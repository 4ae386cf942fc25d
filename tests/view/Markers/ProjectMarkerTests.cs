/*
 * Follows a region's project marker from hidden, through popping up and showing progress, to
 * handing over to the next project. Session builds a map session and returns the marker of region
 * 0; Implementation makes entities that stay unknown to the region until AddImplementations is
 * called. Tests change state inside host.Run and then step the host, because the marker needs
 * frames to react and animate. The step counts therefore matter: some wait for an animation to
 * end, others look in the middle of it.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Markers;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.Markers;

public sealed class ProjectMarkerTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Fact]
    public void ARegionWhoseOnlyProjectIsBuiltShowsNoMarker()
    {
        using var host = new HeadlessHost();
        var (session, marker) = host.Run(() => Session());
        host.Run(() =>
        {
            // The project is marked as built before the region learns of it, so the marker meets
            // it already finished.
            var done = Implementation(session, 1f);
            done.IsImplemented = true;
            session.Regions[0].AddImplementations(new KiroList<GameEntity>([done]));
        });
        host.Step(60);

        host.Run(() =>
        {
            Assert.False(marker.GameObject.ActiveSelf);
            Assert.Null(marker.Current);
        });
    }

    /// <summary>A session starts with its markers out of sight; none shows at full size and shrinks away.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARegionWithNothingUnderWayShowsNoMarkerFromTheMomentItIsLinked(bool withBuiltProject)
    {
        using var host = new HeadlessHost();
        var marker = host.Run(() =>
        {
            var (session, m) = Session();
            if (withBuiltProject)
            {
                var done = Implementation(session, 1f);
                done.IsImplemented = true;
                session.Regions[0].AddImplementations(new KiroList<GameEntity>([done]));
            }

            return m;
        });
        // Frame 0 is checked before the first step, so a marker that is visible for just its
        // opening frame is caught.
        for (var frame = 0; frame <= 40; frame++)
        {
            // Either being inactive or having no size counts as hidden; the failure needs both an
            // active object and a scale above zero.
            host.Run(() => Assert.False(marker.GameObject.ActiveInHierarchy && marker.Transform.LocalScale.X > 0f,
                $"the marker shows at scale {marker.Transform.LocalScale.X} at frame {frame}"));
            host.Step();
        }
    }

    [Fact]
    public void TheMarkerFollowsTheFirstProjectUnderWayAndPopsUpAgainForTheNext()
    {
        using var host = new HeadlessHost();
        var (session, marker) = host.Run(() => Session());
        var (first, second) = host.Run(() =>
        {
            // The first project has no sprite and must fall back to the leaf set in Session, while
            // the second brings its own tree.
            var a = Implementation(session, 0.1f, EcoProjectPageDirections.Water);
            var b = Implementation(session, 0.6f, EcoProjectPageDirections.Earth, Sprite.Icon("tree"));
            session.Regions[0].AddImplementations(new KiroList<GameEntity>([a, b]));
            return (a, b);
        });
        host.Step(60);
        host.Run(() =>
        {
            Assert.True(marker.GameObject.ActiveSelf);
            Assert.Same(first, marker.Current);
            // Cutoff is the share still hidden, 1 - progress: 0.1 done leaves 0.9, and below 0.6
            // leaves 0.4.
            Assert.Equal(0.9f, marker.Cutoff, 3);
            Assert.Equal(Glyph("leaf"), marker.ecoProject!.Text);
            Assert.Equal(Vector3.One, marker.Transform.LocalScale);
            first.IsImplemented = true;
        });
        // Two steps are enough to switch projects but too few for the new pop to finish, which the
        // scale below 0.9 relies on. The cutoff is already at 0.4 by then, so a change of project
        // sets it without the slow tween that progress gets.
        host.Step(2);

        host.Run(() =>
        {
            Assert.Same(second, marker.Current);
            Assert.Equal(0.4f, marker.Cutoff, 3);
            Assert.Equal(Glyph("tree"), marker.ecoProject!.Text);
            Assert.True(marker.Transform.LocalScale.X < 0.9f);
        });
    }

    [Fact]
    public void ProgressTweensTheHiddenShareOverASecond()
    {
        using var host = new HeadlessHost();
        var (session, marker) = host.Run(() => Session());
        var work = host.Run(() =>
        {
            var w = Implementation(session, 0.2f);
            session.Regions[0].AddImplementations(new KiroList<GameEntity>([w]));
            return w;
        });
        // Ten steps already show 0.8, so the first value is not tweened in.
        host.Step(10);
        Assert.Equal(0.8f, host.Run(() => marker.Cutoff), 3);

        host.Run(() => work.Progress.Value = 0.5f);
        host.Step(30);
        // The bounds stop 0.0001 short of 0.5 and 0.8, so neither a tween that has not begun nor
        // one that has ended passes.
        Assert.InRange(host.Run(() => marker.Cutoff), 0.5001f, 0.7999f);
        // Makes 65 steps since the change, a few more than the tween takes.
        host.Step(35);
        Assert.Equal(0.5f, host.Run(() => marker.Cutoff), 3);
    }

    [Fact]
    public void MarkersGrowWithTheZoomAndFaceTheCamera()
    {
        using var host = new HeadlessHost();
        var (session, marker) = host.Run(() => Session());
        // A marker is up only while its region has a project under way.
        host.Run(() => session.Regions[0].AddImplementations(new KiroList<GameEntity>([Implementation(session, 0.3f)])));
        host.Step(40);
        var zoomed = host.Run(() => marker.GameObject.GetComponentInChildren<ZoomedObjectViewModel>()!);
        foreach (var zoom in new[] { 0f, 1f })
        {
            host.Run(() => session.Rig.SetZoom(zoom));
            host.Step(2);
            host.Run(() =>
            {
                // Zoom is added to the smallest scale, not multiplied: zoom 0 gives minimalZoom
                // and zoom 1 gives minimalZoom + 1.
                Assert.Equal(zoomed.minimalZoom + zoom, zoomed.Transform.LocalScale.X, 3);
                var forward = session.Rig.MainCamera.Transform.Forward;
                // Facing means sharing the camera's forward direction, not pointing at its
                // position. For unit vectors 0.999 allows about 2.6 degrees.
                Assert.True(Vector3.Dot(forward, zoomed.Transform.Forward) > 0.999f);
            });
        }
    }

    /// <summary>
    /// Call it inside host.Run, as it creates scene objects. The leaf is set here, before a test
    /// adds projects, so that the fallback icon is known.
    /// </summary>
    private (MapSession, ProjectPendingViewModel) Session()
    {
        var session = new MapSession(fixture.Map);
        session.Scope.Resolve<PendingImplementationSettings>().NodeSprite = Sprite.Icon("leaf");
        return (session, session.Scene.Regions[0].pendingProject!.GetComponent<ProjectPendingViewModel>()!);
    }

    /// <summary>
    /// Two entities are made: the project holds settings and sprite, and the implementation targets
    /// it and holds the progress. The caller receives the implementation and must add it to a
    /// region.
    /// </summary>
    private static GameEntity Implementation(MapSession session, float progress, EcoProjectPageDirections direction = EcoProjectPageDirections.Earth, Sprite? sprite = null)
    {
        var project = session.Contexts.Game.CreateEntity();
        project.AddSettings(new EcoProjectSettings { Direction = direction });
        if (sprite is not null)
            project.AddSprite(sprite);
        var implementation = session.Contexts.Game.CreateEntity();
        implementation.AddTarget(project);
        implementation.AddProgress(progress);
        return implementation;
    }

    /// <summary>
    /// The marker draws icons as text, so the expected value is a string; ConvertFromUtf32 also
    /// covers code points that need two chars.
    /// </summary>
    private static string Glyph(string icon) => char.ConvertFromUtf32(Engine.UI.FontLibrary.IconCodePoint(icon));
}
