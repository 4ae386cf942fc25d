using Verdance.Engine;
using Verdance.View.Camera;
using Verdance.View.Map;

namespace Verdance.View.World;

/// <summary>
/// The objects of a built world scene that the view services bind. <see cref="Decorations"/> are those the reduced-quality
/// mode hides.
/// </summary>
public sealed record WorldSceneObjects(
    WorldMap Map,
    WorldMapObjects MapObjects,
    CameraViewModel CameraRig,
    WorldViewModel Land,
    WorldOceanViewModel Ocean,
    IReadOnlyList<RegionViewModel> Regions,
    GameObject ShipPaths,
    GameObject ExtraEcoEventPositions,
    GameObject? Overlay,
    IReadOnlyList<GameObject> Decorations);
