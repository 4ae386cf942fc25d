using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.UI.Windows;

/// <summary>
/// The screen of a fresh session before a headquarter is chosen: first "select a region", then, once one is picked,
/// "accept it". The choice itself happens on the map.
/// </summary>
public sealed class StartRegionWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private GameEntity organization = null!;
    private WorldSettings worldSettings = null!;
    private bool areHintsEnabled;

    public GameObject selectMessage { get; set; } = null!;

    public GameObject acceptMessage { get; set; } = null!;

    public GameObject hintsRoot { get; set; } = null!;

    [Inject]
    public void Construct(WorldSettings worldSettings, GameEntity organization, bool areHintsEnabled)
    {
        this.worldSettings = worldSettings;
        this.organization = organization;
        this.areHintsEnabled = areHintsEnabled;
    }

    public void Initialize()
    {
        Observable.EveryValueChanged(organization, o => !o.HasHeadquarter || o.Headquarter.region == worldSettings.RegionName || o.Headquarter.region is null)
            .Subscribe(none =>
            {
                selectMessage.SetActive(none);
                acceptMessage.SetActive(!none);
            })
            .AddTo(disposables.Lifecycle);
        hintsRoot.SetActive(areHintsEnabled);
    }
}
