/*
 * Registers the built-in shaders in one table and hands them out by name, beside the enums and
 * queue numbers that describe their render state. The static constructor runs once, before the
 * first use of Shader: for each entry the private constructor sets the fixed state, chained With
 * calls fill Defaults, and Add stores the result. Nothing changes the table afterwards, so Find
 * returns the same instance for a name each time. RenderList sorts by queue number first, then
 * groups opaque items by shader instance and name.
 */
using System.Numerics;

namespace Verdance.Engine;

public enum BlendMode
{
    Opaque,

    /// <summary>Ordinary transparency; shaders give colour multiplied by alpha.</summary>
    Alpha,

    /// <summary>Light that adds up, for glows and sparks.</summary>
    Additive,
}

public enum CullMode
{
    /// <summary>
    /// The zero value, so a field of this type that is left unset means Off, not Back.
    /// </summary>
    Off,
    Back,
    Front,
}

/// <summary>Where a material draws in a camera's pass: opaque things first, front to back, then transparent ones back to front.</summary>
public static class RenderQueue
{
    /// <summary>
    /// RenderList compares queues before anything else, so an item at 2450 draws after every item
    /// at 2000, whatever their distances.
    /// </summary>
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;

    /// <summary>From here on, materials blend and are sorted back to front.</summary>
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    public const int FirstTransparent = 2501;
}

/// <summary>
/// A built-in shader as materials know it: its name, its render state by default, and the properties it reads with their
/// defaults. The program itself belongs to the renderer.
/// </summary>
public sealed class Shader
{
    /// <summary>
    /// Ordinal keys make names case-sensitive: "unlit" does not find "Unlit". The initializer runs
    /// before the static constructor's body, which fills the dictionary.
    /// </summary>
    private static readonly Dictionary<string, Shader> Builtins = new(StringComparer.Ordinal);

    static Shader()
    {
        var white = Color.White.ToVector4();
        var tiling = new Vector4(1, 1, 0, 0);

        // The namespace is spelled out because inside Shader the bare name RenderQueue means the
        // int property. Renderer.DefaultShader asks for this entry by name, so renaming it breaks
        // renderers that were given no material.
        Add(new Shader("Unlit", Verdance.Engine.RenderQueue.Geometry, BlendMode.Opaque, ["ALPHA_CLIP"])
            .WithColor("_Color", white).WithTexture("_MainTex").WithVector("_MainTex_ST", tiling).WithFloat("_Cutoff", 0.5f));

        Add(new Shader("Unlit/Transparent", Verdance.Engine.RenderQueue.Transparent, BlendMode.Alpha, [])
            .WithColor("_Color", white).WithTexture("_MainTex").WithVector("_MainTex_ST", tiling));

        Add(new Shader("Lit", Verdance.Engine.RenderQueue.Geometry, BlendMode.Opaque, [])
            .WithColor("_Color", white).WithTexture("_MainTex").WithVector("_MainTex_ST", tiling)
            .WithFloat("_Wrap", 0.3f));

        Add(new Shader("Land", Verdance.Engine.RenderQueue.Geometry, BlendMode.Opaque, ["COLOR_MASK"])
            .WithColor("_Color", white).WithTexture("_ColorTex").WithVector("_ColorTex_ST", tiling)
            .WithColor("_DamageColor", Color.Hex("#8A6A4A").ToVector4()).WithFloat("_Cutoff", 0f)
            .WithFloat("_Relief", 0.6f).WithColor("_RimColor", new Vector4(1f, 1f, 0.9f, 1f)).WithFloat("_RimStrength", 0.25f)
            .WithColor("_SideColor", new Vector4(0.45f, 0.4f, 0.32f, 1f))
            .WithFloat("_MaskClip", 0f).WithColor("_SlimeColor", Color.Hex("#9A6FB8").ToVector4())
            .WithColor("_SlimeDeepColor", Color.Hex("#4A2F5C").ToVector4()));

        Add(new Shader("Water", Verdance.Engine.RenderQueue.Geometry, BlendMode.Opaque, [])
            .WithColor("_DeepColor", Color.Hex("#123F5C").ToVector4()).WithColor("_ShallowColor", Color.Hex("#2C86A8").ToVector4())
            .WithColor("_GlowColor", Color.Hex("#7FE0F0").ToVector4()).WithTexture("_MaskTex").WithVector("_MaskTex_ST", tiling)
            .WithFloat("_WaveScale", 6f).WithFloat("_WaveSpeed", 0.25f).WithFloat("_WaveStrength", 0.35f)
            .WithColor("_DirtColor", Color.Hex("#5C5A3A").ToVector4()).WithFloat("_Cutoff", 0f));

        // Mask mode 0 is also what SpriteRenderer writes when no mask applies; it writes 1 for
        // inside and 2 for outside. The default rows follow the layout of
        // SpriteMask.GetWorldToMask, so they map x to u and y to v unchanged.
        Add(new Shader("Sprite", Verdance.Engine.RenderQueue.Transparent, BlendMode.Alpha, [])
            .WithColor("_Color", white).WithTexture("_MainTex").WithVector("_MainTex_ST", tiling)
            .WithTexture("_MaskTex").WithFloat("_MaskMode", 0f).WithFloat("_MaskCutoff", 0f)
            .WithVector("_MaskRow0", new Vector4(1, 0, 0, 0)).WithVector("_MaskRow1", new Vector4(0, 1, 0, 0)));

        Add(new Shader("Text", Verdance.Engine.RenderQueue.Transparent, BlendMode.Alpha, [])
            .WithColor("_Color", white).WithTexture("_MainTex").WithVector("_MainTex_ST", tiling)
            .WithTexture("_MaskTex").WithFloat("_MaskMode", 0f).WithFloat("_MaskCutoff", 0f)
            .WithVector("_MaskRow0", new Vector4(1, 0, 0, 0)).WithVector("_MaskRow1", new Vector4(0, 1, 0, 0)));

        Add(new Shader("Line", Verdance.Engine.RenderQueue.Transparent, BlendMode.Alpha, [])
            .WithColor("_Color", white).WithTexture("_MainTex").WithVector("_MainTex_ST", tiling)
            .WithFloat("_DashLength", 0f).WithFloat("_GapLength", 0f).WithFloat("_Fade", 0f));

        Add(new Shader("Particle", Verdance.Engine.RenderQueue.Transparent, BlendMode.Alpha, [])
            .WithColor("_Color", white).WithTexture("_MainTex").WithVector("_MainTex_ST", tiling));

        Add(new Shader("FillRing", Verdance.Engine.RenderQueue.Transparent, BlendMode.Alpha, [])
            .WithColor("_Color", white).WithColor("_BackColor", new Vector4(0f, 0f, 0f, 0.35f))
            .WithFloat("_Fill", 1f).WithFloat("_InnerRadius", 0.75f).WithFloat("_StartAngle", 90f).WithFloat("_Clockwise", 1f));
    }

    /// <summary>
    /// Private, so a shader can only come from the static constructor. Defaults is still empty
    /// here; the With calls add to it.
    /// </summary>
    private Shader(string name, int queue, BlendMode blend, string[] keywords)
    {
        Name = name;
        RenderQueue = queue;
        Blend = blend;
        Keywords = keywords;
    }

    public string Name { get; }

    public int RenderQueue { get; }

    public BlendMode Blend { get; }

    /// <summary>Variants a material can switch on; each becomes a define in the program.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>The properties the shader reads, with their values when a material sets none.</summary>
    public MaterialPropertySet Defaults { get; } = new();

    /// <summary>
    /// A view of the table itself, not a copy, in an order callers should not depend on.
    /// </summary>
    public static IEnumerable<Shader> All => Builtins.Values;

    /// <summary>
    /// An unknown name throws instead of returning null, so a misspelt shader shows up at the
    /// lookup and not later, when drawing.
    /// </summary>
    public static Shader Find(string name) =>
        Builtins.TryGetValue(name, out var shader) ? shader : throw new ArgumentException($"No shader is called \"{name}\".", nameof(name));

    /// <summary>
    /// The bit follows the keyword's position in Keywords: the first gives 1, the second 2, the
    /// third 4. Reordering the list therefore changes the bits. An unknown keyword gives 0, which
    /// adds nothing when combined with other bits. An int shift wraps at 32, so bits stay distinct
    /// for up to 32 keywords.
    /// </summary>
    public int KeywordBit(string keyword)
    {
        for (var i = 0; i < Keywords.Count; i++)
        {
            if (Keywords[i] == keyword)
                return 1 << i;
        }

        return 0;
    }

    public override string ToString() => Name;

    /// <summary>
    /// A repeated name throws inside the static constructor, which makes every later use of Shader
    /// fail too. Unique names also mean that two different shaders never compare as equal in
    /// RenderList.
    /// </summary>
    private static void Add(Shader shader) => Builtins.Add(shader.Name, shader);

    /// <summary>
    /// A float travels in the X component with the rest zero, the same packing SpriteRenderer uses
    /// for its overrides. Returning the same instance lets the calls chain.
    /// </summary>
    private Shader WithFloat(string name, float value)
    {
        Defaults.Set(ShaderProperty.Id(name), MaterialPropertyKind.Float, new Vector4(value, 0, 0, 0));
        return this;
    }

    private Shader WithColor(string name, Vector4 value)
    {
        Defaults.Set(ShaderProperty.Id(name), MaterialPropertyKind.Color, value);
        return this;
    }

    private Shader WithVector(string name, Vector4 value)
    {
        Defaults.Set(ShaderProperty.Id(name), MaterialPropertyKind.Vector, value);
        return this;
    }

    /// <summary>
    /// Only the property's id and kind are recorded; no texture is given, and the zero vector
    /// merely fills the value slot.
    /// </summary>
    private Shader WithTexture(string name)
    {
        Defaults.Set(ShaderProperty.Id(name), MaterialPropertyKind.Texture, Vector4.Zero);
        return this;
    }
}
