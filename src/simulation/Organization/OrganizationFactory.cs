using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;

namespace Verdance.Simulation.Organization;

/// <summary>
/// The player's organisation from the session record: headquarter, initiative points, warnings given, selection and the
/// gameplay modifiers. A headquarter named like the world means none is chosen yet.
/// </summary>
public sealed class OrganizationFactory(GameEntity world, GameEntity organization, CoreData coreData, WorldSettings worldSettings)
{
    public void Create()
    {
        var state = coreData.state;
        organization.AddHeadquarter(state.headquarter != worldSettings.RegionName, state.headquarter);
        organization.AddInitiativePoints(state.initiativePoints, 0f);
        organization.AddLowEcologyWarned(state.lowEcologyWarningsCount);
        organization.AddSelectionTarget(world);
        organization.AddSelectionUnit(null);
        organization.AddZoom(1f);
        organization.AddChoiseBalance(0);
        organization.AddActivatedEcoProjects(new KiroList<GameEntity>());
        organization.AddModifiers(state.modifiersData is { } saved ? WithSpeedsOfThisWorld(saved) : DefaultModifiers());
        if (state.isAutoCollectionEnabled.Value)
            organization.IsAutoCollectionEnabled = true;
    }

    /// <summary>
    /// No ability makes anything move backwards: a negative speed in a file (a hand edit) would walk units off their paths, or
    /// run implementations backwards so that they never finish, so it takes the speed a new session has.
    /// </summary>
    private static ModifiersData WithSpeedsOfThisWorld(ModifiersData saved)
    {
        var fresh = DefaultModifiers();
        if (!(saved.UnitsSpeedMultiplier >= 0f))
        {
            Log.Warning($"OrganizationFactory: the saved speed of the squads ({saved.UnitsSpeedMultiplier}) is no speed; a new session's is used");
            saved.UnitsSpeedMultiplier = fresh.UnitsSpeedMultiplier;
        }
        WithSpeedOfThisWorld(saved.PendingSpeedInternal, fresh.PendingSpeedInternal, "in the headquarter region");
        WithSpeedOfThisWorld(saved.PendingSpeedExternal, fresh.PendingSpeedExternal, "in the other regions");
        return saved;
    }

    // The saved object itself is mended: the implementations restored later share it as their multiplier.
    private static void WithSpeedOfThisWorld(MultiplierReference saved, MultiplierReference fresh, string where)
    {
        if (saved.Value >= 0f)
            return;
        Log.Warning($"OrganizationFactory: the saved speed of implementations {where} ({saved.Value}) is no speed; a new session's is used");
        saved.Value = fresh.Value;
    }

    /// <summary>Modifiers before any ability: every factor 1, nothing unlocked; the two speeds are separate shared objects.</summary>
    public static ModifiersData DefaultModifiers() => new();
}
