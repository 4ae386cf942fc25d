/*
 * Checks how InfluenceSystem moves the points of a region's elements each tick, and how influences
 * find the element they act on. CreateInfluences ties a list of influences to a source entity and
 * aims each at the region's element of the same kind; the system then adds their points, scaled
 * for damage and for the source's intensity, and clamps the result. The last two tests cover
 * neighbouring rules: picking the lowest element of a region and turning influences when a unit
 * changes region.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;

namespace Verdance.Simulation.Tests.Eco;

public class InfluenceTests
{
    /// <summary>
    /// The curve value is one factor of the damage scaling. It defaults to 1, so tests that are not
    /// about that scaling see the plain points.
    /// </summary>
    private static InfluenceSystem System(EcoWorld world, float damageOverTime = 1f) =>
        new(world.EcoInfluences, world.EcoElements, world.OnTick, world.Organization, world.InfluenceFeature,
            new DamageSettings { DamageOverTime = EcoWorld.Curve(damageOverTime) });

    /// <summary>
    /// A bare entity is enough as a source. It has no intensity, so its influences count with their
    /// full points.
    /// </summary>
    private static GameEntity Source(EcoWorld world) => world.Contexts.Game.CreateEntity();

    /// <summary>
    /// A negative influence is multiplied by both the organization's multiplier and the curve: 5 x
    /// 2 x 1 takes 10 points, 5 x 1 x 3 takes 15. The positive row has both factors above 1 and
    /// still adds just 5.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 2f, 1f, -10f)]
    [InlineData(true, 5f, 1f, 3f, -15f)]
    [InlineData(false, 5f, 2f, 3f, 5f)]
    public void Damage_factor_scales_only_negative_influences(bool negative, float points, float multiplier, float curve, float change) =>
        EcoWorld.Play(world =>
        {
            var region = world.AddRegion("North");
            var soil = world.AddElement(region, world.Soil, 50f);
            world.Contexts.CreateInfluences(Source(world), region, [new EcoInfluence { Points = points, Element = world.Soil }], negative, true, true);
            world.Organization.Modifiers.Data!.DamageMultiplier = multiplier;
            world.Flush();

            world.PlayTick(System(world, curve));

            Assert.Equal(50f + change, soil.EcoPoints.Value, 4);
            Assert.Equal(change, soil.Difference.Value, 4);
        });

    /// <summary>
    /// The problem itself is the source here, so its intensity scales the pull: 4 points at 0.5
    /// take 2, and at 0 nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -2f)]
    public void A_problem_pulls_by_its_intensity(float intensity, float change) => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        var soil = world.AddElement(region, world.Soil, 50f);
        var drain = new EcoInfluence { Points = 4f, Element = world.Soil };
        var problem = world.AddProblem(region, EcoWorld.ProblemKind("Drought", drain), intensity);
        world.Contexts.CreateInfluences(problem, region, [drain], true, true, true);
        world.Flush();

        world.PlayTick(System(world));

        Assert.Equal(50f + change, soil.EcoPoints.Value, 4);
    });

    [Fact]
    public void Only_active_durable_influences_apply_and_a_disabled_feature_neither_moves_nor_clamps() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        // Starting at 150, above the upper bound of 100, makes the clamp visible without any
        // influence that applies.
        var soil = world.AddElement(region, world.Soil, 150f);
        var boost = new EcoInfluence[] { new() { Points = 5f, Element = world.Soil } };
        // Each of these two influences lacks one of the two flags that it needs, so neither may
        // add its 5 points.
        world.Contexts.CreateInfluences(Source(world), region, boost, false, true, false);
        world.Contexts.CreateInfluences(Source(world), region, boost, false, false, true);
        world.Flush();
        var system = System(world);

        world.InfluenceFeature.Enabled.Value = false;
        world.PlayTick(system);
        Assert.Equal(150f, soil.EcoPoints.Value);

        // Once the feature is enabled, the same tick brings 150 down to 100. The disabled tick
        // before it had to leave the value out of range.
        world.InfluenceFeature.Enabled.Value = true;
        world.PlayTick(system);
        Assert.Equal(100f, soil.EcoPoints.Value);
    });

    [Fact]
    public void The_difference_counts_points_the_clamp_removes() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        var soil = world.AddElement(region, world.Soil, 98f);
        world.Contexts.CreateInfluences(Source(world), region, [new EcoInfluence { Points = 5f, Element = world.Soil }], false, true, true);
        world.Flush();

        world.PlayTick(System(world));

        // 98 + 5 gives 103, which is clamped to 100, yet the difference stays at 5 and not at the
        // 2 points that took effect. The previous value holds the clamped result after the tick.
        Assert.Equal(100f, soil.EcoPoints.Value);
        Assert.Equal(5f, soil.Difference.Value);
        Assert.Equal(100f, soil.PrevEcoPoints.Value);
    });

    [Fact]
    public void An_incident_sums_the_damage_it_has_done() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        world.AddElement(region, world.Soil, 50f);
        var incident = Source(world);
        // The running total is kept on the source, so the incident needs both this flag and a
        // total that starts at 0. Damage is summed with its sign: three ticks of -2 give -6.
        incident.IsEcoIncident = true;
        incident.AddTotalDamageDone(0f);
        world.Contexts.CreateInfluences(incident, region, [new EcoInfluence { Points = 2f, Element = world.Soil }], true, true, true);
        world.Flush();
        var system = System(world);

        for (var i = 0; i < 3; i++)
            world.PlayTick(system);

        Assert.Equal(-6f, incident.TotalDamageDone.Value, 4);
    });

    [Fact]
    public void Influences_aim_at_their_kind_and_one_without_a_target_is_reported_while_the_rest_apply() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        var soil = world.AddElement(region, world.Soil, 50f);
        var source = Source(world);
        // The region has Soil but no Rivers, so the first influence finds no target. It stays in
        // the list with a null target, and the order of the list follows the order given here.
        world.Contexts.CreateInfluences(source, region,
            [new EcoInfluence { Points = 1f, Element = world.Rivers }, new EcoInfluence { Points = 2f, Element = world.Soil }], false, true, true);
        world.Flush();
        world.ExpectError("target element is null");

        world.PlayTick(System(world));

        var influences = source.EcoInfluences.List!;
        Assert.Null(influences[0].Target.Value);
        Assert.Same(soil, influences[1].Target.Value);
        Assert.All(influences, i => Assert.Equal(source.ID, i.EntityDisposable.EntityID));
        // The influence without a target comes first and is only reported; the loop goes on and
        // the second still adds 2 to 50.
        Assert.Equal(52f, soil.EcoPoints.Value);
        Assert.Contains($"{source.ID} target element is null", world.Errors);
    });

    /// <summary>
    /// What counts is the distance to the element's minimum, not the points: Rivers at 35 with a
    /// minimum of 10 has 25 left and beats Soil at 40. Rock at 20 would be lower still, but its
    /// kind does not regenerate and is passed over.
    /// </summary>
    [Fact]
    public void The_lowest_element_is_the_smallest_margin_of_a_regenerating_kind() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        world.AddElement(region, world.Soil, 40f);
        var rivers = world.AddElement(region, world.Rivers, 35f, min: 10);
        world.AddElement(region, world.Rock, 20f);
        Assert.Same(rivers, region.GetLowestElement());

        // Soil with 30 - 10 and Rivers with 20 both have a margin of 20; the element added first
        // wins.
        var tie = world.AddRegion("South");
        var first = world.AddElement(tie, world.Soil, 30f, min: 10);
        world.AddElement(tie, world.Rivers, 20f);
        Assert.Same(first, tie.GetLowestElement());
    });

    [Fact]
    public void A_unit_entering_another_region_turns_its_influences_there() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North");
        world.AddElement(north, world.Soil, 50f);
        var south = world.AddRegion("South");
        // Rivers is added to South before Soil, so taking the region's first element would give
        // the wrong target; the influence must look for its own kind.
        world.AddElement(south, world.Rivers, 50f);
        var southSoil = world.AddElement(south, world.Soil, 50f);
        var units = world.Contexts.Game.GetGroup().With.Movable.With.Position.With.EcoInfluences;
        // The system reacts to collected changes of the region name, so it is built before the
        // unit moves. The name must change and be flushed before PlayFrame, or there would be
        // nothing to react to.
        var system = new UpdateInfluenceTargetSystem(units.OnRegionNameChange(), world.RegionService);
        var unit = Source(world);
        unit.IsMovable = true;
        unit.AddPosition(default);
        unit.AddRegionName("North");
        world.Contexts.CreateInfluences(unit, north, [new EcoInfluence { Points = 1f, Element = world.Soil }], false, true, true);
        world.Flush();

        unit.RegionName.Value = "South";
        world.Flush();
        world.PlayFrame(system);

        Assert.Same(southSoil, unit.EcoInfluences.List!.First.Target.Value);
    });
}
