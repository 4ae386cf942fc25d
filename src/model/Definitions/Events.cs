// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;
using Verdance.Model.Disasters;

namespace Verdance.Model.Definitions;

/// <summary>An ordinary bubble that automatic collection may pick up.</summary>
[ComponentIndex(Game = 12)]
public sealed class AutoCollectable { }

/// <summary>Automatic collection of eco bubbles is on for the organisation.</summary>
[ComponentIndex(Game = 13)]
public sealed class AutoCollectionEnabled { }

[ComponentIndex(Game = 16)]
public sealed class Bad { }

[ComponentIndex(Game = 21)]
public sealed class Collectable { }

[ComponentIndex(Game = 22)]
public sealed class Collected { }

[ComponentIndex(Game = 31)]
public sealed class Damages { public List<GameEntity>? list; }

/// <summary>Ticks a struck disaster lasts, its region closed meanwhile.</summary>
[ComponentIndex(Game = 35)]
public sealed class DisasterInfluence { public int value; }

/// <summary>Strength of a disaster, from which the preparation choice derives its length.</summary>
[ComponentIndex(Game = 36)]
public sealed class DisasterPower { public int value; }

/// <summary>The player's preparation choice for the disaster.</summary>
[ComponentIndex(Game = 37)]
public sealed class DisasterPreparationStatus { public PreparationStatus value; }

[ComponentIndex(Game = 42)]
public sealed class EcoEvent { }

/// <summary>A consumable project's year has run out and it must be renewed.</summary>
[ComponentIndex(Game = 58)]
public sealed class Expired { }

/// <summary>The region has gone through a natural disaster this session.</summary>
[ComponentIndex(Game = 62)]
public sealed class HadDisaster { }

[ComponentIndex(Game = 82)]
public sealed class NaturalDisaster { }

/// <summary>An initiative event, or an influence that takes eco points away.</summary>
[ComponentIndex(Game = 85)]
public sealed class Negative { }

/// <summary>The preparation choice has been applied and the countdown to the strike runs.</summary>
[ComponentIndex(Game = 92)]
public sealed class Prepared { }

/// <summary>A unit sent to a new destination is getting ready to move.</summary>
[ComponentIndex(Game = 93)]
public sealed class Preparing { }

/// <summary>The eco event presents a partner organisation's story.</summary>
[ComponentIndex(Game = 99)]
public sealed class ReferencedEcoEvent { }

/// <summary>The disaster is severe: its power is the severe one and its outcome the bad one.</summary>
[ComponentIndex(Game = 110)]
public sealed class SeverDisaster { }

[ComponentIndex(Game = 117)]
public sealed class TicksToDisaster { public int value; }

/// <summary>Running sum of the signed eco-point changes the incident's own influences applied.</summary>
[ComponentIndex(Game = 121)]
public sealed class TotalDamageDone { public float value; }

/// <summary>An eco event has been collected or answered; a disaster's preparation has been decided.</summary>
[ComponentIndex(Game = 127)]
public sealed class Watched { }
