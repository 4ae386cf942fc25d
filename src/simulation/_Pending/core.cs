// Temporary types for the saved session record, the player record and two ecology services, until their own work lands.
using System.Numerics;
using R3;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;

namespace Verdance.Model.Saves
{
    /// <summary>
    /// Playing is 0, the enum's default, so a new CoreStateData starts in it without an
    /// initializer; renumbering would change that.
    /// </summary>
    public enum CoreStates
    {
        Playing = 0,
        Lose = 1,
        Won = 2,
    }

    public sealed class CoreData
    {
        public long SaveTime;
        /// <summary>
        /// Filled from the start, so SavedRegions can search a brand-new record: its region list is
        /// empty, nothing is found, and the factories fall back to fresh values.
        /// </summary>
        public CoreStateData state = new();
    }

    public sealed class CoreStateData
    {
        public CoreStates state;
        /// <summary>
        /// Change its Value rather than replacing the object, because subscribers stay attached to
        /// the old instance.
        /// </summary>
        public ReactiveProperty<bool> isTutorialEnabled = new(false);
        /// <summary>
        /// While true, WarnLargeQueueOfProjectsSystem does not re-arm its hint when the queue runs
        /// empty.
        /// </summary>
        public bool isTutorialSession;
        public int TutorialMainStepIndex = -1;
        public int TutorialSubStepIndex = -1;
        public string scenarioID = "";
        public int ActiveScenarioEventOrderIndex;
        public Difficulties difficulty;
        public int tickID;
        public int localTickID;
        public int yearID;
        public int initiativePoints;
        public int lowEcologyWarningsCount;
        public string selectionTarget = "";
        public string headquarter = "";
        public List<Region> regions = [];
        public List<string> ecoProjects = [];
        /// <summary>
        /// Null in a new record, unlike the lists, so readers must check it first.
        /// </summary>
        public KiroEcs.ModifiersData? modifiersData;
        public List<Incident> incidents = [];
        public List<EcoUnit> ecoUnits = [];
        public List<NegativeEvent> negativeEvents = [];
        public List<EcoBubble> ecoBubbles = [];
        public Disaster disaster = new();
        public List<ChainReactionInfluence> chainReactionInfluences = [];
        public ReactiveProperty<bool> isAutoCollectionEnabled = new(false);

        /// <summary>
        /// Found by name, and the first match wins. RegionFactory restores loyalty and the disaster
        /// mark from it; with no match, loyalty starts at 0 and the mark stays unset.
        /// </summary>
        public sealed class Region
        {
            public string name = "";
            public float loyalty;
            public bool hadDisaster;
            public List<EcoElement> ecoElements = [];
            public List<EcoProblem> ecoProblems = [];
            public List<Implementation> implementations = [];
        }

        /// <summary>
        /// Matched to an element's settings by name. An element without a record takes its freshly
        /// drawn start points, and a saved value of 0 still counts as a record.
        /// </summary>
        public sealed class EcoElement
        {
            public float ecoPoints;
            public string name = "";
        }

        /// <summary>
        /// A matching name restores this intensity exactly, bypassing the random shift, the upper
        /// limit and the exclusion of problems in RegionFactory. Renaming a problem's settings
        /// therefore makes its saved intensity unreachable.
        /// </summary>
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
            /// Holds the settings objects themselves, whereas the saved regions, elements and
            /// problems are identified by name.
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
            public PreparationStatus status = PreparationStatus.None;
            public int influence;
        }

        public sealed class EcoUnit
        {
            public string ecoProjectName = "";
            public Vector2 position;
            /// <summary>
            /// Needed because destination is a struct that cannot be null: its default (0, 0) could
            /// equally be a real place.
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

    public sealed class ScenarioData
    {
        /// <summary>
        /// The null! only quiets the compiler; whoever creates the object must assign this before
        /// it is read.
        /// </summary>
        public ScenarioSettings Settings = null!;
        public int DifficultyRank;
        public int PrevDifficultyRank;
        public bool IsUnlocked;
        public bool IsTutorialPassed;
    }

    public sealed class AppSessionData
    {
        public List<ScenarioData> Scenarios = [];
        public bool IsLastCoreSessionWon;
        public bool HasFinishedCoreSession;
        public string LastUnlockedScenario = "";
        /// <summary>
        /// Stays null until a session is assigned, so check it before use.
        /// </summary>
        public CoreData? SpecifiedCoreSession;
    }
}

namespace Verdance.Simulation.Ecology
{
    using KiroEcs;

    public static class InfluenceExtensions
    {
        public static void CreateInfluences(this Contexts contexts, GameEntity source, GameEntity target, EcoInfluence[] influences, bool negative, bool durable, bool active) =>
            contexts.Game.CreateInfluences(source, target, influences, negative, durable, active);

        /// <summary>
        /// Makes one influence entity per entry, owned by the source and aimed at the target's
        /// matching element. The target needs its element list filled beforehand, which is why
        /// RegionFactory creates elements before problems. Eco problems pass negative as true,
        /// units pass false.
        /// </summary>
        public static void CreateInfluences(this GameContext game, GameEntity source, GameEntity target, EcoInfluence[] influences, bool negative, bool durable, bool active)
        {
            // The list is made once and then appended to, so a second call for the same source
            // adds to its influences instead of replacing them. It is created even when the
            // influences array is empty.
            if (!source.HasEcoInfluences)
                source.AddEcoInfluences(new KiroList<GameEntity>());
            foreach (var influence in influences)
            {
                var entity = game.CreateEntity();
                entity.IsEcoInfluence = true;
                // These flags are only raised; a false argument leaves the entity as CreateEntity
                // returned it.
                if (durable)
                    entity.IsDurable = true;
                if (negative)
                    entity.IsNegative = true;
                if (active)
                    entity.IsActive = true;
                entity.AddSettings(influence.Element);
                entity.AddEcoPoints(influence.Points);
                entity.AddParent(source);
                source.EcoInfluences.List!.Add(entity, true);
                GameEntity? element = null;
                foreach (var candidate in target.EcoElements.List!)
                {
                    // Compares settings by reference, not by name, which works because
                    // EcoElementsFactory stores the shared settings object on each element. An
                    // equal copy would not match.
                    if (ReferenceEquals(candidate.Settings.Value, influence.Element))
                    {
                        element = candidate;
                        break;
                    }
                }
                // Without a match this passes null, so the influence still exists and is listed
                // under its source, but has no element to act on.
                entity.AddTarget(element);
                entity.AddEntityDisposable(source.ID);
            }
        }
    }

    public sealed class EcoStatisticsService(EcoStateSettings settings, Verdance.Simulation.Session.GroupsContainer groups)
    {
        /// <summary>
        /// Counts afresh on each call, so the result follows the current intensities and is 0 for
        /// an empty group.
        /// </summary>
        public int GetUnresolvedProblemsCount()
        {
            var count = 0;
            foreach (var problem in groups.EcoProblems)
            {
                // The bound itself counts as resolved: with a setting of 0.1, intensities 0, 0.1
                // and 0.3 give a count of 1.
                if (problem.Intensity.Value > settings.ResolvedProglemIntensity)
                    count++;
            }
            return count;
        }
    }
}
