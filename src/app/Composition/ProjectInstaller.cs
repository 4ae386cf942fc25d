using R3;
using RemoteConfigSDK;
using Verdance.App.Persistence;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Ads;
using Verdance.Platform.Analytics;
using Verdance.Platform.Localization;
using Verdance.Platform.Meta;
using Verdance.Platform.Services;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Services;
using Verdance.View.Templates;

namespace Verdance.App.Composition;

/// <summary>
/// Composes the application-wide scope, the parent of every scene's: the working copies of the settings with the start-up
/// remote keys written into them, the player's running state, and the services and save handlers that outlive scenes.
/// </summary>
public sealed class ProjectInstaller(ProjectAssets assets) : IInstaller
{
    /// <summary>The interface's layer. No world object is on it, so the background camera draws nothing but its clear.</summary>
    public const int InterfaceLayer = 5;

    public const string BackgroundCameraName = "EmptyCamera";

    private readonly Subject<AdEvent> adsStream = new();
    private readonly Subject<UIEvent> uiStream = new();

    public ScenarioFlowSettings ScenarioFlowSettings { get; private set; } = null!;

    public MonetizationSettings Monetization { get; private set; } = null!;

    public CoreBoostersSettings CoreBoostersSettings { get; private set; } = null!;

    public LobbySettings LobbySettings { get; private set; } = null!;

    public CoreSettings CoreSettings { get; private set; } = null!;

    public void InstallBindings(InjectionScope scope)
    {
        InstantiateProjectSettings();
        InstallServices(scope);
        InstallSettings(scope);
        InstallData(scope);
        InstallMisc(scope);
        InstallCamera();
    }

    /// <summary>
    /// A camera under every other that outlives scene loads: between scenes, and in the scenes that have no world, no scene
    /// camera draws, and this one still clears the screen behind the interface.
    /// </summary>
    private static void InstallCamera()
    {
        var background = new GameObject(BackgroundCameraName);
        var camera = background.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        camera.Depth = -10f;
        camera.CullingMask = 1 << InterfaceLayer;
        GameObject.DontDestroyOnLoad(background);
    }

    private void InstantiateProjectSettings()
    {
        ScenarioFlowSettings = SettingsCopy.Of(assets.ScenarioFlowSettings);
        if (ScenarioFlowSettings.Scenarios.Count > 0)
            ScenarioFlowSettings.Scenarios[0] = SettingsCopy.Of(ScenarioFlowSettings.Scenarios[0]);
        Monetization = SettingsCopy.Of(assets.Monetization);
        CoreBoostersSettings = SettingsCopy.Of(assets.CoreBoostersSettings);
        LobbySettings = SettingsCopy.Of(assets.LobbySettings);
    }

    private static void InstallServices(InjectionScope scope)
    {
        // Drawn from the host's seed, so that a seeded run replays whole.
        scope.Bind<IRandomService>().ToInstance(RandomService.ForRun());
        scope.BindInterfaces<MediationAdsService>();
        scope.Bind<MetaService>().WithInterfaces().Eager();
        scope.Bind<VersionResolveService>();
        scope.Bind<AnalyticsService>();
        scope.Bind<ProjectSignalsContainer>();
    }

    private void InstallSettings(InjectionScope scope)
    {
        CoreSettings = CopyCoreSettingsSelectively(assets.CoreSettings);
        // Every incident kind of the campaign gets its scene on the map, and every direction the ground mark under its marker.
        IncidentTemplates.Fill(CoreSettings.IncidentGeneration,
            ScenarioFlowSettings.Scenarios.SelectMany(s => s.ScenarioProblems).Where(p => p.hasIncident && p.Incident is not null).Select(p => p.Incident!));
        scope.BindInstance(CoreSettings);
        scope.BindInstance(assets.TimeSettings);
        scope.BindInstance(assets.PartnerhipSettings);
        scope.BindInstance(CoreSettings.Localization);
        scope.Bind<ExternalServicesSettings>().ToMethod(ExternalServicesOfThisRun);
        scope.BindInstance(assets.DebugSettings);
        scope.BindInstance(ScenarioFlowSettings);
        scope.BindInstance(assets.AnimalCardsSettings);
        scope.BindInstance(Monetization);
        scope.BindInstance(CoreBoostersSettings);
        scope.BindInstance(LobbySettings);
        scope.BindInstance(assets.Mediation);
        ApplyRemoteKeys(RemoteConfig.Instance);
    }

    /// <summary>
    /// The outside-service objects as the meta service places them. Content can hold no behaviour, so the analytics
    /// initialiser's object is made here, over the analytics client of this run; a template given in content is kept.
    /// </summary>
    private ExternalServicesSettings ExternalServicesOfThisRun(InjectionScope scope)
    {
        var services = SettingsCopy.Of(assets.ExternalServices);
        if (services.AnalyticsInitializer is null)
        {
            var initializer = new GameObject(nameof(AnalyticsInitializer)).AddComponent<AnalyticsInitializer>();
            scope.Inject(initializer);
            services.AnalyticsInitializer = initializer.GameObject;
        }
        return services;
    }

    /// <summary>The core settings with their own copies of the assets that the difficulty and the remote keys write into.</summary>
    public static CoreSettings CopyCoreSettingsSelectively(CoreSettings authored)
    {
        var copy = SettingsCopy.Of(authored);
        copy.Damage = SettingsCopy.Of(authored.Damage);
        copy.DisasterGeneration = SettingsCopy.Of(authored.DisasterGeneration);
        copy.InitiativeGeneration = SettingsCopy.Of(authored.InitiativeGeneration);
        copy.EcoState = SettingsCopy.Of(authored.EcoState);
        copy.ProjectPending = SettingsCopy.Of(authored.ProjectPending);
        copy.EcoEvent = SettingsCopy.Of(authored.EcoEvent);
        copy.IncidentGeneration = SettingsCopy.Of(authored.IncidentGeneration);
        copy.Time = SettingsCopy.Of(authored.Time);
        copy.EcoUnit = SettingsCopy.Of(authored.EcoUnit);
        copy.Rewards = SettingsCopy.Of(authored.Rewards);
        for (var i = 0; i < copy.Rewards.Rewards.Count; i++)
            copy.Rewards.Rewards[i] = SettingsCopy.Of(copy.Rewards.Rewards[i]);
        return copy;
    }

    /// <summary>The start-up keys; a key that is missing, empty or malformed leaves the setting as it is.</summary>
    public void ApplyRemoteKeys(RemoteConfig remote)
    {
        if (remote.TryGetFloatValue("InterstitialCooldown", out var interstitialCooldown))
            Monetization.AdsWatchRate.InterstitialCooldownRate = interstitialCooldown;
        if (remote.TryGetFloatValue("RewardCooldown", out var rewardCooldown))
            Monetization.AdsWatchRate.RewardedCooldownRate = rewardCooldown;
        if (remote.TryGetBoolValue("InterstitialEnabled", out var interstitialEnabled))
            Monetization.InterstitialEnabled = interstitialEnabled;
        if (remote.TryGetBoolValue("ForcedTutorial", out var forcedTutorial))
            LobbySettings.ForceInitialSessionTutorial = forcedTutorial;
        if (remote.TryGetBoolValue("ScenarioEventDisabled", out var eventsDisabled) && eventsDisabled && ScenarioFlowSettings.Scenarios.Count > 0)
        {
            // Either form of the first scenario's story goes: the event flow and the arcs written as data.
            ScenarioFlowSettings.Scenarios[0].ScenarioEventFlow = [];
            ScenarioFlowSettings.Scenarios[0].StoryArcs = [];
        }
        if (remote.TryGetIntValue("ExtraInitiativePointsForRewarded", out var extraPoints))
            Monetization.ExtraInitiativePointsForRewarded = extraPoints;
        if (remote.TryGetIntValue("InitiativePointsPerPack", out var perPack))
            CoreBoostersSettings.InitiativePointsPerPack = perPack;
        if (remote.TryGetIntValue("StartInitiativePacksCount", out var startPacks))
            Monetization.StartInitiativePacksCount = startPacks;
        if (remote.TryGetIntValue("RewardsPerDay", out var rewardsPerDay))
            Monetization.RewardsPerDay = rewardsPerDay;
    }

    private void InstallData(InjectionScope scope)
    {
        ScenarioData[] scenarios = [.. ScenarioFlowSettings.Scenarios.Select(s => new ScenarioData(s, 0, s.IsUnlockedByDefault, false))];
        AnimalCardData[] cards = [.. assets.AnimalCardsSettings.AnimalCards.Select(card => new AnimalCardData(card, card.Name, 0))];
        var appData = new AppSessionData(scenarios, cards, Monetization.StartInitiativePacksCount, Monetization.RewardsPerDay);
        scope.BindInstance(appData.State);
        scope.BindInstance(appData);
        scope.Bind<PlayerData>().ToMethod(DefaultPlayerData);
    }

    private PlayerData DefaultPlayerData(InjectionScope scope) => new()
    {
        SaveVersion = scope.Resolve<VersionResolveService>().CurrentSaveVersion,
        Language = "",
        Scenarios = [.. ScenarioFlowSettings.Scenarios.Select(s => new PlayerData.Scenario { Name = s.Name, IsUnlocked = s.IsUnlockedByDefault })],
        Achievements = [],
        RewardExpiredDate = SaveTime.FromDay(SaveClock.Today),
        RewardsLeft = Monetization.RewardsPerDay,
        AppVersion = Runtime.CurrentOrNull?.Platform.Version ?? "",
    };

    private void InstallMisc(InjectionScope scope)
    {
        scope.Bind<CoreDataFactory>();
        scope.BindInstance(assets.UI);
        scope.BindInstance(assets.UI.TechnicalWindows);
        scope.BindInstance(assets.UI.SoundSettings);
        scope.BindInstance(assets.UI.Links);
        // Bound as themselves too: the session file's handler writes the player file after the session file, and a session
        // that ends has its file cleared at once.
        scope.Bind<SaveLoadHandler>().WithInterfaces().Eager();
        scope.Bind<CoreDataSaveLoadHandler>().WithInterfaces().Eager();
        scope.BindInterfaces<UnlockScenarioHandler>().Eager();
        scope.BindInterfaces<MetaAnalyticsHandler>().Eager();
        scope.BindInterfaces<RewardExpirationLogic>().Eager();
        scope.Bind<LocalizationService>().WithInterfaces();
        scope.Bind<ISaveLoad>().ToMethod(_ => new JsonSaveLoad(Runtime.Current.Platform.DataFolder));
        scope.BindInstance(adsStream);
        scope.BindInstance(uiStream);
        // Set while the player waits on a request; every scene's processing overlay follows it.
        scope.BindInstance(new ProcessingReactiveProperty());
        // Analytics and adverts stay on this machine: events go to a file in the services folder, and no advert is served.
        scope.Bind<IAnalyticsClient>().ToMethod(_ => new LocalAnalyticsClient(Path.Combine(LocalServices.Folder(), LocalAnalyticsClient.FileName)));
        scope.Bind<IMediationClient>().ToInstance(new LocalMediationClient());
    }
}
