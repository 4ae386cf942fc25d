/*
 * Shows a localized message for an advert availability status and closes the current window on its
 * close button; Construct has to supply the services before Initialize or SetAvailabilityStatus is
 * used.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Platform.Ads;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Initiative;

/// <summary>Says why no advert could be shown.</summary>
public sealed class NoInternetConnectionWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localizationService = null!;

    public TextBlock label { get; set; } = null!;

    public Button close { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService)
    {
        this.ui = ui;
        this.localizationService = localizationService;
    }

    public void Initialize() => close.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);

    public void SetAvailabilityStatus(AdsAvailableStatus status)
    {
        // The status name becomes the end of the key, so renaming a status or adding one calls for
        // a matching "UI.Ads." text.
        var key = "UI.Ads." + status;
        Log.Info(key);
        localizationService.LocalizeText(label, key);
    }
}
