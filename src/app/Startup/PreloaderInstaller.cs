using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Engine.Container;

namespace Verdance.App.Startup;

/// <summary>The preloader's composition: the scene loader, and the preloader, which leaves for the lobby once started.</summary>
public static class PreloaderInstaller
{
    public static void Install(InjectionScope scope)
    {
        // Only itself: its loading panel is not made in the preloader.
        scope.Bind<SceneService>();
        var preloader = Runtime.Current.Scenes.FindComponent<Preloader>(includeInactive: true)
            ?? throw new InvalidOperationException("The preloader scene has no preloader.");
        scope.Bind<Preloader>().WithInterfaces().ToMethod(s =>
        {
            s.Inject(preloader);
            return preloader;
        });
    }
}
