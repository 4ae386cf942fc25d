namespace Verdance.Model.Settings;

/// <summary>A problem placed in a region, with the intensity (0 to 1) it starts at.</summary>
public sealed class EcoProblem
{
    /// <summary>Start intensity, 0 to 1.</summary>
    public float Intensity { get; set; }

    /// <summary>The kind of problem.</summary>
    public EcoProblemSettings? Settings { get; set; }
}
