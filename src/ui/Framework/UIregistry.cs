using Verdance.Engine;

namespace Verdance.UI.Framework;

/// <summary>The scene's named interface elements, by which the tutorial finds what it points at or locks.</summary>
public sealed class UIregistry
{
    private readonly Dictionary<string, Node> nodes = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Node> Nodes => nodes;

    /// <summary>A key registered again keeps its latest element: templates built twice name the same parts.</summary>
    public void Register(string key, Node node) => nodes[key] = node;

    public Node Get(string key) => nodes.TryGetValue(key, out var node)
        ? node
        : throw new KeyNotFoundException("there is no value presented for " + key + " key in ui-registry.");

    public bool Contains(string key) => nodes.ContainsKey(key);

    /// <summary>A named element of a template.</summary>
    public sealed record Node(string Name, GameObject Element);
}
