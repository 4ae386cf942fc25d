// Stand-ins for types that other parts of the simulation provide; each holds only what the ecology and project rules call.
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Simulation.Randomness;

namespace KiroEcs
{
    public static class CoreExtensions
    {
        /// <summary>
        /// Null covers two cases here: the entity carries no settings, or it carries settings of a
        /// type other than T.
        /// </summary>
        public static T? Settings<T>(this GameEntity entity) where T : class =>
            entity.HasSettings ? entity.Settings.Value as T : null;
    }
}

namespace Verdance.Simulation.Randomness
{
    public interface IRandomService
    {
        float Float(float min, float max);
    }
}

namespace Verdance.Simulation.Regions
{
    public sealed class RegionService(
        WorldSettings worldSettings,
        IRandomService random,
        ProjectPendingSettings pendingSettings,
        GameEntity organization)
    {
        private readonly Dictionary<string, GameEntity> regionByName = [];

        /// <summary>
        /// A name can be registered once only, because Add throws on a duplicate key.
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
        /// Rebuilt from the authored settings on each read and independent of RegisterRegion, so a
        /// name listed here can still make Get log an error and return null.
        /// </summary>
        public IReadOnlyList<string> All => [.. worldSettings.Regions.Select(region => region.RegionName)];

        /// <summary>
        /// The fallback keeps a null name from reaching the dictionary, which would throw on a null
        /// key.
        /// </summary>
        public GameEntity? HeadquarterRegion => Get(organization.Headquarter.region ?? "");

        public bool IsHeadquarterRegion(string regionName) => regionName == organization.Headquarter.region;

        /// <summary>
        /// The headquarter region gets a fixed speed. Other regions get a new roll on each call: an
        /// external speed of 2 with a randomization of 0.5 gives roughly 1.5 to 2.5, so a caller
        /// that needs a stable value must keep the result.
        /// </summary>
        public float GetPendingSpeed(string regionName) => IsHeadquarterRegion(regionName)
            ? pendingSettings.InternalPendingSpeed
            : pendingSettings.ExternalPendingSpeed + random.Float(-pendingSettings.Randomization, pendingSettings.Randomization);
    }
}

namespace Verdance.Simulation.Units
{
    public sealed class UnitsFactory(Contexts contexts)
    {
        /// <summary>
        /// The project must already have settings and a unit list. The unit takes over the
        /// project's settings value and starts with empty child and influence lists, so
        /// UnitNodesFactory can add nodes to it straight away.
        /// </summary>
        public GameEntity Create(GameEntity project)
        {
            var unit = contexts.Game.CreateEntity();
            unit.IsEcoUnit = true;
            unit.IsMovable = true;
            unit.AddSettings(project.Settings.Value);
            unit.AddChildren(new KiroList<GameEntity>());
            unit.AddEcoInfluences(new KiroList<GameEntity>());
            project.Units.List!.Add(unit, true);
            return unit;
        }
    }

    public sealed class UnitNodesFactory(Contexts contexts)
    {
        public GameEntity Create(GameEntity unit)
        {
            var node = contexts.Game.CreateEntity();
            node.IsUnitNode = true;
            // The link is made in both directions: the node knows its unit as parent, and the unit
            // lists the node among its children.
            node.AddParent(unit);
            unit.Children.List!.Add(node, false);
            return node;
        }
    }
}

namespace Verdance.Model.Saves
{
    public sealed class CoreData
    {
        public long SaveTime;
        public CoreStateData state = new();
    }

    public sealed class CoreStateData
    {
        public List<Region> regions = [];
        public List<string> ecoProjects = [];

        public sealed class Region
        {
            public string name = "";
            public List<Implementation> implementations = [];
        }

        public sealed class Implementation
        {
            public float progress;
            public string name = "";
        }
    }
}
