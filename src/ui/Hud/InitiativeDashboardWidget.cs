using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Hud;

/// <summary>
/// The initiative points counter: the number counts to each new value, and from the second change on a pop-up beside it
/// shows the change, hiding a second after the last one.
/// </summary>
public sealed class InitiativeDashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private const int Chunks = 20;
    private GameEntity organization = null!;

    public TextBlock initiativesLabel { get; set; } = null!;

    public TextBlock initiativesDelta { get; set; } = null!;

    public float tweenDuration { get; set; } = 1f;

    [Inject]
    public void Construct(GameEntity organization) => this.organization = organization;

    public void Initialize()
    {
        var points = Observable.EveryValueChanged(organization, o => o.InitiativePoints.Value);
        new CounterDelta(initiativesDelta).Follow(points, disposables.Lifecycle, disposables.Visibility);
        points.Subscribe(Show).AddTo(disposables.Visibility);
    }

    private void Show(int points)
    {
        if (tweenDuration == 0)
        {
            initiativesLabel.StopNumberTween();
            initiativesLabel.Text = points.ToString(CultureInfo.InvariantCulture);
            return;
        }

        initiativesLabel.TweenNumbers(points, tweenDuration, Chunks, "", disposables.Visibility);
    }
}
