namespace Verdance.Engine;

public sealed partial class Runtime
{
    private RenderWorld? rendering;

    /// <summary>The cameras, renderers and light of this runtime's 3D world.</summary>
    public RenderWorld Rendering => rendering ??= new RenderWorld();
}
