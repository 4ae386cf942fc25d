namespace Verdance.Model.Settings;

/// <summary>The problems of one region in a scenario.</summary>
public sealed class EcoProblemDestributionData
{
    /// <summary>The region.</summary>
    public RegionSettings Region { get; set; } = null!;

    /// <summary>Its problems, in the order they are made.</summary>
    public List<EcoProblem> Problems { get; set; } = [];
}
