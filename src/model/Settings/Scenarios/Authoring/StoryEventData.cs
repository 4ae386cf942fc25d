using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>An authored story event: a title and a text, and either its choices or one next event it leads to after "OK".</summary>
public sealed class StoryEventData
{
    /// <summary>Unique within the arc; part of the event's text keys.</summary>
    public int Id { get; set; }

    /// <summary>Game ticks from the moment the event is reached until it is ready; at least 1.</summary>
    public int Duration { get; set; } = 1;

    /// <summary>The event ends a line of the story.</summary>
    public bool Final { get; set; }

    /// <summary>The choices, in the order offered.</summary>
    public List<StoryActionData> Actions { get; set; } = [];

    /// <summary>A message: its one plain action leads here.</summary>
    public StoryEventData? Next { get; set; }

    /// <summary>Left out of release builds with everything below it.</summary>
    public bool DebugOnly { get; set; }
}

/// <summary>
/// A choice of a story event and its effects. It leads to its own next event, to another event of the arc by id, or, with
/// neither, to one of the arc's endings. Whether it has a consequence window is decided by its consequence text.
/// </summary>
public sealed class StoryActionData
{
    public Sprite? Sprite { get; set; }

    /// <summary>The choice that counts as right in the session's balance.</summary>
    public bool RightChoice { get; set; }

    /// <summary>Initiative points given (or, negative, taken).</summary>
    public int? InitiativePoints { get; set; }

    /// <summary>Loyalty points, 0–100 scale, given to the region (or every region).</summary>
    public int? Loyalty { get; set; }

    /// <summary>Eco points given to an element in the region (or every region).</summary>
    public EcoInfluence? Influence { get; set; }

    /// <summary>Eco points for the region; carried, no rule applies them.</summary>
    public int? RegionEcoPoints { get; set; }

    /// <summary>Restricts loyalty and influence to this region.</summary>
    public RegionBaseSettings? Region { get; set; }

    public bool Hidden { get; set; }

    /// <summary>Real seconds of a timer started when the story is built.</summary>
    public float? Timer { get; set; }

    /// <summary>The event this choice leads to.</summary>
    public StoryEventData? Event { get; set; }

    /// <summary>Another event of the arc, by id, instead of <see cref="Event"/>.</summary>
    public int? Link { get; set; }
}
