/*
 * Shows one page of text in a popup. The page's settings arrive as the first optional parameter
 * and are kept until OnShow looks up their texts. The template has to assign the buttons before
 * Initialize subscribes to them.
 */
using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Windows;

/// <summary>A text page of the knowledge base.</summary>
public sealed class KnowledgeBaseWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localizationService = null!;
    private KnowledgeBaseSettings? settings;

    public Button closeButton { get; set; } = null!;

    public Button okButton { get; set; } = null!;

    public TextBlock contentText { get; set; } = null!;

    public TextBlock titleText { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService)
    {
        this.ui = ui;
        this.localizationService = localizationService;
    }

    public void Initialize()
    {
        closeButton.OnClick.Subscribe(_ => OnCloseButtonClick()).AddTo(disposables.Lifecycle);
        okButton.OnClick.Subscribe(_ => OnCloseButtonClick()).AddTo(disposables.Lifecycle);
    }

    /// <summary>
    /// A call with no parameters, or with a first one of another type, clears the page kept from an
    /// earlier call.
    /// </summary>
    public override void HandleOptionalParameters(object[] parameters) => settings = parameters.Length > 0 ? parameters[0] as KnowledgeBaseSettings : null;

    public override void OnShow()
    {
        // Without a page both labels keep the text they last had.
        if (settings is null)
            return;
        // Title and Content hold localisation keys, so they go through the service.
        titleText.Text = localizationService.Localize(settings.Title);
        contentText.Text = localizationService.Localize(settings.Content);
    }

    public void OnCloseButtonClick() => ui.CloseCurrentWindow();
}
