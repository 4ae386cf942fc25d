using Verdance.Engine.Container;

namespace Verdance.App.CoreScene;

/// <summary>
/// The systems of one core scene in registration order. Registration order is run order: each registration takes the next
/// index, so indices stay consecutive when systems are left out.
/// </summary>
public sealed class InstallSettings
{
    private int currentOrderIndex;

    /// <summary>The scene's container, known once the scene's installer wakes.</summary>
    public Func<InjectionScope> Container { get; set; } = () => throw new InvalidOperationException("The scene's container is not set yet.");

    public List<SystemInstallInfo> SystemInstallInfos { get; } = [];

    public void Add<T>(params object[] arguments) => Add(typeof(T), arguments);

    public void Add(Type systemType, params object[] arguments) =>
        SystemInstallInfos.Add(new SystemInstallInfo(currentOrderIndex++, systemType, arguments));
}
