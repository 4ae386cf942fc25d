// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;
using Verdance.Model.Goals;
using Verdance.Model.Settings;
using Verdance.Shared;

namespace Verdance.Model.Definitions;

/// <summary>The projects the organisation has activated, in order of activation.</summary>
[ComponentIndex(Game = 9)]
public sealed class ActivatedEcoProjects { public List<GameEntity>? list; }

/// <summary>The player approved the initiative or referenced eco event.</summary>
[ComponentIndex(Game = 11)]
public sealed class Approved { }

/// <summary>The project's implementations start complete.</summary>
[ComponentIndex(Game = 14)]
public sealed class AutoImplementable { }

[ComponentIndex(Game = 39)]
public sealed class EcoDirection { public EcoDirections value; }

[ComponentIndex(Game = 51)]
public sealed class EcoProject { }

[ComponentIndex(Game = 52)]
public sealed class EcoProjectPageDirection { public EcoProjectPageDirections value; }

[ComponentIndex(Game = 60)]
public sealed class Goal { public GoalObject? Value; }

/// <summary>A region's implementations, in creation order.</summary>
[ComponentIndex(Game = 65)]
public sealed class Implementations { public List<GameEntity>? list; }

[ComponentIndex(Game = 66)]
public sealed class Implemented { }

/// <summary>Whole initiative points; <c>remainder</c> is the organisation's fraction of a point not yet credited.</summary>
[ComponentIndex(Game = 70)]
public sealed class InitiativePoints { public int value; public float remainder; }

/// <summary>The initiative a region yields per tick.</summary>
[ComponentIndex(Game = 71)]
public sealed class InitiativePointsSpeed { public float value; public int ecoEventsCount; }

[ComponentIndex(Game = 78)]
public sealed class Modifiers { public ModifiersData? data; }

/// <summary>An implementation's speed factor, shared with every implementation of the same kind of region.</summary>
[ComponentIndex(Game = 80)]
public sealed class Multiplier { public MultiplierReference? reference; }

[ComponentIndex(Game = 90)]
public sealed class PendingSpeedMultiplier { public MultiplierReference? inter; public MultiplierReference? exter; }

/// <summary>A completion from 0 to 1.</summary>
[ComponentIndex(Game = 95)]
public sealed class Progress { public float value; }

/// <summary>The project whose units alone may solve the incident.</summary>
[ComponentIndex(Game = 96)]
public sealed class ProjectRequirements { public EcoProjectSettings? value; }

/// <summary>Marks an extra eco event.</summary>
[ComponentIndex(Game = 138)]
public sealed class RewardedAds { public int value; }
