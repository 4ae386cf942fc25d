using Verdance.View.Ships;

namespace Verdance.View.World;

/// <summary>The sea lanes on "ShipPaths" under the name the session binds them by; the lanes themselves are <see cref="ShipPathViewModel"/>.</summary>
public sealed class ShipPathHolder : ShipPathViewModel;
