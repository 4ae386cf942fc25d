using System.Collections.Concurrent;

namespace Verdance.Engine;

/// <summary>
/// Sums every playing voice of one runtime into the buffers the sound device asks for. The main thread only queues new voices
/// and flips flags; the device's thread does all the mixing, so neither ever waits long on the other.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The rate at which voices advance while no device pulls the mixer.</summary>
    private const int UnpulledRate = 48000;

    private readonly ConcurrentQueue<Voice> incoming = new();
    private readonly List<Voice> active = new(64);
    private readonly object mixing = new();
    private volatile float volume = 1f;
    private volatile bool muted;
    private double unpulledFrames;

    /// <summary>
    /// Set by a host whose sound device pulls <see cref="Mix"/>. Without one (the headless host, or a machine without sound),
    /// voices advance with the clock and make no sound, so a sound still ends when it would have.
    /// </summary>
    public bool HasOutput { get; set; }

    /// <summary>Master volume, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool Muted
    {
        get => muted;
        set => muted = value;
    }

    /// <summary>
    /// Writes the next <paramref name="output"/>.Length / <paramref name="channels"/> frames of the mix, interleaved, replacing
    /// what was there. Called from the sound device's thread.
    /// </summary>
    public void Mix(Span<float> output, int channels, int rate)
    {
        if (channels < 1)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "At least one output channel.");
        if (rate <= 0)
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "The output rate is above zero.");
        output.Clear();
        lock (mixing)
        {
            TakeIncoming();
            var gain = muted ? 0f : volume;
            var frames = output.Length / channels;
            for (var i = active.Count - 1; i >= 0; i--)
            {
                var voice = active[i];
                if (voice.StopRequested || !MixVoice(voice, output, channels, frames, rate, gain, write: true))
                    Retire(i);
            }
        }

        for (var i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    internal void Enqueue(Voice voice) => incoming.Enqueue(voice);

    /// <summary>With no device attached, moves voices on by a frame's real time without making a sound.</summary>
    internal void AdvanceUnpulled(float seconds)
    {
        if (HasOutput)
            return;
        unpulledFrames += seconds * UnpulledRate;
        var frames = (int)unpulledFrames;
        unpulledFrames -= frames;
        if (frames == 0 && incoming.IsEmpty)
            return;
        lock (mixing)
        {
            TakeIncoming();
            for (var i = active.Count - 1; i >= 0; i--)
            {
                var voice = active[i];
                if (voice.StopRequested || !MixVoice(voice, Span<float>.Empty, 1, frames, UnpulledRate, 0f, write: false))
                    Retire(i);
            }
        }
    }

    private void TakeIncoming()
    {
        while (incoming.TryDequeue(out var voice))
            active.Add(voice);
    }

    private void Retire(int index)
    {
        active[index].Finished = true;
        active[index] = active[^1];
        active.RemoveAt(active.Count - 1);
    }

    /// <summary>Adds a voice's next frames to the output; false once it has ended.</summary>
    private static bool MixVoice(Voice voice, Span<float> output, int channels, int frames, int rate, float masterGain, bool write)
    {
        var clip = voice.Clip;
        var length = clip.Frames;
        if (length == 0)
            return false;
        var settings = voice.Settings;
        var step = clip.Rate / (double)rate * settings.Pitch;
        var gain = settings.Muted ? 0f : masterGain * settings.Volume * voice.VolumeScale;
        var loop = voice.Loop;
        var position = voice.Position;
        if (!write || gain == 0f)
        {
            position += step * frames;
            if (position >= length)
            {
                if (!loop)
                    return false;
                position %= length;
            }

            voice.Position = position;
            return true;
        }

        var samples = clip.Samples;
        var clipChannels = clip.Channels;
        for (var f = 0; f < frames; f++)
        {
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1;
            if (next >= length)
                next = loop ? 0 : -1;
            var offset = f * channels;
            if (clipChannels == 1)
            {
                var s = Sample(samples, index, next, 1, 0, fraction) * gain;
                for (var c = 0; c < channels; c++)
                    output[offset + c] += s;
            }
            else if (channels == 1)
            {
                output[offset] += 0.5f * gain * (Sample(samples, index, next, 2, 0, fraction) + Sample(samples, index, next, 2, 1, fraction));
            }
            else
            {
                output[offset] += Sample(samples, index, next, 2, 0, fraction) * gain;
                output[offset + 1] += Sample(samples, index, next, 2, 1, fraction) * gain;
            }

            position += step;
            if (position >= length)
            {
                if (!loop)
                    return false;
                position %= length;
            }
        }

        voice.Position = position;
        return true;
    }

    /// <summary>Linear interpolation between a frame and the next; past the end of a clip that does not loop is silence.</summary>
    private static float Sample(float[] samples, int index, int next, int clipChannels, int channel, float fraction)
    {
        var a = samples[index * clipChannels + channel];
        var b = next < 0 ? 0f : samples[next * clipChannels + channel];
        return a + (b - a) * fraction;
    }
}
