using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A ring that fills round from a start angle, over a darker track: the timers and progress of incidents and events on the
/// map. Its values go through the renderer's property block, so rings share one material.
/// </summary>
public sealed class FillRing : QuadRenderer
{
    private static readonly int Fill = ShaderProperty.Id("_Fill");
    private static readonly int BackColorId = ShaderProperty.Id("_BackColor");
    private static readonly int InnerRadiusId = ShaderProperty.Id("_InnerRadius");
    private static readonly int StartAngleId = ShaderProperty.Id("_StartAngle");
    private static readonly int ClockwiseId = ShaderProperty.Id("_Clockwise");

    [ThreadStatic]
    private static Material? sharedMaterial;

    /// <summary>How much of the ring is filled, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    public Color BackColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>The hole's radius as a fraction of the outer radius.</summary>
    public float InnerRadius { get; set; } = 0.75f;

    /// <summary>Where the fill starts, in degrees counter-clockwise from the right; 90 is the top.</summary>
    public float StartAngle { get; set; } = 90f;

    public bool Clockwise { get; set; } = true;

    protected override string DefaultShader => "FillRing";

    protected override void OnWillRender(Camera camera)
    {
        SharedMaterial ??= sharedMaterial ??= new Material("FillRing") { Name = "FillRing (shared)" };
        base.OnWillRender(camera);
        var block = PropertyBlock;
        block.Set(Fill, MaterialPropertyKind.Float, new Vector4(Math.Clamp(FillAmount, 0f, 1f), 0, 0, 0));
        block.Set(BackColorId, MaterialPropertyKind.Color, BackColor.ToVector4());
        block.Set(InnerRadiusId, MaterialPropertyKind.Float, new Vector4(Math.Clamp(InnerRadius, 0f, 0.999f), 0, 0, 0));
        block.Set(StartAngleId, MaterialPropertyKind.Float, new Vector4(StartAngle, 0, 0, 0));
        block.Set(ClockwiseId, MaterialPropertyKind.Float, new Vector4(Clockwise ? 1f : 0f, 0, 0, 0));
    }
}
