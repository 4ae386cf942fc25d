using Verdance.Engine.UI;

namespace Verdance.Engine;

public sealed partial class Runtime
{
    private CanvasSystem? canvasSystem;

    /// <summary>The interface canvases of this runtime: their order, their fit to the screen and their layout.</summary>
    public CanvasSystem CanvasSystem => canvasSystem ??= new CanvasSystem(this);
}
