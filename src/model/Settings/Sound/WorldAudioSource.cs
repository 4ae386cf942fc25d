using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The audio source of world sounds. Bound for injection in a scene.</summary>
public sealed class WorldAudioSource(AudioSource value)
{
    public AudioSource Value { get; } = value;
}
