using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Views;

/// <summary>
/// The slim bar beside a list that runs past its bottom: its length is the share of the list in view and it slides with the
/// list, so a player sees there is more below. It hides while the whole list fits.
/// </summary>
public sealed class ScrollThumb : Behaviour
{
    /// <summary>The shortest the thumb gets, so a long list still shows a bar that reads as one.</summary>
    public const float MinLength = 24f;

    public ScrollRect Scroll { get; set; } = null!;

    /// <summary>The bar's groove, as tall as the list's view; the thumb is its first child.</summary>
    public RectTransform Track { get; set; } = null!;

    public RectTransform Thumb { get; set; } = null!;

    protected override void LateUpdate()
    {
        if (Scroll?.Content is not { } content || Scroll.Viewport is not { } viewport)
            return;
        var view = viewport.Rect.Height;
        var whole = content.Rect.Height;
        var scrolls = whole > view + 1f && view > 0f;
        if (Track.GameObject.ActiveSelf != scrolls)
            Track.GameObject.SetActive(scrolls);
        if (!scrolls)
            return;
        var groove = Track.Rect.Height;
        var length = MathF.Max(MinLength, groove * view / whole);
        // 1 at the top of the list, 0 at its bottom.
        var down = 1f - Math.Clamp(Scroll.VerticalNormalizedPosition, 0f, 1f);
        Thumb.SizeDelta = new Vector2(Thumb.SizeDelta.X, length);
        Thumb.AnchoredPosition = new Vector2(Thumb.AnchoredPosition.X, -(groove - length) * down);
    }
}
