using Verdance.App.Content;
using Verdance.Model.Settings;
using Verdance.Tools.Play;

namespace Verdance.View.Tests.Play;

public sealed class ContinuedPlayerTests
{
    /// <summary>
    /// A measured session left and continued every 50 ticks: each time it comes back, the player sees every squad and
    /// incident its world holds, as it did before it left. The Last Ice on Hard raises incidents from the first years, and
    /// its expert buys squads for them.
    /// </summary>
    [Fact]
    public void ContinuedSessionShowsItsPlayerTheSquadsAndIncidentsItHad()
    {
        var content = GameContent.Load();
        var scenarios = content.Application!.ScenarioFlowSettings!.Scenarios;
        var ice = scenarios.FindIndex(s => s.Name == "Ice");
        var continued = new List<(int Units, int Incidents, int HeldUnits, int HeldIncidents)>();
        var runner = new SessionRunner(content, ice, Difficulties.Hard, PlayerKind.Expert)
        {
            ReloadEvery = 50,
            Continued = view =>
            {
                var held = view.Core.Resolve<Contexts>().Game.CommonGroup.ToList();
                continued.Add((view.Units.Count(), view.Incidents.Count(), held.Count(e => e.IsEcoUnit), held.Count(e => e.IsEcoIncident)));
            },
        };

        var result = runner.Play(7);

        Assert.Equal(0, result.Errors);
        Assert.NotEmpty(continued);
        Assert.All(continued, c => Assert.Equal((c.HeldUnits, c.HeldIncidents), (c.Units, c.Incidents)));
        Assert.Contains(continued, c => c.HeldUnits > 0 && c.HeldIncidents > 0);
    }
}
