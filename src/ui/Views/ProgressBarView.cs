/*
 * Animates a bar's fill, its colour and the number beside it independently, so a new fill does not
 * disturb a running colour change. The fill and colour setters stop their own earlier tween and
 * start again from what is shown now. The percentage counts through NumberTweens instead, and its
 * running count is held in disposables.
 */
using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.UI.Texts;

namespace Verdance.UI.Views;

/// <summary>A bar whose fill, colour and percentage glide to each new value; every setter returns the view for chaining.</summary>
public sealed class ProgressBarView : Behaviour, IDisposable
{
    private Tween? fillTween;
    private Tween? colorTween;

    /// <summary>The percentage or fraction beside the bar; a bar may have none.</summary>
    public TextBlock? progressValue { get; set; }

    public Image progress { get; set; } = null!;

    /// <summary>Seconds a change takes.</summary>
    public float duration { get; set; } = 0.5f;

    public Ease ease { get; set; } = Ease.OutCubic;

    /// <summary>
    /// Dispose only clears this set, so the bar can count again afterwards; OnRelease disposes it
    /// for good.
    /// </summary>
    public CompositeDisposable disposables { get; } = [];

    /// <summary>
    /// Applies to changes started afterwards; a running one keeps the time it began with.
    /// </summary>
    public ProgressBarView SetDuration(float duration)
    {
        this.duration = duration;
        return this;
    }

    public ProgressBarView SetFillAmount(float fillAmount)
    {
        fillTween?.Kill();
        var image = progress;
        fillTween = Runtime.Current.Tweens.To(() => image.FillAmount, f => image.FillAmount = f, fillAmount, duration).SetEase(ease).SetTarget(this);
        return this;
    }

    public ProgressBarView SetLabel(int amount)
    {
        // From 40% to 75 the count moves by 1 up to 59, and its twentieth step lands on 75. A text
        // that is no number, such as 3/5, counts from 0.
        progressValue?.TweenNumbers(amount, duration, 20, "%", disposables);
        return this;
    }

    public ProgressBarView SetLabelFraction(int amount, int origin)
    {
        if (progressValue is { } label)
        {
            // A count still running would overwrite the fraction at its next step.
            label.StopNumberTween();
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, origin);
        }

        return this;
    }

    public ProgressBarView SetColor(Color color)
    {
        colorTween?.Kill();
        var (image, label) = (progress, progressValue);
        var from = (Image: image.Color, Label: label?.Color ?? color);
        colorTween = Runtime.Current.Tweens.FromTo(0f, 1f, duration, t =>
        {
            image.Color = Color.Lerp(from.Image, color, t);
            if (label is not null)
                label.Color = Color.Lerp(from.Label, color, t);
        }).SetEase(ease).SetTarget(this);
        return this;
    }

    public ProgressBarView ClearFillAmountImmediate()
    {
        // Left running, the tween would write its next value over the zero.
        fillTween?.Kill();
        progress.FillAmount = 0;
        return this;
    }

    /// <summary>Stops the label's counting where it stands.</summary>
    public void Dispose() => disposables.Clear();

    protected override void OnRelease()
    {
        fillTween?.Kill();
        colorTween?.Kill();
        disposables.Dispose();
    }
}
