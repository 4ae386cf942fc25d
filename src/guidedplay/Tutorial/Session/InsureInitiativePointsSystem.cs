using KiroEcs;
using Verdance.Model.TutorialSteps;
using Verdance.Simulation.Projects;

namespace Verdance.GuidedPlay.Tutorial.Session;

/// <summary>Makes sure the organisation can afford what the step asks it to buy: points are raised to the amount, never taken.</summary>
public sealed class InsureInitiativePointsSystem(Contexts contexts, GameEntity organization, EcoProjectService projects) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.InsureInitiativePoints.OnAdd;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            var insure = step.InsureInitiativePoints;
            // A continued session restarts a buying step whose project was bought in the earlier run; topping up then
            // would hand out the price a second time.
            if (insure.Purchase is { } bought && projects.Get(bought) is { IsActive: true })
                continue;
            var required = insure.InsureType == InsureInitiativePointsTypes.Variable
                ? insure.Purchase is { } purchase && projects.Get(purchase) is { } project ? projects.GetResultPrice(project) : 0
                : insure.Value;
            if (organization.InitiativePoints.Value < required)
                organization.InitiativePoints.Value = required;
        }
        startedSteps.Clear();
    }
}
