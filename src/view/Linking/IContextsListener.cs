namespace Verdance.View.Linking;

/// <summary>A view behaviour that also needs the entity world; called right after its <see cref="IGameEntityListener.Initialize"/>.</summary>
public interface IContextsListener
{
    void Initialize(Contexts contexts);
}
