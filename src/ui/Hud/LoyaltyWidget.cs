using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.UI.Framework;
using Verdance.UI.Views;

namespace Verdance.UI.Hud;

/// <summary>
/// The loyalty bar of the selected region, in the loyalty colour, its fill gliding and its percentage counting to each value;
/// shown only while regional loyalty is switched on.
/// </summary>
public sealed class LoyaltyWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private CoreUISettings? UI_Settings;
    private LoyaltyFeature? feature;
    private CompositeDisposable selection = [];

    public ProgressBarView progressView { get; set; } = null!;

    public Action<GameEntity> OnSelect { get; private set; } = _ => { };

    [Inject]
    public void Construct([Inject(Optional = true)] CoreUISettings? uiSettings, [Inject(Optional = true)] LoyaltyFeature? feature)
    {
        UI_Settings = uiSettings;
        this.feature = feature;
    }

    public void Initialize()
    {
        selection = [];
        selection.AddTo(disposables.Visibility);
        OnSelect = entity =>
        {
            // The bar's own counting belongs to the selection, so the next region's number never races the last one's.
            selection.Clear();
            Observable.EveryValueChanged(entity, e => e.HasLoyalty ? e.Loyalty.Value : 0f)
                .Subscribe(loyalty => progressView.SetFillAmount(loyalty / 100f).SetLabel((int)loyalty))
                .AddTo(selection);
            if (UI_Settings is not null)
                progressView.SetColor(UI_Settings.LoyaltyColor);
            progressView.AddTo(selection);
        };
        if (feature is not null)
            feature.Enabled.Subscribe(on => GameObject.SetActive(on)).AddTo(disposables.Lifecycle);
    }
}
