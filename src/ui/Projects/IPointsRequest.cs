namespace Verdance.UI.Projects;

/// <summary>The window that sells initiative points, told before it is shown how many points a purchase lacks.</summary>
public interface IPointsRequest
{
    /// <summary>The balance after the refused purchase; negative by the missing points.</summary>
    void SetRequirements(int balance);
}
