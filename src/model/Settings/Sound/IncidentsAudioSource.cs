using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The audio source of incident sounds. Bound for injection in a scene.</summary>
public sealed class IncidentsAudioSource(AudioSource value)
{
    public AudioSource Value { get; } = value;
}
