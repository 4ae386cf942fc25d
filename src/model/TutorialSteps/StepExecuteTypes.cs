namespace Verdance.Model.TutorialSteps;

/// <summary>When a reversible step effect is applied and undone. Bits, tested one at a time; both may be set.</summary>
[Flags]
public enum StepExecuteTypes
{
    DoAtStepStart = 2,
    UndoAtStepEnd = 4,
}
