/*
 * Runs the layout of a canvas from its root, finishing the horizontal axis before the vertical one
 * starts. Calculate visits children before their parent, since a parent's wishes are built from
 * theirs; Apply visits the parent first, since children are placed inside its final size. Both
 * skip inactive branches and disabled behaviours.
 */
namespace Verdance.Engine.UI;

/// <summary>
/// Lays out a whole canvas in four passes: widths wished bottom-up, widths set top-down, then heights the same way, so that
/// wrapped text knows its width before it says how tall it is.
/// </summary>
public static class LayoutRebuilder
{
    public static void Rebuild(Canvas canvas)
    {
        // The flag stands for the whole run and is lowered in the finally block, so an exception
        // cannot leave the canvas marked as laying out. The dirty mark is cleared there too,
        // including any set during the passes.
        canvas.LayingOut = true;
        try
        {
            var root = canvas.RectTransform;
            Calculate(root, 0);
            Apply(root, 0);
            Calculate(root, 1);
            Apply(root, 1);
        }
        finally
        {
            canvas.LayingOut = false;
            canvas.LayoutDirty = false;
        }
    }

    private static void Calculate(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                Calculate(child, axis);
        }

        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Runs after the loop over the children, so a group here can already read their new
            // wishes.
            if (components[i] is ILayoutElement element and Behaviour { IsActiveAndEnabled: true })
            {
                if (axis == 0)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    private static void Apply(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;

        // An object sizes itself before it arranges its children.
        var components = rect.GameObject.Components;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || components[i] is Behaviour { IsActiveAndEnabled: false })
                    continue;
                // Pass 0 lets only size fitters through and pass 1 only the other controllers,
                // whatever order the components were added in. Otherwise a group could arrange its
                // children in a size the fitter then changes.
                if ((controller is ContentSizeFitter) != (pass == 0))
                    continue;
                if (axis == 0)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }

        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                Apply(child, axis);
        }
    }
}
