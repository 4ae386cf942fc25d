using KiroEcs;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Warnings;

/// <summary>
/// Once a session, when the first region has lost all its eco points, the player is warned that the chain reaction now counts
/// it collapsed; the warning waits until the player is back on the game screen.
/// </summary>
public sealed class WarnLowEcologySystem(GameEntity organization, GameCollector onTick, Contexts contexts, IWindowOpener windows)
    : SystemEcs, IExecutable
{
    private readonly GameGroup regions = contexts.Game.GetGroup().With.RegionName.With.InitiativePointsSpeed;
    private readonly int organizationGeneration = organization.Generation;
    private GameEntity? collapsedRegion;

    public void Execute()
    {
        foreach (var _ in onTick)
        {
            if (organization.LowEcologyWarned.Count != 0)
                continue;
            foreach (var region in regions)
            {
                if (region.EcoPoints.Value > 0)
                    continue;
                organization.LowEcologyWarned.Count += 1;
                collapsedRegion = region;
                break;
            }
        }

        if (collapsedRegion is null)
            return;
        // The watch ends with the organisation, that is with the session.
        if (organization.IsReserved || organization.Generation != organizationGeneration)
        {
            collapsedRegion = null;
            return;
        }
        if (!windows.IsGameScreen(windows.CurrentWindow))
            return;
        windows.Open(RuleWindow.ChainReactionWarning, collapsedRegion);
        collapsedRegion = null;
    }
}
