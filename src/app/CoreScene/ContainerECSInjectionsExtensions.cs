using Verdance.Engine.Container;

namespace Verdance.App.CoreScene;

public static class ContainerECSInjectionsExtensions
{
    /// <summary>
    /// Binds a system as one object made when the scene's container starts, fed first with the given arguments (each
    /// parameter takes the first unused one of its type), and records its place in the run order.
    /// </summary>
    public static void Add<T>(this InjectionScope container, InstallSettings installSettings, params object[] arguments) =>
        container.Add(typeof(T), installSettings, arguments);

    public static void Add(this InjectionScope container, Type systemType, InstallSettings installSettings, params object[] arguments)
    {
        container.Bind(systemType).WithArguments(arguments).Eager();
        installSettings.Add(systemType, arguments);
    }
}
