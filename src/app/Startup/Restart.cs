using Verdance.App.Scenes;
using Verdance.Engine;

namespace Verdance.App.Startup;

/// <summary>Back to the preloader, replacing every loaded scene: the whole start-up runs again.</summary>
public sealed class Restart : Behaviour
{
    public void RestartLevel() => Runtime.Current.Scenes.LoadScene(SceneNames.Preloader);
}
