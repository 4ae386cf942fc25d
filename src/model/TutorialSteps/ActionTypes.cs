namespace Verdance.Model.TutorialSteps;

/// <summary>What a feature step does to its features; any value other than 0 counts as disabling.</summary>
public enum ActionTypes
{
    Enable = 0,
    Disable = 1,
}
