using Verdance.Engine;
using Verdance.Engine.Container;

namespace Verdance.App.Scenes;

/// <summary>
/// A scene's container, held by a root object of the scene: composed by its installer under the application's scope when the
/// scene runs it, ticked every frame and ended with the scene.
/// </summary>
public sealed class SceneContext : Behaviour
{
    private Action<InjectionScope>? install;
    private string name = "Scene";

    /// <summary>The scene's scope once it runs.</summary>
    public InjectionScope? Container { get; private set; }

    /// <summary>Runs the scene's container as soon as the scene starts, for scenes with no start routine of their own.</summary>
    public bool RunOnStart { get; set; }

    public SceneContext Configure(string sceneName, Action<InjectionScope> installer)
    {
        name = sceneName;
        install = installer;
        return this;
    }

    /// <summary>
    /// Composes and starts the scene's scope. The first scene to run builds the application's scope first, which is then
    /// the parent of every scene's.
    /// </summary>
    public void Run()
    {
        if (Container is not null)
            throw new InvalidOperationException($"The scene {name} already runs its container.");
        var scope = ProjectContext.Get().CreateChild(name);
        Container = scope;
        install?.Invoke(scope);
        scope.Start();
    }

    protected override void Start()
    {
        if (RunOnStart)
            Run();
    }

    protected override void Update() => Container?.Tick();

    protected override void LateUpdate() => Container?.LateTick();

    protected override void OnDestroy()
    {
        Container?.Dispose();
        Container = null;
    }
}
