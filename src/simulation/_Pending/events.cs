// Stand-ins for types that other parts of the code base provide; each carries only what the event rules call.
using System.Numerics;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Shared;

namespace Verdance.Simulation.Randomness
{
    /// <summary>The rules' one source of chance; whole-number ranges exclude their maximum.</summary>
    public interface IRandomService
    {
        bool Bool(float chance);

        T Element<T>(IList<T> list);

        float Float();

        float Float(float min, float max);

        int Int();

        int Int(int max);

        int Int(int min, int max);
    }
}

namespace Verdance.Simulation.Map
{
    /// <summary>Map positions to world points and back, with Y as the up axis.</summary>
    public sealed class AxisService(Axis axis)
    {
        public Axis Axis { get; } = axis;

        /// <summary>
        /// Height is dropped and world Z becomes map Y: (3, 5, 7) turns into (3, 7).
        /// </summary>
        public Vector2 ToVector2(Vector3 world) => new(world.X, world.Z);

        /// <summary>
        /// Puts map Y back on world Z, so (3, 7) at height 5 gives (3, 5, 7), and ToVector2 undoes
        /// it exactly.
        /// </summary>
        public Vector3 ToVector3(Vector2 map, float height) => new(map.X, height, map.Y);
    }
}

namespace Verdance.Simulation.Regions
{
    /// <summary>The regions of a session by name, and places on the map inside them.</summary>
    public sealed class RegionService(WorldSettings worldSettings, GameGroup gridContents)
    {
        /// <summary>
        /// Smallest distance, in map units, that a new position must keep from positioned grid
        /// content.
        /// </summary>
        private const float MinDistanceThreshold = 1.3f;
        private readonly Dictionary<string, GameEntity> regionByName = [];

        /// <summary>
        /// Throws when the name is already registered, so each region is added once.
        /// </summary>
        public void RegisterRegion(string name, GameEntity region) => regionByName.Add(name, region);

        public GameEntity? Get(string name)
        {
            if (regionByName.TryGetValue(name, out var region))
                return region;
            Log.Error("No Region with name " + name + " registered.");
            return null;
        }

        /// <summary>
        /// Works from the authored settings, not from the registered entities, so it needs no prior
        /// RegisterRegion call. An unknown name yields the map origin without a log entry, which a
        /// caller cannot tell from a real position there.
        /// </summary>
        public Vector2 GetRandomPosition(string regionName, AreaTypes areaType)
        {
            var settings = worldSettings.Regions.FirstOrDefault(region => region.RegionName == regionName);
            return settings?.GetRandomPosition(areaType) ?? Vector2.Zero;
        }

        /// <summary>
        /// True when no positioned content is closer than the threshold, which includes an empty
        /// group. With content at (0, 0), the point (1, 0) is refused and (2, 0) is accepted.
        /// </summary>
        public bool CanPlaceInPosition(Vector2 position)
        {
            foreach (var content in gridContents)
            {
                // Content without a position is skipped before its position is read, so it never
                // blocks a place.
                if (content.HasPosition && Vector2.Distance(content.Position.Value, position) < MinDistanceThreshold)
                    return false;
            }
            return true;
        }
    }
}

namespace Verdance.Simulation.Ecology
{
    /// <summary>Creating the eco influences of a source.</summary>
    public static class InfluenceExtensions
    {
        /// <summary>
        /// Creates one influence entity per entry, lists it on the source and points it at the
        /// matching element of the target. Source and target play different parts: the source owns
        /// the influences, the target only supplies the elements to search. An empty entries array
        /// still leaves the source with an influence list.
        /// </summary>
        public static void CreateInfluences(this Contexts contexts, GameEntity source, GameEntity target, EcoInfluence[] entries,
            bool negative, bool durable, bool active)
        {
            // The list is created only once, so a later call for the same source appends to the
            // influences it already has.
            if (!source.HasEcoInfluences)
                source.AddEcoInfluences(new KiroList<GameEntity>());
            foreach (var entry in entries)
            {
                var influence = contexts.Game.CreateEntity();
                influence.IsEcoInfluence = true;
                if (durable)
                    influence.IsDurable = true;
                if (negative)
                    influence.IsNegative = true;
                if (active)
                    influence.IsActive = true;
                // The influence carries the element's settings object itself, the same reference
                // that the search below compares against.
                influence.AddSettings(entry.Element);
                influence.AddEcoPoints(entry.Points);
                influence.AddParent(source);
                source.EcoInfluences.List!.Add(influence, true);
                // Starts at null for each entry, so a match found for one entry cannot carry over
                // to the next.
                GameEntity? element = null;
                if (target.HasEcoElements)
                {
                    foreach (var candidate in target.EcoElements.List!)
                    {
                        // Matching is by object identity: two settings objects with equal contents
                        // do not match, and the first candidate holding this very object wins.
                        if (ReferenceEquals(candidate.Settings.Value, entry.Element))
                        {
                            element = candidate;
                            break;
                        }
                    }
                }
                // The target is null when the region has no elements or none of them matches. The
                // influence is created all the same, so code reading the target must expect null.
                influence.AddTarget(element);
                // Records the ID of the source, not of the target, as the entity this influence is
                // tied to.
                influence.AddEntityDisposable(source.ID);
            }
        }
    }
}

namespace Verdance.Simulation.Abilities
{
    /// <summary>Applies abilities and tells whether and how strongly they would matter now.</summary>
    public sealed class CoreAbilityService(Contexts contexts)
    {
        /// <summary>
        /// Null until Initialize runs; asking about a SolveAllIncidentsAbility before that fails on
        /// the null group.
        /// </summary>
        private GameGroup incidents = null!;

        public void Initialize() => incidents = contexts.Game.GetGroup().With.EcoIncident;

        public void ApplyAbility(CoreAbility? ability)
        {
        }

        /// <summary>
        /// Only SolveAllIncidentsAbility depends on the state of play: it needs at least one
        /// incident. Any other ability, null included, counts as relevant.
        /// </summary>
        public bool IsAbilityRelevant(CoreAbility? ability) => ability is not SolveAllIncidentsAbility || incidents.Count > 0;

        /// <summary>
        /// Three incidents give 300 and none gives 0, while every other ability, or null, gives -1.
        /// An incident-solving ability therefore ranks above the rest even with nothing to solve.
        /// </summary>
        public int GetAbilityRelevance(CoreAbility? ability) => ability is SolveAllIncidentsAbility ? 100 * incidents.Count : -1;
    }
}

namespace Verdance.Platform.Localization
{
    /// <summary>Texts of the current language by key.</summary>
    public sealed class LocalizationService(IReadOnlyDictionary<string, string> texts)
    {
        /// <summary>
        /// A missing key gives a fixed visible text instead of null or an exception, so callers can
        /// show the result directly.
        /// </summary>
        public string Localize(string key) => texts.TryGetValue(key, out var text) ? text : "Wrong Key";
    }
}

namespace Verdance.Model.Saves
{
    /// <summary>One saved game session.</summary>
    public sealed class CoreData
    {
        public long SaveTime;
        public CoreStateData state = new();
    }

    /// <summary>The state of a saved game session.</summary>
    public sealed class CoreStateData
    {
        public bool isTutorialSession;
        public int lowEcologyWarningsCount;
        public Disaster disaster = new();

        /// <summary>Natural disasters and their generation state.</summary>
        public sealed class Disaster
        {
            public List<DisasterData> disasters = [];
            public int ticksSinceLastDisaster;
            public int pauseBetweenDisasters;
            public List<NaturalDisasterSettings> occurredDisasters = [];
        }

        /// <summary>One natural disaster on the map.</summary>
        public sealed class DisasterData
        {
            public Vector2 position;
            public float timer;
            public int tickTimer;
            public string name = "";
            public string region = "";
            public bool isSeverDisaster;
            public Verdance.Model.Disasters.PreparationStatus status;
            public int influence;
        }
    }

    /// <summary>The running state of one animal card in the player's collection.</summary>
    public sealed class AnimalCardData(AnimalCardSettings cardSettings, string name, int partsCount)
    {
        public AnimalCardSettings CardSettings { get; } = cardSettings;

        public string Name { get; } = name;

        /// <summary>
        /// The one part of a card that changes while the application runs; settings and name are
        /// fixed at construction.
        /// </summary>
        public int PartsCount { get; set; } = partsCount;
    }

    /// <summary>The player's state while the application runs.</summary>
    public sealed class AppSessionData(AnimalCardData[] cardsCollection, int initiativePacks)
    {
        public AnimalCardData[] CardsCollection { get; set; } = cardsCollection;

        /// <summary>
        /// The property object is never replaced, so subscriptions stay attached; change the count
        /// through its Value to notify them.
        /// </summary>
        public ReactiveProperty<int> InitiativePacks { get; } = new(initiativePacks);
    }
}
