namespace Verdance.Engine.UI.Kit;

/// <summary>
/// Receives a component made by a template, for the presenter beside it: <c>var launch = new Ref&lt;Button&gt;();</c> ...
/// <c>new TextButton("Launch") { Ref = launch }</c>, then <c>launch.Value.OnClick</c>.
/// </summary>
public sealed class Ref<T>
    where T : class
{
    private T? value;

    public T Value => value ?? throw new InvalidOperationException($"The {typeof(T).Name} has not been built yet.");

    public bool IsSet => value is not null;

    public void Set(T component) => value = component;

    public static implicit operator T(Ref<T> reference) => reference.Value;
}
