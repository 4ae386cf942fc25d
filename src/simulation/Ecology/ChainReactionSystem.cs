using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Statistics;

namespace Verdance.Simulation.Ecology;

/// <summary>
/// The chain reaction's push on every regional element grows each tick: while at most one problem is unresolved every region
/// adds to it, otherwise healthy regions add and collapsed ones take away; once the win is rewinding it grows with the total
/// eco points of the regions. Each increment is weighted by the curve at its tick.
/// </summary>
public sealed class ChainReactionSystem : SystemEcs, IExecutable
{
    private readonly ChainReactionSettings settings;
    private readonly GameEntity chainReaction;
    private readonly GameGroup regions;
    private readonly GameCollector onTick;
    private readonly EcoStatisticsService statistics;

    /// <param name="regionElements">Handed over by the install order; the push reaches the elements through its influences.</param>
    public ChainReactionSystem(
        ChainReactionSettings settings,
        GameEntity chainReaction,
        GameGroup regionElements,
        GameGroup regions,
        GameCollector onTick,
        EcoStatisticsService statistics)
    {
        this.settings = settings;
        this.chainReaction = chainReaction;
        this.regions = regions;
        this.onTick = onTick;
        this.statistics = statistics;
    }

    public void Execute()
    {
        foreach (var tick in onTick)
        {
            var step = GetChainReactionValue() * settings.ValueOverTime.At(tick.TickID.Value);
            var influences = chainReaction.EcoInfluences.List!;
            foreach (var influence in influences)
                influence.EcoPoints.Value += step;
            if (influences.Count > 0)
                chainReaction.EcoPoints.Value = influences.First.EcoPoints.Value;
        }
    }

    /// <summary>This tick's increment of the push, before the curve.</summary>
    public float GetChainReactionValue()
    {
        if (statistics.GetUnresolvedProblemsCount() <= 1)
            return settings.PositiveRate * regions.Count;
        var healthy = 0;
        var collapsed = 0;
        var total = 0f;
        foreach (var region in regions)
        {
            var points = region.EcoPoints.Value;
            if (region.Difference.Value > 0f && points > settings.Threshold)
                healthy++;
            if (points <= 0f)
                collapsed++;
            total += points;
        }

        if (chainReaction.IsRewinding)
            return total * settings.WinRewindRate / 100f;
        return settings.PositiveRate * healthy - settings.NegativeRate * collapsed;
    }
}
