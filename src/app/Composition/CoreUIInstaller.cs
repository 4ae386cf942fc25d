using Verdance.App.Composition.Quiet;
using Verdance.App.Session;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Platform.Windows;
using Verdance.Simulation.Screens;

namespace Verdance.App.Composition;

/// <summary>
/// The session's interface scope: its canvas and its window manager, exported to the core scene. Until the session has
/// windows the manager is a quiet one that shows nothing.
/// </summary>
public static class CoreUIInstaller
{
    public static void Install(InjectionScope scope)
    {
        scope.Bind<Canvas>().ToMethod(_ => Canvas.CreateRoot("Core Canvas"));
        scope.Bind(typeof(NoCoreWindows), typeof(ICoreScreens), typeof(IWindowService), typeof(IWindowOpener), typeof(INewsLine))
            .To(typeof(NoCoreWindows));
    }

    /// <summary>Adds the sub-scope to the core scene with the objects it hands up.</summary>
    public static void AddTo(InjectionScope core) =>
        core.AddSubScope("Core UI", Install)
            .Export<Canvas>()
            .Export<ICoreScreens>()
            .Export<IWindowService>()
            .Export<IWindowOpener>()
            .Export<INewsLine>();
}
