/*
 * Puts an amount, a mode and a target project on the step's entity as the chain is built; the two
 * flags are worked out from the mode at each read.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Makes sure the organisation can afford an amount or a project.</summary>
public sealed class InsureInitiativePointsBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public InsureInitiativePointsTypes InsureType { get; set; }

    public int value { get; set; }

    public EcoProjectSettings? purchaseTarget { get; set; }

    public bool IsConstant => InsureType == InsureInitiativePointsTypes.Constant;

    public bool IsVariable => InsureType == InsureInitiativePointsTypes.Variable;

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        // Amount and project are both passed whatever the mode, and the project can be null even
        // in variable mode.
        t.AddInsureInitiativePoints(value, InsureType, purchaseTarget);
    }
}
