namespace Verdance.Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (but the persistent objects) and makes the new one active.</summary>
    Single,

    /// <summary>Loads the scene beside those already loaded.</summary>
    Additive,
}
