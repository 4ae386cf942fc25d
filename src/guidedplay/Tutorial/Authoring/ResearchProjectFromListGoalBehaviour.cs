using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>A goal of researching projects of a list: one of them, or a number with a counter.</summary>
public sealed class ResearchProjectFromListGoalBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public List<EcoProjectSettings> Projects { get; set; } = [];

    public int ProjectsCount { get; set; }

    public string Text { get; set; } = "";

    public bool isProgressible { get; set; }

    public bool isImplementedProjectsIncluded { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddTutorialGoal(ResearchGoals.Create(Projects, ProjectsCount, Text, isProgressible, isImplementedProjectsIncluded));
    }
}
