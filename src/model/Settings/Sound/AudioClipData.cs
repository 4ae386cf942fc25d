using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>A sound with its own volume.</summary>
public sealed class AudioClipData
{
    public AudioClip Clip { get; set; } = null!;

    /// <summary>Volume factor, 0 to 1.</summary>
    public float Volume { get; set; }
}
