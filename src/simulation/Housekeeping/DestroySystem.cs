using KiroEcs;
using Verdance.Simulation.Session;

namespace Verdance.Simulation.Housekeeping;

/// <summary>
/// Destroys what was flagged in the game, input and request worlds, then empties the shared collectors: every system after
/// the clock has had its frame to read them. Meta and tutorial entities end by their own rules.
/// </summary>
public sealed class DestroySystem(Contexts contexts, CollectorsContainer collectors) : SystemEcs, IExecutable
{
    private readonly GameGroup destroyedGame = contexts.Game.GetGroup().With.Destroyed;
    private readonly InputGroup destroyedInput = contexts.Input.GetGroup().With.Destroyed;
    private readonly RequestGroup destroyedRequests = contexts.Request.GetGroup().With.Destroyed;

    // Kept between frames so that destroying never changes a group while it is walked, and no list is made per frame.
    private readonly List<GameEntity> gameBuffer = [];
    private readonly List<InputEntity> inputBuffer = [];
    private readonly List<RequestEntity> requestBuffer = [];

    public void Execute()
    {
        Destroy(destroyedGame, gameBuffer, contexts.Game);
        Destroy(destroyedInput, inputBuffer, contexts.Input);
        Destroy(destroyedRequests, requestBuffer, contexts.Request);
        var all = collectors.All;
        for (var i = 0; i < all.Count; i++)
            all[i].Clear();
    }

    private static void Destroy<T>(Group<T> flagged, List<T> buffer, Context<T> context) where T : Entity, new()
    {
        foreach (var entity in flagged)
            buffer.Add(entity);
        foreach (var entity in buffer)
        {
            if (!entity.IsReserved)
                context.Destroy(entity);
        }
        buffer.Clear();
    }
}
