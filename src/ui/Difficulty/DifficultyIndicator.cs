using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;

namespace Verdance.UI.Difficulty;

/// <summary>
/// One leaf of a scenario's rank on the rank window: an empty socket, and the leaf that appears in it once earned. A newly
/// earned leaf pops in after its delay, in real time, whatever the game's clock does.
/// </summary>
public sealed class DifficultyIndicator : Behaviour
{
    public const string ShowupState = "Showup";

    private Tween? playing;

    /// <summary>The earned leaf; its object is inactive until the leaf is shown.</summary>
    public Image img { get; set; } = null!;

    /// <summary>The name of the animation the leaf plays when it is earned.</summary>
    public string showup { get; set; } = ShowupState;

    public bool IsShown => img.GameObject.ActiveSelf;

    public void Show()
    {
        img.GameObject.SetActive(true);
        img.Transform.LocalScale = Vector3.One;
        img.Tint = Color.White;
    }

    public void Hide() => img.GameObject.SetActive(false);

    /// <summary>After <paramref name="delay"/> seconds of real time the leaf grows from nothing, overshoots and settles.</summary>
    public void PlayAnimation(float delay)
    {
        playing?.Kill();
        var leaf = img.Transform;
        var tweens = Runtime.Current.Tweens;
        playing = tweens.Sequence().SetIgnoreTimeScale()
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                img.GameObject.SetActive(true);
                leaf.LocalScale = Vector3.Zero;
                img.Tint = Color.White.WithAlpha(0f);
            })
            .Append(tweens.FromTo(0f, 1f, 0.45f, s => leaf.LocalScale = new Vector3(s, s, 1f)).SetEase(Ease.OutBack))
            .Join(tweens.FromTo(0f, 1f, 0.2f, a => img.Tint = Color.White.WithAlpha(a)));
    }

    protected override void OnDestroy() => playing?.Kill();
}
