namespace KiroEcs;

/// <summary>The field-change collectors of one component in one group: a slot and a watched flag per field number.</summary>
public sealed class CollectorNode<T> where T : Entity
{
    public readonly Collector<T>[] collectors;
    public readonly bool[] hasCollector;

    public CollectorNode(Collector<T>[] collectors)
    {
        this.collectors = collectors;
        hasCollector = new bool[collectors.Length];
    }
}
