using System.Numerics;

namespace Verdance.Engine.UI;

/// <summary>
/// Finds the graphics of its canvas under the pointer, topmost first. Graphics of a nested canvas belong to that canvas and
/// need its own ray caster, which keeps working while this one is off (the tutorial locks the screen but one button).
/// Masks clip hits as they clip drawing; a canvas group that does not block ray casts lets the pointer through its branch.
/// </summary>
public sealed class GraphicRaycaster : Behaviour, IRaycaster
{
    private readonly List<RaycastResult> found = new(16);
    private Canvas? canvas;
    private int depth;

    public Canvas Canvas => canvas ??= GameObject.GetComponent<Canvas>()
        ?? throw new InvalidOperationException($"The ray caster on \"{GameObject.Name}\" needs a canvas on the same object.");

    public int Priority => Math.Max(0, Canvas.SortingOrder);

    public bool IsRaycasting => IsActiveAndEnabled && Canvas.IsActiveAndEnabled;

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        var root = Canvas.RectTransform;
        if (!AncestorsAllow(root, screenPosition, out var blocks))
            return;
        found.Clear();
        depth = 0;
        Visit(root, screenPosition, blocks, true);

        // Later in the hierarchy is drawn on top, so it is hit first.
        for (var i = found.Count - 1; i >= 0; i--)
            results.Add(found[i]);
        found.Clear();
    }

    protected override void OnEnable() => GameObject.Runtime.Events.AddRaycaster(this);

    protected override void OnDisable() => GameObject.Runtime.Events.RemoveRaycaster(this);

    private static bool AncestorsAllow(RectTransform root, Vector2 point, out bool blocks)
    {
        blocks = true;
        var ignoreGroups = false;
        for (var t = root.Parent; t is not null; t = t.Parent)
        {
            if (t is not RectTransform rect || !rect.GameObject.ActiveInHierarchy)
                continue;
            if (rect.MaskSlot is { IsActiveAndEnabled: true } && !rect.ContainsWorldPoint(point))
                return false;
            if (!ignoreGroups && rect.GroupSlot is { IsActiveAndEnabled: true } group)
            {
                blocks &= group.BlocksRaycasts;
                ignoreGroups = group.IgnoreParentGroups;
            }
        }

        if (root.GroupSlot is { IsActiveAndEnabled: true, IgnoreParentGroups: true } own)
            blocks = own.BlocksRaycasts;
        return true;
    }

    private void Visit(RectTransform rect, Vector2 point, bool blocks, bool isRoot)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        if (!isRoot && rect.CanvasSlot is { IsActiveAndEnabled: true })
            return;
        if (rect.GroupSlot is { IsActiveAndEnabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (rect.MaskSlot is { IsActiveAndEnabled: true } && !rect.ContainsWorldPoint(point))
            return;

        if (blocks && rect.GraphicSlot is { IsActiveAndEnabled: true, RaycastTarget: true } graphic
            && graphic.HitTest(rect.WorldToLocalPoint(point)))
        {
            found.Add(new RaycastResult(rect.GameObject, this, 0f, Canvas.SortingOrder, depth));
        }

        depth++;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                Visit(child, point, blocks, false);
        }
    }
}
