namespace Verdance.Engine.Container;

/// <summary>Started by its scope's <see cref="InjectionScope.Start"/>, in binding order, when bound under this interface.</summary>
public interface IInitializable
{
    void Initialize();
}
