using System.Drawing;
using System.Numerics;

namespace Verdance.Engine;

public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>
/// A picture on a rectangle in the world: markers, icons and badges on the map. It draws a region of a texture; a sprite made
/// elsewhere (an atlas entry, an SVG drawn by Skia) is shown through <see cref="SetSprite"/>.
/// </summary>
public sealed class SpriteRenderer : QuadRenderer
{
    private static readonly int MaskTex = ShaderProperty.Id("_MaskTex");
    private static readonly int MaskMode = ShaderProperty.Id("_MaskMode");
    private static readonly int MaskCutoff = ShaderProperty.Id("_MaskCutoff");
    private static readonly int MaskRow0 = ShaderProperty.Id("_MaskRow0");
    private static readonly int MaskRow1 = ShaderProperty.Id("_MaskRow1");

    private Texture2D? texture;
    private RectangleF textureRect = new(0, 0, 1, 1);

    /// <summary>The texture drawn; the renderer's material gets it as its main texture.</summary>
    public Texture2D? Texture
    {
        get => texture;
        set
        {
            texture = value;
            PropertyBlock.Set(ShaderProperty.MainTex, MaterialPropertyKind.Texture, Vector4.Zero, value);
        }
    }

    /// <summary>The region of <see cref="Texture"/> drawn, in texture coordinates.</summary>
    public RectangleF TextureRect
    {
        get => textureRect;
        set => textureRect = value;
    }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The mask applied with <see cref="MaskInteraction"/>; when unset, the nearest mask on this object or above it.</summary>
    public SpriteMask? Mask { get; set; }

    protected override string DefaultShader => "Sprite";

    protected override RectangleF UvRect => textureRect;

    /// <summary>Shows a region of a texture at a size in world units, pivoted as given.</summary>
    public void SetSprite(Texture2D? spriteTexture, RectangleF region, Vector2 size, Vector2 pivot)
    {
        Texture = spriteTexture;
        TextureRect = region;
        Size = size;
        Pivot = pivot;
    }

    protected override void OnWillRender(Camera camera)
    {
        if (SharedMaterial is null)
            SharedMaterial = SharedSpriteMaterial;
        base.OnWillRender(camera);
        var mask = MaskInteraction == SpriteMaskInteraction.None ? null : Mask ?? GameObject.GetComponentInParent<SpriteMask>();
        if (mask is null || !mask.IsActiveAndEnabled)
        {
            PropertyBlock.Set(MaskMode, MaterialPropertyKind.Float, Vector4.Zero);
            return;
        }

        mask.GetWorldToMask(out var row0, out var row1);
        PropertyBlock.Set(MaskTex, MaterialPropertyKind.Texture, Vector4.Zero, mask.Texture);
        PropertyBlock.Set(MaskMode, MaterialPropertyKind.Float, new Vector4(MaskInteraction == SpriteMaskInteraction.VisibleInsideMask ? 1f : 2f, 0, 0, 0));
        PropertyBlock.Set(MaskCutoff, MaterialPropertyKind.Float, new Vector4(mask.AlphaCutoff, 0, 0, 0));
        PropertyBlock.Set(MaskRow0, MaterialPropertyKind.Vector, row0);
        PropertyBlock.Set(MaskRow1, MaterialPropertyKind.Vector, row1);
    }

    [ThreadStatic]
    private static Material? sharedSpriteMaterial;

    /// <summary>Sprites without a material of their own share one per thread, so thousands of markers batch by shader.</summary>
    private static Material SharedSpriteMaterial => sharedSpriteMaterial ??= new Material("Sprite") { Name = "Sprite (shared)" };
}
