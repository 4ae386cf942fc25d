// Temporary saved records, shaped like the player and session records the rules read and write; the real records replace
// this file.
using System.Numerics;
using KiroEcs;
using R3;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;

namespace Verdance.Model.Saves;

/// <summary>How a session stands: still being played, lost, or won.</summary>
public enum CoreStates
{
    /// <summary>
    /// As the enum's zero value this is what a new CoreStateData holds, so a session counts as
    /// being played until a rule sets another state.
    /// </summary>
    Playing = 0,
    Lose = 1,
    Won = 2,
}

/// <summary>One game session as kept between runs.</summary>
public sealed class CoreData
{
    /// <summary>
    /// UTC ticks with SaveTime.UtcFlag set, so two saves compare as plain integers; zero until a
    /// save stamps it.
    /// </summary>
    public long SaveTime;

    public CoreStateData state = new();
}

/// <summary>A session's state: the clock, the organisation, the regions, the map's entities and the chain reaction.</summary>
public sealed class CoreStateData
{
    public CoreStates state;
    /// <summary>
    /// Change it through Value; putting a new object in the field would leave existing subscribers
    /// listening to the old one.
    /// </summary>
    public ReactiveProperty<bool> isTutorialEnabled = new(false);
    public bool isTutorialSession;
    public int TutorialMainStepIndex;
    public int TutorialSubStepIndex;
    public string scenarioID = "";
    public int ActiveScenarioEventOrderIndex;
    public Difficulties difficulty;
    public int tickID;
    public int localTickID;
    public int yearID;
    /// <summary>
    /// The currency that AddInitiativeAbility adds to and that a DisasterResultSetting.Cost is paid
    /// in.
    /// </summary>
    public int initiativePoints;
    public int lowEcologyWarningsCount;
    public string selectionTarget = "";
    public string headquarter = "";
    public List<Region> regions = [];
    public List<string> ecoProjects = [];
    /// <summary>
    /// Null in a new state, unlike the lists here, which start empty, so readers must check it
    /// first.
    /// </summary>
    public ModifiersData? modifiersData;
    public List<Incident> incidents = [];
    public List<EcoUnit> ecoUnits = [];
    public List<NegativeEvent> negativeEvents = [];
    public List<EcoBubble> ecoBubbles = [];
    public Disaster disaster = new();
    public List<ChainReactionInfluence> chainReactionInfluences = [];
    public ReactiveProperty<bool> isAutoCollectionEnabled = new(false);

    public sealed class Region
    {
        public string name = "";
        /// <summary>
        /// On the 0 to 100 scale that the loyalty abilities add to.
        /// </summary>
        public float loyalty;
        public bool hadDisaster;
        public List<EcoElement> ecoElements = [];
        public List<EcoProblem> ecoProblems = [];
        public List<Implementation> implementations = [];
    }

    public sealed class EcoElement
    {
        public float ecoPoints;
        public string name = "";
    }

    public sealed class EcoProblem
    {
        public float intensity;
        public string name = "";
    }

    public sealed class Implementation
    {
        public float progress;
        public string name = "";
    }

    public sealed class Incident
    {
        public string problemName = "";
        public string region = "";
        public Vector2 position;
        public float progress;
        /// <summary>
        /// Counts from zero: the loyalty for solving is the ability's value times rank plus 1, so a
        /// value of 2 gives 2 at rank 0 and 6 at rank 2.
        /// </summary>
        public int rank;
        public List<IncidentNode> nodes = [];
    }

    public sealed class IncidentNode
    {
        public Vector2 position;
        public float progress;
        public bool isActive;
    }

    public sealed class NegativeEvent
    {
        public Vector2 position;
        public float timer;
    }

    public sealed class EcoBubble
    {
        public Vector2 position;
    }

    public sealed class Disaster
    {
        public List<DisasterData> disasters = [];
        public int ticksSinceLastDisaster;
        public int pauseBetweenDisasters;
        /// <summary>
        /// Holds the settings assets themselves, while a DisasterData entry refers to its disaster
        /// and region by name.
        /// </summary>
        public List<NaturalDisasterSettings> occurredDisasters = [];
    }

    public sealed class DisasterData
    {
        public Vector2 position;
        public float timer;
        public int tickTimer;
        public string name = "";
        public string region = "";
        public bool isSeverDisaster;
        public PreparationStatus status;
        public int influence;
    }

    public sealed class EcoUnit
    {
        public string ecoProjectName = "";
        public Vector2 position;
        /// <summary>
        /// Vector2 cannot be null, so this flag alone tells a real target at (0, 0) from an unset
        /// destination.
        /// </summary>
        public bool hasDestination;
        public Vector2 destination;
    }

    public sealed class ChainReactionInfluence
    {
        public string elementName = "";
        public float points;
    }
}

/// <summary>The running progress of one scenario.</summary>
public sealed class ScenarioData(ScenarioSettings settings, int difficultyRank, bool isUnlocked, bool isTutorialPassed)
{
    public ScenarioSettings Settings = settings;
    public int DifficultyRank = difficultyRank;
    /// <summary>
    /// Starts at zero whatever rank the constructor receives, and the player's saved scenario has
    /// no field for it, so it does not survive a restart.
    /// </summary>
    public int PrevDifficultyRank;
    public bool IsUnlocked = isUnlocked;
    public bool IsTutorialPassed = isTutorialPassed;
}

/// <summary>The running state of one animal card.</summary>
public sealed class AnimalCardData(AnimalCardSettings cardSettings, string name, int partsCount)
{
    public AnimalCardSettings CardSettings { get; } = cardSettings;

    public string Name { get; } = name;

    /// <summary>
    /// A plain property: changing it notifies nobody, unlike InitiativePacks and RewardsLeft.
    /// </summary>
    public int PartsCount { get; set; } = partsCount;
}

/// <summary>The player's state while the application runs.</summary>
public sealed class AppSessionData(ScenarioData[] scenarios, AnimalCardData[] cardsCollection, int initiativePacks, int rewardsLeft)
{
    public ReactiveProperty<bool> IsLastCoreSessionWon { get; } = new(false);

    public ReactiveProperty<bool> HasFinishedCoreSession { get; } = new(false);

    public ReactiveProperty<string> LastUnlockedScenario { get; } = new("");

    public CoreData? SpecifiedCoreSession { get; set; }

    /// <summary>
    /// The spread copies the array into a new list, so adding or removing entries leaves the
    /// caller's array alone, but the ScenarioData objects are shared. Order matters, as the first
    /// entry is GetScenario's fallback.
    /// </summary>
    public List<ScenarioData> Scenarios { get; set; } = [.. scenarios];

    public ReactiveProperty<int> InitiativePacks { get; } = new(initiativePacks);

    public ReactiveProperty<int> RewardsLeft { get; } = new(rewardsLeft);

    /// <summary>
    /// Keeps the caller's array itself, so replacing an element shows on both sides.
    /// </summary>
    public AnimalCardData[] CardsCollection { get; set; } = cardsCollection;

    /// <summary>The scenario of that name; the first scenario when none has it.</summary>
    public ScenarioData GetScenario(string id)
    {
        foreach (var scenario in Scenarios)
        {
            // Ordinal comparison is case-sensitive, and the first of two equal names wins.
            if (string.Equals(scenario.Settings.Name, id, StringComparison.Ordinal))
                return scenario;
        }
        // Needs at least one scenario, or the index throws. With scenarios A and B, asking for C
        // returns A, so a caller that must detect a miss has to compare Settings.Name with the id.
        return Scenarios[0];
    }
}
