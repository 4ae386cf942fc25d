namespace Verdance.Engine.Container;

/// <summary>Called every frame after all ticks by its scope's <see cref="InjectionScope.LateTick"/>, when bound under this interface.</summary>
public interface ILateTickable
{
    void LateTick();
}
