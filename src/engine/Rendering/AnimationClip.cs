namespace Verdance.Engine;

public enum ClipWrapMode
{
    /// <summary>Plays once and stops on its last frame.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Plays once and keeps holding its last frame as playing.</summary>
    ClampForever,
}

/// <summary>One animated value: the object at a path below the animated root ("" for the root), a property and its curve.</summary>
public readonly record struct ClipBinding(string Path, string Property, ClipCurve Curve);

/// <summary>A named event at a time of a clip, raised as playback passes it.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>
/// Named curves that move an object tree: transform values ("position.x", "scale.y", "euler.z"), activity ("active", on
/// above 0.5), the tint of a sprite, text or ring ("color.a"), and material values through the renderer's property block
/// ("material._Cutoff", "material._Color.a").
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipBinding> bindings = new();
    private readonly List<ClipEvent> events = new();
    private float? length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    public ClipWrapMode WrapMode { get; set; } = ClipWrapMode.Once;

    /// <summary>Seconds; the end of the longest curve unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } set)
                return set;
            var longest = 0f;
            foreach (var binding in bindings)
                longest = MathF.Max(longest, binding.Curve.Duration);
            return longest;
        }
        set => length = MathF.Max(0f, value);
    }

    public IReadOnlyList<ClipBinding> Bindings => bindings;

    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adds a curve; returns the clip so a clip reads as one expression.</summary>
    public AnimationClip Curve(string path, string property, ClipCurve curve)
    {
        ClipTarget.Validate(property);
        bindings.Add(new ClipBinding(path, property, curve));
        return this;
    }

    public AnimationClip Event(float time, string name)
    {
        events.Add(new ClipEvent(time, name));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The time within the clip that a playing time shows, after wrapping.</summary>
    public float WrapTime(float time)
    {
        var l = Length;
        if (l <= 0f)
            return 0f;
        return WrapMode switch
        {
            ClipWrapMode.Loop => MathUtil.Repeat(time, l),
            ClipWrapMode.PingPong => l - MathF.Abs(MathUtil.Repeat(time, l * 2f) - l),
            _ => Math.Clamp(time, 0f, l),
        };
    }

    public override string ToString() => Name;
}
