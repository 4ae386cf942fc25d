using System.Numerics;
using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Shrinks its object to fit its parent along its longer side; it never enlarges it.</summary>
public sealed class ScaleAspectFitter : Behaviour
{
    /// <summary>Room kept beside the object, in canvas units.</summary>
    public float _offset;

    protected override void OnEnable() => Fit();

    public void Fit()
    {
        if (Transform is not RectTransform own || own.Parent is not RectTransform parent)
            return;
        var size = own.Rect.Size;
        var bounds = parent.Rect.Size;
        var f = size.X < size.Y
            ? Math.Clamp(bounds.X / (size.X + _offset), 0f, 1f)
            : Math.Clamp(bounds.Y / (size.Y + _offset), 0f, 1f);
        if (float.IsNaN(f))
            f = 1f;
        own.LocalScale = new Vector3(f);
    }
}
