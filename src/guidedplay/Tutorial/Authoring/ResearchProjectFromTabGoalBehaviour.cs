/*
 * Turns a tab's projects into a research goal on the step's entity as the chain is built, using
 * the same factory as the behaviour that takes an authored list.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>A goal of researching projects of a projects tab, listed by the tab's items.</summary>
public sealed class ResearchProjectFromTabGoalBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public GameObject? ProjectsTab { get; set; }

    public int ProjectsCount { get; set; }

    public string Text { get; set; } = "";

    public bool isProgressible { get; set; }

    public bool isImplementedProjectsIncluded { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        // An unset tab goes to the lookup as null, with no check here.
        t.AddTutorialGoal(ResearchGoals.Create(ProjectTabs.Projects(ProjectsTab), ProjectsCount, Text, isProgressible, isImplementedProjectsIncluded));
    }
}
