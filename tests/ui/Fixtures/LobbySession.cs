/*
 * Builds a complete lobby in its constructor for tests to inspect and click. It prepares
 * scenarios, app data and localization first, binds them as instances in one injection scope, then
 * creates the windows on a canvas, starts the scope and shows the lobby. Tests reach the same
 * objects through the properties, so a change made there is seen by whatever resolved them. UI
 * events published after the lobby is shown are collected in Events.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Analytics;
using Verdance.Platform.Localization;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Lobby;
using Verdance.UI.Lobby.Notices;

namespace Verdance.UI.Tests.Fixtures;

/// <summary>
/// The lobby's interface over the game's texts: three scenarios (the first won twice and open, the second shut, the third
/// not written yet), the two partners with their pages, and the lobby's signals. The game's achievements are listed by key. The welcome and the shared message, which
/// the lobby does not install, are added so that they can be seen. Make it inside a running headless host.
/// </summary>
public sealed class LobbySession
{
    /// <summary>
    /// The callback runs after language and lastUnlocked have been written and before the
    /// localization service and the windows exist. It can therefore override both values, and the
    /// whole interface is built from what it leaves.
    /// </summary>
    public LobbySession(string language = "English", string lastUnlocked = "", Action<AppSessionData>? prepare = null)
    {
        // This is a static hook, so it stays set after the session is gone. It has to be in place
        // before Localization.Initialize is called further down.
        LocalizationManager.LoadTable = UiSession.Texts;
        // Both languages use the default font, and English comes first because the localization
        // settings take entry 0 as the default language.
        var fonts = new[] { ("en", "English"), ("ru", "Russian") }
            .Select(n => new FontNode { language = n.Item1, languageName = n.Item2, TextAsset = Font.Default }).ToList();
        // The three cover different cases: four levels, a single level, and an unimplemented
        // scenario that still has levels. Other code here refers to them by position, so their
        // order matters.
        Scenarios =
        [
            Scenario("GreenTurn", "Scenarios.GreenTurn.Description", true, Difficulties.Easy, Difficulties.Medium, Difficulties.Hard, Difficulties.Impossible),
            Scenario("Dunes", "Scenarios.Dunes.Description", true, Difficulties.Easy),
            Scenario("Ice", "Scenarios.Ice.Description", false, Difficulties.Easy, Difficulties.Medium),
        ];
        // The entries follow the order of Scenarios, so an index means the same scenario in both
        // lists.
        AppData = new AppSessionData([new ScenarioData(Scenarios[0], 2, true, true), new ScenarioData(Scenarios[1], 0, false, false), new ScenarioData(Scenarios[2], 0, false, false)], [], 3, 0);
        AppData.Language.Value = language;
        AppData.LastUnlockedScenario.Value = lastUnlocked;
        prepare?.Invoke(AppData);
        Localization = new LocalizationService(AppData, new LocalizationSettings { DefaultLanguage = fonts[0], FontNodes = fonts });
        Localization.Initialize();
        // Starts with the first scenario selected, the open one, so that windows reading the
        // options have a scenario from the beginning.
        Options = new CoreOptionsData { Scenario = AppData.Scenarios[0] };
        // Sylvo has a page for Russian besides its fallback, while Brakka has only the fallback,
        // so both ways of finding a partner's link can be tried.
        Partners = new PartnerhipSettings
        {
            Sylvo = new PartnerSettings { Name = "Sylvo", FallbackUrl = "https://sylvo.example.org/", UrlNodes = [new() { Language = "Russian", URL = "https://sylvo.example.org/ru" }] },
            Brakka = new PartnerSettings { Name = "Brakka", FallbackUrl = "https://brakka.example.org/" },
        };

        // The bindings come before LobbyInterface.Bind and Scope.Start, which work with this
        // scope. Links, Signals and UiStream are already set at this point, because property
        // initializers run before the constructor's body.
        Scope = new InjectionScope("Lobby");
        Scope.BindInstance(Localization);
        Scope.BindInstance(AppData);
        Scope.BindInstance(Options);
        Scope.BindInstance(UiStream);
        Scope.BindInstance(Links);
        Scope.BindInstance(Signals);
        var canvas = Canvas.CreateRoot("Lobby Canvas");
        WindowInstallInfo[] extra = [new(NoticeWindowTemplates.Welcome), new(NoticeWindowTemplates.Shared)];
        // The two extra windows are appended to the lobby's own list, so they are registered in
        // the same UI service and can be fetched with Window.
        UI = LobbyInterface.Bind(Scope, canvas, [.. LobbyInterface.Windows(Signals, Partners, Scenarios, Achievements), .. extra]);
        Scope.Start();
        LobbyInterface.Show(UI);
        // A Subject does not replay, so anything published while the lobby was being built and
        // shown is missing from Events. Tests start with what happens afterwards.
        UiStream.Subscribe(Events.Add);
    }

    public List<ScenarioSettings> Scenarios { get; }

    /// <summary>The game's achievements by key and kind, so that every one's texts are drawn.</summary>
    public List<AchievementSettingsBase> Achievements { get; } =
    [
        new ScenarioAchievementSettings { Key = "green_turn_any" },
        new ScenarioAchievementSettings { Key = "green_turn_easy" },
        new ScenarioAchievementSettings { Key = "green_turn_hard" },
        new EcoProjectsComboAchievementSettings { Key = "forest_keeper" },
        new EcoProjectsComboAchievementSettings { Key = "blue_planet" },
        new EcoProjectsComboAchievementSettings { Key = "wild_friends" },
        new SolveIncidentsAchievementSettings { Key = "oil_spills", Count = 5 },
        new SolveIncidentsAchievementSettings { Key = "logging_stopped", Count = 3 },
        new SolveIncidentsAchievementSettings { Key = "poachers_caught", Count = 10 },
        new SurviveCatastropheAchievementSettings { Key = "hurricane_ready" },
        new SurviveCatastropheAchievementSettings { Key = "wildfire_hard" },
    ];

    /// <summary>
    /// The live data the windows are bound to, not a snapshot: writing to it changes what they work
    /// with.
    /// </summary>
    public AppSessionData AppData { get; }

    public LocalizationService Localization { get; }

    public CoreOptionsData Options { get; }

    public PartnerhipSettings Partners { get; }

    public LinkSettings Links { get; } = new()
    {
        CommunityUrl = "https://chat.example.org/invite",
        ProfileUrl = "https://photos.example.org/verdance",
        PrivacyPolicyUrl = "https://verdance.example.org/privacy",
    };

    public LobbySignals Signals { get; } = new();

    public Subject<UIEvent> UiStream { get; } = new();

    /// <summary>
    /// Holds the events in the order they were published. Nothing here clears it, so a test that
    /// wants only later events has to clear it or remember the count.
    /// </summary>
    public List<UIEvent> Events { get; } = [];

    public InjectionScope Scope { get; }

    public UIService UI { get; }

    /// <summary>
    /// Throws with the type's name when the window was not installed, so a test fails at the lookup
    /// and not later on a null reference.
    /// </summary>
    public T Window<T>()
        where T : WindowPresenter => UI.GetWindow<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);

    /// <summary>
    /// Levels keep the order in which they are passed. The description is a key into the language
    /// table, not text, and each scenario asks for three leaves before the next one opens.
    /// </summary>
    private static ScenarioSettings Scenario(string name, string description, bool implemented, params Difficulties[] levels) => new()
    {
        Name = name,
        Description = description,
        IsImplemented = implemented,
        LeavesCountToUnlockNextScenario = 3,
        Difficulty = new DifficultySettings { Levels = [.. levels.Select(d => new DifficultyLevelData { Difficulty = d })] },
    };
}
