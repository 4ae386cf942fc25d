using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.TutorialSteps;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Locks interface or world input at step start and unlocks it at step end.</summary>
public sealed class LockUserInerfaceBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public StepExecuteTypes execution { get; set; }

    public LockInputTypes lockType { get; set; }

    public LayerMask mask { get; set; }

    public bool IsWorldInput => lockType.HasFlag(LockInputTypes.World);

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddLockUserInerface(execution, lockType, mask);
    }
}
