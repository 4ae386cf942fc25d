using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Ships;
using Verdance.View.Linking;
using Verdance.View.Templates;

namespace Verdance.View.Ships;

/// <summary>Makes the view of each decorative ship from the ship template and links it to its ship, which it ends with.</summary>
public sealed class ShipViewService(Contexts contexts, InjectionScope container, ShipViewSettings settings) : IShipViews
{
    public void CreateShipView(GameEntity ship, GameEntity tick, Transform parent)
    {
        var instance = settings.Template?.GetComponent<Template>() is not null ? Template.Instantiate(settings.Template) : ShipTemplate.Build();
        instance.Transform.SetParent(parent, false);
        var view = instance.GetComponent<ShipViewModel>()!;
        container.Inject(view, settings, tick);
        ship.LinkView(contexts, () => instance, v =>
        {
            if (!v.IsDestroyed)
                GameObject.Destroy(v);
        }, false);
    }
}
