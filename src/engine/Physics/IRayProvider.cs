using System.Numerics;

namespace Verdance.Engine;

/// <summary>What the pointer needs of a camera to reach colliders: the ray through a pixel and the layers it sees.</summary>
public interface IRayProvider
{
    /// <summary>The ray from the camera through a screen point (pixels from the bottom-left, y up).</summary>
    Ray ScreenPointToRay(Vector2 screen);

    /// <summary>Bit mask of the layers the camera shows; the pointer reaches only colliders on these layers.</summary>
    int CullingMask { get; }
}
