using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Platform.Windows;

namespace Verdance.UI.Framework;

/// <summary>
/// A window that the window manager shows, stacks and closes. A popup slides its "Content" up from 100 units below each
/// time it comes up.
/// </summary>
public abstract class WindowPresenter : PanelPresenter, IWindow
{
    private const float SlideDistance = 100f;
    private const float SlideSeconds = 0.35f;
    private Tween? slide;
    private Vector2? contentRest;

    public WindowTypes WindowType { get; set; }

    /// <summary>The kind of window to return to on close, set by the template; none for a root or dynamic window.</summary>
    public Type? ParentWindowType { get; set; }

    /// <summary>For a dynamic window, the window that was current when it was last shown.</summary>
    public WindowPresenter? ParentWindow { get; set; }

    /// <summary>The parent is whichever window was current when this one was shown.</summary>
    public bool IsDynamic { get; set; }

    public bool CalledAutomatically { get; set; }

    public SafeAreaOffset SafeAreaOffset { get; set; }

    public bool IsRootWindow => ParentWindowType is null && ParentWindow is null && !IsDynamic;

    /// <summary>The exact kind of window a close returns to.</summary>
    public Type? ParentType => IsDynamic ? ParentWindow?.GetType() : ParentWindowType ?? ParentWindow?.GetType();

    public RectTransform? Content => Transform.Find("Content") as RectTransform;

    public RectTransform? Underlay => Transform.Find("Underlay") as RectTransform;

    public Button? UnderlayButton => Underlay?.GameObject.GetComponent<Button>();

    /// <summary>Makes the window's object inactive without touching its shown flag or running a hook.</summary>
    public void Deactivate() => GameObject.SetActive(false);

    public virtual void OnOrientationChanged(ScreenOrientation orientation)
    {
    }

    protected override void OnEnable()
    {
        if (WindowType != WindowTypes.Popup || Content is not { } content)
            return;
        slide?.Kill();
        var rest = contentRest ??= content.AnchoredPosition;
        var start = rest - new Vector2(0, SlideDistance);
        content.AnchoredPosition = start;
        slide = Runtime.Current.Tweens.FromTo(start, rest, SlideSeconds, p => content.AnchoredPosition = p)
            .SetEase(Ease.OutExpo)
            .OnComplete(() => content.AnchoredPosition = rest);
    }
}
