using Verdance.Simulation.Projects;

namespace Verdance.App.Composition.Quiet;

/// <summary>No window asks about an expired consumable project, so the question stays open and the project waits.</summary>
public sealed class NoRenewalPrompt : IConsumableRenewalPrompt
{
    public void Ask(GameEntity project, Action onAnswered)
    {
    }
}
