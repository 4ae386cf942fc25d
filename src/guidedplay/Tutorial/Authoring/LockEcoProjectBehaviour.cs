/*
 * Puts the listed projects and their shared switch on the step's entity as the chain is built.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Shows (true) or hides (false) eco projects for good.</summary>
public sealed class LockEcoProjectBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public EcoProjectSettings[] ecoProjects { get; set; } = [];

    /// <summary>
    /// Starts as false, so a list authored without touching this switch asks for hiding.
    /// </summary>
    public bool value { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddLockEcoProject(new KiroList<EcoProjectSettings>(ecoProjects), value);
    }
}
