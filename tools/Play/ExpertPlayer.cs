using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;

namespace Verdance.Tools.Play;

/// <summary>
/// Taps every bubble, sends each idle squad at once to the highest-ranked incident it can take, and buys, cheapest first,
/// what the tab of the world's weakest element offers, as long as any can be bought.
/// </summary>
public sealed class ExpertPlayer(SessionView view, Random random) : Player(view, random)
{
    protected override void Play()
    {
        TapBubbles(missed: 0);
        SendSquads(0, (_, incidents) => incidents.OrderByDescending(i => i.Rank.Value).FirstOrDefault());
        var weakest = (EcoElementSettings)View.Entities.World.GetLowestElement().Settings.Value!;
        var next = View.Projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && (!p.HasParent || p.Parent.Value!.IsActive) && View.Projects.CanBuyEcoProject(p))
            .OrderBy(p => OnTabOf(weakest, (EcoProjectSettings)p.Settings.Value!) ? 0 : 1)
            .ThenBy(View.Projects.GetResultPrice)
            .FirstOrDefault();
        if (next is not null && View.Projects.TryBuyEcoProject(next))
            Bought++;
    }

    private static bool OnTabOf(EcoElementSettings element, EcoProjectSettings project) =>
        element.Directions.Any(direction => direction.ToString() == project.Direction.ToString());
}
