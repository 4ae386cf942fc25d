/*
 * Builds the region statistic window as a tree of UI objects and hands the parts that change at
 * run time to the components that drive them. Build runs in a fixed order: it describes the tree,
 * creates it under the parent, adds the three tooltips to a box inside it, and then adds the
 * components and assigns their fields. Ref holders and Built callbacks carry objects out of the
 * nested description, so they can be read once the tree has been created. Project cards come from
 * a separate method, called with the parent they belong in, which shares its width and spacing
 * constants with the window. No state is kept between calls.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Ecology;
using Verdance.UI.Framework;
using Verdance.UI.Graphics;
using Verdance.UI.Projects;
using Verdance.UI.Texts;
using Verdance.UI.Views;

namespace Verdance.UI.Statistics;

/// <summary>
/// The region statistic window: back and the region switcher across the top; the eco elements at the left; the strongest
/// problems, loyalty and the chain reaction at the right, where the tooltips open too; the projects under way along the
/// bottom. The region's illustration lies behind it all.
/// </summary>
public static class RegionStatisticWindowTemplate
{
    // Wide enough for the longest Russian project name on two lines at the smallest text size.
    private const float ItemWidth = 264;
    /// <summary>
    /// Serves as the gap between cards in a row, as the gap between the two rows, and as part of
    /// the cell width given to the window. Changing it moves all three together, but the height of
    /// the bottom panel is a number of its own and has to be adjusted by hand.
    /// </summary>
    private const float ItemSpacing = 12;

    /// <summary>
    /// Creates the window under the given parent and returns its component, with the fields set
    /// here already assigned. Data is not read here: labels start empty or at a placeholder, and
    /// the lists start without items. To add a part the window must reach, declare a holder at the
    /// top, fill it inside the tree, and assign it to a window field after the tree is built.
    /// </summary>
    public static WindowPresenter Build(Transform parent)
    {
        // These holders are empty until the tree is built. The same holder goes to a control
        // through Ref and is read through Value further down, so moving a Value read above the
        // Build(parent) call would find nothing in it.
        var (back, left, right, title, art) = (new Ref<Button>(), new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Image>());
        var (elementsScroll, elementsCaption, problemsCaption, loyaltyCaption, loyaltyBar, loyaltyValue) =
            (new Ref<ScrollRect>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>());
        var (sourceText, affectedText, disasterArt, disasterLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>());
        var (implementationsLabel, disastersLabel, hint, noProblems) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var (closeElement, closeProblem, closeProject) = (new Ref<Button>(), new Ref<Button>(), new Ref<Button>());
        var (openProjects, openProjectsLabel) = (new Ref<Button>(), new Ref<TextBlock>());
        // Layout containers come out through Built callbacks instead of Ref holders. They are
        // declared nullable because the callbacks assign them while the tree is being built, which
        // the compiler can't follow; the later uses therefore carry an exclamation mark. Dropping
        // a Built line still compiles and shows up as a null error when the window is opened.
        RectTransform? group = null, problems = null, loyalty = null, source = null, affected = null, disaster = null, arrow = null, pending = null, rows = null;
        RectTransform? row0 = null, row1 = null, tooltips = null, track = null, thumb = null, empty = null, fade = null;

        var root = new Box
        {
            Name = "RegionStatisticWindow",
            Blocks = true,
            Children =
            {
                new Picture(Landscapes.Background()) { Name = "Background", Anchor = Anchor.Fill, PreserveAspect = false, Ref = art },
                new Box { Name = "Shade", Anchor = Anchor.Fill, Color = Color.Black.WithAlpha(0.25f) },
                new IconButton("arrow-left") { Name = "Back", Anchor = Anchor.TopLeft, Margin = (20, 0, 18, 0), Ref = back },
                new Panel
                {
                    Name = "Switcher", Anchor = Anchor.Top, Offset = (0, -18), Size = (460, 52), Layout = PanelLayout.Row, Padding = (4, 4, 4, 4), Spacing = 4,
                    Children =
                    {
                        new IconButton("chevron-left") { Name = "Previous", Size = (44, 44), Ref = left },
                        new Label("", 20, bold: true) { Name = "Title", Flex = 1, Size = (300, 28), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = title },
                        new IconButton("chevron-right") { Name = "Next", Size = (44, 44), Ref = right },
                    },
                },
                new Box
                {
                    Name = "Statistics", Anchor = Anchor.Fill, Margin = (20, 20, 90, 250),
                    Children =
                    {
                        new Row
                        {
                            // Both children have Flex = 1 and a base width of 300, so the row
                            // splits into equal halves with a gap of 20 between them. The Tooltips
                            // box after it counts on that split: it spans the right half,
                            // shortened by 10 and shifted by 5, so it starts 10 past the middle,
                            // just where the Side column starts, and ends at the same right edge.
                            // A change to either Flex or to the spacing needs a matching change
                            // there.
                            Name = "StatisticsGroup", Anchor = Anchor.Fill, Spacing = 20, Stretch = true, Built = r => group = r,
                            Children =
                            {
                                new Panel
                                {
                                    // The list leaves 22 free at its right edge, and the scroll
                                    // track, 4 wide and 9 from that edge, stands in that strip, so
                                    // the thumb doesn't cover the items.
                                    Name = "ElementsPanel", Flex = 1, Size = (300, 0),
                                    Children =
                                    {
                                        Caption("Caption", elementsCaption),
                                        new ScrollList { Name = "Elements", Margin = (12, 22, 48, 12), Spacing = 6, Ref = elementsScroll },
                                        new Box
                                        {
                                            Name = "ScrollTrack", Anchor = Anchor.FillRight, Size = (4, 0), Margin = (0, 9, 50, 14), Color = Theme.Track.WithAlpha(0.6f), Radius = 2,
                                            Built = r => track = r,
                                            Children = { new Box { Name = "Thumb", Anchor = Anchor.FillTop, Size = (0, 40), Color = Theme.Quiet, Radius = 2, Built = r => thumb = r } },
                                        },
                                    },
                                },
                                new Column
                                {
                                    Name = "Side", Flex = 1, Size = (300, 0), Spacing = 20,
                                    Children =
                                    {
                                        new Panel
                                        {
                                            // Takes the height left over by the state panel below,
                                            // whose FlexibleHeight is set to 0 so that it stays at
                                            // 92. The hint and the problem column lie over the
                                            // same area under the caption, and the window receives
                                            // both, one as a text to show and the other as the
                                            // parent for items.
                                            Name = "ProblemsPanel", Flex = 1, Size = (0, 100),
                                            Children =
                                            {
                                                Caption("Caption", problemsCaption),
                                                new Label("", 15, color: Theme.Quiet) { Name = "NoProblems", Anchor = Anchor.Fill, Margin = (20, 20, 48, 12), Align = TextAnchor.MiddleCenter, Ref = noProblems },
                                                new Column { Name = "Problems", Anchor = Anchor.Fill, Margin = (12, 12, 48, 12), Spacing = 6, Built = r => problems = r },
                                            },
                                        },
                                        new Panel
                                        {
                                            Name = "StatePanel", Size = (0, 92), Layout = PanelLayout.Row, Padding = (20, 20, 14, 14), Spacing = 24,
                                            Built = r => r.GameObject.GetComponent<LayoutElement>()!.FlexibleHeight = 0,
                                            Children =
                                            {
                                                new Column
                                                {
                                                    // Has a set width and no Flex, while the two chain
                                                    // indicators and the disaster row beside it have
                                                    // Flex = 1 and share the remaining width. The whole
                                                    // column is captured, so the caption, the percentage
                                                    // and the bar can be shown or hidden as one.
                                                    Name = "Loyalty", Size = (150, 52), Spacing = 10, Built = r => loyalty = r,
                                                    Children =
                                                    {
                                                        new Row { Children = { new Label("", 14, color: Theme.Quiet) { Size = (98, 20), Wrap = false, Shrink = true, Ref = loyaltyCaption }, new Label("0%", 15) { Size = (44, 20), Align = TextAnchor.MiddleRight, Wrap = false, Weight = FontWeight.SemiBold, Ref = loyaltyValue } } },
                                                        new ProgressBar(0f, Theme.Social) { Size = (150, 8), Ref = loyaltyBar },
                                                    },
                                                },
                                                Indicator("ChainSource", "link-slash", Theme.Danger, sourceText, r => source = r),
                                                Indicator("ChainAffected", "link", Theme.Warning, affectedText, r => affected = r),
                                                new Row
                                                {
                                                    Name = "Disaster", Flex = 1, Spacing = 12, Built = r => disaster = r,
                                                    Children =
                                                    {
                                                        new Picture(null) { Name = "Art", Size = (52, 52), Ref = disasterArt },
                                                        new Label("", 15) { Name = "Label", Flex = 1, Size = (120, 52), Shrink = true, Ref = disasterLabel },
                                                    },
                                                },
                                            },
                                        },
                                    },
                                },
                            },
                        },
                        new Box { Name = "Tooltips", Anchor = Anchor.Fill, Built = r => tooltips = r.Place(new(0.5f, 0), new(1, 1), new(0.5f, 0.5f), new(5, 0), new(-10, 0)) },
                    },
                },
                new Panel
                {
                    Name = "ImplementationsPanel", Anchor = Anchor.FillBottom, Size = (0, 220), Margin = (20, 20, 0, 20),
                    Children =
                    {
                        new Label("", 16, bold: true) { Name = "ImplementationsLabel", Anchor = Anchor.FillTop, Size = (0, 24), Margin = (20, 64, 14, 0), Wrap = false, Shrink = true, Ref = implementationsLabel },
                        new Label("", 15) { Name = "DisastersLabel", Anchor = Anchor.FillTop, Size = (0, 44), Margin = (20, 64, 10, 0), Shrink = true, LineSpacing = 1.1f, Ref = disastersLabel },
                        new Box
                        {
                            Name = "PendingScroll", Anchor = Anchor.Fill, Margin = (16, 16, 64, 16), Clip = true, Built = r => pending = r,
                            Children =
                            {
                                new Column
                                {
                                    // Both rows sit in one content object, so they scroll sideways
                                    // together and their columns stay in line. The height is
                                    // exact: two rows of 64 and a gap of 12 make 140, and the
                                    // panel's 220 less the scroll's margins of 64 and 16 is also
                                    // 140. A taller card or a wider gap would be clipped unless
                                    // the panel grows too.
                                    Name = "Content", Anchor = Anchor.FillLeft, Size = (0, 0), Spacing = ItemSpacing, Narrow = true, Built = r => rows = r,
                                    Children =
                                    {
                                        new Row { Name = "Row0", Size = (0, 64), Spacing = ItemSpacing, Built = r => row0 = r },
                                        new Row { Name = "Row1", Size = (0, 64), Spacing = ItemSpacing, Built = r => row1 = r },
                                    },
                                },
                            },
                        },
                        // While the items run past the view: the arrow by the caption, and the row's end fading out where it is cut.
                        new Box
                        {
                            Name = "More", Anchor = Anchor.Fill, Built = r => arrow = r,
                            Children =
                            {
                                new Icon("angles-right", Theme.Quiet, 20) { Name = "Arrow", Anchor = Anchor.TopRight, Margin = (0, 22, 16, 0) },
                                new Box
                                {
                                    Name = "Fade", Anchor = Anchor.FillRight, Size = (56, 0), Margin = (0, 16, 64, 16), Color = Color.White,
                                    Built = r =>
                                    {
                                        // Captured apart from the surrounding More box because the
                                        // window gets both. Switching More off hides the arrow and
                                        // the fade together, while switching this object off
                                        // leaves the arrow in place.
                                        fade = r;
                                        // Runs from fully transparent to nearly opaque in the
                                        // panel's own colour, so a card cut off at the edge seems
                                        // to sink into the panel. The box has the same right, top
                                        // and bottom margins as the scroll, which keeps the fade
                                        // on the rows. The lookup needs an Image to be on the box
                                        // by the time Built runs.
                                        r.GameObject.GetComponent<Image>()!.Gradient = [Theme.PanelSolid.WithAlpha(0), Theme.PanelSolid.WithAlpha(0.96f)];
                                    },
                                },
                            },
                        },
                        // Above the scroll's catcher, which spans the panel, so that its button takes the click.
                        new Column
                        {
                            Name = "Empty", Anchor = Anchor.Fill, Margin = (40, 40, 52, 16), Spacing = 10, Align = TextAnchor.MiddleCenter, Narrow = true, Built = r => empty = r,
                            Children =
                            {
                                new Panel
                                {
                                    // A radius of 24, half the side of 48, turns the panel into a
                                    // circle; keep the two in step when resizing. The cards do the
                                    // same with 22 and 44.
                                    Name = "Sign", Size = (48, 48), Radius = 24, Color = Theme.Earth.WithAlpha(0.16f), Shadow = false, Edge = false,
                                    Children = { new Icon("person-digging", Theme.Earth, 24) { Anchor = Anchor.Center } },
                                },
                                new Label("", 15, color: Theme.Quiet) { Name = "Hint", Size = (760, 22), Align = TextAnchor.MiddleCenter, Shrink = true, Ref = hint },
                                new TextButton("", "seedling", ButtonStyle.Secondary) { Name = "OpenProjects", Size = (240, 44), TextSize = 16, Ref = openProjects, LabelRef = openProjectsLabel },
                            },
                        },
                    },
                },
            },
        }.Build(parent);

        // The tooltips come after the main tree because their parent, the Tooltips box, is known
        // once its Built callback has run. That box follows the statistics in its parent, so an
        // open tooltip is drawn over the right half. Each call returns the tooltip's root object,
        // for showing and hiding, together with the widgets that fill it.
        var (elementBody, elementInfo, elementRegion) = ElementTooltip(tooltips!, closeElement);
        var (problemBody, problemInfo, problemProjects) = ProblemTooltip(tooltips!, closeProblem);
        var (projectBody, projectDescription) = ProjectTooltip(tooltips!, closeProject);

        // On the list, which stays active while the bar hides.
        var elementsThumb = elementsScroll.Value.GameObject.AddComponent<Views.ScrollThumb>();
        // The track is a sibling of the list, not its child, so hiding the track leaves the list
        // and this component running. The thumb is a child of the track and is placed relative to
        // it.
        elementsThumb.Scroll = elementsScroll.Value;
        elementsThumb.Track = track!;
        elementsThumb.Thumb = thumb!;

        // The viewport box has no picture of its own, and a drag needs something under the pointer
        // to hit. A fully transparent image covers the gaps between the cards and the space after
        // the last one, so dragging there also reaches the scroll.
        var catcher = pending!.GameObject.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var scroll = pending.GameObject.AddComponent<ScrollRect>();
        // The content is the column holding both rows, and the viewport is the very object that
        // carries the ScrollRect and clips its children. Cards must therefore go into the rows,
        // not straight into the viewport, or they would not move with the scroll.
        scroll.Content = rows!;
        scroll.Viewport = pending;
        // Sideways only: the two rows fill the height of the view exactly, so there is nothing to
        // reach by scrolling up or down.
        scroll.Horizontal = true;
        scroll.Vertical = false;

        // The component is added first and its fields are assigned afterwards, so code of the
        // window that runs during AddComponent can't count on them yet. A field left out here
        // gives no compile error and keeps its default value.
        var window = root.GameObject.AddComponent<RegionStatisticWindow>();
        window.ParentWindowType = typeof(Core.CoreWindow);
        window.backButton = back.Value;
        window.changeRegionLeftButton = left.Value;
        window.changeRegionRightButton = right.Value;
        window.title = title.Value;
        window.background = art.Value;
        window.statisticsGroup = group!;
        // This is the scroll's content, not the scroll itself: elements placed under it move with
        // the list and are clipped by it. The scroll goes in separately on the next line.
        window.ecoElementsRoot = elementsScroll.Value.Content!;
        window.elementsScroll = elementsScroll.Value;
        window.ecoProblemsRoot = problems!;
        window.noProblemsHint = noProblems.Value;
        // The field takes a list of objects; one entry is enough here because the caption, the bar
        // and the percentage share a single column.
        window.loyalityObjects = [loyalty!.GameObject];
        window.loyalityProgress = loyaltyBar.Value;
        window.loyalityProgressLabel = loyaltyValue.Value;
        window.chainReactionSourceIndicator = source!.GameObject;
        window.chainReactionAffectedIndicator = affected!.GameObject;
        window.disasterIndicatorRoot = disaster!.GameObject;
        window.disasterIndicatorArt = disasterArt.Value;
        window.disasterIndicatorLabel = disasterLabel.Value;
        window.implemenationsLabel = implementationsLabel.Value;
        window.disastersLabel = disastersLabel.Value;
        window.pendingProjectsHint = hint.Value;
        window.pendingProjectsEmpty = empty!.GameObject;
        window.openProjectsButton = openProjects.Value;
        // The object handed over is the whole More box, which covers the arrow icon and the fade,
        // rather than the icon alone.
        window.pendingProjectsArrow = arrow!.GameObject;
        window.pendingProjectsFade = fade!.GameObject;
        window.pendingScroll = scroll;
        // Index 0 is the upper row and index 1 the lower one, following their order in the column.
        window.implementationsRoots = [row0!, row1!];
        // The distance from one card's left edge to the next: 264 + 12 = 276. The third card in a
        // row thus starts at 2 × 276 = 552. A row of five is 5 × 276 - 12 = 1368 wide, since no
        // gap follows the last card.
        window.implementationCellWidth = ItemWidth + ItemSpacing;
        window.ecoElementToolTip = elementBody;
        window.ecoElementInfo = elementInfo;
        window.ecoElementRegionInfo = elementRegion;
        window.ecoProblemToolTip = problemBody;
        window.ecoProblemInfo = problemInfo;
        window.ecoProblemImplementationsInfo = problemProjects;
        window.ecoProjectToolTip = projectBody;
        window.ecoProjectDescription = projectDescription;

        // Pairs labels of fixed wording with their text keys; they were created with an empty
        // string and would stay blank without an entry here or a value from the window. The region
        // title, the loyalty percentage and the two disaster labels are absent because their text
        // depends on the region, and they are handed to the window instead.
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(elementsCaption.Value, "RegionStatistic.Elements")
            .Add(problemsCaption.Value, "RegionStatistic.Problems")
            .Add(loyaltyCaption.Value, "UI.Loyalty")
            .Add(sourceText.Value, "RegionStatistic.ChainSource")
            .Add(affectedText.Value, "RegionStatistic.ChainAffected")
            .Add(implementationsLabel.Value, "RegionStatistic.Implementations")
            .Add(hint.Value, "RegionStatistic.NoImplementations")
            .Add(openProjectsLabel.Value, "RegionStatistic.OpenProjects")
            .Add(noProblems.Value, "RegionStatistic.NoProblems");
        // Registers the three navigation buttons under string names. The compiler doesn't check
        // these names, so search for their uses before changing one.
        root.GameObject.AddComponent<UI_RegistryBehaviour>()
            .Add("RegionStatistic.Back", back.Value.GameObject)
            .Add("RegionStatistic.Previous", left.Value.GameObject)
            .Add("RegionStatistic.Next", right.Value.GameObject);
        return window;
    }

    /// <summary>One project under way: its sign on its direction's colour, its name, its progress, and done or paused.</summary>
    public static PendingImplementationItem ImplementationItem(Transform parent)
    {
        // Filled while the card is built and read after it, in the same way as in Build. The
        // ground is taken as a RoundedRect and not as an Image because the card's background field
        // needs the rounded shape.
        var (ground, sign, name, fill, check, pause) = (new Ref<RoundedRect>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>(), new Ref<Image>());
        // The parts add up to ItemWidth exactly: padding 10 + 12, sign 44, text column 158, state
        // mark 20 and two gaps of 10 make 264. If ItemWidth changes, the 158 of the column, the
        // title and the progress bar has to change by the same amount.
        var rect = new Panel
        {
            Name = "RegionStatisticItem",
            Size = (ItemWidth, 64),
            Radius = 12,
            Shadow = false,
            Ref = ground,
            Layout = PanelLayout.Row,
            Padding = (10, 12, 0, 0),
            Spacing = 10,
            Children =
            {
                new Panel { Name = "Sign", Size = (44, 44), Radius = 22, Color = Theme.PanelSolid, Shadow = false, Children = { new Icon("leaf", Theme.Text, 22) { Anchor = Anchor.Center, Ref = sign } } },
                new Column
                {
                    Size = (158, 48), Spacing = 6, Align = TextAnchor.MiddleLeft,
                    Children =
                    {
                        new Label("", 14) { Name = "Title", Size = (158, 34), Shrink = true, LineSpacing = 1.05f, Weight = FontWeight.Medium, Ref = name },
                        new ProgressBar(0f) { Name = "Progress", Size = (158, 6), Ref = fill },
                    },
                },
                new Box
                {
                    Name = "State", Size = (20, 20),
                    Children =
                    {
                        new Icon("circle-check", Theme.Green, 20) { Name = "Done", Anchor = Anchor.Center, Ref = check },
                        new Icon("circle-pause", Theme.Warning, 20) { Name = "Paused", Anchor = Anchor.Center, Ref = pause },
                    },
                },
            },
        }.Build(parent);
        // Items keep their width, so the two rows stay in columns.
        rect.GameObject.GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        // Sits on the card's root, so the whole card takes the click and not just the sign or the
        // title.
        rect.GameObject.AddComponent<Button>();
        var item = rect.GameObject.AddComponent<PendingImplementationItem>();
        item.background = ground.Value;
        item.projectSign = sign.Value;
        item.title = name.Value;
        // The bar starts at 0, and this image is its moving part, so progress can be set on it
        // directly without going through the bar.
        item.progressImage = fill.Value;
        // The done and paused marks are centred in the same 20 by 20 box and would overlap if both
        // were shown. They are passed as objects, so that either can be switched on or off whole.
        item.checkmark = check.Value.GameObject;
        item.pauseMark = pause.Value.GameObject;
        rect.GameObject.AddComponent<TooltipWidget>();
        return item;
    }

    /// <summary>
    /// Makes a panel heading that starts 14 below the top edge and is 24 high, so it ends at 38.
    /// The lists under it begin at 48, which leaves a gap of 10; a taller heading needs larger top
    /// margins there. The text is empty until the key registered at the end of Build supplies it.
    /// </summary>
    private static Label Caption(string name, Ref<TextBlock> text) =>
        new("", 16, bold: true) { Name = name, Anchor = Anchor.FillTop, Size = (0, 24), Margin = (20, 20, 14, 0), Wrap = false, Shrink = true, Ref = text };

    /// <summary>
    /// Makes an icon with a text beside it for the chain reaction. The text holder lets Build
    /// attach a key to the label, and the callback passes out the row itself, so the window can
    /// show or hide the icon and the text together. With Flex = 1 on the label, it takes the width
    /// left after the icon of 22 and the gap of 10.
    /// </summary>
    private static Row Indicator(string name, string icon, Color color, Ref<TextBlock> text, Action<RectTransform> built) => new()
    {
        Name = name,
        Flex = 1,
        Spacing = 10,
        Built = built,
        Children =
        {
            new Icon(icon, color, 22),
            new Label("", 14) { Flex = 1, Size = (120, 52), Shrink = true, Ref = text },
        },
    };

    /// <summary>
    /// Builds the tooltip for an eco element and puts two widgets on the same root object: one for
    /// the title, sign and description, the other for the element's state in the region and the
    /// problems tied to it. The caller gets the root and both widgets. The parent must already
    /// exist, because the tooltip is created under it at once.
    /// </summary>
    private static (GameObject, EcoElementInfoWidget, EcoElementRegionInfoWidget) ElementTooltip(Transform parent, Ref<Button> close)
    {
        var (title, thumb, text, value, problemsTitle, problems, bar, trend) =
            (new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<ProgressBarView>(), new Ref<DynamicView>());
        // Captured so that a widget can be added to the state row itself, after the tooltip has
        // been built.
        RectTransform? barRow = null;
        var body = EcoWidgetTemplates.TooltipBody("EcoElementToolTip", close,
            new Row { Spacing = 12, Children = { new Icon("leaf", Theme.Earth, 28) { Name = "Sign", Ref = thumb }, new Label("", 22, bold: true) { Wrap = false, Shrink = true, Size = (460, 30), Ref = title } } },
            new Label("", 15, color: Color.Hex("#D5E2E0")) { Name = "Description", Ref = text },
            new Row { Name = "State", Spacing = 14, Built = r => barRow = r, Children = { EcoWidgetTemplates.Bar(bar, 200), EcoWidgetTemplates.Trend(trend), new Label("", 15) { Wrap = false, Ref = value } } },
            new Label("", 14, color: Theme.Quiet) { Name = "ProblemsTitle", Wrap = false, Ref = problemsTitle },
            new Label("", 15) { Name = "Problems", Ref = problems }).Build(parent);
        var info = body.GameObject.AddComponent<EcoElementInfoWidget>();
        info.title = title.Value;
        info.thumbnail = thumb.Value;
        info.description = text.Value;
        var region = body.GameObject.AddComponent<EcoElementRegionInfoWidget>();
        region.ecoElementValueDescription = value.Value;
        region.effectedEcoProblemsTitle = problemsTitle.Value;
        region.effectedEcoProblemsDescription = problems.Value;
        // Lives on the state row and not on the tooltip's root. It holds the bar and the trend
        // mark, and the region widget reaches them through its reference to this one, so that
        // reference has to be set along with the two views.
        var widget = barRow!.GameObject.AddComponent<EcoElementWidget>();
        widget.progressView = bar.Value;
        widget.dynamicView = trend.Value;
        region.ecoElementWidget = widget;
        // Just the problems heading has fixed wording; the other labels are left to the widgets
        // they were assigned to.
        body.GameObject.AddComponent<LocalizedKeys>().Add(problemsTitle.Value, "RegionStatistic.ElementTooltip.Problems");
        return (body.GameObject, info, region);
    }

    /// <summary>
    /// Builds the tooltip for a problem in the same way as the element one: a shared root object
    /// with one widget for the problem itself and another for the projects listed under it.
    /// </summary>
    private static (GameObject, EcoProblemInfoWidget, EcoProblemImplementationsInfoWidget) ProblemTooltip(Transform parent, Ref<Button> close)
    {
        var (title, thumb, text, caption, projectsTitle, projects) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        RectTransform? elements = null;
        var body = EcoWidgetTemplates.TooltipBody("EcoProblemToolTip", close,
            new Row { Spacing = 12, Children = { new Icon("triangle-exclamation", Theme.Warning, 28) { Name = "Sign", Ref = thumb }, new Label("", 22, bold: true) { Wrap = false, Shrink = true, Size = (460, 30), Ref = title } } },
            new Label("", 15, color: Color.Hex("#D5E2E0")) { Name = "Description", Ref = text },
            new Label("", 14, color: Theme.Quiet) { Name = "ElementsTitle", Wrap = false, Ref = caption },
            new Row { Name = "Elements", Spacing = 16, Built = r => elements = r },
            new Label("", 14, color: Theme.Quiet) { Name = "ProjectsTitle", Ref = projectsTitle },
            new Label("", 15) { Name = "Projects", Ref = projects }).Build(parent);
        var info = body.GameObject.AddComponent<EcoProblemInfoWidget>();
        info.title = title.Value;
        info.thumbnail = thumb.Value;
        info.description = text.Value;
        // The row is created empty and serves as the parent for the element items, so its spacing
        // of 16 sets the gap between them.
        info.ecoElementItemsRoot = elements!;
        var implementations = body.GameObject.AddComponent<EcoProblemImplementationsInfoWidget>();
        implementations.implementationsTitle = projectsTitle.Value;
        implementations.implementations = projects.Value;
        // The elements heading gets its text from a key, while the projects heading has none and
        // goes to the implementations widget as a field, which leaves its wording to that widget.
        body.GameObject.AddComponent<LocalizedKeys>().Add(caption.Value, "RegionStatistic.ProblemTooltip.Elements");
        return (body.GameObject, info, implementations);
    }

    /// <summary>
    /// Builds the tooltip for a project. Below the texts it has a column with two sections of the
    /// same make, one for the elements the project improves and one for the problems it reduces,
    /// and a single widget on the root receives all of it.
    /// </summary>
    private static (GameObject, EcoProjectDescriptionWidget) ProjectTooltip(Transform parent, Ref<Button> close)
    {
        var (title, text, mechanics) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        RectTransform? stats = null, improves = null, reduces = null, elements = null, problems = null;
        var body = EcoWidgetTemplates.TooltipBody("EcoProjectToolTip", close,
            new Label("", 22, bold: true) { Name = "Title", Ref = title },
            new Label("", 15, color: Color.Hex("#D5E2E0")) { Name = "Description", Ref = text },
            new Label("", 14, color: Theme.Quiet) { Name = "Mechanics", Ref = mechanics },
            new Column
            {
                Name = "Statistics",
                Spacing = 12,
                Built = r => stats = r,
                Children = { Section("Improves", r => improves = r, r => elements = r), Section("Reduces", r => reduces = r, r => problems = r) },
            }).Build(parent);
        var description = body.GameObject.AddComponent<EcoProjectDescriptionWidget>();
        description.title = title.Value;
        description.description = text.Value;
        description.mechanicsDescription = mechanics.Value;
        // The three roots are nested: the statistics column contains both sections, so hiding it
        // hides them too, and either section can also be hidden alone, caption included. They are
        // passed as objects for that reason, while the two item rows below are passed as
        // transforms, to be used as parents.
        description.statisticsRoot = stats!.GameObject;
        description.improvesRoot = improves!.GameObject;
        description.reducesRoot = reduces!.GameObject;
        description.ecoElementItemsRoot = elements!;
        description.problemItemsRoot = problems!;
        // Section keeps its caption to itself, so the label is found by its object name. The
        // search starts inside one section, which is why both captions can share a name. Renaming
        // "Caption" in Section would make the lookup return null and fail here when the tooltip is
        // built, with no compile error.
        body.GameObject.AddComponent<LocalizedKeys>()
            .Add(improves.Transform.FindDeep("Caption")!.GameObject.GetComponent<TextBlock>()!, "EcoProjects.Improves")
            .Add(reduces.Transform.FindDeep("Caption")!.GameObject.GetComponent<TextBlock>()!, "EcoProjects.Reduces");
        return (body.GameObject, description);
    }

    /// <summary>
    /// Makes a captioned row of items and passes out two transforms through its callbacks: the
    /// whole section, for showing and hiding, and the inner row, where items are added. Items put
    /// into the outer one would be stacked under the caption instead of standing side by side.
    /// </summary>
    private static Column Section(string name, Action<RectTransform> root, Action<RectTransform> items) => new()
    {
        Name = name,
        Spacing = 8,
        Built = root,
        Children =
        {
            new Label("", 14, color: Theme.Quiet) { Name = "Caption", Wrap = false },
            new Row { Name = "Items", Spacing = 16, Built = items },
        },
    };
}
