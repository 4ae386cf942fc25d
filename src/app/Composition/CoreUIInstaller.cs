using Verdance.App.Session;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Stories;
using Verdance.GuidedPlay.Stories.Markers;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Windows;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Lobby;
using Verdance.UI.Projects;
using Verdance.UI.Scenarios;
using Verdance.UI.Services;
using Verdance.View.Screens;
using Verdance.View.World;

namespace Verdance.App.Composition;

/// <summary>
/// The session's interface scope: its canvas, its windows and their manager, with the faces the session's steering, the
/// rules and the map use, exported to the core scene. Composed on first use, over the core scene's bindings.
/// </summary>
public static class CoreUIInstaller
{
    public static void Install(InjectionScope scope, ScenarioSettings scenario)
    {
        var entities = scope.Resolve<EntitiesContainer>();
        var projects = scope.Resolve<EcoProjectService>();
        var coreData = scope.Resolve<CoreData>();
        // The settings, language and link windows are the lobby's too; in a session the settings window also leaves it.
        var shared = LobbyInterface.SessionWindows(scope.Resolve<CoreSignals>().LeaveGameRequested, coreData.state.isTutorialEnabled.Value,
            scope.Resolve<PartnerhipSettings>());
        var ui = CoreInterface.Bind(scope, entities, projects, coreData, ProjectPage.From(ScenarioProjects.Of(scenario).OfType<EcoProjectSettings>()), shared);
        var screens = new CoreScreens(ui);
        scope.Bind(typeof(ICoreScreens), typeof(IMapWindows)).ToInstance(screens);
        scope.Bind<Canvas>().ToInstance(ui.Canvas);
        ProcessingOverlay.Place(scope, ui.Canvas);
        // The story's badge stands by the headquarter flag on the map, which is linked after the interface is made.
        var markers = HeadquarterStoryMarkers.Of(() => scope.TryResolve<RegionViewService>(out var regions) ? regions : null);
        scope.Bind<IScenarioScreens>().ToInstance(new UIServiceScenarioScreens<ScenarioEventWindow, ScenarioConsequenceWindow>(ui, markers));
    }

    /// <summary>Adds the sub-scope to the core scene with the objects it hands up.</summary>
    public static void AddTo(InjectionScope core, ScenarioSettings scenario) =>
        core.AddSubScope("Core UI", scope => Install(scope, scenario))
            .Export<Canvas>()
            .Export<UIService>()
            .Export<ICoreScreens>()
            .Export<IMapWindows>()
            .Export<IWindowService>()
            .Export<IWindowOpener>()
            .Export<INewsLine>()
            .Export<IConsumableRenewalPrompt>()
            .Export<IHints>()
            .Export<IHudOverlap>()
            .Export<UIregistry>()
            .Export<IScenarioScreens>();
}
