using System.Numerics;
using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// Draws a runtime's canvases onto a Skia canvas the size of the screen: the window's GL surface or a raster surface for
/// screenshots. Canvases go in sorting order; inside one, objects go in hierarchy order, clipped by masks and faded by
/// canvas groups. Nothing is allocated once the graphics' caches are warm.
/// </summary>
public static class CanvasDrawing
{
    [ThreadStatic]
    private static List<RectTransform>? ancestorScratch;

    public static void Draw(Runtime runtime, SKCanvas canvas)
    {
        var system = runtime.CanvasSystem;
        system.Refresh();
        var height = runtime.Screen.Height;
        var order = system.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var batch = order[i];
            if (!batch.IsActiveAndEnabled)
                continue;
            var root = batch.RectTransform;
            canvas.Save();
            var alpha = EnterAncestors(canvas, root, height);
            if (alpha > 0f)
                DrawNode(canvas, root, alpha, height, true);
            canvas.Restore();
        }

        canvas.ResetMatrix();
    }

    /// <summary>The matrix from a rectangle's own y-down frame (origin at its upper-left corner) to device pixels.</summary>
    public static SKMatrix LocalFrame(RectTransform rect, float screenHeight)
    {
        var m = rect.LocalToWorld;
        var r = rect.Rect;
        return new SKMatrix(
            m.M11, -m.M21, r.XMin * m.M11 + r.YMax * m.M21 + m.M41,
            -m.M12, m.M22, screenHeight - (r.XMin * m.M12 + r.YMax * m.M22 + m.M42),
            0, 0, 1);
    }

    /// <summary>A nested canvas drawn on its own still takes the clipping and fading of the branch it sits in.</summary>
    private static float EnterAncestors(SKCanvas canvas, RectTransform root, float height)
    {
        if (root.Parent is not RectTransform)
            return 1f;
        var list = ancestorScratch ??= new List<RectTransform>(16);
        list.Clear();
        for (var t = root.Parent; t is not null; t = t.Parent)
        {
            if (t is RectTransform rect)
                list.Add(rect);
        }

        var alpha = 1f;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var rect = list[i];
            if (rect.GroupSlot is { IsActiveAndEnabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (rect.MaskSlot is { IsActiveAndEnabled: true } mask)
                Clip(canvas, rect, mask, height);
        }

        list.Clear();
        return alpha;
    }

    private static void DrawNode(SKCanvas canvas, RectTransform rect, float alpha, float height, bool batchRoot)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        if (!batchRoot && rect.CanvasSlot is { IsActiveAndEnabled: true, OverrideSorting: true })
            return;
        if (rect.GroupSlot is { IsActiveAndEnabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0f)
                return;
        }

        if (rect.GraphicSlot is { IsActiveAndEnabled: true } graphic)
        {
            var size = rect.Rect.Size;
            if (size.X > 0 && size.Y > 0)
            {
                var matrix = LocalFrame(rect, height);
                canvas.SetMatrix(in matrix);
                graphic.Draw(canvas, size, alpha);
            }
        }

        var children = rect.Children;
        if (children.Count == 0)
            return;
        var mask = rect.MaskSlot is { IsActiveAndEnabled: true } slot ? slot : null;
        var faded = mask is { FadeWidth: > 0f };
        if (mask is not null)
        {
            canvas.Save();
            Clip(canvas, rect, mask, height);
            // The contents go to a layer of their own, the clip's size, so that the fade thins them and not what lies below.
            if (faded)
                canvas.SaveLayer();
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                DrawNode(canvas, child, alpha, height, false);
        }

        if (mask is null)
            return;
        if (faded)
        {
            var matrix = LocalFrame(rect, height);
            canvas.SetMatrix(in matrix);
            var size = rect.Rect.Size;
            canvas.DrawRect(0, 0, size.X, size.Y, mask.FadePaint(size.X));
            canvas.Restore();
        }

        canvas.Restore();
    }

    private static void Clip(SKCanvas canvas, RectTransform rect, RectMask mask, float height)
    {
        var matrix = LocalFrame(rect, height);
        canvas.SetMatrix(in matrix);
        var size = rect.Rect.Size;
        var bounds = new SKRect(0, 0, size.X, size.Y);
        if (mask.CornerRadius > 0)
        {
            var rounded = mask.Shape;
            rounded.SetRect(bounds, mask.CornerRadius, mask.CornerRadius);
            canvas.ClipRoundRect(rounded, SKClipOperation.Intersect, true);
        }
        else
        {
            canvas.ClipRect(bounds, SKClipOperation.Intersect, true);
        }
    }
}
