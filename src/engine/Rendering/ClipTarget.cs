/*
 * Turns a clip binding's path and property name into a direct handle on an object, so that playing
 * a clip needs no name lookups per sample. Validate and Resolve share one parser, which splits a
 * name into a kind, a component index and, for materials, a shader property name. Resolve then
 * finds the object and any renderer once, and Apply writes a single component per call, reading
 * the current value first so that bindings on the other components keep theirs.
 */
using System.Numerics;

namespace Verdance.Engine;

/// <summary>A clip property resolved on a particular object tree, ready to take sampled values.</summary>
internal readonly struct ClipTarget
{
    private readonly Kind kind;
    private readonly int component;
    private readonly GameObject? target;
    private readonly Renderer? renderer;
    private readonly int propertyId;
    private readonly MaterialPropertyKind propertyKind;

    /// <summary>
    /// The trailing defaults serve the transform and active kinds, which need neither a renderer
    /// nor a shader property.
    /// </summary>
    private ClipTarget(Kind kind, int component, GameObject? target, Renderer? renderer = null, int propertyId = 0, MaterialPropertyKind propertyKind = default)
    {
        this.kind = kind;
        this.component = component;
        this.target = target;
        this.renderer = renderer;
        this.propertyId = propertyId;
        this.propertyKind = propertyKind;
    }

    private enum Kind
    {
        /// <summary>
        /// Must stay the zero value: a default ClipTarget then has this kind and a null target, and
        /// Apply ignores it.
        /// </summary>
        None,
        Position,
        Scale,
        Euler,
        Active,
        Tint,
        MaterialFloat,
        MaterialComponent,
    }

    /// <summary>
    /// Throws for a name the parser rejects, and looks only at the text, so it needs no object
    /// tree.
    /// </summary>
    public static void Validate(string property)
    {
        if (!TryParse(property, out _, out _, out _))
            throw new ArgumentException($"A clip cannot animate \"{property}\".", nameof(property));
    }

    /// <summary>Finds the object and component a binding drives; a missing one is logged and the binding left idle.</summary>
    public static ClipTarget Resolve(GameObject root, in ClipBinding binding)
    {
        // An empty or null path means the root itself.
        var target = string.IsNullOrEmpty(binding.Path) ? root : root.Find(binding.Path);
        if (target is null)
        {
            Log.Warning($"Clip binding \"{binding.Path}\" finds nothing under \"{root.Name}\".");
            return default;
        }

        TryParse(binding.Property, out var kind, out var component, out var propertyName);
        if (kind is Kind.Tint or Kind.MaterialFloat or Kind.MaterialComponent)
        {
            var renderer = target.GetComponent<Renderer>();
            if (renderer is null)
            {
                Log.Warning($"Clip property \"{binding.Property}\" needs a renderer on \"{target.Name}\".");
                return default;
            }

            if (kind == Kind.Tint)
                return new ClipTarget(kind, component, target, renderer);
            var id = ShaderProperty.Id(propertyName!);
            var material = renderer.SharedMaterial;
            // The shared material's own kind for the property wins. If it has none, the name's
            // form decides: a plain name is a float, one with a component suffix a colour.
            var propertyKind = material is not null && material.Properties.TryGet(id, out var existing) ? existing.Kind : kind == Kind.MaterialFloat ? MaterialPropertyKind.Float : MaterialPropertyKind.Color;
            return new ClipTarget(kind, component, target, renderer, id, propertyKind);
        }

        return new ClipTarget(kind, component, target);
    }

    public void Apply(float value)
    {
        // The handle may outlive its object, so destruction is checked on each call, as well as
        // the null target of an idle binding.
        if (target is null || target.IsDestroyed)
            return;
        var transform = target.Transform;
        switch (kind)
        {
            case Kind.Position:
                transform.LocalPosition = With(transform.LocalPosition, component, value);
                break;
            case Kind.Scale:
                transform.LocalScale = With(transform.LocalScale, component, value);
                break;
            case Kind.Euler:
                transform.LocalEulerAngles = With(transform.LocalEulerAngles, component, value);
                break;
            case Kind.Active:
                // A curve gives numbers, so 0.5 is the threshold: 0.5 itself switches the object
                // off, 0.51 on.
                target.SetActive(value > 0.5f);
                break;
            // Only a QuadRenderer has its tint driven here; with another renderer no case matches
            // and the value is dropped.
            case Kind.Tint when renderer is QuadRenderer quad:
                quad.Color = With(quad.Color, component, value);
                break;
            case Kind.MaterialFloat:
                renderer!.PropertyBlock.Set(propertyId, MaterialPropertyKind.Float, new Vector4(value, 0, 0, 0));
                break;
            case Kind.MaterialComponent:
                var block = renderer!.PropertyBlock;
                Vector4 current;
                // The block comes first because it holds what earlier calls wrote: after a binding
                // sets r, the one for g must start from that r. The shared material is only read,
                // so its other users keep their look, and a property found in neither starts as
                // all ones.
                if (block.TryGet(propertyId, out var p))
                    current = p.Value;
                else if (renderer.SharedMaterial is { } m && m.Properties.TryGet(propertyId, out var q))
                    current = q.Value;
                else
                    current = Vector4.One;
                block.Set(propertyId, propertyKind, With(current, component, value));
                break;
        }
    }

    private static bool TryParse(string property, out Kind kind, out int component, out string? propertyName)
    {
        kind = Kind.None;
        component = 0;
        propertyName = null;
        if (property == "active")
        {
            kind = Kind.Active;
            return true;
        }

        if (property.StartsWith("material.", StringComparison.Ordinal))
        {
            var rest = property["material.".Length..];
            var dot = rest.LastIndexOf('.');
            // "material._Tint.g" gives the name "_Tint" and component 1. When the text after the
            // last dot is no component, or no name comes before it, the whole remainder is taken
            // as a float property's name.
            if (dot > 0 && Component(rest[(dot + 1)..]) is { } c)
            {
                kind = Kind.MaterialComponent;
                component = c;
                propertyName = rest[..dot];
                return true;
            }

            kind = Kind.MaterialFloat;
            propertyName = rest;
            return rest.Length > 0;
        }

        var split = property.IndexOf('.');
        // "position.y" splits into "position" and component 1; a name with no dot or an unknown
        // suffix is rejected.
        if (split < 0 || Component(property[(split + 1)..]) is not { } index)
            return false;
        component = index;
        kind = property[..split] switch
        {
            "position" => Kind.Position,
            "scale" => Kind.Scale,
            "euler" => Kind.Euler,
            "color" => Kind.Tint,
            _ => Kind.None,
        };
        return kind != Kind.None;
    }

    /// <summary>
    /// Position and colour letters share the same indices, so "color.x" and "color.r" mean the same
    /// channel.
    /// </summary>
    private static int? Component(string name) => name switch
    {
        "x" or "r" => 0,
        "y" or "g" => 1,
        "z" or "b" => 2,
        "w" or "a" => 3,
        _ => null,
    };

    private static Vector3 With(Vector3 v, int i, float value) => i switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    private static Vector4 With(Vector4 v, int i, float value) => i switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        2 => v with { Z = value },
        _ => v with { W = value },
    };

    private static Color With(Color c, int i, float value) => i switch
    {
        0 => c with { R = value },
        1 => c with { G = value },
        2 => c with { B = value },
        _ => c with { A = value },
    };
}
