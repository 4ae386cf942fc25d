namespace Verdance.Generator.Model;

/// <summary>What one context is made of: its component table, one slot per index, empty where no component has it.</summary>
internal sealed class ContextPlan(string name, Definition?[] components)
{
    public string Name { get; } = name;

    public Definition?[] Components { get; } = components;

    public string Entity => Name + "Entity";

    public string Map => Name + "ComponentsMap";

    public string Group => Name + "Group";

    public string Collector => Name + "Collector";
}
