using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;

namespace Verdance.Toolkit;

/// <summary>
/// Keeps a row centred on its anchor as its width changes, with a bounce; small changes (a digit more in a counter) are let
/// be, so the row does not jitter.
/// </summary>
public sealed class RectAlligner : Behaviour
{
    public float AllignDuration = 0.5f;
    public Ease Ease = Ease.OutBounce;

    /// <summary>Change of width, in canvas units, that the row answers.</summary>
    public float Threshold = 40f;

    private RectTransform? rectTr;
    private float cachedWidth;
    private IDisposable? disposables;
    private Tween? sequence;

    public Tween? Sequence => sequence;

    protected override void OnEnable()
    {
        rectTr = Transform as RectTransform;
        if (rectTr is null)
            return;
        disposables = Observable.EveryValueChanged(rectTr, static r => r.Rect.Width).Subscribe(this, static (width, self) => self.Align(width));
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
        disposables?.Dispose();
        disposables = null;
    }

    private void Align(float width)
    {
        if (MathF.Abs(width - cachedWidth) <= Threshold || rectTr is null)
            return;
        cachedWidth = width;
        sequence?.Kill();
        var rect = rectTr;
        sequence = Runtime.Current.Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), -width * 0.5f, AllignDuration)
            .SetEase(Ease);
    }
}
