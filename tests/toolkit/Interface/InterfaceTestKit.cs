using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Toolkit.Tests.Interface;

internal static class InterfaceTestKit
{
    /// <summary>A rectangle of that size in the middle of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        return rect;
    }
}
