using Verdance.Model.Settings;

namespace Verdance.Tools.Play;

/// <summary>Now and then buys an affordable open project picked at random from every tab.</summary>
public sealed class CasualPlayer(SessionView view, Random random) : Player(view, random)
{
    protected override void Play()
    {
        var open = View.Projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && (!p.HasParent || p.Parent.Value!.IsActive) && View.Projects.CanBuyEcoProject(p))
            .ToList();
        if (open.Count > 0 && Random.Next(40) == 0)
            View.Projects.TryBuyEcoProject(open[Random.Next(open.Count)]);
    }
}
