using Verdance.Engine;

namespace KiroEcs;

/// <summary>A scene behaviour that builds the scene's system runner. Scenes are composed by their installers instead.</summary>
public abstract class SceneStartup : Behaviour
{
    protected Systems? systems;

    public abstract Systems Setup();

    public void Initialize() => systems = Setup();
}
