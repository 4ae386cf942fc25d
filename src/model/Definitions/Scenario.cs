// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;

namespace Verdance.Model.Definitions;

/// <summary>Right story choices minus wrong ones this session; picks an arc's ending.</summary>
[ComponentIndex(Game = 19)]
public sealed class ChoiseBalance { public int value; }

[ComponentIndex(Game = 29)]
public sealed class CurrentEventLink { public GameEntity? value; }

/// <summary>The action is the right choice of its event.</summary>
[ComponentIndex(Game = 101)]
public sealed class RightChoise { }

/// <summary>Localization key of a scenario action's label.</summary>
[ComponentIndex(Game = 141)]
public sealed class ActionText { public string? value; }

/// <summary>Localization key of the text shown after the action is chosen.</summary>
[ComponentIndex(Game = 142)]
public sealed class ConsequenceText { public string? value; }

/// <summary>The event ends its story line.</summary>
[ComponentIndex(Game = 143)]
public sealed class FinalEvent { }

/// <summary>The story event whose countdown started last.</summary>
[ComponentIndex(Game = 144)]
public sealed class NextScenarioEventLink { public GameEntity? value; }

[ComponentIndex(Game = 145)]
public sealed class ScenarioAction { }

/// <summary>A story event's actions, in the order of its child objects.</summary>
[ComponentIndex(Game = 146)]
public sealed class ScenarioActionElements { public List<GameEntity>? List; }

/// <summary>The three ending events of a story arc.</summary>
[ComponentIndex(Game = 147)]
public sealed class ScenarioEndingEvents { public GameEntity? badEndingEvent; public GameEntity? goodEndingEvent; public GameEntity? neutralEndingEvent; }

[ComponentIndex(Game = 148)]
public sealed class ScenarioEvent { }

/// <summary>The current story event, the event an action leads to, or an event's single nested event.</summary>
[ComponentIndex(Game = 149)]
public sealed class ScenarioEventLink { public GameEntity? value; }
