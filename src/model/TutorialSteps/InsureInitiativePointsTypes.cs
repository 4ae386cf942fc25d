namespace Verdance.Model.TutorialSteps;

/// <summary>Where an initiative-points step takes its floor from; any value other than 0 counts as variable.</summary>
public enum InsureInitiativePointsTypes
{
    /// <summary>The step's own number.</summary>
    Constant = 0,
    /// <summary>The price of the step's eco project.</summary>
    Variable = 1,
}
