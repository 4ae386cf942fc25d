using R3;
using Verdance.Engine.Container;
using Verdance.Model.Features;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>A part of the heads-up display that exists only while regional loyalty is switched on.</summary>
public sealed class DashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LoyaltyFeature? feature;

    [Inject]
    public void Construct([Inject(Optional = true)] LoyaltyFeature? feature) => this.feature = feature;

    public void Initialize()
    {
        if (feature is not null)
            feature.Enabled.Subscribe(on => GameObject.SetActive(on)).AddTo(disposables.Lifecycle);
    }
}
