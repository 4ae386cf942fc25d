using R3;
using Vantor.SocialPlatforms;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Toolkit;
using Verdance.UI.Cards;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Links;
using Verdance.UI.Lobby.Notices;
using Verdance.UI.Lobby.Scenarios;
using Verdance.UI.Lobby.Settings;

namespace Verdance.UI.Lobby.Menu;

/// <summary>
/// The lobby's root: a new game through the scenario list, the saved game continued, the settings, the card collection, the
/// achievements, and the windows of the partners, the community and the photo profile.
/// </summary>
public sealed class MainMenuWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;
    private AppSessionData appData = null!;
    private Signal continueRequested = null!;

    public Button NewGameButton { get; set; } = null!;

    public Button ContinueButton { get; set; } = null!;

    public Button SettingsButton { get; set; } = null!;

    public Button CardCollectionButton { get; set; } = null!;

    public Button AchievementButton { get; set; } = null!;

    public Button SylvoLinkButton { get; set; } = null!;

    public Button BrakkaLinkButton { get; set; } = null!;

    public Button DiscordLinkButton { get; set; } = null!;

    public Button InstagramLinkButton { get; set; } = null!;

    [Inject]
    public void Construct(UIService UI, AppSessionData appData, Signal continueRequested)
    {
        this.UI = UI;
        this.appData = appData;
        this.continueRequested = continueRequested;
    }

    public void Initialize()
    {
        NewGameButton.OnClick.Subscribe(_ => StartNewGame());
        ContinueButton.OnClick.Subscribe(_ => ContinueGame());
        SettingsButton.OnClick.Subscribe(_ => OnSettingsButtonClick());
        CardCollectionButton.OnClick.Subscribe(_ => OnCardCollectionButtonClick());
        AchievementButton.OnClick.Subscribe(_ => OnAchievementButtonClick());
        DiscordLinkButton.OnClick.Subscribe(_ => OnDicordButtonClick());
        InstagramLinkButton.OnClick.Subscribe(_ => OnInstagramButtonClick());
        SylvoLinkButton.OnClick.Subscribe(_ => UI.DisplayWindow<SylvoLinkWindow>("Info")).AddTo(disposables.Lifecycle);
        BrakkaLinkButton.OnClick.Subscribe(_ => UI.DisplayWindow<BrakkaLinkWindow>("Info")).AddTo(disposables.Lifecycle);
    }

    /// <summary>A finished session deletes its file, so coming back from a win or a loss leaves nothing to continue.</summary>
    public override void OnShow() => ContinueButton.Interactable = appData.HasSavedCoreSession;

    public void StartNewGame() => UI.DisplayWindow<ScenariosWindow>();

    public void ContinueGame() => continueRequested.Invoke();

    public void OnSettingsButtonClick() => UI.DisplayWindow<SettingsWindow>();

    public void OnCardCollectionButtonClick() => UI.DisplayWindow<AnimalCardCollectionWindow>();

    public void OnAchievementButtonClick() => SocialPlatform.ShowAchievements();

    public void OnDicordButtonClick() => UI.DisplayWindow<DiscordLinkWIndowWindow>();

    public void OnInstagramButtonClick() => UI.DisplayWindow<InstagramLinkWindow>();

    /// <summary>No button leads here: the welcome is not among the lobby's windows.</summary>
    public void OnAboutButtonClick() => UI.DisplayWindow<WelcomeWindow>();
}
