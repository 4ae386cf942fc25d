using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;
using Verdance.Shared;

namespace Verdance.UI.Services;

/// <summary>
/// A short hint: a speaking badge with a bubble of text that stays for its time, then hides and is gone. A click on it
/// hides it at once.
/// </summary>
public sealed class HintViewModel : Behaviour, IPointerClickHandler
{
    /// <summary>Seconds the hint takes to hide.</summary>
    public const float HideSeconds = 0.5f;

    private IDisposable? hideTimer;
    private IDisposable? destroyTimer;
    private Tween? fade;

    /// <summary>The badge and the bubble, which hide together.</summary>
    public CanvasGroup characterAnim { get; set; } = null!;

    public CanvasGroup speachAnim { get; set; } = null!;

    public TextBlock text { get; set; } = null!;

    public bool IsHiding { get; private set; }

    /// <summary>The widest a hint's text runs before it wraps.</summary>
    public const float MaxTextWidth = 520f;

    /// <summary>Shows the text, in the current language's face when a localization is given, for <paramref name="time"/> seconds.</summary>
    public void Initialize(string hintText, float time, LocalizationService? localization = null)
    {
        text.Text = hintText;
        localization?.UpdateFontAsset(text);
        text.Refresh();
        if (text.GameObject.GetComponent<LayoutElement>() is { } size)
        {
            text.Wrap = false;
            var width = MathF.Min(MaxTextWidth, MathF.Ceiling(text.PreferredWidth) + 2);
            text.Wrap = true;
            size.PreferredWidth = size.MinWidth = width;
        }

        var timers = Runtime.Current.Timers;
        hideTimer = timers.After(time, Hide);
        destroyTimer = timers.After(time + HideSeconds, () => GameObject.Destroy(GameObject));
        characterAnim.Alpha = speachAnim.Alpha = 0;
        fade = Fade(1f, 0.25f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsClicked())
            GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        hideTimer?.Dispose();
        destroyTimer?.Dispose();
        fade?.Kill();
    }

    private void Hide()
    {
        IsHiding = true;
        fade?.Kill();
        fade = Fade(0f, HideSeconds);
    }

    private Tween Fade(float to, float seconds)
    {
        var (badge, bubble, rect) = (characterAnim, speachAnim, (RectTransform)speachAnim.Transform);
        var from = badge.Alpha;
        var rest = rect.AnchoredPosition;
        return Runtime.Current.Tweens.FromTo(0f, 1f, seconds, t =>
        {
            badge.Alpha = bubble.Alpha = float.Lerp(from, to, t);
            rect.LocalScale = new Vector3(float.Lerp(0.9f, 1f, to > from ? t : 1 - t) * Vector2.One, 1f);
        }).SetEase(Ease.OutCubic).SetTarget(this);
    }
}
