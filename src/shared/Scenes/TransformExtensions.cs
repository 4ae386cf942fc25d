using Verdance.Engine;

namespace Verdance.Shared;

public static class TransformExtensions
{
    /// <summary>Moves the rectangle's left edge to <paramref name="left"/> units right of its left anchor.</summary>
    public static void SetLeft(this RectTransform rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    /// <summary>Moves the rectangle's right edge to <paramref name="right"/> units left of its right anchor.</summary>
    public static void SetRight(this RectTransform rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    /// <summary>Moves the rectangle's top edge to <paramref name="top"/> units below its top anchor.</summary>
    public static void SetTop(this RectTransform rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    /// <summary>Moves the rectangle's bottom edge to <paramref name="bottom"/> units above its bottom anchor.</summary>
    public static void SetBottom(this RectTransform rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    /// <summary>
    /// The nearest object of that name in the tree under <paramref name="parent"/>, the parent itself included: level by level,
    /// each level in child order, so a shallow match wins over a deeper one found earlier in child order.
    /// </summary>
    public static GameObject? FindDeep(this GameObject parent, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(parent.Transform);
        while (queue.TryDequeue(out var current))
        {
            if (current.GameObject.Name == name)
                return current.GameObject;
            var children = current.Children;
            for (var i = 0; i < children.Count; i++)
                queue.Enqueue(children[i]);
        }

        return null;
    }
}
