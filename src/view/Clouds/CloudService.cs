using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.View.Linking;
using Verdance.View.Templates;

namespace Verdance.View.Clouds;

/// <summary>
/// Drifting clouds over the map. The game keeps them out of sight: its start-up makes none, and nothing else asks for one,
/// so the map stays clear for the player. <see cref="CreateCloudEntity"/> is what a cloudy map would call.
/// </summary>
public sealed class CloudService(Contexts contexts, CloudViewSettings settings, EntitiesContainer entities, GroupsContainer groups) : IInitializable
{
    // Bound with the shared entities and groups like the map's other services; a cloud needs neither.
    private readonly EntitiesContainer entities = entities;
    private readonly GroupsContainer groups = groups;

    public void Initialize()
    {
    }

    /// <summary>A cloud at a map point, drifting east at a speed from the settings' range, shown by the cloud template.</summary>
    public GameEntity CreateCloudEntity(Vector2 position)
    {
        var cloud = contexts.Game.CreateEntity();
        cloud.AddPosition(position);
        cloud.AddSpeed(Runtime.Current.Random.Range(settings.Speed.X, settings.Speed.Y));
        cloud.AddAltitude(Runtime.Current.Random.Range(settings.PositonY.X, settings.PositonY.Y));
        var view = settings.Cloud?.GetComponent<Template>() is not null ? Template.Instantiate(settings.Cloud) : CloudTemplate.Build();
        view.GetComponent<CloudViewModel>()?.Construct(settings);
        cloud.LinkView(contexts, () => view, null, false);
        return cloud;
    }
}
