/*
 * Checks the problem widget made by CoreUIFactory from a problem's intensity and the points of its
 * element. Strength drives the bar's fill, its colour and the percentage label together, while the
 * resolved mark also depends on the session's minimum years to win.
 */
using Verdance.Engine;
using Verdance.UI.Core;
using Verdance.UI.Ecology;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Statistics;

public sealed class EcoWidgetsTests
{
    /// <summary>
    /// The last two rows differ only in the minimum years, so time alone withholds the mark. Their
    /// strength of 0.05 / 3 is about 0.0167, which the label rounds to "2%".
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f, 10, 1f, false)]
    [InlineData(0.05f, 0.1f, 10, 0.05f / 3, true)]
    [InlineData(0.05f, 0.1f, 20, 0.05f / 3, false)]
    public void A_problem_shows_its_strength_and_is_marked_resolved_only_once_the_session_may_be_won(
        float intensity, float points, int minYears, float strength, bool resolved)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        session.Time.MinYearsToWin = minYears;
        var item = host.Run(() =>
        {
            var problem = session.Problem(session.SouthernAfrica, "Poaching", "paw", intensity, (session.Forest, points));
            return session.Scope.Resolve<CoreUIFactory>().CreateWidget(session.UI.Canvas.Transform, EcoWidgetTemplates.ProblemItem, problem, session.Tick);
        });
        Assert.Equal(strength, item.Strength, 3);
        Assert.Equal(strength, item.progress!.FillAmount, 3);
        Assert.Equal(EcoStateGradient.Evaluate(session.EcoStateGradient, 1 - strength), item.progress.Color);
        // The strength reads as a number too, not by the bar's colour alone.
        Assert.Equal((int)MathF.Round(strength * 100) + "%", item.valueLabel!.Text);
        Assert.Equal(resolved, item.resolveCheckmark!.ActiveSelf);
        Assert.Equal("Poaching", item.title.Text);
    }
}
