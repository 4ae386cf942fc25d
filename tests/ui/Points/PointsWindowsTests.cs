/*
 * Plays the flow of initiative points through clicks on a headless UI: opening packs, taking free
 * ones, renewing or dropping expired projects and accepting an offer of points. Start puts a
 * session on the game screen and hands back the packs window; Expired prepares a project that is
 * active and expired at once. Points, packs and free packs left are session values, so each
 * expected number follows from the steps before it, beginning with 47 points and 25 for each pack
 * opened.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
using Verdance.UI.Core;
using Verdance.UI.Initiative;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Points;

/// <summary>The initiative packs window and the renewal question, driven by clicks.</summary>
public sealed class PointsWindowsTests
{
    /// <summary>
    /// The point is in world space, so it can be handed to host.Click wherever the component sits
    /// in the tree.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>
    /// No step is taken here, so each test decides how long the screen settles before its first
    /// click. The returned window is the very instance that later displays show.
    /// </summary>
    private static (UiSession Session, InitiativePacksWindow Packs) Start(HeadlessHost host)
    {
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        return (session, session.UI.GetWindow<InitiativePacksWindow>()!);
    }

    [Fact]
    public void The_missing_points_fall_as_points_come_in_until_the_title_returns()
    {
        using var host = new HeadlessHost();
        var (session, packs) = Start(host);
        host.Run(() =>
        {
            session.AppSession.InitiativePacks.Value = 2;
            // A requirement is given as a negative amount: -30 means 30 points are missing, and
            // the label shows it without the sign.
            session.UI.DisplayWindow<InitiativePacksWindow>(w => w.SetRequirements(-30));
        });
        host.Step(30);
        Assert.Contains("30", packs.requirementsLabel.PlainText);

        // A pack of 25 leaves 5 missing; the first pack ever opened is remembered.
        host.Click(Centre(host, packs.activatePackButton));
        host.Step();
        // The session starts with 47 points, so one pack of 25 makes 72 and the shortfall falls
        // from 30 to 5.
        Assert.Equal(72, session.Organization.InitiativePoints.Value);
        Assert.Equal(1, session.AppSession.InitiativePacks.Value);
        Assert.True(session.AppSession.InitiativePacksOnceOpened.Value);
        Assert.Equal(5, packs.requiredInitiativePoints.Value);
        Assert.Contains("5", packs.requirementsLabel.PlainText);

        // Points spent meanwhile raise it again, a gain of enough brings the title back.
        session.Organization.InitiativePoints.Value -= 2;
        // The points were changed directly, not by a button, and the window still follows: 72
        // falls to 70 and the missing points rise from 5 to 7.
        host.Step();
        Assert.Equal(7, packs.requiredInitiativePoints.Value);
        // Nine is more than the 7 missing, so this also shows that the shortfall stops at 0 and
        // does not become -2.
        session.Organization.InitiativePoints.Value += 9;
        host.Step();
        Assert.Equal(0, packs.requiredInitiativePoints.Value);
        Assert.Equal(host.Run(() => session.Localization.Localize("InitiativePacks.Window.InitiativePacks.Title")), packs.requirementsLabel.Text);

        // A requirement lasts one showing.
        host.Run(() => session.UI.DisplayWindow<InitiativePacksWindow>(w => w.SetRequirements(-12)));
        // Closing resets the 12 missing points to 0, so a later opening without a requirement does
        // not inherit them.
        host.Run(() => session.UI.CloseCurrentWindow());
        Assert.Equal(0, packs.requiredInitiativePoints.Value);
    }

    [Fact]
    public void Packs_are_opened_one_by_one_then_the_day_s_free_packs_are_taken_until_none_is_left()
    {
        using var host = new HeadlessHost();
        var (session, packs) = Start(host);
        var app = session.AppSession;
        host.Run(() =>
        {
            // One pack owned and one free pack left: the owned one goes first, and the free pack
            // button shows up when no owned pack remains.
            app.InitiativePacks.Value = 1;
            app.RewardsLeft.Value = 1;
            session.UI.DisplayWindow<InitiativePacksWindow>();
        });
        host.Step(30);
        Assert.True(packs.activatePackButton.GameObject.ActiveSelf);
        Assert.False(packs.getFreePackButton.GameObject.ActiveSelf);
        host.Click(Centre(host, packs.activatePackButton));
        host.Step();
        Assert.Equal(0, app.InitiativePacks.Value);
        Assert.False(packs.activatePackButton.GameObject.ActiveSelf);
        Assert.True(packs.getFreePackButton.GameObject.ActiveSelf);
        // The first number is RewardsLeft, set to 1 above.
        Assert.Equal("1/3", packs.rewardsLeftLabel.Text);

        // The free pack is counted by what is left of the day's packs, whatever day the counter was last stamped.
        app.RewardsExpiredDate = Model.Saves.SaveClock.Today;
        host.Click(Centre(host, packs.getFreePackButton));
        host.Step();
        // Taking the free pack moves one from the day's counter to the owned packs without opening
        // it; its points come with the next click.
        Assert.Equal((1, 0), (app.InitiativePacks.Value, app.RewardsLeft.Value));
        host.Click(Centre(host, packs.activatePackButton));
        host.Step();

        // Nothing left: the free pack button stays, disabled, and the hint says to come back tomorrow.
        Assert.True(packs.getFreePackButton.GameObject.ActiveSelf);
        Assert.False(packs.getFreePackButton.Interactable);
        Assert.True(packs.noRewardsLeftHintLabel.GameObject.ActiveSelf);
        Assert.False(packs.hintLabel.GameObject.ActiveSelf);
        // A click on the disabled button must change neither counter, so neither may turn negative
        // or grow.
        host.Click(Centre(host, packs.getFreePackButton));
        Assert.Equal((0, 0), (app.InitiativePacks.Value, app.RewardsLeft.Value));
        // Two packs were opened, the owned one and the free one, at 25 points each.
        Assert.Equal(47 + 50, session.Organization.InitiativePoints.Value);
    }

    [Fact]
    public void Two_projects_expiring_together_are_asked_about_in_turn_each_answer_acting_on_the_one_shown()
    {
        using var host = new HeadlessHost();
        var (session, _) = Start(host);
        var renew = session.UI.GetWindow<RenewWindow>()!;
        var core = session.UI.GetWindow<CoreWindow>()!;
        // The costs differ, 6 and 9, so the label and the points taken tell which project is being
        // asked about.
        var reefs = host.Run(() => Expired(session, "Project.Reefs", 6));
        var rivers = host.Run(() => Expired(session, "Project.Rivers", 9));
        var prompt = session.Scope.Resolve<IConsumableRenewalPrompt>();
        var answered = new List<GameEntity>();
        host.Run(() =>
        {
            // Both questions are put before any step, so the second has to wait for the first.
            // Each callback adds its own project, which makes the list record the order of the
            // answers as well as their number.
            prompt.Ask(reefs, () => answered.Add(reefs));
            prompt.Ask(rivers, () => answered.Add(rivers));
        });
        host.Step(30);
        Assert.Same(renew, session.UI.CurrentWindow);
        Assert.Same(reefs, renew.Project);
        Assert.Equal(host.Run(() => session.Localization.Localize("Project.Reefs")), renew.Title.Text);
        Assert.Equal("6", renew.InitiativePointsLabel.Text);

        // Without the points a renewal cannot be paid: the packs window tells the shortfall, and the question and the
        // project's expiry stay.
        session.Organization.InitiativePoints.Value = 4;
        host.Step();
        host.Click(Centre(host, renew.renewButton));
        var packs = session.UI.GetWindow<InitiativePacksWindow>()!;
        Assert.Same(packs, session.UI.CurrentWindow);
        // The renewal costs 6 and 4 points are held, which leaves 2 missing.
        Assert.Equal(2, packs.requiredInitiativePoints.Value);
        Assert.True(reefs.IsExpired);
        // Closing the packs window leads back to the question, still about the same project, and
        // not to the game screen.
        host.Run(() => session.UI.CloseCurrentWindow());
        Assert.Same(renew, session.UI.CurrentWindow);
        Assert.Same(reefs, renew.Project);

        session.Organization.InitiativePoints.Value = 47;
        host.Step();
        host.Click(Centre(host, renew.renewButton));
        // 47 points less the cost of 6.
        Assert.Equal(41, session.Organization.InitiativePoints.Value);
        Assert.False(reefs.IsExpired);
        // The project came in with tick 0; renewal sets it to a full year of ticks.
        Assert.Equal(session.Time.TicksInYear, reefs.TickID.Value);
        // One entry only: the attempt that could not be paid did not count as an answer.
        Assert.Equal([reefs], answered);

        // The second question follows at once, about the second project, and returns to the game screen when answered.
        Assert.Same(renew, session.UI.CurrentWindow);
        Assert.Same(rivers, renew.Project);
        // The same window instance shows both questions, so its parent has to remain the game
        // screen; with itself as parent, closing it could not lead back there.
        Assert.Same(core, renew.ParentWindow);
        Assert.Equal(host.Run(() => session.Localization.Localize("Project.Rivers")), renew.Title.Text);
        Assert.Equal("9", renew.InitiativePointsLabel.Text);
        host.Step(30);
        // The other possible answer: it deactivates the project shown and leaves the renewed one
        // active.
        host.Click(Centre(host, renew.deactivateButton));
        Assert.Equal([reefs, rivers], answered);
        Assert.False(rivers.IsActive);
        Assert.True(reefs.IsActive);
        Assert.Same(core, session.UI.CurrentWindow);

        // The question must be answered: the back key leaves it open.
        var third = host.Run(() => Expired(session, "Project.Seedlings", 3));
        host.Run(() => prompt.Ask(third, () => answered.Add(third)));
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Same(renew, session.UI.CurrentWindow);
    }

    [Fact]
    public void The_game_screen_opens_the_packs_and_auto_collection_windows_and_the_start_offer_gives_its_points()
    {
        using var host = new HeadlessHost();
        var (session, packs) = Start(host);
        var core = session.UI.GetWindow<CoreWindow>()!;
        host.Step(30);
        host.Click(Centre(host, core.initiativesPlusButton));
        Assert.Same(packs, session.UI.CurrentWindow);
        host.Step(30);
        host.Click(Centre(host, packs.closeButton));
        Assert.Same(core, session.UI.CurrentWindow);

        var auto = session.UI.GetWindow<AutoCollectionWindow>()!;
        host.Click(Centre(host, core.autoCollectionButton));
        Assert.Same(auto, session.UI.CurrentWindow);
        host.Step(30);
        host.Click(Centre(host, auto.enableAutocollectionButton));
        // One click both switches auto-collection on and closes the window.
        Assert.True(session.Organization.IsAutoCollectionEnabled);
        Assert.Same(core, session.UI.CurrentWindow);

        // The offer is granted as it stands, with no advert asked for.
        var windows = (Platform.Windows.IWindowService)session.UI;
        var offer = windows.GetWindow<Platform.Windows.ISuggestPointsWindow>();
        host.Run(() =>
        {
            // The offer is prepared and shown through the platform's window interfaces; its amount
            // is handed over first, so it is there when the window is displayed.
            offer.PostInitialize(session.Monetization.ExtraInitiativePointsForRewarded, "ExtraPointsAtStart", null);
            windows.DisplayWindow(offer);
        });
        // The interface is cast to the concrete window to reach the text and the button.
        var suggest = (SuggestPointsWindow)offer;
        host.Step(30);
        Assert.Contains("30", suggest.contentText.PlainText);
        host.Click(Centre(host, suggest.getPointsButton));
        Assert.Equal(47 + 30, session.Organization.InitiativePoints.Value);
        // Accepting the offer still adds one to the count of watched adverts.
        Assert.Equal(1, session.AppSession.RewardedAdsWatched.Value);
        Assert.Same(core, session.UI.CurrentWindow);
    }

    /// <summary>
    /// Makes the state the renewal question acts on. Consumption and tick are added before
    /// activation and the expiry flag is set after it, so the project ends up active and expired
    /// together; the consumption is the number of points a renewal costs.
    /// </summary>
    private static GameEntity Expired(UiSession session, string title, int consumption)
    {
        var project = session.Project(title);
        project.Settings<EcoProjectSettings>()!.PaymentText = title + ".Text";
        project.IsConsumable = true;
        project.AddConsumption(consumption);
        project.AddTickID(0);
        session.Projects.ActivateEcoProjectForFree(project);
        project.IsExpired = true;
        return project;
    }
}
