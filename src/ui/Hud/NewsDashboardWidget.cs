using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>
/// The news line: slides in with a news item, runs its text once (scrolling a text too long for the line), and slides out
/// when the text has run through or the player clicks it.
/// </summary>
public sealed class NewsDashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    /// <summary>Canvas units a second at which a long news text scrolls.</summary>
    private const float TickerSpeed = 60f;

    /// <summary>Seconds a news text that fits stays on the line.</summary>
    private const float ReadSeconds = 6f;

    private string? text;
    private Action? onNewsSelect;
    private Sequence? tweenerExpand;
    private Tween? ticker;
    private bool isExpanded;
    private bool wired;

    public RectTransform body { get; set; } = null!;

    public RectTransform viewport { get; set; } = null!;

    public TextBlock title { get; set; } = null!;

    public Button button { get; set; } = null!;

    /// <summary>The news text is running.</summary>
    public bool IsShowing => ticker is { IsActive: true };

    [Inject]
    public void Construct([Inject(Optional = true)] string? text, [Inject(Optional = true)] Action? onNewsSelect)
    {
        this.text = text;
        this.onNewsSelect = onNewsSelect;
    }

    public void Initialize()
    {
        if (!wired)
        {
            R3.ObservableSubscribeExtensions.Subscribe(button.OnClick, _ => OnNewsClick()).AddTo(disposables.Lifecycle);
            wired = true;
        }

        if (string.IsNullOrEmpty(text))
        {
            body.GameObject.SetActive(false);
            return;
        }

        isExpanded = true;
        ticker?.Kill();
        title.Text = text;
        title.Refresh();
        var width = title.PreferredWidth;
        var room = viewport.Rect.Width;
        var travel = MathF.Max(0, width - room);
        var rect = (RectTransform)title.Transform;
        rect.AnchoredPosition = Vector2.Zero;
        ticker = travel <= 0
            ? Runtime.Current.Tweens.DelayedCall(ReadSeconds, HideNews)
            : Runtime.Current.Tweens.FromTo(0f, -travel, travel / TickerSpeed, x => rect.AnchoredPosition = new Vector2(x, 0))
                .SetEase(Ease.Linear).SetDelay(1.5f).OnComplete(() => Runtime.Current.Tweens.DelayedCall(1.5f, HideNews));
        OnExpandRequest();
    }

    public void OnNewsClick()
    {
        HideNews();
        onNewsSelect?.Invoke();
    }

    public void HideNews()
    {
        ticker?.Kill();
        isExpanded = false;
        OnExpandRequest();
    }

    /// <summary>The line slides down into view when unfolding and back up out of it when folding.</summary>
    public void OnExpandRequest()
    {
        tweenerExpand?.Kill();
        if (isExpanded)
            body.GameObject.SetActive(true);
        var h = body.Rect.Height;
        var target = new Vector2(body.AnchoredPosition.X, isExpanded ? -18 : h * 1.5f);
        var from = body.AnchoredPosition;
        var tweens = Runtime.Current.Tweens;
        tweenerExpand = tweens.Sequence().Append(tweens.FromTo(from, target, 0.5f, p => body.AnchoredPosition = p)).AppendCallback(() =>
        {
            if (!isExpanded)
                body.GameObject.SetActive(false);
        });
    }
}
