/*
 * Checks the rules for pricing, buying, opening, renewing and ending eco projects by calling
 * EcoProjectService directly, without running a system. The tests build a fresh EcoWorld through
 * Play, set settings and flags on entities, then compare the service's answers with project state
 * and the organization's points. Price tests hinge on Flush, since inflation counts the members of
 * the active-project group and that group changes when queued operations are applied. The
 * conversion test at the end needs no world, as it calls extension methods on enum values.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;

namespace Verdance.Simulation.Tests.Eco;

public class EcoProjectServiceTests
{
    /// <summary>
    /// Sets the flag directly instead of activating through the service, so the project counts
    /// towards inflation after a flush but does not enter ActivatedEcoProjects. The purchase test
    /// relies on that when it expects a list of 1 or 0.
    /// </summary>
    private static GameEntity ActiveProject(EcoWorld world, string title)
    {
        var project = world.AddProject(world.ProjectSettings(title));
        project.IsActive = true;
        return project;
    }

    /// <summary>
    /// Truncation applies to the total, not to each project: 2.5 × 3 = 7.5 becomes 7, so 10 rises
    /// to 17, where truncating each 2.5 first would give 16. In the second row 0.3 × 3 = 0.9 drops
    /// to 0, and with no active project the base price stays.
    /// </summary>
    [Theory]
    [InlineData(10, 2.5f, 3, 17)]
    [InlineData(10, 0.3f, 3, 10)]
    [InlineData(4, 1f, 0, 4)]
    public void The_price_adds_truncated_inflation_per_active_project(int price, float rate, int active, int expected) =>
        EcoWorld.Play(world =>
        {
            world.InflationSettings.InflationRate = rate;
            var project = world.AddProject(world.ProjectSettings("Wetlands", price: price));
            for (var i = 0; i < active; i++)
                ActiveProject(world, $"Done{i}");
            // Brings the projects just made active into the group the service counts; without it
            // the price would remain at its base.
            world.Flush();

            Assert.Equal(expected, world.ProjectService.GetResultPrice(project));
        });

    /// <summary>
    /// The price is 10 + 7 = 17 in both rows, so 17 points are exactly enough and leave 0, while 16
    /// fall one short and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(17, true, 0)]
    [InlineData(16, false, 16)]
    public void Buying_pays_the_price_or_changes_nothing(int points, bool bought, int left) => EcoWorld.Play(world =>
    {
        world.InflationSettings.InflationRate = 2.5f;
        var project = world.AddProject(world.ProjectSettings("Wetlands", price: 10));
        for (var i = 0; i < 3; i++)
            ActiveProject(world, $"Done{i}");
        world.Organization.InitiativePoints.Value = points;
        world.Flush();

        Assert.Equal(bought, world.ProjectService.TryBuyEcoProject(project));

        Assert.Equal(bought, project.IsActive);
        Assert.Equal(left, world.Organization.InitiativePoints.Value);
        Assert.Equal(bought ? 1 : 0, world.Organization.ActivatedEcoProjects.List!.Count);
    });

    [Fact]
    public void A_project_bought_earlier_in_the_frame_does_not_yet_raise_the_price_and_cannot_be_bought_twice() => EcoWorld.Play(world =>
    {
        world.InflationSettings.InflationRate = 5f;
        world.Organization.InitiativePoints.Value = 100;
        var first = world.AddProject(world.ProjectSettings("Wetlands", price: 10));
        var second = world.AddProject(world.ProjectSettings("Reefs", price: 10));
        world.Flush();
        // The second attempt on Wetlands logs this error, and an undeclared error would fail the
        // test.
        world.ExpectError("project Wetlands is already active");

        Assert.True(world.ProjectService.TryBuyEcoProject(first));
        // Wetlands is active but not yet in the group, so Reefs still costs 10; after the flush
        // below it costs 10 + 5 × 1 = 15.
        Assert.Equal(10, world.ProjectService.GetResultPrice(second));
        Assert.False(world.ProjectService.TryBuyEcoProject(first));
        // 100 less a single payment of 10: the refused attempt takes nothing.
        Assert.Equal(90, world.Organization.InitiativePoints.Value);
        world.Flush();
        Assert.Equal(15, world.ProjectService.GetResultPrice(second));
    });

    /// <summary>
    /// The loyalty threshold of 50 is inclusive, and 49.9 fails unless the organization's unlock is
    /// set. North passes at 0 loyalty because the world names it as headquarter, and a project tied
    /// to the world settings depends on no region's loyalty.
    /// </summary>
    [Theory]
    [InlineData("South", 50f, false, true)]
    [InlineData("South", 49.9f, false, false)]
    [InlineData("South", 49.9f, true, true)]
    [InlineData("North", 0f, false, true)]
    [InlineData(EcoWorld.WorldName, 0f, false, true)]
    public void Regional_access_opens_with_loyalty_the_headquarter_the_world_or_the_unlock(
        string regionName, float loyalty, bool unlocked, bool accessible) => EcoWorld.Play(world =>
        {
            var north = world.AddRegion("North", loyalty);
            var south = world.AddRegion("South", loyalty);
            // Names other than the two regions fall through to the world settings, which is how
            // the WorldName row gets its project.
            RegionBaseSettings settings = regionName switch
            {
                "North" => world.SettingsOf(north),
                "South" => world.SettingsOf(south),
                _ => world.WorldSettings,
            };
            var project = world.AddProject(world.ProjectSettings("Forests", settings));
            world.Organization.Modifiers.Data!.RegionProjectsUnlocked = unlocked;

            Assert.Equal(accessible, world.ProjectService.IsRegionallyAccessible(project));
        });

    [Fact]
    public void Movable_projects_need_their_feature_and_hidden_projects_cannot_be_bought() => EcoWorld.Play(world =>
    {
        world.Organization.InitiativePoints.Value = 100;
        var movableSettings = world.ProjectSettings("Rangers");
        movableSettings.IsMovable = true;
        var movable = world.AddProject(movableSettings);
        var hidden = world.AddProject(world.ProjectSettings("Secret"));
        hidden.IsHidden = true;

        // The movables feature starts disabled. A price of 0 and the default world region rule out
        // money and regional access as grounds for the refusal.
        Assert.False(world.ProjectService.CanBuyEcoProject(movable));
        world.MovablesFeature.Enabled.Value = true;
        Assert.True(world.ProjectService.CanBuyEcoProject(movable));
        Assert.False(world.ProjectService.CanBuyEcoProject(hidden));
    });

    [Fact]
    public void The_registry_keeps_the_first_project_of_a_settings_asset_and_reports_misses() => EcoWorld.Play(world =>
    {
        var settings = world.ProjectSettings("Wetlands");
        var first = world.AddProject(settings);
        // A bare entity registered under settings that are already taken; the lookups below must
        // still return the first project, both by asset and by name.
        var second = world.Contexts.Game.CreateEntity();
        world.ProjectService.RegisterProject(second, settings);
        // Matches part of a message, whereas the closing Contains compares the whole text of one
        // logged error.
        world.ExpectError("doesnt exist");

        Assert.Same(first, world.ProjectService.Get(settings));
        Assert.Same(first, world.ProjectService.Get("Wetlands"));
        Assert.Null(world.ProjectService.Get("Nowhere"));
        // These settings are created but not passed to AddProject, so the registry has no entry
        // for them.
        Assert.Null(world.ProjectService.Get(world.ProjectSettings("Unknown")));
        Assert.Contains("Project Unknown doesnt exist", world.Errors);
    });

    [Fact]
    public void A_branch_is_open_below_an_active_parent_whatever_the_grandparent() => EcoWorld.Play(world =>
    {
        var root = world.ProjectSettings("Root");
        var middle = world.ProjectSettings("Middle");
        var leaf = world.ProjectSettings("Leaf");
        root.Children = [middle];
        middle.Children = [leaf];
        // Creates the entire branch from the root's settings, which is why the children can be
        // fetched from the registry afterwards.
        var rootProject = world.AddProject(root);
        var middleProject = world.ProjectService.Get(middle)!;
        var leafProject = world.ProjectService.Get(leaf)!;

        // Having no parent, the root project is open from the start; the bare entity in the last
        // check has no parent either, yet is refused.
        Assert.True(rootProject.IsHierarchicallyAccessible());
        rootProject.IsActive = true;
        Assert.True(middleProject.IsHierarchicallyAccessible());
        Assert.False(leafProject.IsHierarchicallyAccessible());
        // Swaps the flags so that the leaf's parent is active under an inactive root, which shows
        // that the check looks just one level up.
        rootProject.IsActive = false;
        middleProject.IsActive = true;
        Assert.True(leafProject.IsHierarchicallyAccessible());
        Assert.False(world.Contexts.Game.CreateEntity().IsHierarchicallyAccessible());
    });

    [Fact]
    public void Renewal_needs_the_consumption_and_starts_a_new_year() => EcoWorld.Play(world =>
    {
        var settings = world.ProjectSettings("Patrols");
        settings.IsConsumable = true;
        settings.Consumption = 8;
        var project = world.AddProject(settings);
        project.IsActive = true;
        project.IsExpired = true;
        // One point below the consumption of 8: the refusal must leave the project expired. With 8
        // the renewal spends everything and ends at 0.
        world.Organization.InitiativePoints.Value = 7;

        Assert.False(world.ProjectService.RenewConsumable(project));
        Assert.True(project.IsExpired);

        world.Organization.InitiativePoints.Value = 8;
        Assert.True(world.ProjectService.RenewConsumable(project));
        Assert.False(project.IsExpired);
        // The new term equals TicksInYear and comes from the renewal itself, as no tick has been
        // played.
        Assert.Equal(12, project.TickID.Value);
        Assert.Equal(0, world.Organization.InitiativePoints.Value);
    });

    /// <summary>
    /// Both ways of ending are held to the same result: DeactivateConsumable on an expired project
    /// and ReturnProject on a running one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ending_a_project_disbands_its_units_and_passes_over_released_ones(bool consumable) => EcoWorld.Play(world =>
    {
        // Squads gather in the headquarter region.
        world.AddRegion("North");
        var settings = world.ProjectSettings("Rangers");
        settings.IsMovable = true;
        var project = world.AddProject(settings);
        world.ProjectService.ActivateEcoProjectForFree(project);
        // This unit is destroyed before the project ends, so disbanding must cope with a unit that
        // is already gone and still reach the one created after it.
        var released = world.UnitsFactory.Create(project);
        world.Contexts.Game.Destroy(released);
        var unit = world.UnitsFactory.Create(project);
        // The node belongs to the unit and must go down with it, though the test ends nothing but
        // the project.
        var node = world.UnitNodesFactory.Create(unit);
        if (consumable)
            project.IsExpired = true;

        if (consumable)
            world.ProjectService.DeactivateConsumable(project);
        else
            world.ProjectService.ReturnProject(project);

        Assert.False(project.IsActive);
        Assert.False(project.IsExpired);
        Assert.Empty(world.Organization.ActivatedEcoProjects.List!);
        // No flush lies between ending the project and these checks, so the destroyed marks must
        // be set during the call itself.
        Assert.True(unit.IsDestroyed);
        Assert.True(node.IsDestroyed);
    });

    /// <summary>
    /// The enums are paired by member name and then mapped to a travel area, where Earth and
    /// Animals share Land. IsWaterArea must agree with that mapping, so its expected value is
    /// derived from the area.
    /// </summary>
    [Theory]
    [InlineData(EcoProjectPageDirections.Earth, EcoDirections.Earth, AreaTypes.Land)]
    [InlineData(EcoProjectPageDirections.Water, EcoDirections.Water, AreaTypes.Water)]
    [InlineData(EcoProjectPageDirections.Animals, EcoDirections.Animals, AreaTypes.Land)]
    public void Directions_convert_by_name_and_only_water_travels_by_water(
        EcoProjectPageDirections page, EcoDirections direction, AreaTypes area)
    {
        Assert.Equal(direction, page.ToEcoDirection());
        Assert.Equal(area, direction.ToAreaTypes());
        Assert.Equal(area == AreaTypes.Water, direction.IsWaterArea());
    }
}
