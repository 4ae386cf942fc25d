using System.Numerics;
using Verdance.Engine.UI;

namespace Verdance.Engine.Tests.Canvas;

/// <summary>Small helpers for building canvas objects in tests.</summary>
internal static class CanvasTestKit
{
    public static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Rect(string name, Component parent, Vector2 size) => Rect(name, parent.Transform, size);

    /// <summary>A rectangle with a clickable graphic, placed by its lower-left corner in canvas units.</summary>
    public static Image Hit(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = Rect(name, parent, new Vector2(width, height));
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect.GameObject.AddComponent<Image>();
    }

    public static Vector2 Centre(RectTransform rect) => rect.WorldRect.Center;
}
