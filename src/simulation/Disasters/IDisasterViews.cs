namespace Verdance.Simulation.Disasters;

/// <summary>The map views of natural disasters.</summary>
public interface IDisasterViews
{
    /// <summary>The announcement bubble that waits for the player's choice.</summary>
    void CreateNotificationView(GameEntity disaster);

    /// <summary>The marker of a disaster that has struck.</summary>
    void CreateMarkerView(GameEntity disaster);
}
