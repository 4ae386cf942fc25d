using Verdance.App.Scenes;
using Verdance.Engine;

namespace Verdance.App.Startup;

/// <summary>
/// Starts a core scene: the session's world scene goes on top of "Core" first, and one frame later the container is run, so
/// the session is composed over a loaded world.
/// </summary>
public sealed class Startup : Behaviour
{
    protected override void Start() => _ = Routine();

    private async Task Routine()
    {
        try
        {
            var runtime = Runtime.Current;
            await runtime.Scenes.LoadScene(SceneService.SelectedCore, LoadSceneMode.Additive);
            await runtime.NextFrame();
            if (!GameObject.IsDestroyed)
                GameObject.GetComponent<SceneContext>()!.Run();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
