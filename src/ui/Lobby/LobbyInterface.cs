using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Toolkit;
using Verdance.UI.Cards;
using Verdance.UI.Difficulty;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Achievements;
using Verdance.UI.Lobby.Links;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Lobby.Notices;
using Verdance.UI.Lobby.Scenarios;
using Verdance.UI.Lobby.Settings;

namespace Verdance.UI.Lobby;

/// <summary>
/// The lobby's interface in one place: the windows it installs, in order, with their extra arguments, and the building of
/// its canvas, landscape, factory and window manager with <see cref="MainMenuWindow"/> as the root.
/// </summary>
public static class LobbyInterface
{
    /// <summary>The lobby's windows in install order, then the two that every scene has.</summary>
    public static WindowInstallInfo[] Windows(LobbySignals signals, PartnerhipSettings partners, IReadOnlyList<ScenarioSettings> scenarios,
        IReadOnlyList<AchievementSettingsBase>? achievements = null) =>
    [
        new(MainMenuWindowTemplate.Build, [signals.ContinueRequested]),
        new(parent => ScenariosWindowTemplate.Build(parent, scenarios), [signals.NewGameReqested]),
        new(DifficultyTemplates.ChooseDifficulty, [signals.NewGameReqested]),
        new(NoticeWindowTemplates.TutorialSuggestion, [signals.NewGameReqested, signals.TutorialRequested]),
        new(LinkWindowTemplates.Sylvo, Partner(partners.Sylvo)),
        new(LinkWindowTemplates.Brakka, Partner(partners.Brakka)),
        new(LinkWindowTemplates.Discord),
        new(LinkWindowTemplates.Instagram),
        new(SettingsWindowTemplate.Build),
        new(CardWindowTemplates.Collection),
        new(SelectLanguageWindowTemplate.Build),
        new(parent => AchievementsWindowTemplate.Build(parent, achievements ?? [])),
        .. SceneWindows(),
    ];

    /// <summary>The windows of every scene: the plain message and the privacy question.</summary>
    public static WindowInstallInfo[] SceneWindows() =>
    [
        new(NoticeWindowTemplates.Technical),
        new(PrivacyPolicyWindowTemplate.Build),
    ];

    /// <summary>
    /// The windows a session adds from here, after its own: the settings with the signal to leave and the menu button's key,
    /// the campaign and community links, the language list, and the windows of every scene.
    /// </summary>
    public static WindowInstallInfo[] SessionWindows(Signal leaveGameRequested, bool isTutorial, PartnerhipSettings partners) =>
    [
        new(LinkWindowTemplates.Brakka, Partner(partners.Brakka)),
        new(LinkWindowTemplates.Discord),
        new(SettingsWindowTemplate.Build, [leaveGameRequested, isTutorial ? "Settings.MenuButton.Tutorial" : "Settings.MenuButton"]),
        new(SelectLanguageWindowTemplate.Build),
        .. SceneWindows(),
    ];

    /// <summary>
    /// Makes the canvas with the landscape at its back and binds the interface's own services in the scope: factory,
    /// execution handler, registry and window manager. The windows are made by <see cref="Show"/>.
    /// </summary>
    public static UIService Bind(InjectionScope scope, Canvas canvas, IEnumerable<WindowInstallInfo> windows)
    {
        LobbyBackdrop.Build(canvas.Transform);
        var registry = new UIregistry();
        var handler = new UIExecutionHandler();
        var factory = new UIFactoryBase(scope, handler, windows, registry);
        var ui = new UIService(factory, canvas);
        scope.BindInstance(registry);
        scope.BindInstance(handler);
        scope.Bind<UIFactoryBase>().ToInstance(factory);
        scope.BindInstance(ui);
        scope.Bind<Platform.Windows.IWindowService>().ToInstance(ui);
        return ui;
    }

    /// <summary>Makes every window, the main menu current; the scenario list makes its choice meanwhile.</summary>
    public static UIService Show(UIService ui) => ui.Initialize<MainMenuWindow>();

    private static object[] Partner(PartnerSettings? partner) => partner is null ? [] : [partner];
}
