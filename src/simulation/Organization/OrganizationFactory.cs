using KiroEcs;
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
        organization.AddModifiers(state.modifiersData ?? DefaultModifiers());
        if (state.isAutoCollectionEnabled.Value)
            organization.IsAutoCollectionEnabled = true;
    }

    /// <summary>Modifiers before any ability: every factor 1, nothing unlocked; the two speeds are separate shared objects.</summary>
    public static ModifiersData DefaultModifiers() => new();
}
