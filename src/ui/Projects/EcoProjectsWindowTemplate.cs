/*
 * Builds the projects window as a declared tree of elements and connects the results to the
 * components that run it. Build works in a fixed order: empty holders first, then the tree, whose
 * building fills them, then the two info sheets on the card, and last the assignments to
 * EcoProjectsWindow and EcoProjectDescriptionWidget, which read the holders. TabTemplate is handed
 * to the window as a method, so tabs are made when it is called and not during Build. Section
 * supplies the card's two statistic blocks, which differ only in key and in where their parts are
 * stored.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Graphics;
using Verdance.UI.Hud;
using Verdance.UI.Texts;

namespace Verdance.UI.Projects;

/// <summary>The projects window: back and the direction tabs across the top, points at the right, the tree and the card.</summary>
public static class EcoProjectsWindowTemplate
{
    /// <summary>
    /// Where the element and problem sheets lie on the card: over the foot of its picture and its texts, so that the chips
    /// they open from mostly stay in sight below.
    /// </summary>
    private static readonly Insets SheetMargin = (12, 12, 96, 0);

    /// <summary>
    /// Puts the window and its description widget on the same root object and returns the window.
    /// The root is left active here, unlike a tab from TabTemplate.
    /// </summary>
    public static WindowPresenter Build(Transform parent)
    {
        // These holders are filled by the Ref and Built entries of the tree below, so their values
        // may be read only after its Build call.
        var (tabs, pages, back, plus, add) = (new Ref<RectTransform>(), new Ref<RectTransform>(), new Ref<Button>(), new Ref<Button>(), new Ref<Button>());
        var (buy, price, buyBody, shortfall) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<RoundedRect>(), new Ref<TextBlock>());
        var (title, text, mechanics, thumbnail) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>());
        // Built callbacks assign these locals, which the compiler cannot follow, hence the null
        // marks further down. If a callback were dropped, stats!.GameObject would throw in this
        // method, while elements! would pass a null on to the widget unnoticed.
        RectTransform? buttons = null, bought = null, missing = null, stats = null, improves = null, reduces = null, elements = null, problems = null;
        var initiative = new Ref<InitiativeDashboardWidget>();
        var background = new Ref<Image>();

        // Margins read left, right, top, bottom, and several depend on each other. The card is 380
        // wide with 20 at its right, 400 in all, so the 420 kept free by Projects leaves a gap of
        // 20. On the card, the texts start at 194, which is the picture's 170 plus 24. From the
        // foot, the buttons end at 22 + 56 = 78, the shortfall row runs from 86 to 108, and the
        // texts stop at 112. Change one of these sizes and its neighbours must move too.
        var root = new Box
        {
            Name = "EcoProjectsWindow",
            Blocks = true,
            Children =
            {
                new Picture(Landscapes.Background()) { Name = "Background", Anchor = Anchor.Fill, PreserveAspect = false, Ref = background },
                new IconButton("arrow-left") { Name = "Back", Anchor = Anchor.TopLeft, Margin = (20, 0, 18, 0), Ref = back },
                new Row { Name = "Tabs", Anchor = Anchor.TopLeft, Margin = (92, 0, 18, 0), Size = (720, 52), Spacing = 12, Built = r => tabs.Set(r) },
                InitiativeTemplate.Panel(plus, initiative, Anchor.TopRight),
                // The room left of the description card; each page keeps its size in the middle of it on a wide screen.
                new Box { Name = "Projects", Anchor = Anchor.Fill, Margin = (20, 420, 96, 24), Built = r => pages.Set(r) },
                new Panel
                {
                    Name = "Card", Anchor = Anchor.FillRight, Size = (380, 0), Margin = (0, 20, 92, 22), Color = Theme.PanelSolid, Clip = true,
                    Children =
                    {
                        new Picture(null) { Name = "Thumbnail", Anchor = Anchor.FillTop, Size = (0, 170), PreserveAspect = false, Ref = thumbnail },
                        new Column
                        {
                            Name = "Texts", Anchor = Anchor.Fill, Margin = (24, 24, 194, 112), Spacing = 10,
                            Children =
                            {
                                new Label("", 24, bold: true) { Name = "Title", Shrink = true, Ref = title },
                                new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Description", Shrink = true, Ref = text },
                                new Label("", 14, color: Theme.Quiet) { Name = "Mechanics", Ref = mechanics },
                                new Column
                                {
                                    Name = "Statistics", Spacing = 10, Built = r => stats = r,
                                    Children =
                                    {
                                        Section("EcoProjects.Improves", r => improves = r, r => elements = r),
                                        Section("EcoProjects.Reduces", r => reduces = r, r => problems = r),
                                    },
                                },
                            },
                        },
                        // What a project too dear for the points on hand still needs, in words beside the button's colour.
                        new Row
                        {
                            Name = "Shortfall", Anchor = Anchor.FillBottom, Size = (0, 22), Margin = (24, 24, 0, 86), Spacing = 8, Align = TextAnchor.MiddleCenter, Active = false,
                            Built = r => missing = r,
                            Children =
                            {
                                new Icon("circle-exclamation", Theme.Warning, 16),
                                new Label("", 15, color: Theme.Warning) { Name = "Text", Size = (280, 22), Wrap = false, Shrink = true, Weight = FontWeight.Medium, Ref = shortfall },
                            },
                        },
                        new Box
                        {
                            Name = "Buttons", Anchor = Anchor.FillBottom, Size = (0, 56), Margin = (24, 24, 0, 22), Built = r => buttons = r,
                            Children =
                            {
                                new TextButton("") { Name = "Buy", Anchor = Anchor.Fill, Ref = buy,
                                    Trailing = new Row { Spacing = 6, Children = { new Icon("lightbulb", Theme.Ink, 18), new Label("0", 18, bold: true, color: Theme.Ink) { Wrap = false, Ref = price } } },
                                    Built = r => buyBody.Set(r.GameObject.GetComponent<RoundedRect>()!) },
                                new Panel
                                {
                                    Name = "Bought", Anchor = Anchor.Fill, Color = Theme.Panel, Built = r => bought = r,
                                    Children = { new Row { Align = TextAnchor.MiddleCenter, Spacing = 10, Children = { new Icon("circle-check", Theme.Green, 20), new Label("", 18, bold: true) { Name = "BoughtLabel", Wrap = false } } } },
                                },
                            },
                        },
                    },
                },
                new IconButton("plus", Theme.Initiative) { Name = "AddPoints", Anchor = Anchor.BottomLeft, Margin = (20, 0, 0, 20), Active = false, Ref = add },
            },
        }.Build(parent);

        // What an element or the problem of the project is, on a sheet raised over the card's texts; the launch stays in reach.
        var card = (RectTransform)root.Find("Card")!;
        // Filled by ProblemInfoSheet and read when the localized keys are added, so the problem
        // sheet has to be built before that step.
        var harms = new Ref<TextBlock>();
        // Both sheets take the card, which is looked up by the name "Card" given in the tree;
        // renaming that panel breaks the lookup. They share one margin and so cover the same area.
        var elementSheet = Ecology.EcoWidgetTemplates.ElementInfoSheet(card, SheetMargin);
        var problemSheet = Ecology.EcoWidgetTemplates.ProblemInfoSheet(card, SheetMargin, harms);

        // Both components are added before their properties are set, so neither can use them at
        // the moment it is added.
        var window = root.GameObject.AddComponent<EcoProjectsWindow>();
        var description = root.GameObject.AddComponent<EcoProjectDescriptionWidget>();
        // Despite the property names, these are the finished sheets on this card, whereas
        // tabTemplate below is a method that makes a new object per call.
        description.ecoElementToolTipTemplate = elementSheet.GameObject;
        description.ecoProblemToolTipTemplate = problemSheet.GameObject;
        description.title = title.Value;
        description.description = text.Value;
        description.mechanicsDescription = mechanics.Value;
        description.statisticsRoot = stats!.GameObject;
        // The improves and reduces roots are whole sections, so hiding one takes its caption
        // along. The item roots set below are only the rows beneath those captions.
        description.improvesRoot = improves!.GameObject;
        description.reducesRoot = reduces!.GameObject;
        description.ecoElementItemsRoot = elements!;
        description.problemItemsRoot = problems!;
        description.projectThumbnail = thumbnail.Value;
        window.Description = description;
        window.ParentWindowType = typeof(Core.CoreWindow);
        window.tabs = tabs.Value;
        window.background = background.Value;
        // Passed as a method group: no tab exists until the window calls it with a parent.
        window.tabTemplate = TabTemplate;
        window.projectsRoot = pages.Value;
        window.buttonsRoot = buttons!.GameObject;
        window.buyButton = buy.Value;
        // The button's own RoundedRect, fetched in its Built callback, so that the body can be
        // recoloured apart from the label and price.
        window.buyBody = buyBody.Value;
        // This panel fills the same box as the buy button, so the two overlap whenever both are
        // active.
        window.boughButton = bought!.GameObject;
        window.priceLabel = price.Value;
        window.shortfall = missing!.GameObject;
        window.shortfallLabel = shortfall.Value;
        window.backButton = back.Value;
        window.initiativePlusButton = plus.Value;
        window.initiativeAddButton = add.Value;
        window.InitiativeDashboardWidget = initiative.Value;
        // Labels built with empty text are tied to their localization keys here. They are found by
        // name, so a renamed label gives null and the component lookup on it throws. Both sections
        // contain a "Caption", which is why each search starts from its own section and not from
        // the root.
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(buy.Value.GameObject.Transform.FindDeep("Label")!.GameObject.GetComponent<TextBlock>()!, "EcoProjects.Launch")
            .Add(bought.Transform.FindDeep("BoughtLabel")!.GameObject.GetComponent<TextBlock>()!, "EcoProjects.Launched")
            .Add(improves.Transform.FindDeep("Caption")!.GameObject.GetComponent<TextBlock>()!, "EcoProjects.Improves")
            .Add(reduces.Transform.FindDeep("Caption")!.GameObject.GetComponent<TextBlock>()!, "EcoProjects.Reduces")
            .Add(harms.Value, "RegionStatistic.ProblemTooltip.Elements");
        // Registers the two buttons under fixed ids, which stay the same when the buttons move
        // within the tree.
        root.GameObject.AddComponent<UI_RegistryBehaviour>()
            .Add("EcoProjects.Buy", buy.Value.GameObject)
            .Add("EcoProjects.Back", back.Value.GameObject);
        return window;
    }

    /// <summary>A direction tab: its icon and name on a light ground until it is selected.</summary>
    public static EcoTab TabTemplate(Transform parent)
    {
        // Fresh holders on each call, so tabs share no elements.
        var (label, icon, ground, toggle) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<RoundedRect>(), new Ref<Toggle>());
        // The Toggle is not part of the declared tree; the Built callback adds it to the panel's
        // object, and it is there by the time the tab is wired below.
        var rect = new Panel
        {
            Name = "Tab",
            Size = (174, 52),
            Ref = ground,
            Children =
            {
                new Row
                {
                    // The icon and label colours given here last only until EcoTab.ShowSelected
                    // runs, which recolours both along with the ground.
                    Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Spacing = 10, Padding = (12, 0),
                    Children = { new Icon("circle", Color.Black, 20) { Ref = icon }, new Label("", 16) { Weight = FontWeight.SemiBold, Wrap = false, Shrink = true, Ref = label } },
                },
            },
            Built = r => toggle.Set(r.GameObject.AddComponent<Toggle>()),
        }.Build(parent);
        // Only the element references are set. The direction, the label's text and the selected
        // look are left to the caller.
        var tab = rect.GameObject.AddComponent<EcoTab>();
        tab.Button = toggle.Value;
        tab.Label = label.Value;
        tab.Icon = icon.Value;
        tab.Ground = ground.Value;
        // A new tab starts hidden, so the caller must activate it once it is filled in.
        tab.GameObject.SetActive(false);
        return tab;
    }

    /// <summary>
    /// The first callback receives the whole column, the second the row for the items, both while
    /// the tree is being built. The key serves only as the column's name: the caption starts empty
    /// and gets its text from the key repeated in Build's localization list, so a changed key must
    /// be changed in both places.
    /// </summary>
    private static Column Section(string key, Action<RectTransform> root, Action<RectTransform> items) => new()
    {
        Name = key,
        Spacing = 4,
        Built = root,
        Children =
        {
            new Label("", 14, color: Theme.Quiet) { Name = "Caption" },
            new Row { Name = "Items", Spacing = 8, Built = items },
        },
    };
}
