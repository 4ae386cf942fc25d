// Stand-ins for services that other parts of the simulation provide; the real types replace this file.
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Shared;

namespace Verdance.Simulation.Session
{
    /// <summary>The six singleton entities of a core scene.</summary>
    public sealed class EntitiesContainer(Contexts contexts)
    {
        public readonly GameEntity World = contexts.Game.CreateEntity();
        public readonly GameEntity Organization = contexts.Game.CreateEntity();
        public readonly GameEntity Camera = contexts.Game.CreateEntity();
        public readonly GameEntity Tick = contexts.Game.CreateEntity();
        public readonly GameEntity Nature = contexts.Game.CreateEntity();
        public readonly GameEntity ChainReaction = contexts.Game.CreateEntity();
    }

    /// <summary>The shared groups of a core scene that these rules use.</summary>
    public sealed class GroupsContainer(Contexts contexts)
    {
        public readonly GameGroup EcoProblems = contexts.Game.GetGroup().With.EcoProblem.With.Intensity;
        public readonly GameGroup EcoIncidents = contexts.Game.GetGroup().With.EcoIncident;
        /// <summary>
        /// Movings and IdleMovables exclude each other through Destination: giving an idle entity a
        /// destination moves it into Movings, and removing the destination makes it idle again if
        /// it still has WayPointsMovement.
        /// </summary>
        public readonly GameGroup Movings = contexts.Game.GetGroup().With.Movable.With.Position.With.Destination;
        public readonly GameGroup IdleMovables = contexts.Game.GetGroup().With.Movable.With.Position.With.WayPointsMovement.Without.Destination;
        /// <summary>
        /// Unlike the neighbouring movement groups, this one does not ask for Movable.
        /// </summary>
        public readonly GameGroup PreparingMovables = contexts.Game.GetGroup().With.Position.With.Preparing;
        public readonly GameGroup PathMovables = contexts.Game.GetGroup().With.Movable.With.Position.With.PathMovement;
        /// <summary>
        /// Content leaves this group as soon as it is marked destroyed, even while the entity
        /// itself still exists.
        /// </summary>
        public readonly GameGroup GridContents = contexts.Game.GetGroup().With.GridContent.Without.Destroyed;
    }

    /// <summary>The shared collectors of a core scene that these rules use.</summary>
    public sealed class CollectorsContainer(GameGroup ticks)
    {
        /// <summary>
        /// Watches only the entities of the group passed in, and reacts to changes of their tick
        /// ID.
        /// </summary>
        public readonly GameCollector OnTick = ticks.OnTickIDChange();
    }
}

namespace Verdance.Simulation.Randomness
{
    /// <summary>The rules' one source of chance; whole-number ranges exclude their maximum.</summary>
    public interface IRandomService
    {
        bool Bool(float chance);

        T Element<T>(IReadOnlyList<T> list);

        float Float();

        float Float(float min, float max);

        int Int(int max);

        int Int(int min, int max);
    }
}

namespace Verdance.Simulation.Regions
{
    /// <summary>Whether a map point lies under the heads-up display, and where it is pushed out to.</summary>
    public interface IUIOverlapService
    {
        bool IsOverlaps(Vector2 position, out Vector2 newPosition);
    }

    /// <summary>Regions by name, the headquarter region and places on the map.</summary>
    public class RegionService(GameEntity organization)
    {
        private readonly Dictionary<string, GameEntity> regionByName = [];

        /// <summary>
        /// Both surfaces start as null and must be assigned before GetNavMeshSurface or
        /// GetSamplePosition is used for their area.
        /// </summary>
        public NavSurface? LandSurface { get; set; }

        public NavSurface? WaterSurface { get; set; }

        /// <summary>
        /// The result is declared non-null, yet it is null, after a logged error, when the
        /// headquarter's region was not registered. Register regions and set the headquarter before
        /// reading this.
        /// </summary>
        public GameEntity HeadquarterRegion => Get(organization.Headquarter.region ?? "")!;

        /// <summary>
        /// A second registration under the same name throws instead of replacing the first.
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
        /// Water has its own surface; every other area value falls back to the land surface.
        /// </summary>
        public NavSurface GetNavMeshSurface(AreaTypes area) => (area == AreaTypes.Water ? WaterSurface : LandSurface)!;

        /// <summary>
        /// Answers with the position of the region entity itself, whatever the area, so repeated
        /// calls agree while the region stays put. An unknown region gives the map origin after Get
        /// has logged the error.
        /// </summary>
        public Vector2 GetRandomPosition(string regionName, AreaTypes area) => Get(regionName)?.Position.Value ?? Vector2.Zero;

        public Vector3 GetRandomWalkablePosition(string regionName, AreaTypes area, IUIOverlapService overlap) =>
            GetRandomPosition(regionName, area).ToVector3();

        /// <summary>
        /// Steps from the origin along map X by the upper end of the range: origin (2, 3) with a
        /// maximum of 4 gives the map point (6, 3), which is then turned into a world point.
        /// </summary>
        public Vector3 GetRandomWalkablePosition(string regionName, AreaTypes area, Vector2 origin, FloatRange range, IUIOverlapService overlap) =>
            (origin + new Vector2(range.Max, 0)).ToVector3();

        /// <summary>
        /// Finds the walkable point for a map position on the surface of the area. Both out values
        /// are set on failure too, to the input position and height 0, so only the return value
        /// tells whether a point was found.
        /// </summary>
        public bool GetSamplePosition(AreaTypes area, Vector2 position, out Vector2 sampled, out float height)
        {
            // The surface itself must be set by now, while its grid may still be null, which
            // counts as no point found.
            var grid = GetNavMeshSurface(area).Grid;
            // The infinite search distance means a point is not turned down for lying far from the
            // walkable area.
            if (grid is not null && grid.SamplePosition(position.ToVector3(), float.PositiveInfinity, GetNavMeshSurface(area).AreaMask, out var hit))
            {
                sampled = hit.Position.ToVector2();
                height = hit.Position.Y;
                return true;
            }

            sampled = position;
            height = 0;
            return false;
        }
    }
}

namespace Verdance.Simulation.Ecology
{
    /// <summary>Makes the eco influences of a source on the elements of a region.</summary>
    public static class InfluenceExtensions
    {
        /// <summary>
        /// For each entry, builds an influence entity with its flags, element settings and points,
        /// links it to the source both ways, then looks up its target among the region's elements.
        /// The source keeps collecting influences over repeated calls; nothing here removes earlier
        /// ones or checks for duplicates.
        /// </summary>
        public static void CreateInfluences(Contexts contexts, GameEntity source, GameEntity target, EcoInfluence[] influences, bool negative, bool durable, bool active)
        {
            // Must come before the loop, which adds to this list without checking that it exists.
            if (!source.HasEcoInfluences)
                source.AddEcoInfluences(new KiroList<GameEntity>());
            foreach (var influence in influences)
            {
                var entity = contexts.Game.CreateEntity();
                entity.IsEcoInfluence = true;
                // Flags are only ever switched on here; a false argument leaves the new entity
                // without the flag.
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
                // Declared inside the loop so that an entry without a match ends up with null, not
                // with the element of the entry before it.
                GameEntity? element = null;
                if (target.HasEcoElements)
                {
                    foreach (var candidate in target.EcoElements.List!)
                    {
                        // Compares references, so the region's element must hold the same settings
                        // object that the entry names.
                        if (ReferenceEquals(candidate.Settings.Value, influence.Element))
                        {
                            element = candidate;
                            break;
                        }
                    }
                }

                // Added even when null, so an influence always has a target component but not
                // always a target element.
                entity.AddTarget(element);
                entity.AddEntityDisposable(source.ID);
            }
        }
    }
}

namespace Verdance.Simulation.Projects
{
    /// <summary>The directions of projects and incidents as eco directions and navigation areas.</summary>
    public static class EcoDirectionsExtensions
    {
        /// <summary>
        /// Water and Animals map to their namesakes; all other page directions, present or added
        /// later, become Earth.
        /// </summary>
        public static EcoDirections ToEcoDirection(this EcoProjectPageDirections direction) => direction switch
        {
            EcoProjectPageDirections.Water => EcoDirections.Water,
            EcoProjectPageDirections.Animals => EcoDirections.Animals,
            _ => EcoDirections.Earth,
        };

        /// <summary>
        /// Only Water leads to water. A project page for Animals thus becomes Animals above and
        /// then Land here.
        /// </summary>
        public static AreaTypes ToAreaTypes(this EcoDirections direction) => direction == EcoDirections.Water ? AreaTypes.Water : AreaTypes.Land;
    }

    /// <summary>The registry of the session's eco projects.</summary>
    public class EcoProjectService(GameEntity organization)
    {
        private readonly List<GameEntity> projects = [];

        /// <summary>
        /// Appends without checking for duplicates. The settings argument is not kept; later
        /// lookups read the title from the project entity.
        /// </summary>
        public void RegisterProject(GameEntity project, EcoProjectSettings settings) => projects.Add(project);

        /// <summary>
        /// Searches in registration order, so of two projects with the same title the earlier one
        /// is returned. Registered projects need a title, since it is read without a check.
        /// </summary>
        public GameEntity? Get(string title)
        {
            foreach (var project in projects)
            {
                if (project.Title.Value == title)
                    return project;
            }

            Log.Error("Project doesnt exist");
            return null;
        }

        /// <summary>
        /// Takes a project out of play: it is deactivated, dropped from the organization's
        /// activated list, and its units and their nodes are marked destroyed unless reserved. It
        /// stays in the registry, so Get still finds it. Its unit list must exist, though it may be
        /// empty.
        /// </summary>
        public void ReturnProject(GameEntity project)
        {
            if (project.IsActive)
                project.IsActive = false;
            // The organization may have no activated list yet, in which case there is nothing to
            // remove.
            if (organization.HasActivatedEcoProjects)
                organization.ActivatedEcoProjects.List!.Remove(project);
            foreach (var unit in project.Units.List!)
            {
                // Skips the whole unit, so the nodes of a reserved unit are kept even if they are
                // not reserved themselves.
                if (unit.IsReserved)
                    continue;
                if (!unit.IsDestroyed)
                    unit.IsDestroyed = true;
                // Runs for units that were already destroyed as well, so nodes left over from them
                // are still marked.
                foreach (var node in unit.Children.List!)
                {
                    // A node reserved on its own survives although its unit has just been marked
                    // destroyed.
                    if (!node.IsReserved && !node.IsDestroyed)
                        node.IsDestroyed = true;
                }
            }
        }
    }
}

namespace Verdance.Platform.Localization
{
    /// <summary>Texts by key in the current language.</summary>
    public class LocalizationService
    {
        /// <summary>
        /// Returns the key unchanged, so any key, known or not, comes back as its own text.
        /// </summary>
        public string Localize(string key) => key;
    }
}
