using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.UI.Framework;
using Verdance.UI.Views;

namespace Verdance.UI.Hud;

/// <summary>
/// The news line: slides in with a news item, runs its text once across the line, and slides out when the text has run
/// through or the player clicks it.
/// </summary>
public sealed class NewsDashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private UIFactoryBase uiFactory = null!;
    private string? text;
    private Action? onNewsSelect;
    private Sequence? tweenerExpand;
    private bool isExpanded;
    private bool wired;

    public RectTransform body { get; set; } = null!;

    public TextBlock title { get; set; } = null!;

    /// <summary>Runs the news text across the line once; the line folds when it has run through.</summary>
    public TickerAnimationWidget ticker { get; set; } = null!;

    public Button button { get; set; } = null!;

    /// <summary>A news item is on the line until its text has run through: another item asked for meanwhile is dropped.</summary>
    public bool IsShowing => ticker.IsAnimating;

    [Inject]
    public void Construct(
        UIFactoryBase uiFactory,
        [Inject(Optional = true)] string? text,
        [Inject(Optional = true)] Action? onNewsSelect)
    {
        this.uiFactory = uiFactory;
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
        ticker.Clear();
        uiFactory.InjectWidget(ticker);
        ticker.Initialize(text, HideNews, 1);
        OnExpandRequest();
    }

    public void OnNewsClick()
    {
        HideNews();
        onNewsSelect?.Invoke();
    }

    public void HideNews()
    {
        ticker.Clear();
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
