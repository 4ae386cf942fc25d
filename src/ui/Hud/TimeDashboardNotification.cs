using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;

namespace Verdance.UI.Hud;

/// <summary>The small note under the time dashboard that confirms a change of speed, its arrow at the toggle pressed.</summary>
public sealed class TimeDashboardNotification : Behaviour
{
    private Sequence? sequence;
    private Vector2 anchoredPosition;

    public CanvasGroup _canvasGroup { get; set; } = null!;

    public RectTransform _rect { get; set; } = null!;

    public TextBlock _label { get; set; } = null!;

    public RectTransform _arrow { get; set; } = null!;

    public float show { get; set; } = 0.25f;

    public float duration { get; set; } = 1.5f;

    public float hide { get; set; } = 0.4f;

    public TextBlock Show(RectTransform? anchor)
    {
        _arrow.GameObject.SetActive(anchor is not null);
        if (anchor is not null)
        {
            var world = _arrow.Position;
            _arrow.Position = new Vector3(anchor.Position.X, world.Y, world.Z);
        }

        if (anchoredPosition == Vector2.Zero)
            anchoredPosition = _rect.AnchoredPosition;
        _rect.AnchoredPosition = anchoredPosition + new Vector2(0, _rect.Rect.Height);
        _canvasGroup.Alpha = 0;

        // A notice still on screen jumps to its end, at rest and faded out: the next one then fades in there instead of
        // sliding again. The slide of the last one may have ended already, so the end state is set here rather than left
        // to its finished tween.
        if (sequence is { IsActive: true })
        {
            sequence.Complete();
            _rect.AnchoredPosition = anchoredPosition;
            _canvasGroup.Alpha = 0;
        }

        var tweens = Runtime.Current.Tweens;
        var from = _rect.AnchoredPosition;
        sequence = tweens.Sequence()
            .Insert(0, tweens.FromTo(from, anchoredPosition, show, p => _rect.AnchoredPosition = p))
            .Insert(0, tweens.FromTo(0f, 1f, show, a => _canvasGroup.Alpha = a))
            .Insert(show + duration, tweens.FromTo(1f, 0f, hide, a => _canvasGroup.Alpha = a));
        return _label;
    }

    public void Hide() => _canvasGroup.Alpha = 0;
}
