using Verdance.Model.Settings;

namespace Verdance.Tools.Play;

/// <summary>
/// Now and then buys an affordable open project picked at random from every tab, misses half the bubbles, and sends an idle
/// squad to the nearest incident it can take only after letting it stand a while.
/// </summary>
public sealed class CasualPlayer(SessionView view, Random random) : Player(view, random)
{
    /// <summary>Ticks a squad stands idle before this player sends it.</summary>
    private const int LateTicks = 20;

    /// <summary>Frames between two looks at the projects, on average.</summary>
    private const int ShoppingFrames = 40;

    protected override void Play()
    {
        TapBubbles(missed: 0.5);
        SendSquads(LateTicks, (unit, incidents) => incidents.MinBy(i => System.Numerics.Vector2.Distance(i.Position.Value, unit.Position.Value)));
        if (Random.Next(ShoppingFrames) != 0)
            return;
        var open = View.Projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && (!p.HasParent || p.Parent.Value!.IsActive) && View.Projects.CanBuyEcoProject(p))
            .ToList();
        if (open.Count > 0)
            Buy(open[Random.Next(open.Count)]);
    }
}
