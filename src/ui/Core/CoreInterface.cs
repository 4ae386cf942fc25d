using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Localization;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Session;
using Verdance.UI.Cards;
using Verdance.UI.Difficulty;
using Verdance.UI.Disasters;
using Verdance.UI.EndOfGame;
using Verdance.UI.Events;
using Verdance.UI.Framework;
using Verdance.UI.Incidents;
using Verdance.UI.Initiative;
using Verdance.UI.Projects;
using Verdance.UI.Rewards;
using Verdance.UI.Scenarios;
using Verdance.UI.Services;
using Verdance.UI.Statistics;
using Verdance.UI.Windows;

namespace Verdance.UI.Core;

/// <summary>
/// The game scene's interface in one place: the windows it installs, in order, and the building of the canvas, factory and
/// window manager with <see cref="StartRegionWindow"/> as the root.
/// </summary>
public static class CoreInterface
{
    /// <summary>The game scene's windows, in install order, with the extra arguments each window's injection takes.</summary>
    public static WindowInstallInfo[] Windows(EntitiesContainer entities, CoreData coreData) =>
    [
        new(StartRegionWindowTemplate.Build, [entities.Organization, !coreData.state.isTutorialEnabled.Value]),
        new(CoreWindowTemplate.Build, [entities.Organization, entities.ChainReaction, entities.World]),
        new(EcoProjectsWindowTemplate.Build, [entities.Organization]),
        new(RegionStatisticWindowTemplate.Build, [entities.Organization, entities.Tick]),
        new(WarningWindowTemplates.ChainReactionWarning),
        new(WarningWindowTemplates.KnowledgeBase),
        new(WarningWindowTemplates.LargePendingProjectsQueueWarning),
        new(EcoIncidentWindowTemplate.Build),
        new(EcoUnitWindowTemplate.Build),
        new(EcoEventWindowTemplate.Build),
        new(InitiativeEventWindowTemplate.Build, [entities.Organization]),
        new(NaturalDisasterNotificationWindowTemplate.Build, [entities.Organization]),
        new(NaturalDisasterWindowTemplate.Build),
        new(RewardWindowTemplate.Build),
        new(InitiativeWindowTemplates.InitiativePacks, [entities.Organization]),
        new(InitiativeWindowTemplates.SuggestPoints, [entities.Organization]),
        new(InitiativeWindowTemplates.AutoCollection, [entities.Organization]),
        new(InitiativeWindowTemplates.Renew),
        new(InitiativeWindowTemplates.SylvoSupport),
        new(InitiativeWindowTemplates.NoInternetConnection),
        new(ScenarioWindowTemplates.ScenarioEvent),
        new(ScenarioWindowTemplates.ScenarioConsequence),
        new(EndOfGameTemplates.Win, [entities.Tick]),
        new(EndOfGameTemplates.GameOver, [entities.World, entities.Tick]),
        new(CardWindowTemplates.Reward),
        new(DifficultyTemplates.RankProgress),
        new(EndOfGameTemplates.RateUs),
    ];

    /// <summary>
    /// Makes the canvas and binds the interface's own services in the scope: factory, execution handler, registry, window
    /// manager and the adapters the rules talk to. Bind it with the rest of the scene, before the scope starts; the windows
    /// are made by <see cref="Show"/>.
    /// </summary>
    public static UIService Bind(InjectionScope scope, EntitiesContainer entities, EcoProjectService projects, CoreData coreData, IReadOnlyList<ProjectPage> pages,
        IEnumerable<WindowInstallInfo>? extraWindows = null)
    {
        var canvas = Canvas.CreateRoot("Interface", 10);
        var registry = new UIregistry();
        var handler = new UIExecutionHandler();
        var settings = scope.TryResolve<Model.Settings.CoreUISettings>(out var found) ? found : null;
        var factory = new CoreUIFactory(scope, handler, [.. Windows(entities, coreData), .. extraWindows ?? []], registry, entities, projects, pages, settings);
        var ui = new UIService(factory, canvas);
        scope.BindInstance(registry);
        scope.BindInstance(handler);
        scope.BindInstance(factory);
        scope.Bind<UIFactoryBase>().ToInstance(factory);
        scope.BindInstance(ui);
        scope.Bind<Platform.Windows.IWindowService>().ToInstance(ui);
        var adapter = new CoreScreenAdapter(ui);
        scope.Bind<IWindowOpener>().ToInstance(adapter);
        scope.Bind<INewsLine>().ToInstance(adapter);
        scope.Bind<IConsumableRenewalPrompt>().ToInstance(new ConsumableRenewalPrompt(ui));
        scope.Bind<IHints>().ToMethod(s => new HintService(ui, s.TryResolve<LocalizationService>(out var localization) ? localization : null));
        scope.Bind<UIOverlapService>().WithInterfaces();
        scope.Bind<TintUIService>().ToInstance(TintUIService.Of(ui)).WithInterfaces();
        return ui;
    }

    /// <summary>Makes every window and shows the start window; once the scope has started and the session's entities exist.</summary>
    public static UIService Show(UIService ui) => ui.Initialize<StartRegionWindow>();
}
