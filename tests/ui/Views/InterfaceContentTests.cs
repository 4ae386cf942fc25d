/*
 * Feeds hand-made content into a UiSession and checks that the interface shows that content and
 * not values of its own. The content pages or the gradient are prepared first, because the session
 * receives them in its constructor; the session then goes to the game screen where a window is
 * needed. The colour tests run twice, with a two-colour gradient and with an empty one, for which
 * the theme's colours take over. All colours are compared through Near.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Core;
using Verdance.UI.Ecology;
using Verdance.UI.Projects;
using Verdance.UI.Tests.Fixtures;
using Direction = KiroEcs.EcoProjectPageDirections;

namespace Verdance.UI.Tests.Views;

/// <summary>What the interface content says reaches the screen: the project pages' texts and pictures, the eco state colours.</summary>
public sealed class InterfaceContentTests
{
    [Fact]
    public void The_projects_card_shows_the_texts_hints_and_backdrop_the_pages_give()
    {
        using var host = new HeadlessHost();
        var pages = UiSession.ContentPages();
        var earth = pages.Get(Direction.Earth)!;
        // Keys swapped round, so only texts read from the pages can land where they do.
        earth.Title = "EcoProjects.Tabs.Water";
        // Each page or hint field gets the key of another text, so a widget that used a fixed key
        // would show a different sentence from the expected one.
        earth.Description = "EcoProjects.Hints.Regional";
        pages.CommonHint = "EcoProjects.Hints.NonPending";
        pages.PendingProjectHint = "EcoProjects.Hints.Common";
        pages.NonPendingProjectHint = "EcoProjects.Hints.Pending";
        var backdrop = host.Run(() => Sprite.Icon("tree"));
        earth.Background = backdrop;
        var session = host.Run(() => new UiSession(pages: pages));
        host.Run(session.ToGameScreen);
        host.Step();
        host.Run(() => session.UI.DisplayWindow<EcoProjectsWindow>());
        host.Step(30);
        var window = session.UI.GetWindow<EcoProjectsWindow>()!;
        var card = window.Description;

        Assert.Equal("Water", card.title.Text);
        // The description joins two texts with a blank line between: the page's own description
        // and a hint.
        Assert.Equal("Regional projects open once the region trusts you enough.\n\nThis project takes effect as soon as it is bought.", card.description.Text);
        Assert.Equal("Choose a project to see what it does and what it costs.", card.mechanicsDescription.Text);
        Assert.Same(backdrop, window.background!.Sprite);

        var found = new List<EcoTab>();
        host.Run(() => window.GameObject.GetComponentsInChildren(found, true));
        // Inactive children are searched too, and Single fails unless exactly one tab leads to
        // Water. The click goes to the centre of that tab's rectangle, so it passes through real
        // pointer input.
        host.Click(host.Run(() => ((RectTransform)found.Single(t => t.Direction == Direction.Water).Transform).WorldRect.Center));
        host.Step();
        Assert.Equal(Direction.Water, window.SelectedDirection);
        // Only the first paragraph changes with the page; the hint below it is the same as on the
        // Earth page.
        Assert.Equal("Seas, rivers and wetlands, and the crews that work on the water.\n\nThis project takes effect as soon as it is bought.", card.description.Text);
        // A page without a picture of its own keeps the window's landscape.
        Assert.NotNull(window.background.Sprite);
        Assert.NotSame(backdrop, window.background.Sprite);
    }

    /// <summary>
    /// Adds up the differences of the four channels and wants the sum below 0.0001. Being off by
    /// 0.00003 in each channel gives 0.00012 and fails, and the message then names both colours.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 1e-4f,
            $"{expected} expected, {actual} painted");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chain_reaction_and_eco_bar_are_painted_along_the_content_gradient_or_the_games_own(bool authored)
    {
        var (low, high) = (Color.Hex("#2040FF"), Color.Hex("#FF3020"));
        var gradient = authored ? new Gradient([new(0f, low), new(1f, high)]) : new Gradient([]);
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(ecoStates: gradient));
        host.Run(session.ToGameScreen);
        host.Step();
        var core = session.UI.GetWindow<CoreWindow>()!;
        // Points run from -1 to 1 here, so -0.5 lies at (-0.5 + 1) / 2 = 0.25 of the gradient.
        // That is why the image is expected a quarter of the way from low to high.
        host.Run(() => session.Entities.ChainReaction.EcoPoints.Value = -0.5f);
        host.Step();

        var bar = core.ecoState.bar.Gradient!;
        if (authored)
        {
            Near(low, bar[0]);
            Near(Color.Lerp(low, high, 0.5f), bar[bar.Length / 2]);
            Near(high, bar[^1]);
            Near(Color.Lerp(low, high, 0.25f), core.chainReactionImage.Color);
        }
        else
        {
            // A gradient without colours paints as the game always has: danger, the initiative's gold halfway, green.
            Near(Theme.Danger, bar[0]);
            // Without authored colours there are three stops, with the initiative colour at 0.5. A
            // position of 0.25 is thus halfway through the first half, which explains the 0.5 in
            // the Lerp from danger to initiative.
            Near(Theme.Initiative, bar[bar.Length / 2]);
            Near(Theme.Green, bar[^1]);
            Near(Color.Lerp(Theme.Danger, Theme.Initiative, 0.5f), core.chainReactionImage.Color);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Problem_items_and_element_bars_are_painted_along_the_content_gradient_or_the_games_own(bool authored)
    {
        var (low, high) = (Color.Hex("#2040FF"), Color.Hex("#FF3020"));
        var gradient = authored ? new Gradient([new(0f, low), new(1f, high)]) : new Gradient([]);
        // The problem sits at 0.75 and the element at 0.25. On the two-colour gradient these are
        // used directly; on the three-stop one 0.75 becomes half of the way from initiative to
        // green, and 0.25 half of the way from danger to initiative.
        var (problemAt, elementAt) = authored
            ? (Color.Lerp(low, high, 0.75f), Color.Lerp(low, high, 0.25f))
            : (Color.Lerp(Theme.Initiative, Theme.Green, 0.5f), Color.Lerp(Theme.Danger, Theme.Initiative, 0.5f));
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(ecoStates: gradient));
        var factory = session.Scope.Resolve<CoreUIFactory>();
        var (problem, element) = host.Run(() =>
        {
            // A problem at a quarter of the strongest the interface shows sits three quarters along towards health.
            var entity = session.Problem(session.SouthernAfrica, "Poaching", "paw", 1f, (session.Forest, 0.075f));
            // 0.075 is a quarter of 0.3, and strength counts against health, so the colour is
            // taken at 1 - 0.25 = 0.75.
            var item = factory.CreateWidget(session.UI.Canvas.Transform, EcoWidgetTemplates.ProblemItem, entity, session.Tick);
            var bar = factory.CreateWidget(session.UI.Canvas.Transform, EcoWidgetTemplates.StatisticElementItem);
            // A region's points are on another scale than the chain reaction's: 25 stands for 0.25
            // of the gradient.
            session.SouthernAfrica.EcoPoints.Value = 25f;
            bar.DisplayEcoElement(session.SouthernAfrica);
            return (item, bar);
        });
        host.Step(60);

        Near(problemAt, problem.progress!.Color);
        // The sign and the progress bar must share one colour, so both are checked against the
        // same value.
        Near(problemAt, problem.sign.Color);
        Near(elementAt, element.progressView.progress.Color);
    }
}
