namespace Verdance.Engine;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> sounds <see cref="Clip"/> (restarting it), <see cref="PlayOneShot"/> layers
/// a clip over whatever is playing, and volume, pitch and mute apply at once to everything the source is playing. Disabling or
/// destroying the source silences it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly SourceSettings settings = new();
    private readonly List<Voice> oneShots = new(4);
    private Voice? main;
    private bool loop;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => settings.Volume;
        set => settings.Volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback speed: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => settings.Pitch;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Pitch is above zero.");
            settings.Pitch = value;
        }
    }

    public bool Mute
    {
        get => settings.Muted;
        set => settings.Muted = value;
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped; changing it affects the clip already playing.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main is not null)
                main.Loop = value;
        }
    }

    /// <summary>Whether the clip or any one-shot of this source is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main is { IsPlaying: true })
                return true;
            for (var i = oneShots.Count - 1; i >= 0; i--)
            {
                if (oneShots[i].IsPlaying)
                    return true;
                oneShots.RemoveAt(i);
            }

            return false;
        }
    }

    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        main = new Voice(Clip, settings, 1f, loop);
        GameObject.Runtime.Audio.Enqueue(main);
    }

    /// <summary>Sounds a clip once over what is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
            return;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!oneShots[i].IsPlaying)
                oneShots.RemoveAt(i);
        }

        var voice = new Voice(clip, settings, Math.Max(0f, volumeScale), loop: false);
        oneShots.Add(voice);
        GameObject.Runtime.Audio.Enqueue(voice);
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var voice in oneShots)
            voice.StopRequested = true;
        oneShots.Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void StopMain()
    {
        if (main is not null)
            main.StopRequested = true;
        main = null;
    }
}
