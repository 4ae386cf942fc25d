namespace Verdance.Simulation.Session;

/// <summary>
/// The six singleton entities of a session. They exist, empty, from the scene's composition on and get their components from
/// the world factories when the session starts; nothing replaces them while the session runs.
/// </summary>
public sealed class EntitiesContainer
{
    public EntitiesContainer(Contexts contexts)
    {
        var game = contexts.Game;
        World = game.CreateEntity();
        Organization = game.CreateEntity();
        Camera = game.CreateEntity();
        Tick = game.CreateEntity();
        Nature = game.CreateEntity();
        ChainReaction = game.CreateEntity();
    }

    /// <summary>The world as a whole: world-wide eco points, loyalty and stability.</summary>
    public GameEntity World { get; }

    /// <summary>The player's organisation: initiative points, headquarter, projects, modifiers.</summary>
    public GameEntity Organization { get; }

    /// <summary>The map camera.</summary>
    public GameEntity Camera { get; }

    /// <summary>The game clock.</summary>
    public GameEntity Tick { get; }

    /// <summary>The source of nature's own regeneration of every eco element.</summary>
    public GameEntity Nature { get; }

    /// <summary>The world-wide chain reaction.</summary>
    public GameEntity ChainReaction { get; }
}
