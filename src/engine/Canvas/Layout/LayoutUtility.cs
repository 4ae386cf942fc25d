/*
 * Combines the wishes of the elements on one object into a single number per property, for groups
 * and fitters to read. Get does the choosing: the highest priority with an opinion wins, and among
 * equals the largest value. The values are those the elements hold now, so the calculation for
 * that axis must have run before.
 */
namespace Verdance.Engine.UI;

/// <summary>Reads the combined layout wishes of an object's elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth, 0f);

    /// <summary>
    /// Preferred is never less than minimum: a minimum of 50 and a preferred width of 30 give 50.
    /// The two may come from different elements.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, Property.PreferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, Property.PreferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight, 0f);

    /// <summary>Whether the object takes part in its parent's layout (active, and not marked to be ignored).</summary>
    public static bool TakesPart(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return false;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A disabled LayoutElement does not count, even with its ignore flag set.
            if (components[i] is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true })
                return false;
        }

        return true;
    }

    private enum Property
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    /// <summary>
    /// With a LayoutElement of priority 1 asking for 80 and a group of priority 0 asking for 120,
    /// the result is 80. If the LayoutElement holds -1, it is passed over and the result is 120.
    /// When no element has an opinion, the fallback is returned.
    /// </summary>
    private static float Get(RectTransform rect, Property property, float fallback)
    {
        var best = fallback;
        // Starts at the lowest priority so that an ordinary element with an opinion, even one of
        // negative priority, replaces the fallback.
        var bestPriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { IsActiveAndEnabled: false })
                continue;
            var value = property switch
            {
                Property.MinWidth => element.MinWidth,
                Property.PreferredWidth => element.PreferredWidth,
                Property.FlexibleWidth => element.FlexibleWidth,
                Property.MinHeight => element.MinHeight,
                Property.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            // Zero is a real opinion and can override a larger wish of lower priority; only
            // negative values are passed over.
            if (value < 0)
                continue;
            var priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                // A higher priority replaces the value even when its own is smaller.
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best)
            {
                // On equal priority the larger wish is kept, so the order of the components does
                // not matter.
                best = value;
            }
        }

        return best;
    }
}
