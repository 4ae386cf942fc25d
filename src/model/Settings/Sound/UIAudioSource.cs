using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The audio source of interface sounds. Bound for injection in a scene.</summary>
public sealed class UIAudioSource(AudioSource value)
{
    public AudioSource Value { get; } = value;
}
