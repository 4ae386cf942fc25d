using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Links;

/// <summary>
/// The wildlife charity's window: a text chosen by the key it was opened with, and an action that asks for a donation only in
/// Russian, where the charity takes them; in other languages the action is a plain OK.
/// </summary>
public sealed class SylvoLinkWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localization = null!;
    private PartnerSettings? partnerSettings;
    private string? contentKey;

    public Button closeButton { get; set; } = null!;

    public Button actionButton { get; set; } = null!;

    public TextBlock actionButtonLabel { get; set; } = null!;

    public TextBlock upperLabel { get; set; } = null!;

    public string? ContentKey => contentKey;

    private bool IsRussian => localization.CurrentLanguage == PartnerPages.Russian;

    [Inject]
    public void Construct(UIService ui, LocalizationService localization, PartnerSettings? partnerSettings = null)
    {
        this.ui = ui;
        this.localization = localization;
        this.partnerSettings = partnerSettings;
    }

    public void Initialize()
    {
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        actionButton.OnClick.Subscribe(_ => OnAction()).AddTo(disposables.Lifecycle);
    }

    public override void HandleOptionalParameters(object[] parameters) => contentKey = parameters.Length > 0 ? parameters[0] as string : null;

    public override void OnShow()
    {
        localization.LocalizeText(upperLabel, "Sylvo.LinkWindow." + contentKey + ".Content");
        localization.LocalizeText(actionButtonLabel, IsRussian ? "UI.Donate" : "UI.OK");
    }

    public void OnAction()
    {
        if (IsRussian)
            PartnerPages.Open(PartnerPages.UrlFor(partnerSettings, localization.CurrentLanguage));
        ui.CloseCurrentWindow();
    }
}
