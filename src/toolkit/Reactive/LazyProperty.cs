namespace Verdance.Toolkit;

/// <summary>A value built on first use, such as a scene object looked up when it is first needed.</summary>
public sealed class LazyProperty<T>(Func<T> initialize)
{
    private readonly Func<T> Initialize = initialize;
    private T? _value;
    private bool built;

    /// <summary>The value, built on demand. Nothing built is not remembered: the next read tries again.</summary>
    public T Value
    {
        get
        {
            if (built)
                return _value!;
            _value = Initialize();
            built = _value is not null;
            return _value;
        }
    }

    public static implicit operator T(LazyProperty<T> property) => property.Value;
}
