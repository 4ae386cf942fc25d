using System.Globalization;
using System.Runtime.CompilerServices;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Texts;

/// <summary>
/// Counting a label up or down to a number in even steps of real time, so a balance visibly runs to its new value also while
/// the game is paused. A label counts toward one number at a time: a new count starts where the running one stands.
/// </summary>
public static class NumberTweens
{
    private static readonly ConditionalWeakTable<TextBlock, Count> Running = new();

    public static IDisposable TweenNumbers(this TextBlock label, int to, float duration, int chunks, string postfix = "", CompositeDisposable? disposables = null) =>
        TweenNumbers(label, (long)to, duration, chunks, postfix, disposables);

    public static IDisposable TweenNumbers(this TextBlock label, long to, float duration, int chunks, string postfix = "", CompositeDisposable? disposables = null)
    {
        label.StopNumberTween();
        var text = postfix.Length > 0 ? label.Text.Replace(postfix, "", StringComparison.Ordinal) : label.Text;
        var start = long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (start == to)
        {
            if (to == 0)
                label.Text = "0" + postfix;
            return Disposable.Empty;
        }

        var distance = Math.Abs(to - start);
        if (distance < chunks)
        {
            chunks = (int)distance;
            duration = 0.25f;
        }

        var count = new Count(label, start, to, (to - start) / chunks, chunks, postfix, disposables);
        Running.AddOrUpdate(label, count);
        count.Timer = Runtime.Current.Timers.Every(duration / chunks, count.Step, unscaledTime: true);
        disposables?.Add(count);
        return count;
    }

    /// <summary>Stops a running count where it stands.</summary>
    public static void StopNumberTween(this TextBlock label)
    {
        if (Running.TryGetValue(label, out var count))
            count.Dispose();
    }

    private sealed class Count(TextBlock label, long value, long to, long step, int chunks, string postfix, CompositeDisposable? owner) : IDisposable
    {
        private int done;
        private bool disposed;

        public IDisposable? Timer { get; set; }

        public void Step()
        {
            // The label's object owns the count: it ends with it.
            if (label.IsDestroyed)
            {
                Dispose();
                return;
            }

            label.RectTransform.MarkLayoutDirty();
            value += step;
            label.Text = value.ToString(CultureInfo.InvariantCulture) + postfix;
            if (++done < chunks)
                return;
            label.Text = to.ToString(CultureInfo.InvariantCulture) + postfix;
            Dispose();
            owner?.Remove(this);
        }

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            Timer?.Dispose();
            if (Running.TryGetValue(label, out var current) && ReferenceEquals(current, this))
                Running.Remove(label);
        }
    }
}
