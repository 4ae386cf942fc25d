using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Features;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>The loyalty bar of the selected region, shown only while regional loyalty is switched on.</summary>
public sealed class LoyaltyWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LoyaltyFeature? feature;
    private CompositeDisposable selection = [];

    public Image progress { get; set; } = null!;

    public TextBlock? label { get; set; }

    public Action<GameEntity> OnSelect { get; private set; } = _ => { };

    [Inject]
    public void Construct([Inject(Optional = true)] LoyaltyFeature? feature) => this.feature = feature;

    public void Initialize()
    {
        selection = [];
        selection.AddTo(disposables.Visibility);
        OnSelect = entity =>
        {
            selection.Clear();
            Observable.EveryValueChanged(entity, e => e.HasLoyalty ? e.Loyalty.Value : 0f)
                .Subscribe(loyalty =>
                {
                    progress.FillAmount = loyalty / 100f;
                    if (label is not null)
                        label.Text = (int)loyalty + "%";
                })
                .AddTo(selection);
        };
        if (feature is not null)
            feature.Enabled.Subscribe(on => GameObject.SetActive(on)).AddTo(disposables.Lifecycle);
    }
}
