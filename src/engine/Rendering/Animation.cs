namespace Verdance.Engine;

/// <summary>
/// Plays named clips on its object and the objects below it, one at a time: pop-ups, bubbles opening, eco balance numbers
/// floating away.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly ClipPlayer player = new();
    private Action<string>? raise;

    /// <summary>The clip played when the object wakes, with <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public bool IsPlaying => player.Clip is not null && !player.Finished;

    public AnimationClip? CurrentClip => player.Clip;

    /// <summary>An event of the playing clip was passed.</summary>
    public event Action<string>? EventFired;

    public void AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        Clip ??= clip;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Plays a clip from its start; false when the object has no clip of that name.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"\"{GameObject.Name}\" has no animation clip \"{name}\".");
            return false;
        }

        Play(clip);
        return true;
    }

    public void Play(AnimationClip clip)
    {
        clips.TryAdd(clip.Name, clip);
        player.Start(GameObject, clip);
    }

    public bool IsPlayingClip(string name) => IsPlaying && player.Clip!.Name == name;

    public void Stop() => player.Stop();

    protected override void Start()
    {
        if (PlayAutomatically && Clip is not null && player.Clip is null)
            Play(Clip);
    }

    protected override void Update()
    {
        if (player.Clip is null || player.Finished)
            return;
        raise ??= name => EventFired?.Invoke(name);
        player.Advance(GameObject.Runtime.Time.DeltaTime * Speed, raise);
    }
}
