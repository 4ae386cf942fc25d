using System.Numerics;
using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.TutorialSteps;

namespace Verdance.Model.Settings;

/// <summary>
/// One authored tutorial step: every part that is present becomes one behaviour of the step's object, so a step combines, say,
/// a pointer at an element with a hint and an input lock. Sub-steps run when the player asks for them from the game screen.
/// </summary>
public sealed class TutorialStepData
{
    /// <summary>Name of the step's object; the step entity's name is its index, "_", then this.</summary>
    public string Name { get; set; } = "";

    /// <summary>An inactive main step is left out and uses up no number.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Localization key of a hint shown over the interface while the step runs.</summary>
    public string? Hint { get; set; }

    /// <summary>Where the hint stands on the screen.</summary>
    public HintPlacement HintPlacement { get; set; } = HintPlacement.Bottom;

    /// <summary>Localization key of a hint shown in the world at <see cref="WorldHintPosition"/> (a map point).</summary>
    public string? WorldHint { get; set; }

    public Vector2 WorldHintPosition { get; set; }

    public ClickStepData? Click { get; set; }

    public bool ClickOnScreen { get; set; }

    public LockInputStepData? LockInput { get; set; }

    public SelectRegionStepData? SelectRegion { get; set; }

    public RegionStepData? HighlightRegion { get; set; }

    public bool ConfirmRegion { get; set; }

    /// <summary>Completes once the zoom has changed and settled; the value is carried, not compared.</summary>
    public float? ChangeZoom { get; set; }

    public UnitPositionStepData? ChangeUnitPosition { get; set; }

    public bool SendUnitToIncident { get; set; }

    /// <summary>Units' travel speed, in map units a second, while the player's unit solves the incident.</summary>
    public float? SolveIncident { get; set; }

    public SpawnStepData? Spawn { get; set; }

    /// <summary>Game ticks to wait.</summary>
    public int? WaitForTicks { get; set; }

    public TimeScaleStepData? ChangeTimeScale { get; set; }

    public InsurePointsStepData? InsureInitiativePoints { get; set; }

    public LockProjectsStepData? LockEcoProjects { get; set; }

    public ChangeEcologyStepData? ChangeEcology { get; set; }

    public FeatureStepData? Features { get; set; }

    /// <summary>Completes once an eco event has been collected; the number is carried, not compared.</summary>
    public int? CollectEcoPoints { get; set; }

    public GoalStepData? Goal { get; set; }

    /// <summary>Sub-steps, in order; each becomes a sub-step whether active or not.</summary>
    public List<TutorialStepData> Steps { get; set; } = [];
}

/// <summary>Where a tutorial hint stands on the screen.</summary>
public enum HintPlacement
{
    Bottom,
    Top,
    Center,
}

/// <summary>A pointer at a named interface element; the step completes at a click on it, or anywhere with a free area.</summary>
public sealed class ClickStepData
{
    public string Key { get; set; } = "";

    public bool FreeClickArea { get; set; }

    /// <summary>Localization key of a small hint beside the element.</summary>
    public string? Hint { get; set; }
}

public sealed class LockInputStepData
{
    public StepExecuteTypes Execution { get; set; }

    public LockInputTypes LockType { get; set; }

    /// <summary>Layers that stay clickable in the world while it is locked.</summary>
    public int Mask { get; set; }
}

public sealed class SelectRegionStepData
{
    public RegionBaseSettings? Region { get; set; }

    /// <summary>Any change of the selection completes the step.</summary>
    public bool Any { get; set; }
}

public sealed class RegionStepData
{
    public RegionBaseSettings? Region { get; set; }

    public StepExecuteTypes Execution { get; set; }
}

public sealed class UnitPositionStepData
{
    public EcoProjectSettings? Project { get; set; }

    public Vector2 Position { get; set; }
}

public sealed class SpawnStepData
{
    public TutorialMapContent Content { get; set; }

    public RegionBaseSettings? Region { get; set; }

    public EcoProblemSettings? Problem { get; set; }

    public Vector2 Position { get; set; }
}

public sealed class TimeScaleStepData
{
    public float Value { get; set; }

    public bool ResetOnStepFinished { get; set; }

    public bool ResetAfterSeconds { get; set; }

    /// <summary>Real seconds before the clock's speed goes back.</summary>
    public float Seconds { get; set; }

    public bool SetTick { get; set; }

    public int Tick { get; set; }
}

public sealed class InsurePointsStepData
{
    public InsureInitiativePointsTypes Type { get; set; }

    public int Value { get; set; }

    public EcoProjectSettings? Purchase { get; set; }
}

/// <summary>True shows the projects, false hides them.</summary>
public sealed class LockProjectsStepData
{
    public List<EcoProjectSettings> Projects { get; set; } = [];

    public bool Value { get; set; }
}

public sealed class ChangeEcologyStepData
{
    public EcoElementSettings? Element { get; set; }

    /// <summary>Eco points above (or below) the region's lowest element.</summary>
    public float Value { get; set; }
}

public sealed class FeatureStepData
{
    public List<FeatureBase> Features { get; set; } = [];

    public ActionTypes Action { get; set; }

    public StepExecuteTypes Execution { get; set; }
}
