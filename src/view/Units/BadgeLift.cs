using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Units;

/// <summary>
/// Holds a squad's badge a fixed height above the ground whatever the zoom makes of the view's scale, so that at the nearest
/// zoom the badge floats clear over the squad's figures instead of sinking behind them; the stem reaches up to it, and the
/// path widens with the view.
/// </summary>
public sealed class BadgeLift : Behaviour
{
    /// <summary>World units between the ground and the badge's lower edge.</summary>
    public float clearance = 1.25f;

    /// <summary>The badge's holder, whose origin is the badge's centre.</summary>
    public Transform lift = null!;

    /// <summary>The badge's half height, in the view's own units.</summary>
    public float centre;
    public LineRenderer? stem;

    /// <summary>The squad's path, as wide as the view is scaled, so it reads from afar as well as near.</summary>
    public LineRenderer? path;

    private float lastScale = -1f;

    protected override void LateUpdate()
    {
        var scale = MathF.Max(Transform.LocalScale.Y, 1e-3f);
        if (scale == lastScale)
            return;
        lastScale = scale;
        var height = clearance / scale;
        lift.LocalPosition = new Vector3(0f, height + centre, 0f);
        if (path is not null)
            path.WidthMultiplier = scale;
        if (stem is { PositionCount: 2 })
            stem.SetPosition(1, new Vector3(0f, height, 0f));
    }
}
