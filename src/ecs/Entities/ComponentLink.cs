/*
 * Names one component an entity holds, by its storage index.
 */
namespace KiroEcs;

/// <summary>
/// Array slots past ComponentsCount hold index 0 or stale links.
/// </summary>
public readonly record struct ComponentLink(int ComponentIndex);
