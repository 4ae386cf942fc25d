using System.Globalization;
using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Toolkit;
using Verdance.View.Linking;

namespace Verdance.View.Headquarter;

/// <summary>
/// The change of a region's eco points, popped up over the headquarter's place every tick that it is not zero: the change
/// over the last two ticks, green when it grows and red when it falls.
/// </summary>
public sealed class EcoBalanceViewModel : Behaviour
{
    public GameObject popup = null!;
    public TextMesh ecoBalanceTextField = null!;
    public QuadRenderer? back;
    public Color positiveColor = Color.Hex("#4CC97A");
    public Color negativeColor = Color.Hex("#EF5D6C");

    private Vector3 rest;
    private Tween? animation;

    /// <summary>The last value shown.</summary>
    public int? LastShown { get; private set; }

    public void Initialize(GameEntity tick, GameEntity region)
    {
        // The popup stays where the marker is, whatever the marker's scale or visibility.
        popup.Transform.SetParent(null, true);
        rest = popup.Transform.Position;
        popup.SetActive(false);
        int? last = null;
        int? lastDifference = null;
        this.Watch(tick, t => t.TickID.Value, _ =>
        {
            if (region.IsReserved)
                return;
            var points = (int)region.EcoPoints.Value;
            if (last is { } previous)
            {
                var difference = points - previous;
                if (lastDifference is { } before && difference + before != 0)
                    Show(difference + before);
                lastDifference = difference;
            }

            last = points;
        }, skipFirst: true);
        Disposable.Create(() =>
        {
            if (!popup.IsDestroyed)
                GameObject.Destroy(popup);
        }).AddTo(this);
    }

    private void Show(int value)
    {
        LastShown = value;
        var color = value > 0 ? positiveColor : negativeColor;
        ecoBalanceTextField.Text = (value > 0 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
        ecoBalanceTextField.Color = color;
        if (back is not null)
            back.Color = color.ChangeBrightness(-0.7f);
        animation?.Kill();
        popup.SetActive(true);
        popup.Transform.Position = rest;
        popup.Transform.LocalScale = new Vector3(0.6f);
        var tweens = Runtime.Current.Tweens;
        animation = tweens.Sequence()
            .Insert(0f, tweens.To(() => popup.Transform.LocalScale, s => popup.Transform.LocalScale = s, Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .Insert(0f, tweens.To(() => popup.Transform.Position, p => popup.Transform.Position = p, rest + new Vector3(0, 0.8f, 0), 1.4f).SetEase(Ease.OutCubic))
            .AppendInterval(0.2f)
            .AppendCallback(() => popup.SetActive(false));
    }
}
