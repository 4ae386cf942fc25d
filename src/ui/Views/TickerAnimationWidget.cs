using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Views;

/// <summary>
/// A line of text that runs once across its window from right to left, at a steady speed, as soon as the layout has given it
/// its width. Every new text runs, also one exactly as wide as the last.
/// </summary>
public sealed class TickerAnimationWidget : PanelPresenter
{
    private Tweener<float>? _tweener;
    private IDisposable? watch;
    private IDisposable? pending;
    private Action? onComplete;
    private int loops = 1;

    public TextBlock Text { get; set; } = null!;

    /// <summary>Canvas units a second.</summary>
    public float TickerSpeed { get; set; } = 60f;

    public bool IsAnimating => _tweener is { IsActive: true };

    public void Initialize(string text, Action? onComplete, int loops)
    {
        this.onComplete = onComplete;
        this.loops = loops;
        Text.Text = text;
        Rect.MarkLayoutDirty();

        // The layout gives the new text its width by the end of this frame: the run starts then, whether or not the width
        // differs from the last text's; later changes of the width start it over.
        pending?.Dispose();
        pending = Runtime.Current.Timers.AfterFrames(1, Run);
        watch ??= Observable.EveryValueChanged(this, w => w.Rect.Rect.Width).Skip(1).Subscribe(_ => Run()).AddTo(disposables.Lifecycle);
    }

    public void Clear()
    {
        pending?.Dispose();
        Runtime.Current.Tweens.KillByTarget(Transform);
    }

    private void Run()
    {
        pending?.Dispose();
        if (IsDestroyed)
            return;
        var width = Rect.Rect.Width;
        Runtime.Current.Tweens.KillByTarget(Transform);
        Rect.AnchoredPosition = Vector2.Zero;
        var rect = Rect;
        var done = onComplete;
        _tweener = Runtime.Current.Tweens.FromTo(0f, -width, width / TickerSpeed, x => rect.LocalPosition = new Vector3(x, rect.LocalPosition.Y, rect.LocalPosition.Z))
            .SetEase(Ease.Linear).SetLoops(loops).SetTarget(Transform);
        if (done is not null)
            _tweener.OnComplete(done);
    }
}
