namespace KiroEcs;

/// <summary>What a tutorial spawn step creates; any other value creates nothing.</summary>
public enum TutorialMapContent
{
    /// <summary>An eco incident of the step's problem in the step's region.</summary>
    Incident = 0,
    /// <summary>An eco event bubble.</summary>
    EcoPoint = 1,
}
