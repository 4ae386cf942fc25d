using RemoteConfigSDK;
using Verdance.App.Persistence;
using Verdance.App.Scenes;
using Verdance.Engine;

namespace Verdance.App.Startup;

/// <summary>
/// The first thing the game does: sign in and merge the backup into the local files, then fetch the remote settings, and only
/// then run the preloader's container, so that every later reader sees the merged files and the remote values.
/// </summary>
public sealed class PreloaderStartup : Behaviour
{
    protected override void Start() => _ = Routine();

    /// <summary>Runs the container of this scene, the application's first of all.</summary>
    public void Run() => GameObject.GetComponent<SceneContext>()!.Run();

    private async Task Routine()
    {
        try
        {
            await Runtime.Current.NextFrame();
            await new SocialPlatformInitializeHelper(Runtime.Current.Platform.DataFolder).Loading();
            // A restart of the same run finds the remote settings already fetched, and goes on at once.
            if (RemoteConfig.Instance.Initialized is not { } initialized)
            {
                Run();
                return;
            }
            initialized.Subscribe(Run);
            RemoteConfig.Instance.Initialize();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
