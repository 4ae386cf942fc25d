namespace Verdance.Engine.Container;

/// <summary>
/// Makes a group of bindings. An installer created through <see cref="InjectionScope.Install{TInstaller}"/> is itself injected,
/// so it receives settings and objects from the scope it installs into; errors in objects it bound name it as their origin.
/// </summary>
public interface IInstaller
{
    void InstallBindings(InjectionScope scope);
}
