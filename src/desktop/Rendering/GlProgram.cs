using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// A linked program for one shader and keyword set, with its uniform locations looked up once; the still layer's variant
/// draws the same picture into the layer's image.
/// </summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<int, int> locations = new();
    private readonly Dictionary<int, int> samplerUnits = new();

    // What the program was last sent, by location, to the bit: software GL spends a good part of each small draw taking in
    // values, and the markers and smoke drawn one after another mostly share them.
    private Vector128<int>[] sent = new Vector128<int>[32];
    private bool[] known = new bool[32];
    private Matrix4x4 sentModel;
    private bool modelKnown;

    /// <param name="batched">Rings drawn together, their own values carried by their vertices.</param>
    /// <param name="overLayer">Drawn over the still layer, reading back what the layer keeps for it.</param>
    public GlProgram(GL gl, Engine.Shader shader, int keywordMask, bool still = false, bool batched = false, bool overLayer = false)
    {
        this.gl = gl;
        var defines = new System.Text.StringBuilder("#version 330 core\n");
        if (still)
            defines.Append("#define STILL_LAYER\n");
        if (overLayer)
            defines.Append("#define OVER_LAYER\n");
        if (batched)
            defines.Append("#define BATCHED\n");
        for (var i = 0; i < shader.Keywords.Count; i++)
        {
            if ((keywordMask & (1 << i)) != 0)
                defines.Append("#define ").Append(shader.Keywords[i]).Append('\n');
        }

        var vertex = Compile(gl, ShaderType.VertexShader, defines + (batched ? ShaderSources.BatchedRingVertex : ShaderSources.Vertex), $"Shader \"{shader.Name}\"");
        var fragment = Compile(gl, ShaderType.FragmentShader, defines + ShaderSources.FragmentCommon + "\n" +
            (still ? ShaderSources.StillFragmentOf(shader.Name) : ShaderSources.FragmentOf(shader.Name)), $"Shader \"{shader.Name}\"");
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        gl.DetachShader(Handle, vertex);
        gl.DetachShader(Handle, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0)
            throw new InvalidOperationException($"Shader \"{shader.Name}\" did not link: {gl.GetProgramInfoLog(Handle)}");

        Model = gl.GetUniformLocation(Handle, "uModel");
        ViewProj = gl.GetUniformLocation(Handle, "uViewProj");
        Time = gl.GetUniformLocation(Handle, "uTime");
        CameraPos = gl.GetUniformLocation(Handle, "uCameraPos");
        LightDir = gl.GetUniformLocation(Handle, "uLightDir");
        LightColor = gl.GetUniformLocation(Handle, "uLightColor");
        Ambient = gl.GetUniformLocation(Handle, "uAmbient");
        MainTexPremul = gl.GetUniformLocation(Handle, "uMainTexPremul");
        HasMainTex = gl.GetUniformLocation(Handle, "uHasMainTex");
        StillMark = gl.GetUniformLocation(Handle, "uStillMark");
        KeptSize = gl.GetUniformLocation(Handle, "uKeptSize");
        KeptFromTop = gl.GetUniformLocation(Handle, "uKeptFromTop");

        // Each sampler gets a texture unit of its own for good, in the order the program lists them.
        gl.UseProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms, out var count);
        var unit = 0;
        for (uint i = 0; i < count; i++)
        {
            var name = gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            if (type != UniformType.Sampler2D)
                continue;
            var location = gl.GetUniformLocation(Handle, name);
            gl.Uniform1(location, unit);
            samplerUnits[ShaderProperty.Id(name)] = unit++;
        }
    }

    public uint Handle { get; }

    public int Model { get; }

    public int ViewProj { get; }

    public int Time { get; }

    public int CameraPos { get; }

    public int LightDir { get; }

    public int LightColor { get; }

    public int Ambient { get; }

    public int MainTexPremul { get; }

    public int HasMainTex { get; }

    /// <summary>Which piece of land a draw into the still layer is; -1 in programs that keep none.</summary>
    public int StillMark { get; }

    /// <summary>The size of the still layer's image a program drawn over it reads from; -1 in programs that read none.</summary>
    public int KeptSize { get; }

    /// <summary>Whether that image keeps its rows from the top; -1 in programs that read none.</summary>
    public int KeptFromTop { get; }

    /// <summary>Where a material property lives in the program; -1 when the program does not read it.</summary>
    public int Location(int propertyId)
    {
        if (locations.TryGetValue(propertyId, out var location))
            return location;
        location = gl.GetUniformLocation(Handle, ShaderProperty.NameOf(propertyId));
        locations[propertyId] = location;
        return location;
    }

    public int SamplerUnit(int propertyId) => samplerUnits.TryGetValue(propertyId, out var unit) ? unit : -1;

    /// <summary>
    /// Whether <paramref name="value"/> differs, to the bit, from what <paramref name="location"/> was last sent, and so must
    /// be sent; it is noted as sent. False for a location the program does not have.
    /// </summary>
    public bool Differs(int location, Vector4 value)
    {
        if (location < 0)
            return false;
        if (location >= known.Length)
        {
            var size = Math.Max(location + 1, known.Length * 2);
            Array.Resize(ref sent, size);
            Array.Resize(ref known, size);
        }

        var bits = value.AsVector128().AsInt32();
        if (known[location] && sent[location] == bits)
            return false;
        sent[location] = bits;
        known[location] = true;
        return true;
    }

    /// <summary>Whether the model matrix differs, to the bit, from the one last sent; it is noted as sent.</summary>
    public bool ModelDiffers(in Matrix4x4 model)
    {
        if (modelKnown && MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in model)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in sentModel))))
            return false;
        sentModel = model;
        modelKnown = true;
        return true;
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    /// <summary>Compiles one stage; a stage that fails is deleted and its log thrown, naming <paramref name="what"/>.</summary>
    internal static uint Compile(GL gl, ShaderType type, string source, string what)
    {
        var handle = gl.CreateShader(type);
        gl.ShaderSource(handle, source);
        gl.CompileShader(handle);
        gl.GetShader(handle, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
        {
            var log = gl.GetShaderInfoLog(handle);
            gl.DeleteShader(handle);
            throw new InvalidOperationException($"{what} ({type}) did not compile: {log}");
        }

        return handle;
    }
}
