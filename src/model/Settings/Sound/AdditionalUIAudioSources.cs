using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>Further audio sources of interface sounds. Bound for injection in a scene.</summary>
public sealed class AdditionalUIAudioSources(List<AudioSource> sources)
{
    public List<AudioSource> Sources { get; } = sources;
}
