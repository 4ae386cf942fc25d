using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.Platform.Sound;

/// <summary>Plays one-shot clips on the scene's sources; a sound still playing on the source is replaced.</summary>
public sealed class SoundService(UIAudioSource uiAudioSource)
{
    public void PlaySound(AudioClip? clip, float volume, AudioSource? source = null)
    {
        if (clip is null)
            return;
        source ??= uiAudioSource.Value;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
    }

    public void PlaySound(AudioClipData? clip, AudioSource? source = null)
    {
        if (clip is not null)
            PlaySound(clip.Clip, clip.Volume, source);
    }
}
