using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Views;

namespace Verdance.View.Linking;

/// <summary>
/// The collider adapter of a view: turns trigger contacts between two adapted view objects into events with entity IDs, so
/// rules can react to map objects touching without knowing scene objects. Contacts with objects without an adapter are ignored.
/// </summary>
public sealed class SceneCollider : Behaviour, ICollider, ITriggerHandler
{
    private Collider? collider;

    public int ID { get; private set; }

    public Action<HitInfo>? OnEnter { get; set; }

    public Action<HitInfo>? OnExit { get; set; }

    public Action<HitInfo>? OnStay { get; set; }

    public ICollider Initialize(int id)
    {
        ID = id;
        collider = GameObject.GetComponent<Collider>();
        return this;
    }

    public void OnTriggerEnter(Collider other) => Report(other, OnEnter);

    public void OnTriggerExit(Collider other) => Report(other, OnExit);

    private void Report(Collider other, Action<HitInfo>? handler)
    {
        // Only a trigger adapter hears trigger reports; this engine reports no solid collisions.
        if (collider is not { IsTrigger: true } || other.GameObject.GetComponent<SceneCollider>() is not { } adapter)
            return;
        handler?.Invoke(new HitInfo(new HitObject(ID), new HitObject(adapter.ID), other.ClosestPointOnBounds(Transform.Position)));
    }

    /// <summary>A contact report without a point.</summary>
    public HitInfo Hit(int otherID) => new(new HitObject(ID), new HitObject(otherID), Vector3.Zero);
}
