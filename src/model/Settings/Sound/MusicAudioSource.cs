using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The audio source of the music. Bound for injection in a scene.</summary>
public sealed class MusicAudioSource(AudioSource value)
{
    public AudioSource Value { get; } = value;
}
