using Verdance.Engine;

namespace Verdance.GuidedPlay.Tutorial.Flow;

/// <summary>Marks the tutorial's pointer in the world: the map point where the running step asks the player to act.</summary>
public sealed class WorldHintMarker : Behaviour
{
    /// <summary>The step waits for the map to be zoomed over the marker, not tapped; its badge shows a magnifier.</summary>
    public bool AsksToZoom { get; set; }
}
