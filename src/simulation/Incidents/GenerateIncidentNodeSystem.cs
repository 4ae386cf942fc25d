using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Incidents;

/// <summary>
/// An incident gains a node each time its rank changes, two at the top rank, while it has fewer than 2^rank nodes: a bigger
/// incident needs more work.
/// </summary>
public sealed class GenerateIncidentNodeSystem(Contexts contexts, EcoIncidentGenerationSettings settings, IncidentNodeFactory nodes)
    : SystemEcs, Iinitializable, IExecutable
{
    private readonly GameGroup incidents = contexts.Game.GetGroup().With.EcoIncident;
    private GameCollector rankChanged = null!;

    /// <summary>
    /// Watches ranks only from here on: incidents of a continued session were given their rank and their saved nodes while the
    /// world was built, and a fresh node among them would dilute the progress they were saved with.
    /// </summary>
    public void Initialize() => rankChanged = incidents.OnRankChange();

    public void Execute()
    {
        foreach (var incident in rankChanged)
        {
            if (!incident.HasChildren || !incident.HasRank)
                continue;
            var rank = incident.Rank.Value;
            if (!IsBelowBound(incident.Children.List!.Count, rank))
                continue;
            var count = rank == settings.MaxRank ? 2 : 1;
            for (var i = 0; i < count; i++)
                nodes.Create(incident);
        }

        rankChanged.Clear();
    }

    private static bool IsBelowBound(int nodes, int rank) => rank >= 31 || nodes < (1L << Math.Max(rank, 0));
}
