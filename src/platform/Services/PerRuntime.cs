using System.Runtime.CompilerServices;
using Verdance.Engine;

namespace Verdance.Platform.Services;

/// <summary>
/// State that the game keeps once per process, held once per engine runtime instead: the headless host runs several games in
/// one process, and each must see its own. Outside a runtime one shared value serves.
/// </summary>
public sealed class PerRuntime<T>(Func<T> create) where T : class
{
    private readonly ConditionalWeakTable<Runtime, T> values = [];
    private readonly Lock gate = new();
    private T? outside;

    public T Value
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (runtime is null)
            {
                lock (gate)
                    return outside ??= create();
            }
            return values.GetValue(runtime, _ => create());
        }
    }

    /// <summary>Forgets the current runtime's value, so the next read makes a new one.</summary>
    public void Reset()
    {
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null)
        {
            lock (gate)
                outside = null;
        }
        else
        {
            values.Remove(runtime);
        }
    }
}
