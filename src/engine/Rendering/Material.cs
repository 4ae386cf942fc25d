using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A shader with its values: named numbers, colours, vectors and textures, keyword switches and a render queue. Several
/// renderers may share one material; <see cref="Renderer.Material"/> gives a renderer a copy of its own.
/// </summary>
public sealed class Material
{
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    private int? renderQueue;
    private BlendMode? blend;

    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
    }

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
        Properties.CopyFrom(shader.Defaults);
    }

    /// <summary>A copy with the same shader, values, keywords and queue.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Properties.CopyFrom(source.Properties);
        keywords.UnionWith(source.keywords);
        KeywordMask = source.KeywordMask;
        renderQueue = source.renderQueue;
        blend = source.blend;
        ZWrite = source.ZWrite;
        Cull = source.Cull;
        ZTest = source.ZTest;
    }

    public Shader Shader { get; }

    public string Name { get; set; }

    public MaterialPropertySet Properties { get; } = new();

    /// <summary>The shader's default queue unless set; at or above <see cref="Verdance.Engine.RenderQueue.FirstTransparent"/> the material is sorted back to front.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? Shader.RenderQueue;
        set => renderQueue = value;
    }

    public bool IsTransparent => RenderQueue >= Verdance.Engine.RenderQueue.FirstTransparent;

    public BlendMode Blend
    {
        get => blend ?? Shader.Blend;
        set => blend = value;
    }

    /// <summary>Whether the material writes depth; transparent ones do not unless asked.</summary>
    public bool? ZWrite { get; set; }

    public bool WritesDepth => ZWrite ?? !IsTransparent;

    /// <summary>Whether the material is hidden behind nearer things; off for markers that must always show.</summary>
    public bool ZTest { get; set; } = true;

    /// <summary>Faces left out; transparent flat things such as sprites and lines show both sides.</summary>
    public CullMode? Cull { get; set; }

    public CullMode CullFaces => Cull ?? (IsTransparent ? CullMode.Off : CullMode.Back);

    /// <summary>The enabled keywords this shader knows, one bit each in the order the shader lists them.</summary>
    public int KeywordMask { get; private set; }

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTex);
        set => SetTexture(ShaderProperty.MainTex, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset("_MainTex");
        set => SetTextureOffset("_MainTex", value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale("_MainTex");
        set => SetTextureScale("_MainTex", value);
    }

    public bool HasProperty(string name) => Properties.TryGet(ShaderProperty.Id(name), out _);

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.Id(name), value);

    public void SetFloat(int id, float value) => Properties.Set(id, MaterialPropertyKind.Float, new Vector4(value, 0, 0, 0));

    public float GetFloat(string name) => GetFloat(ShaderProperty.Id(name));

    public float GetFloat(int id) => Properties.TryGet(id, out var p) ? p.Value.X : 0f;

    public void SetColor(string name, Color value) => SetColor(ShaderProperty.Id(name), value);

    public void SetColor(int id, Color value) => Properties.Set(id, MaterialPropertyKind.Color, value.ToVector4());

    public Color GetColor(string name) => GetColor(ShaderProperty.Id(name));

    public Color GetColor(int id)
    {
        if (!Properties.TryGet(id, out var p))
            return Color.White;
        return new Color(p.Value.X, p.Value.Y, p.Value.Z, p.Value.W);
    }

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.Id(name), value);

    public void SetVector(int id, Vector4 value) => Properties.Set(id, MaterialPropertyKind.Vector, value);

    public Vector4 GetVector(string name) => Properties.TryGet(ShaderProperty.Id(name), out var p) ? p.Value : Vector4.Zero;

    public void SetTexture(string name, Texture2D? texture) => SetTexture(ShaderProperty.Id(name), texture);

    public void SetTexture(int id, Texture2D? texture) => Properties.Set(id, MaterialPropertyKind.Texture, Vector4.Zero, texture);

    public Texture2D? GetTexture(string name) => GetTexture(ShaderProperty.Id(name));

    public Texture2D? GetTexture(int id) => Properties.TryGet(id, out var p) ? p.Texture : null;

    public Vector2 GetTextureOffset(string name)
    {
        var st = TilingOffset(name);
        return new Vector2(st.Z, st.W);
    }

    public Vector2 GetTextureScale(string name)
    {
        var st = TilingOffset(name);
        return new Vector2(st.X, st.Y);
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = TilingOffset(name);
        SetVector(name + "_ST", new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = TilingOffset(name);
        SetVector(name + "_ST", new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword))
            KeywordMask |= Shader.KeywordBit(keyword);
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword))
            KeywordMask &= ~Shader.KeywordBit(keyword);
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public override string ToString() => Name;

    private Vector4 TilingOffset(string name) =>
        Properties.TryGet(ShaderProperty.Id(name + "_ST"), out var p) ? p.Value : new Vector4(1, 1, 0, 0);
}
