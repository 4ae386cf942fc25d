/*
 * Turns button presses into changes of the session data, and session data changes back into what
 * the rows show. The click handlers leave the On and Off labels alone: they write a setting, and
 * the subscriptions made in Initialize redraw the pair. The optional arguments of Construct pick
 * the variant, with a leave signal giving the menu button and its absence the card collection.
 * Construct and the template's property assignments must both come before Initialize, which reads
 * them.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Input;
using Verdance.Platform.Localization;
using Verdance.Toolkit;
using Verdance.UI.Cards;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Links;

namespace Verdance.UI.Lobby.Settings;

/// <summary>
/// The settings of both scenes: sound, music, energy saving and language, the privacy page and two link windows, and the
/// version. In the lobby it offers the card collection; in a session, given the signal to leave, the way back to the lobby.
/// </summary>
public sealed class SettingsWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;
    private InputService? inputService;
    private AppSessionData appSessionData = null!;
    private LocalizationService localizationService = null!;
    /// <summary>
    /// Doubles as the mode switch: non-null means a session that can be left, null means the lobby.
    /// </summary>
    private Signal? leaveGameRequested;
    /// <summary>
    /// Matters only together with the leave signal; null falls back to Settings.MenuButton.
    /// </summary>
    private string? menuButtonKey;

    public Button MenuButton { get; set; } = null!;

    /// <summary>The menu button's label, re-translated by the language service from the key the session gives.</summary>
    public LocalizedText menuButtonLolalizedText { get; set; } = null!;

    public Button MusicButton { get; set; } = null!;

    public GameObject musicOnLabelRoot { get; set; } = null!;

    public GameObject musicOffLabelRoot { get; set; } = null!;

    public Button SoundButton { get; set; } = null!;

    public GameObject soundOnLabelRoot { get; set; } = null!;

    public GameObject soundOffLabelRoot { get; set; } = null!;

    public Button energySavingModeButton { get; set; } = null!;

    public GameObject energySavingModeOnRoot { get; set; } = null!;

    public GameObject energySavingModeOffRoot { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    public Button PrivacyPolicyButton { get; set; } = null!;

    public Button CardCollectionButton { get; set; } = null!;

    public Button DiscordLinkButton { get; set; } = null!;

    public Button BrakkaLinkButton { get; set; } = null!;

    /// <summary>The language buttons with the step each one takes through the language list.</summary>
    public (Button Button, int Offset)[] LanguageButtons { get; set; } = [];

    public InputBlockEmitter inputBlockEmitter { get; set; } = null!;

    public TextBlock appVersionLabel { get; set; } = null!;

    [Inject]
    public void Construct(UIService UI, AppSessionData appSessionData, LocalizationService localizationService, InputService? inputService = null,
        Signal? leaveGameRequested = null, string? menuButtonKey = null)
    {
        this.UI = UI;
        this.appSessionData = appSessionData;
        this.localizationService = localizationService;
        this.inputService = inputService;
        this.leaveGameRequested = leaveGameRequested;
        this.menuButtonKey = menuButtonKey;
    }

    public void Initialize()
    {
        MenuButton.OnClick.Subscribe(_ => OnMenuButtonClick()).AddTo(disposables.Lifecycle);
        CardCollectionButton.OnClick.Subscribe(_ => OnCardCollectionButtonClick()).AddTo(disposables.Lifecycle);
        MusicButton.OnClick.Subscribe(_ => OnMusicButtonClick()).AddTo(disposables.Lifecycle);
        SoundButton.OnClick.Subscribe(_ => OnSoundButtonClick()).AddTo(disposables.Lifecycle);
        CloseButton.OnClick.Subscribe(_ => Leave()).AddTo(disposables.Lifecycle);
        PrivacyPolicyButton.OnClick.Subscribe(_ => OpenPrivacyPolicyWindow()).AddTo(disposables.Lifecycle);
        energySavingModeButton.OnClick.Subscribe(_ => OnEnergySavingModeButtonClick()).AddTo(disposables.Lifecycle);
        DiscordLinkButton.OnClick.Subscribe(_ => OnDiscordButtonClick()).AddTo(disposables.Lifecycle);
        BrakkaLinkButton.OnClick.Subscribe(_ => UI.DisplayWindow<BrakkaLinkWindow>("Info")).AddTo(disposables.Lifecycle);
        // Each iteration has its own offset variable, so every handler keeps its own step: with
        // the template's values, -1 for the left button and 1 for the right.
        foreach (var (button, offset) in LanguageButtons)
            button.OnClick.Subscribe(_ => OnChangeLanguageButtonClick(offset)).AddTo(disposables.Lifecycle);

        if (inputService is not null)
            inputBlockEmitter.Initialize(inputService);

        // A reactive property sends its current value on subscribing, so the labels are right
        // before the first click. The flag is inverted: true shows the Off label and hides the On
        // label; sound works the same way.
        appSessionData.IsMusicOff.Subscribe(off =>
        {
            musicOffLabelRoot.SetActive(off);
            musicOnLabelRoot.SetActive(!off);
        }).AddTo(disposables.Lifecycle);
        appSessionData.IsSoundOff.Subscribe(off =>
        {
            soundOffLabelRoot.SetActive(off);
            soundOnLabelRoot.SetActive(!off);
        }).AddTo(disposables.Lifecycle);
        // Not inverted, unlike the two above: true shows the On label.
        appSessionData.PerformanceMode.Subscribe(on =>
        {
            energySavingModeOnRoot.SetActive(on);
            energySavingModeOffRoot.SetActive(!on);
        }).AddTo(disposables.Lifecycle);

        // One of the two footer buttons is hidden: the card button when there is a signal, the
        // menu button when there is none.
        if (leaveGameRequested is not null)
        {
            CardCollectionButton.GameObject.SetActive(false);
            var key = menuButtonKey ?? "Settings.MenuButton";
            // The key stays on the component for later language changes, while the label on the
            // same game object is translated at once through the service. Without a TextBlock
            // there, the immediate step is skipped.
            menuButtonLolalizedText.LocalizationKey = key;
            if (menuButtonLolalizedText.GameObject.GetComponent<TextBlock>() is { } label)
                localizationService.LocalizeText(label, key);
        }
        else
        {
            MenuButton.GameObject.SetActive(false);
        }

        appVersionLabel.Text = "v " + Runtime.Current.Platform.Version;
    }

    /// <summary>
    /// Only raises the signal; this method neither closes the window nor changes the scene itself.
    /// </summary>
    public void OnMenuButtonClick()
    {
        Log.Info("On menu button click");
        leaveGameRequested?.Invoke();
    }

    public void OnCardCollectionButtonClick() => UI.DisplayWindow<AnimalCardCollectionWindow>();

    public void OnMusicButtonClick() => appSessionData.IsMusicOff.Value = !appSessionData.IsMusicOff.Value;

    public void OnSoundButtonClick() => appSessionData.IsSoundOff.Value = !appSessionData.IsSoundOff.Value;

    public void Leave() => UI.CloseCurrentWindow();

    /// <summary>
    /// Leads to the web page through the static method; no PrivacyPolicyWindow is displayed.
    /// </summary>
    public void OpenPrivacyPolicyWindow() => PrivacyPolicyWindow.Open();

    /// <summary>The player's own choice settles the quality, so the automatic check never overrides it afterwards.</summary>
    public void OnEnergySavingModeButtonClick()
    {
        appSessionData.PerformanceMode.Value = !appSessionData.PerformanceMode.Value;
        // Set on every press, whether the mode was turned on or off.
        appSessionData.PerformanceVerified.Value = true;
    }

    public void OnDiscordButtonClick() => UI.DisplayWindow<DiscordLinkWIndowWindow>();

    /// <summary>
    /// The service works out the resulting language, so it is read back after the step and stored,
    /// rather than computed here.
    /// </summary>
    public void OnChangeLanguageButtonClick(int offset)
    {
        localizationService.SetNextLanguage(offset);
        appSessionData.Language.Value = localizationService.CurrentLanguage;
    }
}
