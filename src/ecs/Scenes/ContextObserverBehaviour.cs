using Verdance.Engine;

namespace KiroEcs;

/// <summary>A debugging handle on a context in the scene: its button makes an entity through the callback it was given.</summary>
public sealed class ContextObserverBehaviour : Behaviour
{
    private Action? OnCreateButtonPress;
    public string ContextName = "";

    public void Initialize(Action onCreateButtonPress, string contextName)
    {
        OnCreateButtonPress = onCreateButtonPress;
        ContextName = contextName;
    }

    public void CreateEntity() => OnCreateButtonPress?.Invoke();
}
