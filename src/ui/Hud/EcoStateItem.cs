using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>
/// The eco state of the selected region: its share of the eco point scale as a bar and a percentage, and its trend per
/// year (the last tick's change times the ticks of a year) with one decimal, a sign and an arrow, so the state never reads by colour alone.
/// </summary>
public sealed class EcoStateItem : PanelPresenter, KiroEcs.Iinitializable
{
    private EcoStateSettings settings = null!;
    private TimeSettings time = null!;
    private CompositeDisposable selection = [];

    /// <summary>Seconds the bar takes to reach a new value.</summary>
    public const float BarSeconds = 0.5f;

    public Image bar { get; set; } = null!;

    /// <summary>Moves the bar smoothly; without one it jumps.</summary>
    public Views.ProgressBarView? progressView { get; set; }

    public TextBlock value { get; set; } = null!;

    public Action<GameEntity> OnSelect { get; private set; } = _ => { };

    [Inject]
    public void Construct(EcoStateSettings settings, TimeSettings time)
    {
        this.settings = settings;
        this.time = time;
    }

    public void Initialize()
    {
        selection = [];
        selection.AddTo(disposables.Lifecycle);
        OnSelect = entity =>
        {
            selection.Clear();
            Observable.EveryValueChanged(entity, e => (e.HasEcoPoints ? e.EcoPoints.Value : 0f, e.HasDifference ? e.Difference.Value : 0f))
                .Subscribe(state => Show(state.Item1, state.Item2))
                .AddTo(selection);
        };
    }

    private void Show(float points, float difference)
    {
        var max = settings.Points.Max > 0 ? settings.Points.Max : 100f;
        var share = Math.Clamp(points / max, 0f, 1f);
        if (progressView is { } view)
            view.SetDuration(BarSeconds).SetFillAmount(share);
        else
            bar.FillAmount = share;
        value.Text = Trend.Format(((int)(share * 100)).ToString(CultureInfo.InvariantCulture) + "%", difference * time.TicksInYear / max * 100f);
    }
}
