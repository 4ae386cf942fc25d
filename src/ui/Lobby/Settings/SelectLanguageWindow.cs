using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Settings;

/// <summary>
/// The list of languages: choosing one switches the game to it and closes the list. The current language is marked while the
/// list is built, before any window is current, so that marking must not count as a choice.
/// </summary>
public sealed class SelectLanguageWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localizationService = null!;
    private AppSessionData appSessionData = null!;
    private bool settingUp;

    public Button CloseButton { get; set; } = null!;

    /// <summary>Makes one language's row under the list's content: its toggle and its name.</summary>
    public Func<Transform, (Toggle Toggle, TextBlock Name)> toggleTemplate { get; set; } = null!;

    public Transform scrollContent { get; set; } = null!;

    public ScrollRect scroll { get; set; } = null!;

    public Color activeItemColor { get; set; }

    public Color inactiveItemColor { get; set; }

    public List<Toggle> languageButtons { get; } = [];

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService, AppSessionData appSessionData)
    {
        this.ui = ui;
        this.localizationService = localizationService;
        this.appSessionData = appSessionData;
    }

    public void Initialize()
    {
        CloseButton.OnClick.Subscribe(_ => Close()).AddTo(disposables.Lifecycle);
        settingUp = true;
        foreach (var name in localizationService.AvailableLanguages)
        {
            var (toggle, label) = toggleTemplate(scrollContent);
            toggle.GameObject.SetActive(true);
            // Each language is named in itself, so that a player who cannot read the current one still finds their own.
            label.Text = LocalizationManager.Localize("UI.Language.Name", name) is { Length: > 0 } own ? own : name;
            toggle.OnValueChanged.Subscribe(on => OnToggle(name, label, on)).AddTo(disposables.Lifecycle);
            languageButtons.Add(toggle);
            var current = name == localizationService.CurrentLanguage;
            toggle.IsOn = current;
            label.Color = current ? activeItemColor : inactiveItemColor;
        }

        settingUp = false;
    }

    public override void OnShow()
    {
        var i = 0;
        foreach (var name in localizationService.AvailableLanguages)
        {
            if (i < languageButtons.Count)
                languageButtons[i++].SetIsOnWithoutNotify(name == localizationService.CurrentLanguage);
        }

        scroll.VerticalNormalizedPosition = 1;
    }

    public void Close()
    {
        ui.CloseCurrentWindow();
        appSessionData.IsLanguageOnesConfirmed.Value = true;
    }

    private void OnToggle(string name, TextBlock label, bool on)
    {
        label.Color = on ? activeItemColor : inactiveItemColor;
        if (!on || settingUp)
            return;
        localizationService.SetLocalization(name);
        appSessionData.Language.Value = localizationService.CurrentLanguage;
        Close();
    }
}
