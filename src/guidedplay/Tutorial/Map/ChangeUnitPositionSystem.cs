using KiroEcs;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>Decides where the unit of a unit project appears: at the step's map point, unless the project already has a place.</summary>
public sealed class ChangeUnitPositionSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.ChangeUnitPosition.OnAdd;
    private readonly GameGroup movableProjects = contexts.Game.GetGroup().With.Movable.With.EcoProject;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            var settings = step.ChangeUnitPosition.UnitProject;
            foreach (var project in movableProjects)
            {
                if (!project.HasSettings || !ReferenceEquals(project.Settings.Value, settings))
                    continue;
                if (!project.HasPosition)
                    project.AddPosition(step.ChangeUnitPosition.Position);
                break;
            }
        }
        startedSteps.Clear();
    }
}
