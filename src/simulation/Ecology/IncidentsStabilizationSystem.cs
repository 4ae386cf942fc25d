/*
 * Adds a random step to the progress of incident nodes once per collected tick while the chain
 * reaction rewinds. Only nodes are written here; AccumulateIncidentProgressSystem averages them
 * into the incident's progress, and DestroyIncidentSystem flags the incident once that reaches 1.
 */
using KiroEcs;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.Ecology;

/// <summary>While the chain reaction rewinds, every incident and each of its nodes settles a little further every tick.</summary>
public sealed class IncidentsStabilizationSystem : SystemEcs, IExecutable
{
    private const float MinSettling = 0.05f;
    private const float MaxSettling = 0.25f;

    private readonly GameEntity chainReaction;
    private readonly GameCollector onTick;
    private readonly IRandomService random;
    private readonly GameGroup incidents;

    public IncidentsStabilizationSystem(Contexts contexts, GameEntity chainReaction, GameCollector onTick, IRandomService random)
    {
        this.chainReaction = chainReaction;
        this.onTick = onTick;
        this.random = random;
        incidents = contexts.Game.GetGroup().With.Progress.With.EcoIncident;
    }

    public void Execute()
    {
        foreach (var _ in onTick)
        {
            if (!chainReaction.IsRewinding)
                continue;
            foreach (var incident in incidents)
            {
                if (!incident.HasChildren)
                    continue;
                // Each node gets its own draw and nothing caps the sum: a node at 0.9 that draws
                // 0.2 stands at 1.1 and lifts the incident's mean.
                foreach (var node in incident.Children.List!)
                    node.Progress.Value += random.Float(MinSettling, MaxSettling);
            }
        }
    }
}
