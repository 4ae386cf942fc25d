/*
 * Exercises the generated entity model through real contexts: groups and change collectors, typed
 * settings, and looking entities up by ID. Each test creates its own entities and reads them back
 * through the generated members; group contents are read after HandleDalayedOperations, which
 * brings them up to date.
 */
using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Model.Tests.Entities;

// The entity model generated from the game's own definitions.
public class GeneratedModelTests
{
    /// <summary>
    /// The test framework creates a new instance for each test, so IDs and groups start fresh.
    /// </summary>
    private readonly Contexts contexts = new();

    [Fact]
    public void A_matcher_chain_over_real_components_fills_its_group_and_change_collector_at_the_flush()
    {
        var ticks = contexts.Game.GetGroup().With.TickID.With.LocalTickID.With.YearID;
        var onTick = contexts.Game.GetGroup().With.TickID.OnTickIDChange();
        var clock = contexts.Game.CreateEntity().AddTickID(0).AddLocalTickID(0).AddYearID(0);
        contexts.HandleDalayedOperations();
        // Adding TickID with a value does not count as a change; only the later assignment to
        // Value does.
        Assert.Empty(onTick);

        clock.TickID.Value = 1;
        contexts.HandleDalayedOperations();

        Assert.Equal([clock], ticks);
        Assert.Equal([clock], onTick);
    }

    [Fact]
    public void Settings_of_an_entity_come_typed_or_not_at_all()
    {
        var project = new EcoProjectSettings();
        var influence = new EcoInfluence { Points = 2f };
        var entity = contexts.Game.CreateEntity().AddSettings(project);
        var withInfluence = contexts.Game.CreateEntity().AddSettings(influence);
        var bare = contexts.Game.CreateEntity();

        Assert.Same(project, entity.Settings<EcoProjectSettings>());
        // Asking for the wrong type gives the default value, while a missing settings component
        // throws. Callers can therefore probe for a type only on entities that have settings.
        Assert.Null(entity.Settings<RegionSettings>());
        Assert.Equal(2f, withInfluence.Settings<EcoInfluence>().Points);
        Assert.Equal(default, entity.Settings<EcoInfluence>());
        var error = Assert.Throws<InvalidOperationException>(() => bare.Settings<EcoProjectSettings>());
        Assert.Equal("Entity doesn't have an existing component", error.Message);
    }

    [Fact]
    public void An_id_resolves_to_its_live_entity_only()
    {
        var first = contexts.Game.CreateEntity();
        var id = first.ID;
        contexts.Game.Destroy(first);

        Assert.Null((-1).ToGameEntity(contexts));
        Assert.Null(id.ToGameEntity(contexts));
        // The new entity takes over the destroyed one's ID, so a stored ID can come to mean a
        // different entity. It resolves to null only until it is reused.
        var next = contexts.Game.CreateEntity();
        Assert.Same(next, id.ToGameEntity(contexts));
        Assert.Null(id.ToTutorialEntity(contexts));
    }
}
