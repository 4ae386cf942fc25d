// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;
using R3;

namespace Verdance.Model.Definitions;

/// <summary>The entity is in effect: an owned project, an applying influence, an unsolved incident node, a running disaster or scenario event.</summary>
[Game, Tutorial, ComponentIndex(Game = 0, Tutorial = 0)]
public sealed class Active { }

/// <summary>Ties the carrier's life to a component of another entity: it goes when that entity lacks the component.</summary>
[ComponentIndex(Game = 1)]
public sealed class ComponentDisposable { public int entityID; public int bindTarget; }

/// <summary>A component to remove from <c>target</c> when the carrier is destroyed.</summary>
[ComponentIndex(Game = 2)]
public sealed class ComponetRemover { public GameEntity? target; public int ComponentID; }

[Game, Request, ComponentIndex(Game = 3, Request = 0)]
public sealed class Delay { public float value; }

/// <summary>The entity is destroyed by the destruction system this frame.</summary>
[Game, Input, Meta, Request, Tutorial, ComponentIndex(Game = 4, Input = 0, Meta = 0, Request = 1, Tutorial = 1)]
public sealed class Destroyed { }

/// <summary>The subscriptions of a tutorial step, ended when the step is deactivated.</summary>
[Game, Tutorial, ComponentIndex(Game = 5, Tutorial = 2)]
public sealed class Disposables { public CompositeDisposable? value; }

/// <summary>Ties the carrier's life to the entity with this ID.</summary>
[ComponentIndex(Game = 6)]
public sealed class EntityDisposable { public int entityID; }

/// <summary>A scenario event's number in the story flow, counted across all arcs.</summary>
[Game, Tutorial, ComponentIndex(Game = 7, Tutorial = 3)]
public sealed class OrderIndex { public int value; }

[ComponentIndex(Game = 17)]
public sealed class Child { public GameEntity? value; }

/// <summary>Sub-entities in the order added: incident nodes, sub-projects, unit nodes.</summary>
[ComponentIndex(Game = 18)]
public sealed class Children { public List<GameEntity>? list; }

[ComponentIndex(Game = 28)]
public sealed class CoreLoopSessionID { public int value; }

/// <summary>Seconds left before an eco event bubble is destroyed; runs at normal speed whatever the clock's speed.</summary>
[ComponentIndex(Game = 75)]
public sealed class LifeTime { public float Seconds; }

/// <summary>The entity's name: an element's or problem's settings name, an eco state's name, a tutorial step's number and name.</summary>
[Game, Tutorial, ComponentIndex(Game = 81, Tutorial = 4)]
public sealed class Name { public string? value; }

/// <summary>The organisation that owns a project or a scenario object.</summary>
[ComponentIndex(Game = 86)]
public sealed class Owner { public GameEntity? value; }

/// <summary>The entity this one belongs to: an influence's source, an incident node's incident, a unit node's unit.</summary>
[ComponentIndex(Game = 87)]
public sealed class Parent { public GameEntity? value; }

/// <summary>The settings record the entity was made from.</summary>
[ComponentIndex(Game = 109)]
public sealed class Settings { public object? value; }
