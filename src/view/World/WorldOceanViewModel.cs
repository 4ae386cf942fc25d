/*
 * Ties the ocean to the world entity: Initialize watches the first eco state and passes its points
 * to the damage view, while a click asks the injected navigation service for the whole world.
 */
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Shared;
using Verdance.Simulation.Regions;
using Verdance.View.Linking;

namespace Verdance.View.World;

/// <summary>The ocean, "Water": it dirties as the world's ecology falls, and a tap on it goes back to the whole world.</summary>
public sealed class WorldOceanViewModel : Behaviour, IGameEntityListener, IPointerClickHandler
{
    public WaterDamageViewModel damageView = null!;

    private NavigationService? navigationService;
    private GameEntity? world;

    [Inject]
    public void Construct(NavigationService navigation) => navigationService = navigation;

    public void Initialize(GameEntity world)
    {
        this.world = world;
        // Must precede any SetDamage call, which changes nothing while the material is missing.
        damageView.CreateMaterials();
        var state = world.EcoStates.List![0];
        var first = true;
        this.Watch(state, s => s.EcoPoints.Value, points =>
        {
            // The first reported value lands at once; later ones ease over two seconds, so 75
            // points give the dirt curve 0.25.
            damageView.SetDamage(points, first ? 0f : 2f);
            first = false;
        }, skipFirst: true);
    }

    public void SetDamage(float value, float duration) => damageView.SetDamage(value, duration);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsClicked())
            navigationService?.NavigateToWorld();
    }
}
