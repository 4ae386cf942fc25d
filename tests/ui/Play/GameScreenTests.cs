/*
 * Drives the game's interface on a HeadlessHost and checks both what the windows show and what the
 * session's model holds afterwards. A test creates its own host, builds a UiSession inside
 * host.Run and calls ToGameScreen before working on the windows; only the start screen test leaves
 * that call out. Input goes in as clicks or as direct writes to the model, and host.Step then lets
 * the interface catch up before the assertions read it. The order of change, step and assert
 * therefore matters, and the longer step counts give counters and window changes time to finish.
 * No state is shared between tests.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Projects;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Windows;

namespace Verdance.UI.Tests.Play;

/// <summary>The game screen and the projects window driven by clicks, as a player drives them.</summary>
public sealed class GameScreenTests
{
    /// <summary>
    /// Reads the component's rectangle inside host.Run and returns its centre as it is at that
    /// moment. Ask for it again before each click instead of keeping the point, since a step in
    /// between may move the component.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>A session on its game screen with the projects window opened by its button.</summary>
    private static (UiSession Session, EcoProjectsWindow Window) OpenProjects(HeadlessHost host)
    {
        // The session is built and switched to the game screen first, then one step runs before
        // the button's centre is read. The second step lets the click take effect, so callers get
        // the window already open.
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step();
        host.Click(Centre(host, session.UI.GetWindow<CoreWindow>()!.ecoProjectsButton));
        host.Step();
        return (session, session.UI.GetWindow<EcoProjectsWindow>()!);
    }

    /// <summary>
    /// Walks one purchase from start to end and then a refused one in the same session. The second
    /// half depends on the first: the child hexagon can be clicked only because buying its parent
    /// made it active.
    /// </summary>
    [Fact]
    public void A_project_is_bought_through_the_projects_window_and_its_children_appear()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step();
        var core = session.UI.GetWindow<CoreWindow>()!;
        host.Click(Centre(host, core.ecoProjectsButton));
        host.Step();
        var window = session.UI.GetWindow<EcoProjectsWindow>()!;
        Assert.Same(window, session.UI.CurrentWindow);

        var page = window.Pages[KiroEcs.EcoProjectPageDirections.Earth];
        // Single throws when the title is missing or present twice, so these lines also check that
        // the page holds exactly one hexagon for either project.
        var root = page.Items.Single(i => i.settings.title == "Project.Seedlings");
        var child = page.Items.Single(i => i.settings.title == "Project.Forests");
        Assert.False(child.GameObject.ActiveSelf);
        // A locked project still shows where the tree goes: its dim hexagon and the line to it.
        Assert.True(page.Transform.Find("Project.Forests.Locked")!.GameObject.ActiveInHierarchy);
        // Link is the child's own line to its parent, and it is expected to be visible while the
        // child's GameObject is still inactive.
        Assert.True(child.Link!.Visible);
        // The tree is packed without two hexagons on one another, all inside the page.
        var rects = page.Items.Select(i => ((RectTransform)i.Transform).WorldRect).ToList();
        // Items includes the locked hexagons, which are inactive at this point, so the packing is
        // checked for the whole tree and not just for what the player sees now.
        var room = ((RectTransform)page.Transform).WorldRect;
        for (var a = 0; a < rects.Count; a++)
        {
            // Touching the page's border is allowed, because the comparisons include equality. The
            // title is passed as the message so that a failure names the hexagon.
            Assert.True(rects[a].XMin >= room.XMin && rects[a].XMax <= room.XMax && rects[a].YMin >= room.YMin && rects[a].YMax <= room.YMax, page.Items[a].settings.title);
            // Starting b after a compares each pair once and never a hexagon with itself.
            for (var b = a + 1; b < rects.Count; b++)
            {
                var (p, q) = (rects[a], rects[b]);
                // Two rectangles overlap only if they do so on both axes. The comparisons are
                // strict, so neighbours that share an edge pass: one ending at x = 100 and the
                // next starting at 100 do not overlap. Bounding rectangles are compared, which is
                // stricter than comparing the hexagons' own outlines.
                Assert.False(p.XMin < q.XMax && q.XMin < p.XMax && p.YMin < q.YMax && q.YMin < p.YMax, $"{page.Items[a].settings.title} on {page.Items[b].settings.title}");
            }
        }

        host.Click(Centre(host, root));
        host.Step();
        Assert.Same(root, window.SelectedItem);
        Assert.Equal("8", window.priceLabel.Text);
        host.Click(Centre(host, window.buyButton));
        host.Step(2);
        Assert.True(root.EcoProject.IsActive);
        // The session starts with 47 points and the project costs 8, which leaves 39. A change to
        // the fixture's starting points or to this price has to be carried over here.
        Assert.Equal(39, session.Organization.InitiativePoints.Value);
        Assert.True(child.GameObject.ActiveSelf);
        Assert.True(window.boughButton.ActiveSelf);
        Assert.False(window.buyButton.GameObject.ActiveSelf);

        // Too dear: nothing is bought, the points stay, and the packs window tells how many are missing.
        session.Organization.InitiativePoints.Value = 5;
        host.Click(Centre(host, child));
        host.Step();
        host.Click(Centre(host, window.buyButton));
        host.Step();
        Assert.False(child.EcoProject.IsActive);
        Assert.Equal(5, session.Organization.InitiativePoints.Value);
        var packs = session.UI.GetWindow<Initiative.InitiativePacksWindow>()!;
        Assert.Same(packs, session.UI.CurrentWindow);
        // The child costs 12 and 5 points are left, so 7 are missing. The refused purchase opens
        // the packs window over the projects window and hands it this number.
        Assert.Equal(7, packs.requiredInitiativePoints.Value);
        host.Step(30);
        host.Click(Centre(host, packs.closeButton));
        host.Step();
        // Closing the packs window leads back to the projects window it was opened from, not to
        // the game screen.
        Assert.Same(window, session.UI.CurrentWindow);

        // Back returns to the game screen, whose counter follows the points.
        host.Click(Centre(host, window.backButton));
        host.Step(80);
        Assert.Same(core, session.UI.CurrentWindow);
        Assert.Equal("5", core.initiative.initiativesLabel.Text);
    }

    /// <summary>
    /// Visits Water, Earth and Water again, so the third round returns to a page that has been
    /// shown before. Then it taps the chosen tab once more with a hexagon selected.
    /// </summary>
    [Fact]
    public void Each_tap_on_a_tab_shows_its_page_also_on_coming_back_to_one_seen_before()
    {
        using var host = new HeadlessHost();
        var (_, window) = OpenProjects(host);
        var tabs = host.Run(() => window.tabs.GetComponentsInChildrenList<EcoTab>());
        foreach (var direction in new[] { KiroEcs.EcoProjectPageDirections.Water, KiroEcs.EcoProjectPageDirections.Earth, KiroEcs.EcoProjectPageDirections.Water })
        {
            host.Click(Centre(host, tabs.Single(t => t.Direction == direction)));
            host.Step();
            Assert.Equal(direction, window.SelectedDirection);
            Assert.True(window.Pages[direction].GameObject.ActiveSelf);
            // Comparing the list of lit tabs with a single direction checks two things at once:
            // the tapped tab is on, and the others have gone off.
            Assert.Equal([direction], tabs.Where(t => t.Button.IsOn).Select(t => t.Direction));
        }

        // A tap on the tab already chosen chooses it again: the page stays and the selection is cleared.
        var item = window.Pages[KiroEcs.EcoProjectPageDirections.Water].Items.First(i => i.GameObject.ActiveInHierarchy);
        host.Click(Centre(host, item));
        host.Step();
        // Makes sure that something is selected first; otherwise the null check after the second
        // tap would prove nothing.
        Assert.Same(item, window.SelectedItem);
        host.Click(Centre(host, tabs.Single(t => t.Direction == KiroEcs.EcoProjectPageDirections.Water)));
        host.Step();
        Assert.Null(window.SelectedItem);
        Assert.False(window.buttonsRoot.ActiveSelf);
        Assert.Equal(KiroEcs.EcoProjectPageDirections.Water, window.SelectedDirection);
        Assert.True(window.Pages[KiroEcs.EcoProjectPageDirections.Water].GameObject.ActiveSelf);
        Assert.Single(tabs, t => t.Button.IsOn);
    }

    /// <summary>
    /// Collects the button's colours in three states, compares them with one another, and then
    /// checks that points and hovering do not disturb the states they should not touch.
    /// </summary>
    [Fact]
    public void The_launch_button_looks_one_way_to_launch_another_when_too_dear_and_a_third_when_out_of_reach()
    {
        using var host = new HeadlessHost();
        var (session, window) = OpenProjects(host);
        var root = window.Pages[KiroEcs.EcoProjectPageDirections.Earth].Items.Single(i => i.settings.title == "Project.Seedlings");
        host.Click(Centre(host, root));
        host.Step();
        var label = host.Run(() => window.buyButton.GameObject.GetComponentInChildren<TextBlock>()!);
        var looks = new List<(Color Body, Color Label)>();
        // The changes add up and their order matters. The first leaves the project affordable, the
        // second drops the points to 5 against a price of 8, and the third hides the project while
        // the points are still 5.
        foreach (var change in new Action[] { () => { }, () => session.Organization.InitiativePoints.Value = 5, () => root.EcoProject.IsHidden = true })
        {
            host.Run(change);
            host.Step(2);
            looks.Add((window.buyBody.Color, label.Color));
        }

        Assert.Equal(Engine.UI.Kit.Theme.Green, looks[0].Body);
        Assert.Equal(Engine.UI.Kit.Theme.Warning, looks[1].Body);
        // Out of reach it is quiet, whatever the points: neither colour of a button that can be pressed, its label dimmed.
        Assert.DoesNotContain(looks[2].Body, new[] { looks[0].Body, looks[1].Body });
        Assert.NotEqual(looks[0].Label, looks[2].Label);
        Assert.False(window.buyButton.Interactable);
        // With 47 points the project would be affordable again, yet the look must stay exactly
        // that of the third state, because being out of reach outranks the points.
        host.Run(() => session.Organization.InitiativePoints.Value = 47);
        host.Step(2);
        Assert.Equal(looks[2], (window.buyBody.Color, label.Color));

        // The project is brought back into reach before the points drop to 5, so that being too
        // dear is the only condition left for the hover check.
        host.Run(() => root.EcoProject.IsHidden = false);
        // Too dear, the pointer over the button and away again keeps the warning's warmth: the kit's hover would paint it green.
        host.Run(() => session.Organization.InitiativePoints.Value = 5);
        host.Step(2);
        host.MoveTo(Centre(host, window.buyButton));
        host.Step(2);
        // Only the order of the channels is checked, red over green over blue, so hovering may
        // lighten or darken the warning colour as long as it stays warm.
        Assert.True(window.buyBody.Color.R > window.buyBody.Color.G && window.buyBody.Color.G > window.buyBody.Color.B, "hovered too dear: " + window.buyBody.Color);
        // A point near the corner of the screen takes the pointer off the button, after which the
        // exact warning colour has to return.
        host.MoveTo(new System.Numerics.Vector2(4, 4));
        host.Step(2);
        Assert.Equal(Engine.UI.Kit.Theme.Warning, window.buyBody.Color);
    }

    /// <summary>
    /// Selects a hexagon once and never clicks it again, so what the window shows after Reopen
    /// comes from the selection it kept.
    /// </summary>
    [Fact]
    public void A_selection_kept_over_a_closing_shows_its_price_and_state_as_they_are_when_the_window_opens_again()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step();
        var core = session.UI.GetWindow<CoreWindow>()!;
        // Both windows can be fetched before the projects window has been opened, and its pages
        // and hexagons already exist then.
        var window = session.UI.GetWindow<EcoProjectsWindow>()!;
        var root = window.Pages[KiroEcs.EcoProjectPageDirections.Earth].Items.Single(i => i.settings.title == "Project.Seedlings");
        // Leaves through the back button and comes in again through the game screen's button, as a
        // player would. It expects the projects window to be current when called, and checks
        // halfway that the game screen was really reached. It does not touch the selection.
        void Reopen()
        {
            host.Click(Centre(host, window.backButton));
            host.Step(80);
            Assert.Same(core, session.UI.CurrentWindow);
            host.Click(Centre(host, core.ecoProjectsButton));
            host.Step(2);
        }

        host.Click(Centre(host, core.ecoProjectsButton));
        host.Step();
        host.Click(Centre(host, root));
        host.Step();
        Assert.Equal("8", window.priceLabel.Text);

        // Dearer while the window was away: the launch price and the hexagon's tag say so on its return.
        session.Organization.InitiativePoints.Value = 15;
        Reopen();
        // The price is raised after Reopen has returned, so the single step below has to bring it
        // to both labels. With 15 points against a price of 20, the shortfall is 5.
        root.EcoProject.InitiativePoints.Value = 20;
        host.Step();
        Assert.Same(root, window.SelectedItem);
        Assert.Equal(("20", "20"), (window.priceLabel.Text, root.priceLabel!.Text));
        Assert.Equal(Engine.UI.Kit.Theme.Warning, window.buyBody.Color);
        Assert.True(window.shortfall!.ActiveInHierarchy);
        Assert.Contains("5", window.shortfallLabel!.Text);

        // Launched meanwhile by other means: the window shows it launched, not a button to buy it again.
        session.Projects.ActivateEcoProjectForFree(root.EcoProject);
        // Closing and opening the window again must not bring the buy button back for a project
        // that is already active; the price tag and the shortfall are gone as well.
        Reopen();
        Assert.False(window.buyButton.GameObject.ActiveSelf);
        Assert.True(window.boughButton.ActiveSelf);
        Assert.False(root.priceLabel.GameObject.ActiveSelf);
        Assert.False(window.shortfall.ActiveSelf);
    }

    /// <summary>
    /// Clicks through the speeds and reads the scale from the model after each one: 2 for fast, 0
    /// for pause, 4 for super fast and 1 for normal play. Later it writes the scale itself to check
    /// the opposite direction.
    /// </summary>
    [Fact]
    public void The_time_dashboard_switches_the_time_scale_and_follows_it()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step(40);
        var buttons = session.UI.GetWindow<CoreWindow>()!.timeDashboard!._toggles;
        // A local function and not a variable, so that each assertion reads the scale anew.
        float Scale() => session.Tick.TimeScale.Value;

        host.Click(Centre(host, buttons._togglePlayFast));
        host.Step();
        Assert.Equal(2f, Scale());
        host.Click(Centre(host, buttons._togglePause));
        host.Step();
        Assert.Equal(0f, Scale());
        Assert.False(buttons._togglePlayFast.isOn);
        // A second click on pause releases it. The scale goes to 1, not back to the 2 that ran
        // before the pause.
        host.Click(Centre(host, buttons._togglePause));
        host.Step();
        Assert.Equal(1f, Scale());
        host.Click(Centre(host, buttons._togglePlaySuperFast));
        host.Step();
        Assert.Equal(4f, Scale());
        host.Click(Centre(host, buttons._playButton!));
        host.Step();
        Assert.Equal(1f, Scale());

        // Another writer of the scale lights the toggle; behind a popup the toggles do not react.
        session.Tick.TimeScale.Value = 0f;
        host.Step();
        Assert.True(buttons._togglePause.isOn);
        // The popup only has to be open here; what it warns about does not matter to the toggles.
        host.Run(() => session.UI.DisplayWindow<LargePendingProjectsQueueWarningWindow>());
        host.Step();
        Assert.False(buttons._togglePlayFast.interactable);
    }

    /// <summary>
    /// Runs once with the super fast speed offered and once without. The ordinary fast toggle has
    /// to show in both cases, so a dashboard hidden as a whole would fail.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_super_fast_toggle_shows_only_where_the_clock_offers_it(bool offered)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(superFast: offered));
        host.Run(session.ToGameScreen);
        host.Step();
        var buttons = session.UI.GetWindow<CoreWindow>()!.timeDashboard!._toggles;
        Assert.Equal(offered, buttons._togglePlaySuperFast.GameObject.ActiveInHierarchy);
        Assert.True(buttons._togglePlayFast.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Turns the model's flag on and off directly and checks that the button and the arrow follow
    /// it both ways.
    /// </summary>
    [Fact]
    public void Running_auto_collection_locks_its_button_and_turns_its_arrow_until_it_stops()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step();
        var core = session.UI.GetWindow<CoreWindow>()!;
        var arrow = core.autoCollectionCircleArrow.Transform;
        // Ten idle steps show that the arrow rests while auto collection is off, which gives the
        // later turned check its meaning.
        host.Step(10);
        Assert.Equal(Quaternion.Identity, arrow.LocalRotation);

        host.Run(() => session.Entities.Organization.IsAutoCollectionEnabled = true);
        host.Step(30);
        Assert.False(core.autoCollectionButton.Interactable);
        Assert.Equal(Color.White, core.autoCollectionCircleArrow.Tint);
        // Alpha is set to 0 on both sides, so only red, green and blue are compared and the arrow
        // may have any opacity.
        Assert.Equal(core.enabledCollectionColor.WithAlpha(0), core.autoCollectionCircleArrow.Color.WithAlpha(0));
        Assert.NotEqual(Quaternion.Identity, arrow.LocalRotation);
        // The arrow is drawn turned: its corners no longer sit level.
        var turned = host.Run(() => ((RectTransform)arrow).LocalToWorld);
        // M12 is zero for a level rectangle and takes on the sine of the angle once it is turned.
        // It is zero again at a half turn, so a different turning speed may call for another step
        // count above.
        Assert.NotEqual(0f, turned.M12, 3);

        host.Run(() => session.Entities.Organization.IsAutoCollectionEnabled = false);
        host.Step(10);
        Assert.True(core.autoCollectionButton.Interactable);
        // The arrow goes back to its starting position and does not stay at the angle where it
        // stopped.
        Assert.Equal(Quaternion.Identity, arrow.LocalRotation);
    }

    [Fact]
    public void The_heads_up_display_follows_the_components()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var core = session.UI.GetWindow<CoreWindow>()!;
        // The window exists before the game screen is shown, but its statistics button stays
        // hidden until then.
        Assert.False(core.statisticButton.GameObject.ActiveSelf);
        host.Run(session.ToGameScreen);
        host.Step(2);
        Assert.True(core.statisticButton.GameObject.ActiveSelf);
        Assert.Equal("Southern Africa", core.regionLabel.Text);

        session.Organization.InitiativePoints.Value = 100;
        // Lets the first count reach 100 before the next change, so that the popup which follows
        // stands for 150 - 100 = 50.
        host.Step(70);
        session.Organization.InitiativePoints.Value = 150;
        host.Step(2);
        Assert.True(core.initiative.initiativesDelta.GameObject.ActiveSelf);
        Assert.Equal("+50", core.initiative.initiativesDelta.Text);
        host.Step(70);
        Assert.Equal("150", core.initiative.initiativesLabel.Text);
        Assert.False(core.initiative.initiativesDelta.GameObject.ActiveSelf);

        // The fraction is shown as a percentage with its decimals cut off: -0.355 is -35.5 percent
        // and reads -35, where rounding down would give -36. In the same way a loyalty of 61.7
        // reads 61%.
        session.Entities.ChainReaction.EcoPoints.Value = -0.355f;
        session.SouthernAfrica.Loyalty.Value = 61.7f;
        session.SouthernAfrica.EcoPoints.Value = 22f;
        session.Tick.YearID.Value = 2035;
        host.Step();
        Assert.Equal("-35", core.chainReactionValue.Text);
        Assert.StartsWith("22%", core.ecoState.value.Text);
        Assert.StartsWith("2035", core.timeDashboard!._textTime.Text);
        // The loyalty counts up to its value.
        host.Step(40);
        Assert.Equal("61%", core.loyalty.progressView.progressValue!.Text);

        // The rules' news line: a second item while the first runs is dropped.
        var adapter = session.Scope.Resolve<Simulation.Screens.INewsLine>();
        // Both items are sent within one host.Run, so no step passes between them and the second
        // is certain to arrive while the first is running.
        host.Run(() =>
        {
            adapter.ShowNews("First news", () => { });
            adapter.ShowNews("Second news", () => { });
        });
        Assert.Equal("First news", core.newsDashboard.title.Text);
    }

    /// <summary>
    /// Stays on the start screen: choosing a region in the model swaps the prompt to select for the
    /// prompt to accept, and the knowledge base opens over the window and returns to it.
    /// </summary>
    [Fact]
    public void The_start_screen_follows_the_headquarter_and_opens_the_knowledge_base()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var start = session.UI.GetWindow<StartRegionWindow>()!;
        Assert.True(start.selectMessage.ActiveSelf);
        session.Organization.Headquarter.region = "Oceania";
        host.Step();
        Assert.False(start.selectMessage.ActiveSelf);
        Assert.True(start.acceptMessage.ActiveSelf);

        // The cast relies on the knowledge base widget being the first child of the start window;
        // putting another child before it makes this line throw.
        var widget = (KnowledgeBaseWidget)start.Children[0];
        host.Click(Centre(host, widget.button));
        host.Step(30);
        var page = session.UI.GetWindow<KnowledgeBaseWindow>()!;
        Assert.Same(page, session.UI.CurrentWindow);
        Assert.Equal("Your headquarters", page.titleText.Text);
        // A short page closes the card up under its text, the title keeping its line above it and the OK below it (y up).
        host.Run(() =>
        {
            var (card, title, text, ok) = (page.Content!.WorldRect, ((RectTransform)page.titleText.Transform).WorldRect,
                ((RectTransform)page.contentText.Transform).WorldRect, ((RectTransform)page.okButton.Transform).WorldRect);
            // The upper limit is one unit under the full height, so a card that did not shrink
            // fails.
            Assert.InRange(card.Height, Windows.PopupTemplate.MinHeight, Windows.PopupTemplate.FullHeight - 1);
            Assert.True(title.Height >= 20 && title.YMin >= text.YMax && text.YMin >= ok.YMax, $"title {title}, text {text}, ok {ok}");
        });
        host.Click(Centre(host, page.okButton));
        host.Step();
        Assert.Same(start, session.UI.CurrentWindow);
    }

    /// <summary>Every region name of the game, as keyed in the texts.</summary>
    private static IEnumerable<string> RegionNames() =>
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "localization"), "*.csv")
            .SelectMany(File.ReadLines)
            .Where(l => l.StartsWith("Region.", StringComparison.Ordinal))
            .Select(l => l[7..l.IndexOf(',', StringComparison.Ordinal)])
            .Where(n => n != UiSession.WorldName);

    /// <summary>
    /// Puts the region names one after another into the same label and measures it, for two
    /// languages and several screen sizes, one of them ultra-wide.
    /// </summary>
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Russian", 1280, 720)]
    [InlineData("Russian", 1024, 576)]
    [InlineData("English", 2560, 1080)]
    public void Every_region_name_fits_the_statistics_button(string language, int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var session = host.Run(() => new UiSession(language: language));
        host.Run(session.ToGameScreen);
        host.Step();
        var core = session.UI.GetWindow<CoreWindow>()!;
        // The names come from the csv files by cutting the seven characters of "Region." and the
        // text from the first comma on, so a line starting "Region.Oceania," gives Oceania. The
        // world's own name is left out.
        var names = RegionNames().ToList();
        // A known long name has to be among them. Without this check an empty list would skip the
        // loop and the test would pass.
        Assert.Contains("Central and Southern Africa", names);
        foreach (var name in names)
        {
            // The same region object is selected in every round, so moving to the world first
            // makes the selection below a real change that carries the new name.
            host.Run(() => session.Organization.SelectionTarget.Value = session.Entities.World);
            host.Step();
            host.Run(() =>
            {
                session.SouthernAfrica.RegionName.Value = name;
                session.Organization.SelectionTarget.Value = session.SouthernAfrica;
            });
            host.Step(2);
            host.Run(() =>
            {
                var label = core.statisticLabel;
                label.Refresh();
                // An empty label would fit anywhere, so it must be ruled out before the overflow
                // check counts.
                Assert.True(label.Text.Length > 0, name);
                Assert.False(label.IsOverflowing, $"{name}: \"{label.Text}\" at {label.ResolvedFontSize}");
                var button = ((RectTransform)core.statisticButton.Transform).WorldRect;
                var text = ((RectTransform)label.Transform).WorldRect;
                // Half a unit of tolerance on each side absorbs rounding in the layout.
                Assert.True(text.XMin >= button.XMin - 0.5f && text.XMax <= button.XMax + 0.5f && text.YMin >= button.YMin - 0.5f && text.YMax <= button.YMax + 0.5f, $"{name}: {text} outside {button}");
                Assert.True(button.XMax <= width && button.YMax <= height, name);
            });
        }
    }
}
