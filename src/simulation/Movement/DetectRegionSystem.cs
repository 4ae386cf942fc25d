/*
 * Keeps a traveller's region name current through collider contacts. Gaining a destination brings
 * a unit into one collector, from which Execute subscribes OnHit to its collider; losing it brings
 * the unit into the other, from which Execute unsubscribes.
 */
using KiroEcs;
using Verdance.Model.Views;

namespace Verdance.Simulation.Movement;

/// <summary>A unit on its way learns which region it is over when its view touches a region's view.</summary>
public sealed class DetectRegionSystem : SystemEcs, IExecutable
{
    private readonly Contexts contexts;
    private readonly GameCollector entered;
    private readonly GameCollector left;
    private readonly Action<HitInfo> onHit;

    public DetectRegionSystem(Contexts contexts)
    {
        this.contexts = contexts;
        var travellers = contexts.Game.GetGroup().With.Movable.With.RegionName.With.Destination;
        entered = travellers.OnAdd;
        left = travellers.OnRemove;
        onHit = OnHit;
    }

    public void Execute()
    {
        // Subscribing runs before unsubscribing, so a trip that began and ended between two runs
        // leaves no handler on the collider.
        foreach (var traveller in entered)
        {
            if (traveller.HasCollider && traveller.Collider.Value is { } collider)
                collider.OnEnter += onHit;
        }

        entered.Clear();
        foreach (var traveller in left)
        {
            if (traveller.HasCollider && traveller.Collider.Value is { } collider)
                collider.OnEnter -= onHit;
        }

        left.Clear();
    }

    private void OnHit(HitInfo hit)
    {
        var self = contexts.Game.GetEntity(hit.Self.ID);
        var other = contexts.Game.GetEntity(hit.Other.ID);
        // Travellers carry a region name too, so the eco states are what tell a region from
        // another unit.
        if (self is null || other is null || !other.HasRegionName || !other.HasEcoStates || !self.HasRegionName)
            return;
        self.RegionName.Value = other.RegionName.Value;
    }
}
