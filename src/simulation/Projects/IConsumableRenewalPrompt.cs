namespace Verdance.Simulation.Projects;

/// <summary>
/// Asks the player whether to pay for another year of an expired consumable project or to end it: the renew window.
/// </summary>
public interface IConsumableRenewalPrompt
{
    /// <summary>
    /// Shows the question for this one project; its answer acts on this project only. <paramref name="onAnswered"/> is called
    /// once, when the player has renewed or ended it and the question is gone.
    /// </summary>
    void Ask(GameEntity project, Action onAnswered);
}
