// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;

namespace Verdance.Model.Definitions;

/// <summary>Tick entity: the session's tick counter. Consumable project: ticks left. Incident: ticks since it last grew.</summary>
[ComponentIndex(Game = 116)]
public sealed class TickID { public int value; }

/// <summary>The tick within the current year, 0 to ticks-in-year minus 1.</summary>
[ComponentIndex(Game = 76)]
public sealed class LocalTickID { public int value; }

/// <summary>Game seconds gathered towards the next tick.</summary>
[ComponentIndex(Game = 118)]
public sealed class CurrentTime { public float value; }

/// <summary>The clock's speed factor; 0 is paused.</summary>
[ComponentIndex(Game = 119)]
public sealed class TimeScale { public float value; }

/// <summary>The calendar year of the session.</summary>
[ComponentIndex(Game = 133)]
public sealed class YearID { public int value; }

/// <summary>A timer's starting seconds, kept to show progress.</summary>
[ComponentIndex(Game = 150)]
public sealed class InitialTime { public float value; }

[ComponentIndex(Game = 151)]
public sealed class Repeats { public int value; }

/// <summary>The full length of the entity's tick timer, in ticks.</summary>
[ComponentIndex(Game = 152)]
public sealed class TicksDuration { public int value; }

/// <summary>Ticks left on the tick timer.</summary>
[ComponentIndex(Game = 153)]
public sealed class TickTimer { public int value; }

[ComponentIndex(Game = 154)]
public sealed class TickTimerCompleted { }

/// <summary>Game seconds left on the timer.</summary>
[ComponentIndex(Game = 155)]
public sealed class Timer { public float value; }

[ComponentIndex(Game = 156)]
public sealed class TimerCompleted { }
