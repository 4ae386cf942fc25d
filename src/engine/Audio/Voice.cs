namespace Verdance.Engine;

/// <summary>
/// The settings of a source that its voices read while they play. The main thread writes them and the audio thread reads
/// them; each is a single word, so a change is heard from the next mixed buffer on.
/// </summary>
internal sealed class SourceSettings
{
    public volatile float Volume = 1f;
    public volatile float Pitch = 1f;
    public volatile bool Muted;
}

/// <summary>
/// One sounding of a clip. Created on the main thread and handed to the mixer; from then on only the audio thread moves its
/// position. Stopping and finishing are flags, so neither side waits for the other.
/// </summary>
internal sealed class Voice(AudioClip clip, SourceSettings settings, float volumeScale, bool loop)
{
    public readonly AudioClip Clip = clip;
    public readonly SourceSettings Settings = settings;
    public readonly float VolumeScale = volumeScale;
    public volatile bool Loop = loop;
    public volatile bool StopRequested;
    public volatile bool Finished;

    /// <summary>In clip frames; fractional when the pitch or rates differ. Audio thread only.</summary>
    public double Position;

    public bool IsPlaying => !Finished && !StopRequested;
}
