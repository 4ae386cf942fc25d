/*
 * Builds a named analytics event through chained AddParameter calls. Every parameter goes into
 * both a list, which keeps the order of adding, and a dictionary, which finds duplicates and
 * answers lookups. Parameters joins the two in a read-only view, and the two must hold the same
 * pairs.
 */
namespace Verdance.Platform.Analytics;

/// <summary>An analytics event built in steps; each parameter name once.</summary>
public abstract class CompositeEvent<T>(string name) where T : CompositeEvent<T>
{
    private readonly List<KeyValuePair<string, object>> ordered = [];
    private readonly Dictionary<string, object> byName = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyDictionary<string, object> Parameters => new OrderedView(ordered, byName);

    public T AddParameter(string name, object value)
    {
        // The dictionary is tried first, so a duplicate name throws before the list changes and
        // both stay in step.
        if (!byName.TryAdd(name, value))
            throw new ArgumentException("parameter named " + name + " is already added");
        ordered.Add(new(name, value));
        // The cast holds only when a subclass names itself as T, as UIEvent does.
        return (T)this;
    }

    public object GetParameter(string name) => byName[name];

    /// <summary>
    /// Wraps the event's own collections without copying, so a view taken earlier also shows
    /// parameters added later.
    /// </summary>
    private sealed class OrderedView(List<KeyValuePair<string, object>> ordered, Dictionary<string, object> byName) : IReadOnlyDictionary<string, object>
    {
        public object this[string key] => byName[key];

        public IEnumerable<string> Keys => ordered.Select(pair => pair.Key);

        public IEnumerable<object> Values => ordered.Select(pair => pair.Value);

        public int Count => ordered.Count;

        public bool ContainsKey(string key) => byName.ContainsKey(key);

        public bool TryGetValue(string key, out object value) => byName.TryGetValue(key, out value!);

        public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => ordered.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
