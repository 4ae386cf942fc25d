/*
 * Builds a ship as a small object tree: a root with the view models, a model child holding the
 * scaled hull, and a wake child beside the model. The hull mesh and the wake material are made on
 * first use and shared by later ships on the same thread. The ship view model comes last because
 * it is handed the model's transform and the trail.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.View.Ships;
using Verdance.View.Transforms;
using static Verdance.View.Templates.PropMeshes;

namespace Verdance.View.Templates;

/// <summary>A small cargo ship, bow along +z, with a foaming wake from its stern.</summary>
public static class ShipTemplate
{
    /// <summary>Seconds a stretch of wake lasts at normal speed.</summary>
    public const float WakeSeconds = 2.2f;

    /// <summary>
    /// Scales the hull and also places the wake, so the two stay matched when it changes.
    /// </summary>
    public const float Size = 1.3f;

    public static GameObject Build()
    {
        var ship = new GameObject("Ship");
        ship.AddComponent<TransformViewModel>();
        var model = new GameObject("Model");
        model.Transform.SetParent(ship.Transform, false);

        // Drawn a unit long; at sea it stands a little larger, to read beside the coasts.
        var hull = new GameObject("Hull");
        hull.Transform.SetParent(model.Transform, false);
        hull.Transform.LocalScale = new Vector3(Size);
        hull.AddComponent<MeshFilter>().Mesh = Hull();
        hull.AddComponent<MeshRenderer>().SharedMaterial = PropMaterials.Painted;

        var wake = new GameObject("Wake");
        wake.Transform.SetParent(ship.Transform, false);
        // The stern lies at -0.5 * Size, so the wake starts slightly inside the hull and no gap
        // opens between them.
        wake.Transform.LocalPosition = new Vector3(0f, 0.02f, -0.45f * Size);
        var trail = wake.AddComponent<TrailRenderer>();
        trail.Time = WakeSeconds;
        trail.MinVertexDistance = 0.08f;
        trail.Alignment = LineAlignment.Flat;
        trail.StartWidth = 0.28f;
        trail.EndWidth = 0.75f;
        trail.StartColor = new Color(1f, 1f, 1f, 0.75f);
        // Zero alpha lets the widening tail fade out instead of ending in a hard edge.
        trail.EndColor = new Color(0.85f, 0.95f, 1f, 0f);
        trail.SharedMaterial = WakeMaterial;

        var view = ship.AddComponent<ShipViewModel>();
        view.view = model.Transform;
        view.trail = trail;
        return ship;
    }

    private static Mesh Hull()
    {
        // The outline runs from a flat stern at z -0.5 to a pointed bow at 0.55. The same prism
        // serves twice below: the red hull up to 0.08, then a slimmer dark deck up to 0.12, where
        // the cabin and cargo stand.
        var hull = Prism("Hull", [new(-0.18f, -0.5f), new(0.18f, -0.5f), new(0.2f, 0.22f), new(0f, 0.55f), new(-0.2f, 0.22f)]);
        var red = Color.Hex("#C8463D");
        var white = Color.Hex("#F2F7F4");
        var dark = Color.Hex("#2C3E48");
        return Compose("Ship",
        [
            At(hull, new Vector3(1f, 0.12f, 1f), new Vector3(0f, -0.04f, 0f), red),
            At(hull, new Vector3(0.92f, 0.04f, 0.94f), new Vector3(0f, 0.08f, 0f), dark),
            At(Box(), new Vector3(0.26f, 0.2f, 0.22f), new Vector3(0f, 0.12f, -0.3f), white),
            At(Cylinder(), new Vector3(0.08f, 0.16f, 0.08f), new Vector3(0f, 0.3f, -0.34f), red),
            At(Box(), new Vector3(0.24f, 0.1f, 0.18f), new Vector3(0f, 0.12f, 0.02f), Color.Hex("#E0A33A")),
            At(Box(), new Vector3(0.24f, 0.1f, 0.18f), new Vector3(0f, 0.12f, 0.22f), Color.Hex("#4FC3E8")),
        ]);
    }

    private static Material WakeMaterial => wake ??= new Material("Line") { Name = "Wake" };

    /// <summary>
    /// One per thread, and a static initialiser would run on only one of them, so the property
    /// above fills it on demand.
    /// </summary>
    [ThreadStatic] private static Material? wake;
}
