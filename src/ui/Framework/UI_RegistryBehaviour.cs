using Verdance.Engine;

namespace Verdance.UI.Framework;

/// <summary>On a template's root: the elements of the template that the tutorial finds by name.</summary>
public sealed class UI_RegistryBehaviour : Behaviour
{
    public List<UIregistry.Node> Nodes { get; } = [];

    public UI_RegistryBehaviour Add(string name, GameObject element)
    {
        Nodes.Add(new UIregistry.Node(name, element));
        return this;
    }
}
