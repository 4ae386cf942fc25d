using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>
/// Draws a highlighted element, and takes its clicks, above the rest of the interface, with a canvas and raycaster of its
/// own; dropping it removes only what the lift added, so an element's own canvas survives. An element faded out inside its
/// panel (the time dashboard's folded speed buttons) is shown while lifted, since a pointer at something unseen points at
/// nothing: the element stands free of the panels' fades while lifted, and the panels' own state is never touched, so a
/// panel that unfolds meanwhile stays unfolded after the drop.
/// </summary>
public sealed class HighlightLift : Behaviour
{
    private Canvas? addedCanvas;
    private GraphicRaycaster? addedRaycaster;
    private (bool Override, int Order)? before;
    private CanvasGroup? addedGroup;
    private (bool Ignore, float Alpha)? groupBefore;

    /// <summary>Whether the element stands lifted now: what the tutorial points at.</summary>
    public bool IsLifted { get; private set; }

    /// <summary>Draws the element at the sorting order; with <paramref name="takesClicks"/> it also takes clicks there.</summary>
    public void Lift(int sortingOrder, bool takesClicks = true)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is null)
            canvas = addedCanvas = GameObject.AddComponent<Canvas>();
        else if (before is null && addedCanvas is null)
            before = (canvas.OverrideSorting, canvas.SortingOrder);
        if (takesClicks && GameObject.GetComponent<GraphicRaycaster>() is null)
            addedRaycaster = GameObject.AddComponent<GraphicRaycaster>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        if (!IsLifted)
            Reveal();
        IsLifted = true;
    }

    public void Drop()
    {
        if (addedRaycaster is not null)
            GameObject.Destroy(addedRaycaster);
        if (addedCanvas is not null)
            GameObject.Destroy(addedCanvas);
        else if (before is { } was && GameObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = was.Override;
            canvas.SortingOrder = was.Order;
        }
        addedCanvas = null;
        addedRaycaster = null;
        before = null;
        if (addedGroup is not null)
            GameObject.Destroy(addedGroup);
        else if (groupBefore is { } own && GameObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.IgnoreParentGroups = own.Ignore;
            group.Alpha = own.Alpha;
        }
        addedGroup = null;
        groupBefore = null;
        IsLifted = false;
    }

    private void Reveal()
    {
        if (CanvasGroup.AlphaOf(Transform) >= 1f)
            return;
        var group = GameObject.GetComponent<CanvasGroup>();
        if (group is null)
            group = addedGroup = GameObject.AddComponent<CanvasGroup>();
        else
            groupBefore = (group.IgnoreParentGroups, group.Alpha);
        group.IgnoreParentGroups = true;
        group.Alpha = 1f;
    }
}
