using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;

namespace Verdance.UI.Hud;

/// <summary>
/// The "+N"/"-N" pop-up beside a counter. The first change after the counter appears is the balance arriving, not the
/// player's doing, so it shows nothing; each later change shows itself, and the pop-up hides a second after the last one.
/// </summary>
public sealed class CounterDelta
{
    private readonly TextBlock label;
    private Tween? hide;

    public CounterDelta(TextBlock label) => this.label = label;

    /// <summary>Follows the counter's values: showing the deltas until <paramref name="life"/> ends, hiding them until <paramref name="visible"/> ends.</summary>
    public void Follow(Observable<int> values, CompositeDisposable life, CompositeDisposable visible)
    {
        var deltas = values.Pairwise().Select(pair => pair.Current - pair.Previous);
        deltas.Skip(1).Subscribe(Show).AddTo(life);
        deltas.Subscribe(_ =>
        {
            hide?.Kill();
            hide = Runtime.Current.Tweens.DelayedCall(1f, () => label.GameObject.SetActive(false));
        }).AddTo(visible);
        label.GameObject.SetActive(false);
    }

    private void Show(int delta)
    {
        label.Text = (delta > 0 ? "+" : "") + delta.ToString(CultureInfo.InvariantCulture);
        label.Color = delta > 0 ? Engine.UI.Kit.Theme.Green : Engine.UI.Kit.Theme.Danger;
        label.GameObject.SetActive(true);
    }
}
