/*
 * Creates the organisation entity from saved core state through two factories and checks what it
 * holds at once and after some frames. Each test first writes the saved values it needs into the
 * setup, then calls Create, then steps the host so that a change to the headquarter can take
 * effect. One test starts without a saved headquarter, the other restores one.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Simulation.Organization;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Organization;

public class OrganizationFactoryTests
{
    private readonly WorldSetup setup = new();

    private GameEntity Organization => setup.Session.Entities.Organization;

    /// <summary>
    /// The saved state must be filled in before this call, since the factories read it here. The
    /// log expectation also comes first, because the message is written while the world is being
    /// built.
    /// </summary>
    private void Create(HeadlessHost host)
    {
        host.Log.Expect("will be excluded");
        host.Run(() =>
        {
            setup.Build();
            new OrganizationFactory(setup.Session.Entities.World, Organization, setup.CoreData, setup.WorldSettings).Create();
            new HeadquarterFactory(Organization, setup.CoreData, setup.WorldSettings, setup.RegionService).Create();
        });
    }

    [Fact]
    public void A_new_organisation_waits_for_its_headquarter_and_stands_there_once_accepted()
    {
        setup.CoreData.state.initiativePoints = 12;
        using var host = new HeadlessHost();
        Create(host);
        host.Run(() => setup.RegionService.Get("North")!.AddPosition(new Vector2(4, 5)));

        Assert.False(Organization.Headquarter.isAccept);
        Assert.Equal("World", Organization.Headquarter.region);
        Assert.Equal(12, Organization.InitiativePoints.Value);
        Assert.Same(setup.Session.Entities.World, Organization.SelectionTarget.Value);
        var modifiers = Organization.Modifiers.Data!;
        // The two pending speeds must be separate objects, or changing one would change the other
        // as well.
        Assert.NotSame(modifiers.PendingSpeedInternal, modifiers.PendingSpeedExternal);
        Assert.Equal(1f, modifiers.PendingSpeedInternal.Value);
        Assert.Equal(1f, modifiers.DamageMultiplier);
        Assert.False(Organization.IsAutoCollectionEnabled);

        // Two frames with the headquarter not yet accepted must leave the organisation without a
        // position. Once a region is set and accepted, a single frame gives it North's position,
        // (4, 5).
        host.Step(2);
        Assert.False(Organization.HasPosition);
        Organization.Headquarter.region = "North";
        Organization.Headquarter.isAccept = true;
        host.Step();
        Assert.Equal(new Vector2(4, 5), Organization.Position.Value);
        Assert.True(Organization.IsGridContent);
    }

    [Fact]
    public void A_restored_headquarter_is_accepted_from_the_start_and_the_saved_modifiers_are_kept()
    {
        setup.CoreData.state.headquarter = "South";
        setup.CoreData.state.modifiersData = OrganizationFactory.DefaultModifiers();
        setup.CoreData.state.modifiersData.DamageMultiplier = 0.5f;
        setup.CoreData.state.isAutoCollectionEnabled.Value = true;
        using var host = new HeadlessHost();
        Create(host);
        host.Step(2);

        Assert.True(Organization.Headquarter.isAccept);
        Assert.Equal("South", Organization.Headquarter.region);
        Assert.False(Organization.HasPosition);
        // The entity uses the saved object itself and not a copy, so later changes to the
        // modifiers are also changes to the saved state.
        Assert.Same(setup.CoreData.state.modifiersData, Organization.Modifiers.Data);
        Assert.True(Organization.IsAutoCollectionEnabled);
        Assert.True(setup.RegionService.IsHeadquarterRegion("South"));
    }
}
