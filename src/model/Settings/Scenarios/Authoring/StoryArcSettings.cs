namespace Verdance.Model.Settings;

/// <summary>
/// One story arc of a scenario: its first event with the branches below it, and three final events, one of which the arc
/// ends with by the session's balance of right and wrong choices. Texts are keyed by the arc id, the event id and the action's
/// place among its event's actions.
/// </summary>
public sealed class StoryArcSettings : SettingsAsset
{
    public string ArcId { get; set; } = "";

    public StoryEventData First { get; set; } = null!;

    public StoryEventData GoodEnding { get; set; } = null!;

    public StoryEventData NeutralEnding { get; set; } = null!;

    public StoryEventData BadEnding { get; set; } = null!;
}
