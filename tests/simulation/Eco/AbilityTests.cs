/*
 * Checks what the abilities do to the ecology side of the simulation: initiative points, loyalty
 * and eco points, modifiers, squads, incidents and projects. Each test body runs inside
 * EcoWorld.Play, which hands it a world with an organization, factories and the Abilities service.
 * A test builds the regions, projects or units it needs, flushes where they must be known to the
 * groups, and then calls ApplyAbility. Effects are read straight afterwards, without running a
 * frame.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;

namespace Verdance.Simulation.Tests.Eco;

public class AbilityTests
{
    /// <summary>
    /// A gain stops at 100, or at the current balance if that is already higher: 80 + 30 gives 100,
    /// and 150 + 30 stays 150. A loss takes its full amount from wherever the balance stands, 150 -
    /// 30 = 120, and stops at 0, as 120 - 200 does.
    /// </summary>
    [Theory]
    [InlineData(80, 30, 100)]
    [InlineData(10, -30, 0)]
    [InlineData(150, 30, 150)]
    [InlineData(150, -30, 120)]
    [InlineData(120, -200, 0)]
    // A project of 40 points granting 60, bought at 200: the gain finds the balance above the top and leaves it there.
    [InlineData(160, 60, 160)]
    [InlineData(90, 25, 100)]
    public void Initiative_is_added_within_the_scale_and_a_gain_never_lowers_it(int points, int value, int expected) => EcoWorld.Play(world =>
    {
        world.Organization.InitiativePoints.Value = points;
        world.Abilities.ApplyAbility(new AddInitiativeAbility { Value = value });
        Assert.Equal(expected, world.Organization.InitiativePoints.Value);
    });

    /// <summary>A movable project whose squad heals the soil of region North.</summary>
    private static EcoProjectSettings HealingSquad(EcoWorld world)
    {
        var region = world.AddRegion("North");
        world.AddElement(region, world.Soil, 50f);
        var settings = world.ProjectSettings("Rangers");
        settings.IsMovable = true;
        settings.Influences = [new EcoInfluence { Points = 1f, Element = world.Soil }];
        return settings;
    }

    [Fact]
    public void Loyalty_and_eco_points_go_to_the_lowest_region_and_stay_on_the_scale() => EcoWorld.Play(world =>
    {
        // North and South are equal in loyalty and eco points, so the first ability has to settle
        // a tie; the region added first gets the points and South stays at 95.
        var north = world.AddRegion("North", loyalty: 95f);
        var south = world.AddRegion("South", loyalty: 95f);
        var east = world.AddRegion("East", loyalty: 130f);
        // The maximum of 80 does not limit the reward: 95 + 10 is cut at 100, the top of the
        // scale.
        var soil = world.AddElement(north, world.Soil, 95f, max: 80);
        north.EcoPoints.Value = 5f;
        south.EcoPoints.Value = 5f;
        east.EcoPoints.Value = 50f;

        world.Abilities.ApplyAbility(new AddLoyaltyToRelevantRegionAbility { Value = 10f });
        world.Abilities.ApplyAbility(new IncreaseRelevantEcoElementAbility { Value = 10f });
        // This ability names its region through the settings instead of searching for the lowest
        // one, so it reaches East, whose 130 must not drop to 100.
        world.Abilities.ApplyAbility(new AddRegionLoyaltyAbility { Nodes = [new() { RegionSettings = world.SettingsOf(east), Value = 10f }] });

        // A disaster's bonus may have lifted a region beyond the scale; a reward does not take that away.
        Assert.Equal((100f, 95f, 130f), (north.Loyalty.Value, south.Loyalty.Value, east.Loyalty.Value));
        Assert.Equal(100f, soil.EcoPoints.Value);
    });

    /// <summary>
    /// Public because the public test method below takes it as a parameter, and C# does not allow a
    /// less accessible type there.
    /// </summary>
    public enum Scale
    {
        Loyalty,
        Element,
    }

    /// <summary>
    /// Both scales follow the same rule. From 130 a loss of 10 leaves 120, not 90, so the value is
    /// not first cut to the top. A gain from 96 by 8 stops at 100, and a loss from 5 by 8 stops at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(Scale.Loyalty, 130f, 10f, 130f)]
    [InlineData(Scale.Loyalty, 130f, -10f, 120f)]
    [InlineData(Scale.Loyalty, 4f, -10f, 0f)]
    [InlineData(Scale.Element, 120f, 8f, 120f)]
    [InlineData(Scale.Element, 120f, -8f, 112f)]
    [InlineData(Scale.Element, 96f, 8f, 100f)]
    [InlineData(Scale.Element, 5f, -8f, 0f)]
    public void A_gain_on_loyalty_or_eco_points_stops_at_the_top_and_a_loss_takes_its_full_amount(Scale scale, float current, float value, float expected) =>
        EcoWorld.Play(world =>
        {
            // The region and its only element start from the same number, so one set of cases
            // serves both scales.
            var north = world.AddRegion("North", loyalty: current);
            var soil = world.AddElement(north, world.Soil, current);

            world.Abilities.ApplyAbility(scale == Scale.Loyalty
                ? new AddLoyaltyToRelevantRegionAbility { Value = value }
                : new IncreaseRelevantEcoElementAbility { Value = value });

            Assert.Equal(expected, scale == Scale.Loyalty ? north.Loyalty.Value : soil.EcoPoints.Value);
        });

    [Fact]
    public void Modifier_abilities_replace_the_value_and_only_the_charity_chance_adds_up() => EcoWorld.Play(world =>
    {
        var modifiers = world.Organization.Modifiers.Data!;
        // Kept from before the abilities run, to show later that the value is changed inside this
        // object and the object is not replaced; code that holds on to it then sees the new speed.
        var internalSpeed = modifiers.PendingSpeedInternal;
        // Applying each ability twice tells replacing from adding up. Damage stays 0.5 where
        // multiplying would give 0.25, and speed stays 2 where it would give 4, while the chance
        // goes from 0.25 to 0.5.
        for (var i = 0; i < 2; i++)
        {
            world.Abilities.ApplyAbility(new ReduceDamageAbility { Multiplier = 0.5f });
            world.Abilities.ApplyAbility(new AddSylvoSupportChanceAbility { Value = 0.25f });
            world.Abilities.ApplyAbility(new SpeedupInternalPendingAbility { Multiplier = 2f });
        }

        Assert.Equal(0.5f, modifiers.DamageMultiplier);
        Assert.Equal(0.5f, modifiers.SylvoSupportedChance);
        Assert.Same(internalSpeed, modifiers.PendingSpeedInternal);
        Assert.Equal(2f, internalSpeed.Value);
    });

    [Fact]
    public void More_unit_nodes_fill_every_unit_up_to_the_new_count() => EcoWorld.Play(world =>
    {
        world.AddRegion("North");
        var settings = world.ProjectSettings("Rangers");
        settings.IsMovable = true;
        var project = world.AddProject(settings);
        // A new unit comes with its base three members; the second gets three more.
        var small = world.UnitsFactory.Create(project);
        var full = world.UnitsFactory.Create(project);
        // Brings this unit to six members, already more than the ability's new count.
        for (var i = 0; i < 3; i++)
            world.UnitNodesFactory.Create(full);
        world.Flush();

        // The new count is the base three plus two, so units are filled up to five: the small one
        // gains two, and the full one keeps its six and loses none.
        world.Abilities.ApplyAbility(new AddMovableUnitsAbility { Count = 2 });

        Assert.Equal((5, 6), (small.Children.List!.Count, full.Children.List!.Count));
    });

    [Fact]
    public void Squad_upgrades_reach_a_unit_the_player_is_dragging() => EcoWorld.Play(world =>
    {
        var dragged = world.UnitsFactory.Create(world.AddProject(HealingSquad(world)));
        world.Flush();
        // While dragged, a unit does not move by itself.
        dragged.IsMovable = false;
        // The second flush lets the groups see that the unit is no longer movable, so an ability
        // that searched only among movable units would miss it.
        world.Flush();

        world.Abilities.ApplyAbility(new AddMovableUnitsAbility { Count = 2 });
        world.Abilities.ApplyAbility(new UnitsInfluenceAbility());

        Assert.Equal(5, dragged.Children.List!.Count);
        Assert.True(dragged.EcoInfluences.List!.First.IsActive);
    });

    [Fact]
    public void Solving_every_incident_lets_go_of_the_units_that_worked_on_them() => EcoWorld.Play(world =>
    {
        world.AddRegion("North");
        var settings = world.ProjectSettings("Rangers");
        settings.IsMovable = true;
        var unit = world.UnitsFactory.Create(world.AddProject(settings));
        var incident = world.Contexts.Game.CreateEntity();
        incident.IsEcoIncident = true;
        // The target is what ties the unit to the incident. The ability must clear it itself, as
        // no system runs before the check.
        unit.AddTarget(incident);
        world.Flush();

        world.Abilities.ApplyAbility(new SolveAllIncidentsAbility());

        Assert.True(incident.IsDestroyed);
        Assert.False(unit.HasTarget);
    });

    [Fact]
    public void Incident_abilities_weigh_by_the_incidents_and_need_one_to_matter() => EcoWorld.Play(world =>
    {
        var solveAll = new SolveAllIncidentsAbility();
        var giveUnit = new GiveEcoUnitAbility();
        // Without incidents there is nothing to solve, so the ability is not relevant. A missing
        // ability counts as relevant, which the next line pins down.
        Assert.False(world.Abilities.IsAbilityRelevant(solveAll));
        Assert.True(world.Abilities.IsAbilityRelevant(null));
        var incidents = new List<GameEntity>();
        for (var i = 0; i < 4; i++)
        {
            var incident = world.Contexts.Game.CreateEntity();
            incident.IsEcoIncident = true;
            incident.AddSettings(new EcoIncidentSettings { Direction = EcoDirections.Water });
            incidents.Add(incident);
        }

        var settings = world.ProjectSettings("Rangers");
        settings.IsMovable = true;
        // The only project with squads belongs to Earth while the incidents are all of Water, and
        // the ability that gives a unit is then not relevant although incidents exist.
        settings.Direction = EcoProjectPageDirections.Earth;
        world.AddProject(settings);
        world.Flush();

        // Four incidents give a weight of 400. An ability that is not weighed by incidents, such
        // as the damage one, returns -1.
        Assert.Equal(400, world.Abilities.GetAbilityRelevance(solveAll));
        Assert.Equal(-1, world.Abilities.GetAbilityRelevance(new ReduceDamageAbility()));
        Assert.True(world.Abilities.IsAbilityRelevant(solveAll));
        Assert.False(world.Abilities.IsAbilityRelevant(giveUnit));

        world.Abilities.ApplyAbility(solveAll);
        Assert.All(incidents, incident => Assert.True(incident.IsDestroyed));
    });

    [Fact]
    public void Unit_influence_ability_switches_on_every_unit_influence() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        world.AddElement(region, world.Soil, 50f);
        var settings = world.ProjectSettings("Rangers");
        settings.IsMovable = true;
        var unit = world.UnitsFactory.Create(world.AddProject(settings));
        // These settings name no influences, so one is attached to the unit by hand; otherwise
        // there would be nothing to switch on.
        world.Contexts.CreateInfluences(unit, region, [new EcoInfluence { Points = 1f, Element = world.Soil }], false, true, false);
        world.Flush();

        world.Abilities.ApplyAbility(new UnitsInfluenceAbility());

        // The modifier is set as well as the existing influence, so the ability leaves a lasting
        // mark on the organization besides changing the units at hand.
        Assert.True(world.Organization.Modifiers.Data!.UnitsInfluenceEnabled);
        Assert.True(unit.EcoInfluences.List!.First.IsActive);
    });

    [Fact]
    public void Unit_influence_ability_reaches_a_squad_made_earlier_in_the_same_frame() => EcoWorld.Play(world =>
    {
        var project = world.AddProject(HealingSquad(world));
        world.Flush();

        // Both projects finish in one frame, the squad's first: the unit is not yet among the units when the ability runs.
        var unit = world.UnitsFactory.Create(project);
        world.Abilities.ApplyAbility(new UnitsInfluenceAbility());

        Assert.True(unit.EcoInfluences.List!.First.IsActive);
    });

    [Fact]
    public void The_relevant_project_ability_activates_it_for_automatic_implementation() => EcoWorld.Play(world =>
    {
        var region = world.AddRegion("North");
        // The problem and the project share this one object, which is how the project is matched
        // to the problem in the region.
        var smog = EcoWorld.ProblemKind("Smog");
        var problem = world.AddProblem(region, smog, 0.5f);
        // Gives the problem an influence worth 2 eco points, so that it carries weight when a
        // relevant project is sought.
        problem.EcoInfluences.List!.Add(world.Contexts.Game.CreateEntity().AddEcoPoints(2f), true);
        var settings = world.ProjectSettings("Filters");
        settings.Problem = new EcoProblem { Settings = smog, Intensity = 0.2f };
        var project = world.AddProject(settings);
        world.Flush();

        Assert.True(world.Abilities.IsAbilityRelevant(new ImplementRelevantEcoProjectAbility()));
        world.Abilities.ApplyAbility(new ImplementRelevantEcoProjectAbility());

        // The ability does not finish the project. It activates it, marks it for automatic
        // implementation and enters it in the organization's list of activated projects.
        Assert.True(project.IsActive && project.IsAutoImplementable);
        Assert.Same(project, world.Organization.ActivatedEcoProjects.List!.First);
    });
}
