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
    private bool waiting;

    public TextBlock Text { get; set; } = null!;

    /// <summary>Runs from beyond its window's right edge until it is gone past the left, rather than from where it rests.</summary>
    public bool EntersFromRight { get; set; }

    /// <summary>Canvas units a second.</summary>
    public float TickerSpeed { get; set; } = 60f;

    /// <summary>The text runs, or is about to: until the layout gives a new text its width the run counts as begun.</summary>
    public bool IsAnimating => waiting || _tweener is { IsActive: true };

    public void Initialize(string text, Action? onComplete, int loops)
    {
        this.onComplete = onComplete;
        this.loops = loops;
        Text.Text = text;
        Rect.MarkLayoutDirty();
        waiting = true;

        // The layout gives the new text its width by the end of this frame: the run starts then, whether or not the width
        // differs from the last text's. A text in a hidden line has no width yet and starts when it gets one; later changes
        // of the width start a running text over.
        pending?.Dispose();
        pending = Runtime.Current.Timers.AfterFrames(1, Run);
        watch ??= Observable.EveryValueChanged(this, w => w.Rect.Rect.Width).Skip(1).Where(_ => IsAnimating).Subscribe(_ => Run()).AddTo(disposables.Lifecycle);
    }

    public void Clear()
    {
        pending?.Dispose();
        pending = null;
        waiting = false;
        Runtime.Current.Tweens.KillByTarget(Transform);
    }

    private void Run()
    {
        pending?.Dispose();
        pending = null;
        if (IsDestroyed)
            return;
        var width = Rect.Rect.Width;
        if (width <= 0)
            return;
        waiting = false;
        Runtime.Current.Tweens.KillByTarget(Transform);
        Rect.AnchoredPosition = Vector2.Zero;
        var rect = Rect;
        var done = onComplete;
        // The run starts where the layout rests the text, wherever its anchors put that, and carries it one own width left.
        // A crawl instead comes in past its window's right edge and leaves past the left one, so that each loop follows the
        // last without the text jumping back into view.
        var rest = rect.LocalPosition.X;
        var (from, to) = (rest, rest - width);
        if (EntersFromRight && rect.Parent is RectTransform window)
        {
            var left = rest + rect.Rect.XMin - window.Rect.XMin;
            (from, to) = (rest + window.Rect.Width - left, rest - width - left);
        }

        _tweener = Runtime.Current.Tweens.FromTo(from, to, (from - to) / TickerSpeed, x => rect.LocalPosition = new Vector3(x, rect.LocalPosition.Y, rect.LocalPosition.Z))
            .SetEase(Ease.Linear).SetLoops(loops).SetTarget(Transform);
        if (done is not null)
            _tweener.OnComplete(done);
    }
}
