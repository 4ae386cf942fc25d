using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>The saved initiative packs: the number counts to each new value in at most twenty steps.</summary>
public sealed class InitiativePacksDashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private const int Chunks = 20;
    private ReactiveProperty<int> initiativePacks = null!;
    private Tween? count;
    private int shown;

    public TextBlock initiativesPacksLabel { get; set; } = null!;

    [Inject]
    public void Construct(ReactiveProperty<int> initiativePacks) => this.initiativePacks = initiativePacks;

    public void Initialize()
    {
        disposables.Lifecycle.Clear();
        shown = initiativePacks.Value;
        initiativesPacksLabel.Text = shown.ToString();
        initiativePacks.Subscribe(Show).AddTo(disposables.Lifecycle);
    }

    private void Show(int packs)
    {
        count?.Kill();
        if (packs == shown)
        {
            initiativesPacksLabel.Text = packs.ToString();
            return;
        }

        var from = shown;
        count = Runtime.Current.Tweens.FromTo(0f, 1f, 1f, t =>
        {
            var step = (int)(t * Chunks) / (float)Chunks;
            shown = from + (int)((packs - from) * step);
            initiativesPacksLabel.Text = shown.ToString();
        }).SetEase(Ease.Linear).OnComplete(() =>
        {
            shown = packs;
            initiativesPacksLabel.Text = packs.ToString();
        });
    }
}
