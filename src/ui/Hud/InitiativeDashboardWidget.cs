using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>
/// The initiative points counter: the number counts to each new value, and from the second change on a pop-up beside it
/// shows the change, hiding a second after the last one.
/// </summary>
public sealed class InitiativeDashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private const int Chunks = 20;
    private GameEntity organization = null!;
    private Tween? count;
    private Tween? deltaHide;
    private int shown;

    public TextBlock initiativesLabel { get; set; } = null!;

    public TextBlock initiativesDelta { get; set; } = null!;

    public float tweenDuration { get; set; } = 1f;

    [Inject]
    public void Construct(GameEntity organization) => this.organization = organization;

    public void Initialize()
    {
        var points = Observable.EveryValueChanged(organization, o => o.InitiativePoints.Value);
        var deltas = points.Pairwise().Select(pair => pair.Current - pair.Previous);
        deltas.Skip(1).Subscribe(delta =>
        {
            initiativesDelta.Text = (delta > 0 ? "+" : "") + delta;
            initiativesDelta.Color = delta > 0 ? Engine.UI.Kit.Theme.Green : Engine.UI.Kit.Theme.Danger;
            initiativesDelta.GameObject.SetActive(true);
        }).AddTo(disposables.Lifecycle);
        deltas.Subscribe(_ =>
        {
            deltaHide?.Kill();
            deltaHide = Runtime.Current.Tweens.DelayedCall(1f, () => initiativesDelta.GameObject.SetActive(false));
        }).AddTo(disposables.Visibility);
        initiativesDelta.GameObject.SetActive(false);
        points.Subscribe(Show).AddTo(disposables.Visibility);
    }

    /// <summary>Counts from the number on screen to the new one in at most twenty steps.</summary>
    private void Show(int points)
    {
        count?.Kill();
        if (tweenDuration == 0 || points == shown)
        {
            shown = points;
            initiativesLabel.Text = points.ToString();
            return;
        }

        var from = shown;
        count = Runtime.Current.Tweens.FromTo(0f, 1f, tweenDuration, t =>
        {
            var step = (int)(t * Chunks) / (float)Chunks;
            shown = from + (int)((points - from) * step);
            initiativesLabel.Text = shown.ToString();
        }).SetEase(Ease.Linear).OnComplete(() =>
        {
            shown = points;
            initiativesLabel.Text = points.ToString();
        });
    }
}
