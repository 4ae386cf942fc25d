// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;
using Verdance.Model.Views;

namespace Verdance.Model.Definitions;

/// <summary>The camera's target zoom, 0 to 1.</summary>
[ComponentIndex(Game = 8)]
public sealed class Zoom { public float value; }

/// <summary>The collider adapter on the entity's view.</summary>
[ComponentIndex(Game = 23)]
public sealed class Collider { public ICollider? value; }

/// <summary>The colour of a unit's eco direction, tinting its view.</summary>
[ComponentIndex(Game = 24)]
public sealed class Color { public global::Verdance.Engine.Color value; }

/// <summary>On a scenario action: its effects are not shown. On an eco project: a tutorial step has locked it.</summary>
[ComponentIndex(Game = 64)]
public sealed class Hidden { }

[ComponentIndex(Game = 73)]
public sealed class Interactivity { public bool value; }

[ComponentIndex(Game = 105)]
public sealed class Selectable { }

/// <summary>A region selected on the map, an open scenario event, or a chosen scenario action.</summary>
[ComponentIndex(Game = 106)]
public sealed class Selected { }

/// <summary>The region, or the world, selected on the map.</summary>
[ComponentIndex(Game = 107)]
public sealed class SelectionTarget { public GameEntity? value; }

/// <summary>The map entity the player is focused on, if any.</summary>
[ComponentIndex(Game = 108)]
public sealed class SelectionUnit { public GameEntity? value; }

/// <summary>Localization key of the entity's body text.</summary>
[ComponentIndex(Game = 115)]
public sealed class Text { public string? value; }

/// <summary>Localization key of the entity's title; a project's identity in saves and lookups.</summary>
[ComponentIndex(Game = 120)]
public sealed class Title { public string? value; }

[ComponentIndex(Game = 122)]
public sealed class Transform { public global::Verdance.Engine.Transform? value; }

[ComponentIndex(Game = 125)]
public sealed class Vibro { }

/// <summary>The scene object that shows the entity.</summary>
[ComponentIndex(Game = 126)]
public sealed class View { public global::Verdance.Engine.GameObject? value; }

[ComponentIndex(Game = 135)]
public sealed class Leaderboad { public List<int>? list; }

/// <summary>The template of a unit's control, picked by its rank.</summary>
[ComponentIndex(Game = 137)]
public sealed class ViewTemplate { public global::Verdance.Engine.GameObject? value; }

/// <summary>A picture for the entity's views.</summary>
[ComponentIndex(Game = 139)]
public sealed class Sprite { public global::Verdance.Engine.Sprite? value; }
