namespace Verdance.View.Linking;

/// <summary>A behaviour of a map view that follows one entity; the link hands it its entity once the view is bound.</summary>
public interface IGameEntityListener
{
    void Initialize(GameEntity entity);
}
