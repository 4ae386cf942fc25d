using Verdance.Engine;

namespace Verdance.UI.Services;

/// <summary>The map's camera rig as the interface needs it: its camera, and whether it is zoomed in all the way.</summary>
public interface IMapCamera
{
    Camera MainCamera { get; }

    bool IsMaxZoom { get; }
}
