/*
 * Checks the objects standing on a region: project props, trees and factories, slime, the critical
 * badge and problem props. Each test builds a MapSession, often using its beforeLink callback to
 * give regions their entities before the views are linked. It then changes entity values and steps
 * the host, a few frames to catch a change starting and 90 or more to see it finished. Project,
 * element and problem entities come from the static Projects world, which all tests here share, so
 * they should create fresh entities and not rely on what it contains.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;
using Verdance.View.World;

namespace Verdance.View.Tests.World;

public sealed class RegionPropsTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    /// <summary>
    /// These two objects also serve as keys: a region's props are found by comparing their Project
    /// with them, so the session and the implementations must use the same instances.
    /// </summary>
    private static readonly EcoProjectSettings Forests = new() { AssetName = "Forests", Direction = EcoProjectPageDirections.Earth };
    private static readonly EcoProjectSettings Solar = new() { AssetName = "Solar", Direction = EcoProjectPageDirections.Social };

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // as Continue restores them: after the region is linked, all in one frame
    public void A_continued_session_shows_the_props_of_every_finished_project(bool restoredAfterLink)
    {
        using var host = new HeadlessHost();
        // A function and not a stored array, because beforeLink runs for each region and every
        // call must create entities of its own.
        GameEntity[] Finished() => [Implementation(Forests, implemented: true), Implementation(Solar, implemented: true)];
        var session = host.Run(() =>
        {
            var s = new MapSession(fixture.Map, projects: [Forests, Solar], beforeLink: region =>
                region.AddImplementations(new KiroList<GameEntity>(restoredAfterLink ? [] : Finished())));
            // The list was empty when the region was linked and is filled before any frame has
            // run, so the view has to notice additions made after linking.
            if (restoredAfterLink)
            {
                foreach (var implementation in Finished())
                    s.Regions[3].Implementations.List!.Add(implementation, false);
            }

            return s;
        });
        var view = session.Scene.Regions[3];
        // Ninety frames cover the growing-in, so the scale can be compared with exactly one.
        host.Step(90);
        Assert.All(view.projectObjects.SelectMany(p => p.Objects), o => Assert.True(o.ActiveSelf && o.Transform.LocalScale == Vector3.One));
    }

    [Fact]
    public void A_finished_project_shows_its_props_and_a_newly_finished_one_grows_them_in()
    {
        using var host = new HeadlessHost();
        MapSession session = null!;
        host.Run(() => session = new MapSession(fixture.Map, projects: [Forests, Solar], beforeLink: region =>
            region.AddImplementations(new KiroList<GameEntity>([Implementation(Forests, implemented: true)]))));
        var region = session.Regions[3];
        var view = session.Scene.Regions[3];
        // Single throws unless exactly one entry belongs to the project, so a missing or doubled
        // entry fails here.
        GameObject[] Props(EcoProjectSettings project) => view.projectObjects.Single(p => p.Project == project).Objects;

        host.Step(90);
        Assert.All(Props(Forests), o => Assert.True(o.ActiveSelf && o.Transform.LocalScale == Vector3.One));
        Assert.All(Props(Solar), o => Assert.False(o.ActiveSelf));

        var solar = host.Run(() =>
        {
            var implementation = Implementation(Solar, implemented: false);
            region.Implementations.List!.Add(implementation, false);
            return implementation;
        });
        // An unfinished implementation in the list must not show anything; only the flag set
        // further down does.
        host.Step(2);
        Assert.All(Props(Solar), o => Assert.False(o.ActiveSelf));

        host.Run(() => solar.IsImplemented = true);
        host.Step(2);
        // Two frames after finishing, the props are active but less than half size, which tells
        // growing in from popping up at full size.
        Assert.All(Props(Solar), o => Assert.True(o.ActiveSelf && o.Transform.LocalScale.X < 0.5f));
        host.Step(90);
        Assert.All(Props(Solar), o => Assert.Equal(Vector3.One, o.Transform.LocalScale));
    }

    [Fact]
    public void Trees_give_way_to_factories_as_a_region_declines_and_regrow_whole_when_it_recovers_at_once()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new MapSession(fixture.Map));
        var region = session.Regions[3];
        var view = session.Scene.Regions[3];
        // In elementObjects, index 0 holds the trees and index 1 the factories.
        var trees = view.elementObjects[0].Objects;
        var factories = view.elementObjects[1].Objects;
        int Shown(GameObject[] objects) => objects.Count(o => o.ActiveSelf);
        host.Step(90);
        Assert.True(trees.Length >= 12 && factories.Length >= 3);
        // Trees shown follow health and factories its complement, both rounded half to even.
        // Twelve trees at 80 points give 9.6, so 10 are shown; at 10 points 1.2 gives 1, while
        // three factories give 2.7 and so 3.
        Assert.Equal((int)Math.Round(trees.Length * 0.8, MidpointRounding.ToEven), Shown(trees));
        // Hidden trees are recorded as well, so the final comparison covers every tree and not
        // just those showing.
        var sizes = trees.Select(t => t.Transform.LocalScale).ToArray();

        host.Run(() => region.EcoPoints.Value = 10f);
        host.Step(90);
        Assert.Equal((int)Math.Round(trees.Length * 0.1, MidpointRounding.ToEven), Shown(trees));
        Assert.Equal((int)Math.Round(factories.Length * 0.9, MidpointRounding.ToEven), Shown(factories));

        // Back up, down again while the trees are growing, and up: they end at their full size.
        host.Run(() => region.EcoPoints.Value = 80f);
        // Ten frames are too few for the growth to finish, so the next drop interrupts it. A view
        // that took the current scale as a tree's full size would leave the trees too small at the
        // end.
        host.Step(10);
        host.Run(() => region.EcoPoints.Value = 10f);
        host.Step(2);
        host.Run(() => region.EcoPoints.Value = 80f);
        host.Step(90);
        Assert.Equal(sizes, trees.Select(t => t.Transform.LocalScale));
    }

    /// <summary>Projects and their implementations stand in a world of their own; the view only reads them.</summary>
    private static readonly Contexts Projects = new();

    [Fact]
    public void Slime_covers_a_region_by_its_health_and_creeps_to_a_new_cover_over_two_seconds()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new MapSession(fixture.Map, ecoPoints: 50f));
        var region = session.Regions[3];
        var slime = session.Scene.Regions[3].GameObject.GetComponentInChildren<SlimeViewModel>()!;
        // Half health starts at a cover of 0.3, so the range checked after the change lies
        // strictly between this start and the full cover of 1.
        Assert.Equal(0.3f, slime.Coverage, 3);

        host.Run(() =>
        {
            region.EcoPoints.Value = 0f;
            region.EcoStates.List![0].EcoPoints.Value = 0f;
        });
        // The first 30 frames must catch the cover on its way, and 120 more must bring it to the
        // end.
        host.Step(30);
        Assert.InRange(slime.Coverage, 0.35f, 0.95f);
        host.Step(120);
        Assert.Equal(1f, slime.Coverage, 3);
        Assert.Equal(1f, LandSlime(session.Scene.Regions[3].GameObject)!.Value, 3);

        // The land's own pass draws the slime, and land with no slime shades none.
        host.Run(() =>
        {
            region.EcoPoints.Value = 100f;
            region.EcoStates.List![0].EcoPoints.Value = 100f;
        });
        host.Step(150);
        Assert.Null(LandSlime(session.Scene.Regions[3].GameObject));
    }

    /// <summary>
    /// Null means the renderer's property block has no slime value at all, which is different from
    /// a cover of 0.
    /// </summary>
    private static float? LandSlime(GameObject region) =>
        region.GetComponent<MeshRenderer>()!.PropertyBlock.TryGet(SlimeViewModel.MaskClip, out var cover) ? cover.Value.X : null;

    [Fact]
    public void A_collapsed_region_s_badge_names_its_weakest_element()
    {
        using var host = new HeadlessHost();
        var forests = new EcoElementSettings { Name = "Forests", Sprite = Sprite.Icon("tree"), RegenerationSpeed = 1f };
        var water = new EcoElementSettings { Name = "FreshWater", Sprite = Sprite.Icon("droplet"), RegenerationSpeed = 1f };
        var elements = new Dictionary<EcoElementSettings, GameEntity>();
        // Region points start at 0 so that the badge is showing, while the element points decide
        // which icon it carries.
        var session = host.Run(() => new MapSession(fixture.Map, ecoPoints: 0f, beforeLink: region =>
        {
            var list = new KiroList<GameEntity>();
            foreach (var (settings, points) in new[] { (forests, 0f), (water, 20f) })
            {
                var element = Projects.Game.CreateEntity();
                element.AddSettings(settings);
                element.AddEcoPoints(points);
                element.AddEcoPointsRange(0, 100);
                list.Add(element, false);
                // Each region's call overwrites these entries, so after linking they refer to the
                // last region linked. The later changes reach the badge of region 11 only while
                // that region comes last.
                elements[settings] = element;
            }

            region.AddEcoElements(list);
        }));
        var badge = session.Scene.Regions[11].CriticalDamageIndicator!;
        string Icon() => badge.GetComponentInChildren<TextMesh>(true)!.Text;
        host.Step(3);
        Assert.True(badge.ActiveSelf);
        Assert.Equal(char.ConvertFromUtf32(FontLibrary.IconCodePoint("tree")), Icon());

        // The order of the two elements is reversed, from 0 against 20 to 40 against 0, while the
        // region's own points stay at 0 and keep the badge up.
        host.Run(() =>
        {
            elements[forests].EcoPoints.Value = 40f;
            elements[water].EcoPoints.Value = 0f;
        });
        host.Step(3);
        Assert.Equal(char.ConvertFromUtf32(FontLibrary.IconCodePoint("droplet")), Icon());
    }

    [Fact]
    public void A_problem_s_props_show_as_strongly_as_it_weighs_on_the_region_now()
    {
        using var host = new HeadlessHost();
        // The strength is the problem's intensity times this curve at the current tick. Of four
        // pits, 0.5 x 1 shows two at tick 0, 0.5 x 0.5 shows one at tick 10, and 1 x 0.5 shows two
        // again.
        var mining = new EcoProblemSettings
        {
            Name = "Mining",
            IntencityOverTime = new CurveFunctionsAsset { Curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(10f, 0.5f)) },
        };
        var pits = host.Run(() => Enumerable.Range(0, 4).Select(i => new GameObject("Pit " + i)).ToArray());
        // No region has this one: its props stay as the scene placed them.
        var drought = new EcoProblemSettings { Name = "Drought" };
        var dunes = host.Run(() => Enumerable.Range(0, 2).Select(i => new GameObject("Dune " + i)).ToArray());
        GameEntity problem = null!;
        var session = host.Run(() => new MapSession(fixture.Map,
            beforeViews: scene => scene.Regions[3].problemObjects =
            [
                new EcoProblemObjectsData { Problem = mining, Objects = pits },
                new EcoProblemObjectsData { Problem = drought, Objects = dunes },
            ],
            beforeLink: region =>
            {
                var placed = Projects.Game.CreateEntity();
                placed.AddSettings(new EcoProblem { Settings = mining });
                placed.AddIntensity(0.5f);
                // Every region gets its own problem entity, and only the one on R3 is kept,
                // because the pits belong to region 3.
                if (region.RegionName.Value == "R3")
                    problem = placed;
                region.AddEcoProblems(new KiroList<GameEntity>([placed]));
            }));
        int Shown() => pits.Count(p => p.ActiveSelf);
        host.Step(2);
        Assert.Equal(2, Shown());

        // Tick 10 falls exactly on the second key, so the curve gives 0.5 without interpolation.
        host.Run(() => session.Entities.Tick.TickID.Value = 10);
        host.Step(2);
        Assert.Equal(1, Shown());
        host.Run(() => problem.Intensity.Value = 1f);
        host.Step(2);
        Assert.Equal(2, Shown());
        Assert.All(dunes, d => Assert.True(d.ActiveSelf));
    }

    /// <summary>
    /// Builds two linked entities: a target carrying the project's settings, and the implementation
    /// that points to it. IsImplemented is set only when asked for, so a test can set it later on
    /// the returned entity and watch the props react.
    /// </summary>
    private static GameEntity Implementation(EcoProjectSettings project, bool implemented)
    {
        var contexts = Projects;
        var target = contexts.Game.CreateEntity();
        target.AddSettings(project);
        var implementation = contexts.Game.CreateEntity();
        implementation.AddTarget(target);
        if (implemented)
            implementation.IsImplemented = true;
        return implementation;
    }
}
