// Component definitions: the generator turns each class into a component. Field order is the field number.
using System.Numerics;
using KiroEcs;
using Verdance.Model.Incidents;
using Verdance.Model.Units;

namespace Verdance.Model.Definitions;

/// <summary>Height above the map plane, in world units (world y).</summary>
[ComponentIndex(Game = 10)]
public sealed class Altitude { public float value; }

[ComponentIndex(Game = 15)]
public sealed class AvailablePaths { public List<PathPoints>? paths; }

/// <summary>How many patrol points an incident node has reached.</summary>
[ComponentIndex(Game = 30)]
public sealed class CurrentPathIndex { public int index; }

/// <summary>A move in the map plane from <c>start</c> to <c>value</c>; <c>progress</c> is the part done.</summary>
[ComponentIndex(Game = 32)]
public sealed class Destination { public float progress; public Vector2 start; public Vector2 value; }

/// <summary>The incident the player dragged the unit onto, by ID and generation.</summary>
[ComponentIndex(Game = 33)]
public sealed class DestinationContent { public int EntityID; public int Generation; }

[ComponentIndex(Game = 43)]
public sealed class EcoIncident { }

[ComponentIndex(Game = 56)]
public sealed class EcoUnit { }

[ComponentIndex(Game = 57)]
public sealed class EcoUnitState { public UnitState value; }

/// <summary>The entity takes up a place on the map; nothing else may be placed within 1.3 world units.</summary>
[ComponentIndex(Game = 61)]
public sealed class GridContent { }

[ComponentIndex(Game = 67)]
public sealed class Infection { public InfectionType value; }

/// <summary>How far a unit or node is infected, 0 (healthy) to 1 (the squad disbands).</summary>
[ComponentIndex(Game = 68)]
public sealed class InfectionProgress { public float value; }

/// <summary>The part of the infection rate a unit or node is protected from.</summary>
[ComponentIndex(Game = 69)]
public sealed class InfectionProtection { public float value; }

/// <summary>The world's ecology is fixed and the damage is being wound back.</summary>
[ComponentIndex(Game = 74)]
public sealed class Rewinding { }

[ComponentIndex(Game = 79)]
public sealed class Movable { }

/// <summary>The world point the navigation agent walks to.</summary>
[ComponentIndex(Game = 83)]
public sealed class NavigationDestination { public Vector3 value; }

/// <summary>The agent of the entity's view and the surface its paths are computed on.</summary>
[ComponentIndex(Game = 84)]
public sealed class NavMeshAgent { public global::Verdance.Engine.NavAgent? value; public global::Verdance.Engine.NavSurface? surface; }

/// <summary>Movement along fixed map points: <c>index</c> counts points passed; a negative <c>direction</c> walks the path backwards.</summary>
[ComponentIndex(Game = 88)]
public sealed class PathMovement { public int index; public int direction; public List<Vector2>? path; }

/// <summary>The two world points an incident node walks between.</summary>
[ComponentIndex(Game = 89)]
public sealed class PatrolPoints { public List<Vector3>? list; }

/// <summary>The entity's place in the map plane: x is world x, y is world z.</summary>
[ComponentIndex(Game = 91)]
public sealed class Position { public Vector2 value; }

/// <summary>An incident's level, or a unit's and its project's rank.</summary>
[ComponentIndex(Game = 98)]
public sealed class Rank { public int value; }

/// <summary>Heading in degrees about the vertical axis, 0 along the map's +y.</summary>
[ComponentIndex(Game = 102)]
public sealed class Rotation { public float value; }

/// <summary>How a view turns towards its heading: at once until <c>use</c>, then by <c>value</c> per second.</summary>
[ComponentIndex(Game = 103)]
public sealed class RotationSpeed { public bool use; public float value; }

/// <summary>Size factor of the view: (x, x, y) on the world axes.</summary>
[ComponentIndex(Game = 104)]
public sealed class Scale { public Vector2 value; }

/// <summary>A unit has been assigned to the incident, which stops it growing.</summary>
[ComponentIndex(Game = 111)]
public sealed class Solving { }

/// <summary>World units per game second, or an implementation's pending speed.</summary>
[ComponentIndex(Game = 112)]
public sealed class Speed { public float value; }

/// <summary>The entity this one acts on.</summary>
[ComponentIndex(Game = 113)]
public sealed class Target { public GameEntity? value; }

[ComponentIndex(Game = 114)]
public sealed class Targets { public List<GameEntity>? list; }

[ComponentIndex(Game = 123)]
public sealed class UnitNode { }

/// <summary>The units made for a unit project, in the order made; destroyed ones stay listed.</summary>
[ComponentIndex(Game = 124)]
public sealed class Units { public List<GameEntity>? list; }

/// <summary>A region's shoreline and land routes in the map plane.</summary>
[ComponentIndex(Game = 128)]
public sealed class WayPoints { public List<Vector2>? ShorelineWay; public List<Vector2>? LandWay; }

/// <summary>Walking along map points: a looping walk wraps, any other reverses at the ends.</summary>
[ComponentIndex(Game = 129)]
public sealed class WayPointsMovement { public bool isLooping; public int index; public int direction; public List<Vector2>? list; }

/// <summary>The units assigned to the incident.</summary>
[ComponentIndex(Game = 130)]
public sealed class Workers { public List<GameEntity>? list; }

/// <summary>Workers the incident needs before its nodes make progress.</summary>
[ComponentIndex(Game = 131)]
public sealed class WorkersMaxCount { public int value; }
