/*
 * Shows a partner's text and picture for the content key it was opened with, and publishes an
 * event for each showing and each click on the action button. HandleOptionalParameters has to
 * store the key before OnShow runs, since the text, the picture and the reported window name all
 * depend on it. The action opens the partner's page through PartnerPages, reports the click and
 * closes the window.
 */
using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Analytics;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Links;

/// <summary>
/// The campaign organisation's window: opened with "Info" from the menus, or with "Lose" after a lost world, each with its own
/// text and picture. Its opening and its donation button are reported, as the partner counts them.
/// </summary>
public sealed class BrakkaLinkWindow : WindowPresenter, KiroEcs.Iinitializable
{
    /// <summary>The number analytics knows this window by.</summary>
    public const int WindowNumber = 122;

    public const string LoseKey = "Lose";

    private UIService ui = null!;
    private LocalizationService localization = null!;
    private Subject<UIEvent> uiStream = null!;
    private PartnerSettings? partnerSettings;
    private string? contentKey;

    public Button closeButton { get; set; } = null!;

    public Button actionButton { get; set; } = null!;

    public TextBlock actionButtonLabel { get; set; } = null!;

    public TextBlock upperLabel { get; set; } = null!;

    public Image illustration { get; set; } = null!;

    public Sprite? winSprite { get; set; }

    public Sprite? loseSprite { get; set; }

    public string? ContentKey => contentKey;

    /// <summary>
    /// Joins number and key, so "Lose" gives "122.Lose"; a null key leaves "122.".
    /// </summary>
    private string WindowName => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", WindowNumber, contentKey);

    [Inject]
    public void Construct(UIService ui, LocalizationService localization, Subject<UIEvent> uiStream, PartnerSettings? partnerSettings = null)
    {
        this.ui = ui;
        this.localization = localization;
        this.uiStream = uiStream;
        this.partnerSettings = partnerSettings;
    }

    public void Initialize()
    {
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        actionButton.OnClick.Subscribe(_ => OnAction()).AddTo(disposables.Lifecycle);
    }

    /// <summary>
    /// With no parameters, or a first one that is not a string, the key becomes null, so nothing
    /// remains from an earlier opening.
    /// </summary>
    public override void HandleOptionalParameters(object[] parameters) => contentKey = parameters.Length > 0 ? parameters[0] as string : null;

    public override void OnShow()
    {
        localization.LocalizeText(upperLabel, "Brakka.LinkWindow." + contentKey + ".Content");
        localization.LocalizeText(actionButtonLabel, "UI.Donate");
        // Only the exact key "Lose" picks the losing picture; any other key, null included, gets
        // the winning one.
        illustration.Sprite = contentKey == LoseKey ? loseSprite : winSprite;
        uiStream.OnNext(Event(UIEvent.WindowOpened));
    }

    public void OnAction()
    {
        // Without partner settings UrlFor returns null and Open just logs a warning. Its result is
        // not used, so the click is reported and the window closes either way.
        PartnerPages.Open(PartnerPages.UrlFor(partnerSettings, localization.CurrentLanguage));
        uiStream.OnNext(Event(UIEvent.ActionButtonClicked));
        ui.CloseCurrentWindow();
    }

    private UIEvent Event(string name) => new UIEvent(name)
        .AddParameter(UIEvent.Parameter.WindowName, WindowName)
        .AddParameter(EcoParnership.PartnerName, EcoParnership.Partners.Brakka);
}
