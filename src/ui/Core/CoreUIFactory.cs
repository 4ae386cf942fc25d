using System.Globalization;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Session;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Projects;

namespace Verdance.UI.Core;

/// <summary>
/// The game scene's factory: adds the time dashboard, the projects window's tabs, pages and the chips of what a project works
/// on, and the tint panel.
/// </summary>
public sealed class CoreUIFactory(
    InjectionScope container,
    UIExecutionHandler executionHandler,
    IEnumerable<WindowInstallInfo> windowInstallInfos,
    UIregistry registry,
    EntitiesContainer entities,
    EcoProjectService ecoProjectService,
    IReadOnlyList<ProjectPage> ecoProjectPageDatas,
    Model.Settings.CoreUISettings? uiSettings = null)
    : UIFactoryBase(container, executionHandler, windowInstallInfos, registry)
{
    private const int TintSortingOrder = 99;

    /// <summary>The scene's palettes, from which the map's views and the projects window paint the directions.</summary>
    public Model.Settings.ColorSetsContainer? Palettes { get; } = UsePalettes(uiSettings?.ColorSets);

    public IReadOnlyList<ProjectPage> Pages => ecoProjectPageDatas;

    public EntitiesContainer Entities => entities;

    /// <summary>
    /// A hidden full-screen darkening on its own canvas just below the tutorial's highlighted elements (which draw at 100). It
    /// takes no clicks: the tutorial's input masks decide what may be clicked.
    /// </summary>
    public static GameObject CreateTintPanel(Transform canvas)
    {
        var tint = new Box { Name = "TutorialTint", Anchor = Anchor.Fill, Color = new Color(0f, 0.02f, 0.04f, 0.6f) }.Build(canvas).GameObject;
        Canvas.AddNested(tint, TintSortingOrder);
        tint.GetComponent<Image>()!.RaycastTarget = false;
        tint.SetActive(false);
        return tint;
    }

    public TimeDashboard CreateTimeDashboard(Transform parent, bool isTutorial)
    {
        var dashboard = CreateWidget(parent, TimeDashboardTemplate.Build, entities.Tick, isTutorial);
        RegisterNodes(dashboard.GameObject);
        return dashboard;
    }

    /// <summary>One tab per page, each registered for the tutorial under two names.</summary>
    public List<EcoTab> CreateEcoTabs(Transform parent, Func<Transform, EcoTab> tabTemplate)
    {
        var tabs = new List<EcoTab>(ecoProjectPageDatas.Count);
        foreach (var page in ecoProjectPageDatas)
        {
            var tab = tabTemplate(parent);
            tab.GameObject.SetActive(true);
            tab.Direction = page.Direction;
            tabs.Add(tab);
            UIregistry.Register("ProjectsTab." + page.Direction, new UIregistry.Node("ProjectsTab." + page.Direction, tab.GameObject));
            UIregistry.Register("EcoProjects.Tabs." + page.Direction, new UIregistry.Node("EcoProjects.Tabs." + page.Direction, tab.GameObject));
        }

        return tabs;
    }

    public EcoPage CreateEcoProjectPage(Transform parent, EcoTab tab, Action<EcoProjectItem?> onSelect)
    {
        var data = ecoProjectPageDatas.FirstOrDefault(p => p.Direction == tab.Direction)
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "EcoProjectPageDatas {0} not found", tab.Direction));
        var page = CreateWidget(parent, p => EcoPageTemplate.Build(p, data));
        var color = DirectionColor(tab.Direction);
        foreach (var item in page.Items)
        {
            // A page may hold items switched off by their own flag: those stay out of play and out of the tutorial's reach.
            if (!item.GameObject.ActiveSelf || ecoProjectService.Get(item.settings) is not { } project)
                continue;
            item.OnSelect = onSelect;
            item.Initialize(project, entities.Organization, color, ecoProjectService);
            UIregistry.Register(item.GameObject.Name, new UIregistry.Node(item.GameObject.Name, item.GameObject));
        }

        UIregistry.Register("Tab." + tab.Direction, new UIregistry.Node("Tab." + tab.Direction, tab.GameObject));
        RegisterNodes(page.GameObject);
        return page;
    }

    /// <summary>An element a project improves, as a chip whose sign shows the element's sprite in its colour.</summary>
    public GameObject CreateEcoElementSignItem(Transform parent, Model.Settings.EcoElementSettings ecoElement, string text) =>
        Ecology.EcoWidgetTemplates.InfoChip(parent, "EcoElementSign", "Sign", Ecology.EcoTexts.Sprite(ecoElement), Ecology.EcoTexts.Color(ecoElement), text).GameObject;

    /// <summary>The problem a project reduces, as a chip whose "Problem" sign shows the sprite.</summary>
    public GameObject CreateEcoProblemInfoItem(Transform parent, Sprite sprite, string text) =>
        Ecology.EcoWidgetTemplates.InfoChip(parent, "EcoProblemInfoItem", "Problem", sprite, Theme.Warning, text).GameObject;

    public static Color DirectionColor(EcoProjectPageDirections direction) => Views.DirectionPalette.Of(direction.ToString());

    private static Model.Settings.ColorSetsContainer? UsePalettes(Model.Settings.ColorSetsContainer? palettes)
    {
        Views.DirectionPalette.Use(palettes);
        return palettes;
    }
}
