// Component definitions: the generator turns each class into a component. Field order is the field number.
// A tutorial step is one entity; the behaviours are what authored content puts on it.
using System.Numerics;
using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.Goals;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;

namespace Verdance.Model.Definitions;

/// <summary>Request to leave a chain of sub-steps.</summary>
[Tutorial, ComponentIndex(Tutorial = 5)]
public sealed class CancelRequested { }

[Tutorial, ComponentIndex(Tutorial = 6)]
public sealed class Completed { }

[Tutorial, ComponentIndex(Tutorial = 7)]
public sealed class Failed { }

/// <summary>The step is a sub-step.</summary>
[Tutorial, ComponentIndex(Tutorial = 8)]
public sealed class Nested { }

/// <summary>A main step's first sub-step.</summary>
[Tutorial, ComponentIndex(Tutorial = 9)]
public sealed class NestedStepLink { public TutorialEntity? value; }

/// <summary>The player asked to enter the step's sub-steps.</summary>
[Tutorial, ComponentIndex(Tutorial = 10)]
public sealed class NestRequested { }

[Tutorial, ComponentIndex(Tutorial = 11)]
public sealed class Next { public TutorialEntity? value; }

[Tutorial, ComponentIndex(Tutorial = 12)]
public sealed class Previous { public TutorialEntity? value; }

/// <summary>Sets an element of the selected region to its lowest element's points plus <c>value</c>. <c>element</c> holds the element's settings.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 13)]
public sealed class ChangeEcology { public object? element; public float value; }

/// <summary>
/// Sets the clock's speed, optionally for some real seconds, and optionally jumps to a tick. The reset-on-step-end
/// switch is carried as authored but read by no rule: with a reset, the old speed returns after the seconds or when the
/// step ends, whichever comes first.
/// </summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 14)]
public sealed class ChangeTimeScale
{
    public float value;
    public float seconds;
    public bool resetAfterSeconds;
    public bool resetOnStepFinished;
    public bool setTick;
    public int tick;
}

/// <summary>Places a unit project where its unit will appear.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 15)]
public sealed class ChangeUnitPosition { public EcoProjectSettings? unitProject; public Vector2 position; }

/// <summary>Completes once the zoom has changed and settled.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 16)]
public sealed class ChangeZoom { public float zoomValue; }

/// <summary>Completes at the first click anywhere.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 17)]
public sealed class ClickOnScreen { }

/// <summary>Completes at a click on the named interface element, which is highlighted meanwhile.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 18)]
public sealed class ClickOnUIElement { public string? Key; public bool FreeClickArea; public bool HasOverlay; public global::Verdance.Engine.GameObject? Overlay; }

/// <summary>Completes once an eco event has been collected.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 19)]
public sealed class CollectEcoPoints { public int value; }

/// <summary>Completes when the headquarter is confirmed, fails when it is dropped.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 20)]
public sealed class ConfirmRegion { }

/// <summary>Switches game features on or off at step start or step end.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 21)]
public sealed class Feature { public List<FeatureBase>? features; public ActionTypes action; public StepExecuteTypes execution; }

[Tutorial, Behaviour, ComponentIndex(Tutorial = 22)]
public sealed class HighlightRegion { public string? region; public StepExecuteTypes execution; }

/// <summary>Raises the organisation's initiative points to a floor.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 23)]
public sealed class InsureInitiativePoints { public int value; public InsureInitiativePointsTypes insureType; public EcoProjectSettings? purchase; }

/// <summary>Hides (false) or shows (true) the listed eco projects.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 24)]
public sealed class LockEcoProject { public List<EcoProjectSettings>? ecoProjects; public bool value; }

[Tutorial, Behaviour, ComponentIndex(Tutorial = 25)]
public sealed class LockUserInerface { public StepExecuteTypes execution; public LockInputTypes lockType; public LayerMask mask; }

[Tutorial, Behaviour, ComponentIndex(Tutorial = 26)]
public sealed class Overlay { public global::Verdance.Engine.GameObject? value; }

/// <summary>Completes when the named region, or with <c>any</c> any region, is selected.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 27)]
public sealed class SelectRegion { public string? region; public bool any; }

/// <summary>Completes when a unit is sent to an incident.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 28)]
public sealed class SendUnitToIncident { }

/// <summary>Completes when an incident is destroyed; units travel at <c>unitTravelSpeed</c> meanwhile.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 29)]
public sealed class SolveIncident { public float unitTravelSpeed; }

/// <summary>Creates an incident or an eco event at a map position.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 30)]
public sealed class SpawnEntity { public TutorialMapContent value; public string? region; public EcoProblemSettings? problem; public Vector2 position; }

[Tutorial, Behaviour, ComponentIndex(Tutorial = 31)]
public sealed class TutorialGoal { public GoalObject? value; }

/// <summary>Completes after this many game ticks.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 32)]
public sealed class WaitForTicks { public int value; }

/// <summary>A template shown in the world while the step runs.</summary>
[Tutorial, Behaviour, ComponentIndex(Tutorial = 33)]
public sealed class WorldOverlay { public global::Verdance.Engine.GameObject? value; }
