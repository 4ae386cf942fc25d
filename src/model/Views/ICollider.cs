namespace Verdance.Model.Views;

/// <summary>
/// The collider adapter on an entity's view: it turns contacts between view objects into events that carry entity IDs,
/// so rules can react to map objects touching without knowing scene objects.
/// </summary>
public interface ICollider
{
    Action<HitInfo>? OnEnter { get; set; }

    Action<HitInfo>? OnExit { get; set; }

    /// <summary>Never raised.</summary>
    Action<HitInfo>? OnStay { get; set; }

    /// <summary>Gives the adapter the ID of the entity it reports for; returns the adapter.</summary>
    ICollider Initialize(int id);
}
