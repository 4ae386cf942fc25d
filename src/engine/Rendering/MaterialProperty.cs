using System.Collections.Concurrent;
using System.Numerics;

namespace Verdance.Engine;

public enum MaterialPropertyKind
{
    Float,
    Color,
    Vector,
    Texture,
}

/// <summary>One named value of a material: a number, a colour, a vector or a texture.</summary>
public readonly record struct MaterialProperty(int Id, MaterialPropertyKind Kind, Vector4 Value, Texture2D? Texture)
{
    public string Name => ShaderProperty.NameOf(Id);
}

/// <summary>Numbers for property names, shared by every runtime, so lookups in the draw loop compare integers.</summary>
public static class ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static readonly List<string> Names = new();
    private static readonly Lock Gate = new();

    public static readonly int Color = Id("_Color");
    public static readonly int MainTex = Id("_MainTex");
    public static readonly int MainTexST = Id("_MainTex_ST");
    public static readonly int Cutoff = Id("_Cutoff");

    public static int Id(string name)
    {
        if (Ids.TryGetValue(name, out var id))
            return id;
        lock (Gate)
        {
            if (Ids.TryGetValue(name, out id))
                return id;
            id = Names.Count;
            Names.Add(name);
            Ids[name] = id;
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (Gate)
            return (uint)id < (uint)Names.Count ? Names[id] : "";
    }

    /// <summary>The tiling and offset of a texture live beside it, as (scale x, scale y, offset x, offset y).</summary>
    public static int TilingOffsetOf(int textureId) => Id(NameOf(textureId) + "_ST");
}

/// <summary>A small list of named values; materials and per-renderer overrides both keep theirs in one.</summary>
public sealed class MaterialPropertySet
{
    private MaterialProperty[] items = new MaterialProperty[8];

    public int Count { get; private set; }

    /// <summary>Grows on every change; the renderer re-sends a material's values only when it moved.</summary>
    public int Version { get; private set; }

    public ref readonly MaterialProperty this[int index] => ref items[index];

    public void Set(int id, MaterialPropertyKind kind, Vector4 value, Texture2D? texture = null)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            if (Count == items.Length)
                Array.Resize(ref items, Count * 2);
            i = Count++;
        }
        else if (items[i].Kind == kind && items[i].Value == value && ReferenceEquals(items[i].Texture, texture))
        {
            return;
        }

        items[i] = new MaterialProperty(id, kind, value, texture);
        Version++;
    }

    public bool TryGet(int id, out MaterialProperty property)
    {
        var i = IndexOf(id);
        property = i >= 0 ? items[i] : default;
        return i >= 0;
    }

    public void Remove(int id)
    {
        var i = IndexOf(id);
        if (i < 0)
            return;
        Array.Copy(items, i + 1, items, i, Count - i - 1);
        Count--;
        Version++;
    }

    public void Clear()
    {
        Count = 0;
        Version++;
    }

    public void CopyFrom(MaterialPropertySet other)
    {
        if (items.Length < other.Count)
            items = new MaterialProperty[other.items.Length];
        Array.Copy(other.items, items, other.Count);
        Count = other.Count;
        Version++;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < Count; i++)
        {
            if (items[i].Id == id)
                return i;
        }

        return -1;
    }
}
