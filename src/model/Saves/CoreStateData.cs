using System.Numerics;
using KiroEcs;
using R3;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;

namespace Verdance.Model.Saves;

/// <summary>
/// A session's state: the clock, the organisation, every region, the projects, incidents, units, events, disasters and the
/// chain reaction, and the tutorial and story positions. Settings are referred to by name, never by position.
/// </summary>
[Serializable]
public sealed class CoreStateData
{
    public CoreStates state;

    /// <summary>The tutorial runs in this session; it turns false when the tutorial ends.</summary>
    public ReactiveProperty<bool> isTutorialEnabled = new(false);

    /// <summary>The session was started as the tutorial game.</summary>
    public bool isTutorialSession;

    /// <summary>Main index of the current tutorial step; -1 when none.</summary>
    public int TutorialMainStepIndex;

    /// <summary>Sub index of the current tutorial step; -1 when none.</summary>
    public int TutorialSubStepIndex;

    /// <summary>The scenario's name.</summary>
    public string scenarioID = "";

    /// <summary>Order index of the story event that comes next.</summary>
    public int ActiveScenarioEventOrderIndex;

    public Difficulties difficulty;

    /// <summary>Ticks since the session began.</summary>
    public int tickID;

    /// <summary>Ticks within the current year.</summary>
    public int localTickID;

    public int yearID;

    public int initiativePoints;

    public int lowEcologyWarningsCount;

    /// <summary>Region of the organisation's selection at the last capture; not read when the world is built.</summary>
    public string selectionTarget = "";

    /// <summary>The headquarter's region; the world's own name while none is accepted.</summary>
    public string headquarter = "";

    public List<Region> regions = [];

    /// <summary>Titles of the active eco projects.</summary>
    public List<string> ecoProjects = [];

    /// <summary>The organisation's modifiers, the very object the organisation holds; none until the first capture.</summary>
    public ModifiersData? modifiersData;

    public List<Incident> incidents = [];

    public List<EcoUnit> ecoUnits = [];

    /// <summary>Initiative events on the map.</summary>
    public List<NegativeEvent> negativeEvents = [];

    /// <summary>Eco-event bubbles on the map.</summary>
    public List<EcoBubble> ecoBubbles = [];

    public Disaster disaster = new();

    public List<ChainReactionInfluence> chainReactionInfluences = [];

    public ReactiveProperty<bool> isAutoCollectionEnabled = new(false);

    /// <summary>Right story choices minus wrong ones so far; an older save without it reads 0.</summary>
    public int choiseBalance;

    /// <summary>
    /// The year of each active consumable project: what is left of it, or that it ran out with the renewal still unanswered.
    /// An older save without it gives every one a full year.
    /// </summary>
    public List<ConsumableYear> consumables = [];

    /// <summary>
    /// Keys of the achievements for a survived disaster whose disaster has ended in this session: they unlock when it is won.
    /// An older save without it waits for none.
    /// </summary>
    public List<string> achievementsAwaitingWin = [];

    [Serializable]
    public sealed class Region
    {
        public string name = "";

        public float loyalty;

        /// <summary>A disaster struck the region.</summary>
        public bool hadDisaster;

        public List<EcoElement> ecoElements = [];

        public List<EcoProblem> ecoProblems = [];

        public List<Implementation> implementations = [];
    }

    [Serializable]
    public sealed class EcoElement
    {
        public float ecoPoints;

        public string name = "";
    }

    [Serializable]
    public sealed class EcoProblem
    {
        public float intensity;

        public string name = "";
    }

    [Serializable]
    public sealed class Implementation
    {
        public float progress;

        /// <summary>Title of the project being implemented.</summary>
        public string name = "";
    }

    [Serializable]
    public sealed class Incident
    {
        /// <summary>Name of the incident's first eco problem.</summary>
        public string problemName = "";

        /// <summary>That problem's region.</summary>
        public string region = "";

        public Vector2 position;

        public float progress;

        public int rank;

        public List<IncidentNode> nodes = [];
    }

    [Serializable]
    public sealed class IncidentNode
    {
        public Vector2 position;

        public float progress;

        public bool isActive;
    }

    [Serializable]
    public sealed class NegativeEvent
    {
        public Vector2 position;

        /// <summary>Seconds left.</summary>
        public float timer;
    }

    [Serializable]
    public sealed class EcoBubble
    {
        public Vector2 position;
    }

    [Serializable]
    public sealed class Disaster
    {
        public List<DisasterData> disasters = [];

        public int ticksSinceLastDisaster;

        public int pauseBetweenDisasters;

        /// <summary>The kinds of disaster that already occurred; saved by name in <see cref="occurredDisasterNames"/>.</summary>
        [NonSerialized]
        public List<NaturalDisasterSettings> occurredDisasters = [];

        /// <summary>Names of <see cref="occurredDisasters"/>, brought up to date at every capture.</summary>
        public List<string> occurredDisasterNames = [];

        /// <summary>Copies the kinds' names into their saved form.</summary>
        public void StoreOccurredNames()
        {
            occurredDisasterNames ??= [];
            occurredDisasterNames.Clear();
            foreach (var kind in occurredDisasters ?? [])
                occurredDisasterNames.Add(kind.Name);
        }

        /// <summary>Finds the saved kinds again among the session's disaster settings; a name no longer known is dropped.</summary>
        public void ResolveOccurred(IEnumerable<NaturalDisasterSettings> kinds)
        {
            var byName = kinds.GroupBy(k => k.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
            occurredDisasters = [.. (occurredDisasterNames ?? []).Where(byName.ContainsKey).Select(name => byName[name])];
        }
    }

    [Serializable]
    public sealed class DisasterData
    {
        public Vector2 position;

        /// <summary>Seconds left of an announced disaster.</summary>
        public float timer;

        /// <summary>Ticks left of a watched disaster.</summary>
        public int tickTimer;

        /// <summary>The disaster kind's name.</summary>
        public string name = "";

        public string region = "";

        public bool isSeverDisaster;

        /// <summary><see cref="PreparationStatus.None"/> marks a disaster not yet watched.</summary>
        public PreparationStatus status;

        public int influence;
    }

    [Serializable]
    public sealed class EcoUnit
    {
        /// <summary>Title of the unit's project.</summary>
        public string ecoProjectName = "";

        public Vector2 position;

        public bool hasDestination;

        /// <summary>Zero when the unit has no destination.</summary>
        public Vector2 destination;
    }

    [Serializable]
    public sealed class ConsumableYear
    {
        /// <summary>Title of the project.</summary>
        public string name = "";

        /// <summary>Ticks left of the year paid for.</summary>
        public int ticksLeft;

        /// <summary>The year ran out and the player has not yet said whether to renew it.</summary>
        public bool expired;
    }

    [Serializable]
    public sealed class ChainReactionInfluence
    {
        public string elementName = "";

        public float points;
    }
}
