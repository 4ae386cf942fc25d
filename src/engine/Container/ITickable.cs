namespace Verdance.Engine.Container;

/// <summary>Called every frame by its scope's <see cref="InjectionScope.Tick"/>, in binding order, when bound under this interface.</summary>
public interface ITickable
{
    void Tick();
}
