using Verdance.Engine.Container;

namespace Verdance.Simulation.Regions;

/// <summary>
/// The map selection: one region, or the whole world. Selecting a region selects its eco states too, which is what the
/// dashboards follow.
/// </summary>
public sealed class NavigationService(GameEntity organization, GameEntity world) : IInitializable
{
    private GameEntity? selectionTarget;

    public void Initialize() => selectionTarget = world;

    public void NavigateTo(GameEntity target)
    {
        if (target.IsSelected)
            return;
        SetSelected(selectionTarget ?? world, false);
        selectionTarget = target;
        SetSelected(target, true);
    }

    public void NavigateToWorld() => NavigateTo(world);

    private void SetSelected(GameEntity target, bool selected)
    {
        if (target.IsSelected == selected)
            return;
        target.IsSelected = selected;
        organization.SafelyAddSelectionTarget(target);
        if (!target.HasEcoStates)
            return;
        foreach (var state in target.EcoStates.List!)
        {
            if (state.IsSelected != selected)
                state.IsSelected = selected;
        }
    }
}
