namespace Verdance.Model.TutorialSteps;

/// <summary>Which input an input-lock step locks. Bits, tested one at a time.</summary>
[Flags]
public enum LockInputTypes
{
    /// <summary>The interactivity of the interface.</summary>
    UI = 2,
    /// <summary>The world raycasters: only the step's layers stay clickable.</summary>
    World = 4,
}
