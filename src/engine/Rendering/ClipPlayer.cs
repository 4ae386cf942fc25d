namespace Verdance.Engine;

/// <summary>Plays one clip at a time on an object tree: resolves its bindings once, samples them, raises passed events.</summary>
internal sealed class ClipPlayer
{
    private readonly Dictionary<AnimationClip, ClipTarget[]> resolved = new();
    private ClipTarget[] targets = [];

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds since the clip began, unwrapped.</summary>
    public float Time { get; private set; }

    public bool Finished => Clip is not null && Clip.WrapMode == ClipWrapMode.Once && Time >= Clip.Length;

    public float NormalizedTime => Clip is null || Clip.Length <= 0f ? 1f : Time / Clip.Length;

    public void Start(GameObject root, AnimationClip clip)
    {
        if (!resolved.TryGetValue(clip, out var found))
        {
            found = new ClipTarget[clip.Bindings.Count];
            for (var i = 0; i < found.Length; i++)
            {
                var binding = clip.Bindings[i];
                found[i] = ClipTarget.Resolve(root, binding);
            }

            resolved[clip] = found;
        }

        Clip = clip;
        targets = found;
        Time = 0f;
        Sample();
    }

    public void Stop() => Clip = null;

    /// <summary>Moves on by a time, samples, and calls back for each event passed on the way.</summary>
    public void Advance(float deltaTime, Action<string>? onEvent)
    {
        if (Clip is null)
            return;
        var before = Time;
        Time += deltaTime;
        if (onEvent is not null && Clip.Events.Count > 0)
            RaiseEvents(before, Time, onEvent);
        Sample();
    }

    private void Sample()
    {
        var clip = Clip!;
        var t = clip.WrapTime(Time);
        var bindings = clip.Bindings;
        for (var i = 0; i < targets.Length; i++)
            targets[i].Apply(bindings[i].Curve.Evaluate(t));
    }

    private void RaiseEvents(float from, float to, Action<string> onEvent)
    {
        var clip = Clip!;
        var length = clip.Length;
        if (clip.WrapMode is ClipWrapMode.Once or ClipWrapMode.ClampForever || length <= 0f)
        {
            foreach (var e in clip.Events)
            {
                if (e.Time > from && e.Time <= to || (from == 0f && e.Time == 0f))
                    onEvent(e.Name);
            }

            return;
        }

        // Looping clips raise each event once per pass; a long frame may pass several cycles.
        var cycleStart = MathF.Floor(from / length) * length;
        for (var start = cycleStart; start <= to; start += length)
        {
            foreach (var e in clip.Events)
            {
                var at = start + e.Time;
                if (at > from && at <= to || (from == 0f && at == 0f))
                    onEvent(e.Name);
            }
        }
    }
}
