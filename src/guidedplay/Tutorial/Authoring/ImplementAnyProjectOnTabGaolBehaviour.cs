using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>A goal of implementing one of a tab's projects; the authored list stands in for a tab.</summary>
public sealed class ImplementAnyProjectOnTabGaolBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public string text { get; set; } = "";

    public GameObject? ProjectsTab { get; set; }

    public List<EcoProjectSettings> Projects { get; set; } = [];

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddTutorialGoal(ProjectsTab is not null ? new ImplementProjectGoal(ProjectsTab, text, null) : new ImplementProjectGoal(Projects, text, null));
    }
}
