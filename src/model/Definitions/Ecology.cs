// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;

namespace Verdance.Model.Definitions;

/// <summary>A natural disaster is active in the region: no progress, no initiative, no eco events there.</summary>
[ComponentIndex(Game = 20)]
public sealed class Closed { }

[ComponentIndex(Game = 25)]
public sealed class ConflictsResolved { public bool value; }

/// <summary>A project that runs for a year and must then be renewed, or a unit made from one.</summary>
[ComponentIndex(Game = 26)]
public sealed class Consumable { }

/// <summary>Initiative points that renewing a consumable project for another year costs.</summary>
[ComponentIndex(Game = 27)]
public sealed class Consumption { public int value; }

/// <summary>The change of eco points over the last tick.</summary>
[ComponentIndex(Game = 34)]
public sealed class Difference { public float value; }

/// <summary>The influence acts on every tick, not once.</summary>
[ComponentIndex(Game = 38)]
public sealed class Durable { }

[ComponentIndex(Game = 40)]
public sealed class EcoElement { }

/// <summary>The eco elements of a region, the world or an eco state, in settings order.</summary>
[ComponentIndex(Game = 41)]
public sealed class EcoElements { public List<GameEntity>? list; }

[ComponentIndex(Game = 44)]
public sealed class EcoInfluence { }

/// <summary>A one-off change of eco points that a scenario action applies when chosen.</summary>
[ComponentIndex(Game = 45)]
public sealed class EcoInfluenceData { public global::Verdance.Model.Settings.EcoInfluence value; }

/// <summary>The eco influences this source created, in creation order.</summary>
[ComponentIndex(Game = 46)]
public sealed class EcoInfluences { public List<GameEntity>? list; }

/// <summary>Eco points: an element's current value, an aggregate's mean, or the amount an influence moves.</summary>
[ComponentIndex(Game = 47)]
public sealed class EcoPoints { public float value; }

/// <summary>The bounds each tick's update keeps an element's eco points within.</summary>
[ComponentIndex(Game = 48)]
public sealed class EcoPointsRange { public int min; public int max; }

[ComponentIndex(Game = 49)]
public sealed class EcoProblem { }

/// <summary>A region's eco problems, or the one problem that caused an incident.</summary>
[ComponentIndex(Game = 50)]
public sealed class EcoProblems { public List<GameEntity>? list; }

/// <summary>Progress of the world's stabilisation; the session is won at the settings' maximum.</summary>
[ComponentIndex(Game = 53)]
public sealed class EcoStability { public float value; }

[ComponentIndex(Game = 54)]
public sealed class EcoState { }

/// <summary>The overall eco state, then one per eco direction.</summary>
[ComponentIndex(Game = 55)]
public sealed class EcoStates { public List<GameEntity>? list; }

/// <summary>Loyalty, 0 to 100: a region's, the world's mean, or what a scenario action gives.</summary>
[ComponentIndex(Game = 59)]
public sealed class Loyalty { public float value; }

/// <summary>The headquarter region's name, and whether the player has confirmed it.</summary>
[ComponentIndex(Game = 63)]
public sealed class Headquarter { public bool IsAccept; public string? Region; }

/// <summary>The strength of an eco problem, 0 to 1.</summary>
[ComponentIndex(Game = 72)]
public sealed class Intensity { public float value; }

/// <summary>How many low-ecology warnings have been given.</summary>
[ComponentIndex(Game = 77)]
public sealed class LowEcologyWarned { public int count; }

/// <summary>The eco points at the end of the previous tick.</summary>
[ComponentIndex(Game = 94)]
public sealed class PrevEcoPoints { public float value; }

/// <summary>The name of the region the entity belongs to.</summary>
[ComponentIndex(Game = 100)]
public sealed class RegionName { public string? value; }

/// <summary>The wildlife charity pays for this initiative event if the player approves it.</summary>
[ComponentIndex(Game = 132)]
public sealed class SylvoSupported { }
