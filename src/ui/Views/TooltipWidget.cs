using System.Runtime.CompilerServices;
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;

namespace Verdance.UI.Views;

/// <summary>A body that a button opens and closes, fading in; one body may be shared by many tooltips of a window.</summary>
public sealed class TooltipWidget : Behaviour, IDisposable
{
    private static readonly ConditionalWeakTable<GameObject, TooltipWidget> Owners = new();

    private Button? showButton;
    private Button? hideButton;
    private IDisposable? showClicks;
    private IDisposable? hideClicks;
    private Tween? fade;

    public event Action? Shown;

    /// <summary>The show button has been set.</summary>
    public bool IsWired => showButton is not null;

    public Button showTooltipButton
    {
        get => showButton!;
        set
        {
            showClicks?.Dispose();
            showButton = value;
            showClicks = value.OnClick.Subscribe(_ => Toggle());
        }
    }

    public Button? hideTooltipButton
    {
        get => hideButton;
        set
        {
            hideClicks?.Dispose();
            hideButton = value;
            hideClicks = value?.OnClick.Subscribe(_ => Body?.SetActive(false));
        }
    }

    public GameObject? Body { get; set; }

    /// <summary>Closes the body it opened; a body shared with another tooltip and open for that one turns to this one instead.</summary>
    public void Toggle()
    {
        if (Body is not { } body)
            return;
        if (body.ActiveSelf && Owners.TryGetValue(body, out var owner) && ReferenceEquals(owner, this))
        {
            body.SetActive(false);
            return;
        }

        Owners.AddOrUpdate(body, this);

        var group = RichTextTagExtensions.CanvasGroup(body);
        group.Alpha = 0;
        fade?.Kill();
        fade = Runtime.Current.Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.45f).SetEase(Ease.OutCubic);
        body.SetActive(true);
        Shown?.Invoke();
    }

    public void Clear() => Shown = null;

    public void Dispose() => Body?.SetActive(false);

    protected override void OnDestroy()
    {
        showClicks?.Dispose();
        hideClicks?.Dispose();
        fade?.Kill();
    }
}
