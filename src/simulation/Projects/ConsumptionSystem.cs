using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Projects;

/// <summary>
/// A consumable project lives for one game year from its activation or renewal. When the year is over it is marked expired,
/// keeps working, and the player is asked to renew or end it. Projects that expire together are asked about one at a time,
/// the next only in the frame after the previous answer, so that one question never opens from within another.
/// </summary>
public sealed class ConsumptionSystem(
    GameCollector onTick,
    GameGroup activeConsumables,
    TimeSettings timeSettings,
    IConsumableRenewalPrompt renewalPrompt,
    EcoProjectService projects) : SystemEcs, Iinitializable, IExecutable
{
    private readonly Queue<GameEntity> waiting = new();
    private GameCollector started = null!;
    private GameEntity? asked;

    /// <summary>
    /// Restored projects are in the group already, with what was left of their year; those whose year had run out with the
    /// question unanswered are asked about again.
    /// </summary>
    public void Initialize()
    {
        started = activeConsumables.OnAdd;
        foreach (var project in projects.GetAllEcoProjects())
        {
            if (project is { IsConsumable: true, IsActive: true, IsExpired: true })
                waiting.Enqueue(project);
        }
    }

    public void Execute()
    {
        foreach (var project in started)
            project.TickID.Value = timeSettings.TicksInYear;
        started.Clear();

        foreach (var _ in onTick)
            foreach (var project in activeConsumables)
            {
                project.TickID.Value -= 1;
                if (project.TickID.Value > 0)
                    continue;
                if (!project.IsExpired)
                    project.IsExpired = true;
                waiting.Enqueue(project);
            }

        AskNext();
    }

    private void AskNext()
    {
        if (asked is not null)
            return;
        while (waiting.TryDequeue(out var project))
        {
            // Answered some other way meanwhile (renewed or ended): nothing left to ask.
            if (project.IsReserved || !project.IsExpired || !project.IsActive)
                continue;
            asked = project;
            renewalPrompt.Ask(project, () => OnAnswered(project));
            return;
        }
    }

    private void OnAnswered(GameEntity project)
    {
        if (ReferenceEquals(asked, project))
            asked = null;
    }
}
