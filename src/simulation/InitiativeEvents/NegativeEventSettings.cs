using Verdance.Model.Settings;

namespace Verdance.Simulation.InitiativeEvents;

/// <summary>One initiative event of the session's table: its id, its region and its authored settings.</summary>
/// <param name="id">100 times the region's index in the world plus the event's index in the region.</param>
public sealed record NegativeEventSettings(int id, GameEntity region, RegionSettings.InitiativeEventSettings eventSettings);
