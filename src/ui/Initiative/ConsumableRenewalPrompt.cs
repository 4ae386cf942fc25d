using Verdance.Engine;
using Verdance.Simulation.Projects;
using Verdance.UI.Framework;

namespace Verdance.UI.Initiative;

/// <summary>
/// The renew window as the consumption rules ask it: one project at a time, each answer acting on the project shown. A
/// question that comes while another is open waits for its turn.
/// </summary>
public sealed class ConsumableRenewalPrompt : IConsumableRenewalPrompt
{
    private readonly UIService ui;
    private readonly Queue<(GameEntity Project, Action OnAnswered)> waiting = new();
    private (GameEntity Project, Action OnAnswered)? asking;
    private RenewWindow? window;

    public ConsumableRenewalPrompt(UIService ui) => this.ui = ui;

    /// <summary>The project whose question is open, if any.</summary>
    public GameEntity? Asking => asking?.Project;

    public void Ask(GameEntity project, Action onAnswered)
    {
        waiting.Enqueue((project, onAnswered));
        if (asking is null)
            AskNext();
    }

    private void AskNext()
    {
        if (window is null)
        {
            window = ui.GetWindow<RenewWindow>();
            if (window is null)
            {
                Log.Warning("The renew window is not installed; expired projects stay unanswered.");
                return;
            }

            window.Answered += OnAnswered;
        }

        while (waiting.TryDequeue(out var next))
        {
            // Renewed or ended some other way while it waited: nothing is left to ask.
            if (next.Project.IsReserved || !next.Project.IsActive || !next.Project.IsExpired)
            {
                next.OnAnswered();
                continue;
            }

            asking = next;
            ui.DisplayWindow(window, [next.Project]);
            return;
        }
    }

    private void OnAnswered(GameEntity project)
    {
        if (asking is not { } current || !ReferenceEquals(current.Project, project))
            return;
        asking = null;
        current.OnAnswered();
        AskNext();
    }
}
