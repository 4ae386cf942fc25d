/*
 * Plays short clips of known samples and compares what the mixer writes with values worked out by
 * hand. SourceWith builds a host that claims an output and puts one source on it; a test then
 * starts the source and calls Mix in place of a sound device, choosing the channel count and rate.
 * One test leaves the output unset, so that stepping the host ends sounds, and another mixes on a
 * second thread while sounds are being started.
 */
using Verdance.Engine;

namespace Verdance.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static AudioClip Constant(float value, int frames, int channels = 1, int rate = 48000) =>
        new("constant", Enumerable.Repeat(value, frames * channels).ToArray(), channels, rate);

    private static (HeadlessHost Host, AudioSource Source) SourceWith(AudioClip clip)
    {
        var host = new HeadlessHost();
        // With an output, the calls to Mix carry the sounds forward. The caller owns the returned
        // host and has to dispose it.
        host.Runtime.Audio.HasOutput = true;
        var source = host.Run(() => new GameObject("speaker").AddComponent<AudioSource>());
        source.Clip = clip;
        return (host, source);
    }

    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1f, true, 0f)]
    public void A_clip_sounds_at_its_volume_for_its_length_then_ends(float volume, bool mute, float expected)
    {
        var (host, source) = SourceWith(Constant(0.5f, 100));
        using var _ = host;
        source.Volume = volume;
        source.Mute = mute;
        source.Play();
        Assert.True(source.IsPlaying);

        // 150 stereo frames for a 100-frame clip: samples 0 to 199 carry the sound and the last
        // 100 must be silent.
        var output = new float[2 * 150];
        host.Runtime.Audio.Mix(output, 2, 48000);

        Assert.All(output[..200], s => Assert.Equal(expected, s, 5)); // mono reaches both channels
        Assert.All(output[200..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(48000, 1f, 48000, 100)] // same rate
    [InlineData(24000, 1f, 48000, 200)] // a low-rate clip lasts as long in seconds
    [InlineData(48000, 2f, 48000, 50)] // an octave up plays twice as fast
    [InlineData(44100, 1f, 44100, 100)]
    public void Rate_and_pitch_set_how_many_output_frames_a_clip_lasts(int clipRate, float pitch, int outputRate, int expectedFrames)
    {
        // A clip lasts frames * outputRate / (clipRate * pitch) output frames, so 100 * 48000 /
        // 24000 gives 200.
        var (host, source) = SourceWith(Constant(1f, 100, rate: clipRate));
        using var _ = host;
        source.Pitch = pitch;
        source.Play();

        var output = new float[400];
        host.Runtime.Audio.Mix(output, 1, outputRate);

        // The count alone would accept a gap and the check below alone an overlong tail; together
        // they prove one unbroken run from the start.
        Assert.Equal(expectedFrames, output.Count(s => s != 0f));
        Assert.All(output[..expectedFrames], s => Assert.True(s > 0f));
    }

    [Fact]
    public void Resampling_interpolates_between_frames()
    {
        // At 24000 into 48000 each output frame moves half a clip frame. Output 7 reads position
        // 3.5, halfway between 0.6 and silence, hence 0.3.
        var ramp = new AudioClip("ramp", [0f, 0.2f, 0.4f, 0.6f], 1, 24000);
        var (host, source) = SourceWith(ramp);
        using var _ = host;
        source.Play();

        var output = new float[8];
        host.Runtime.Audio.Mix(output, 1, 48000);

        // Halfway samples lie between their neighbours; after the last frame the clip fades to silence rather than wrapping.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.3f], output.Select(s => MathF.Round(s, 4)));
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_fold_to_mono()
    {
        var clip = new AudioClip("sides", [0.2f, -0.4f, 0.2f, -0.4f], 2, 48000);
        var (host, source) = SourceWith(clip);
        using var _ = host;

        source.Play();
        var stereo = new float[4];
        host.Runtime.Audio.Mix(stereo, 2, 48000);
        // The first Mix used up both frames, so the source has to be started again. Mono is the
        // mean of the sides: (0.2 - 0.4) / 2 = -0.1.
        source.Play();
        var mono = new float[2];
        host.Runtime.Audio.Mix(mono, 1, 48000);

        Assert.Equal([0.2f, -0.4f, 0.2f, -0.4f], stereo);
        Assert.Equal(-0.1f, mono[0], 5);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_one_shots_layer_over_it()
    {
        var (host, source) = SourceWith(Constant(0.25f, 10));
        using var _ = host;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant(0.5f, 5), volumeScale: 0.5f);

        var output = new float[30];
        host.Runtime.Audio.Mix(output, 1, 48000);
        Assert.All(output[..5], s => Assert.Equal(0.5f, s, 5)); // 0.25 + 0.5 * 0.5
        Assert.All(output[5..], s => Assert.Equal(0.25f, s, 5)); // the loop wraps without a gap
        Assert.True(source.IsPlaying);

        source.Stop();
        // The buffer still holds the loop's samples, so zeros here also show that Mix overwrites
        // what it is given instead of adding to it.
        host.Runtime.Audio.Mix(output, 1, 48000);
        Assert.All(output, s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mix_is_clipped_and_the_master_volume_applies()
    {
        var (host, source) = SourceWith(Constant(0.9f, 10));
        using var _ = host;
        source.Play();
        source.PlayOneShot(Constant(0.9f, 10));

        // 0.9 + 0.9 = 1.8 is held at 1. Both sounds end with this buffer, so the second mix has
        // one voice: 0.9 * 0.5 = 0.45.
        var loud = new float[10];
        host.Runtime.Audio.Mix(loud, 1, 48000);
        source.Play();
        host.Runtime.Audio.Volume = 0.5f;
        var quiet = new float[10];
        host.Runtime.Audio.Mix(quiet, 1, 48000);

        Assert.All(loud, s => Assert.Equal(1f, s));
        Assert.All(quiet, s => Assert.Equal(0.45f, s, 5));
    }

    [Fact]
    public void Without_a_device_sounds_end_with_the_clock_and_disabling_silences()
    {
        using var host = new HeadlessHost();
        var source = host.Run(() => new GameObject("speaker").AddComponent<AudioSource>());
        source.Clip = Constant(0.5f, 4800); // a tenth of a second
        source.Play();
        // Three steps must stay short of the clip's 0.1 seconds and seven must reach it, so these
        // counts depend on the host's step length.
        host.Step(3);
        Assert.True(source.IsPlaying);
        host.Step(4);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        host.Step(20);
        Assert.True(source.IsPlaying);
        host.Run(() => source.Enabled = false);
        Assert.False(source.IsPlaying);
        source.Play(); // a disabled source stays quiet
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public async Task Sounds_started_while_another_thread_mixes_all_play_and_end()
    {
        var (host, source) = SourceWith(Constant(0.01f, 64));
        using var _ = host;
        var mixer = host.Runtime.Audio;
        using var done = new CancellationTokenSource();
        var device = Task.Run(() =>
        {
            var buffer = new float[256];
            while (!done.IsCancellationRequested)
                mixer.Mix(buffer, 2, 48000);
        });

        for (var i = 0; i < 2000; i++)
            source.PlayOneShot(source.Clip!);
        // Mixing is what ends the sounds, so the device thread is cancelled after they are gone.
        // Awaiting it rethrows anything Mix threw and keeps the host alive until the thread has
        // left the mixer.
        Assert.True(SpinWait.SpinUntil(() => !source.IsPlaying, TimeSpan.FromSeconds(30)));
        done.Cancel();
        await device;
    }

    /// <summary>
    /// Each row breaks one rule: three channels although 6 samples divide evenly, a rate of zero,
    /// and 3 samples that leave half a stereo frame.
    /// </summary>
    [Theory]
    [InlineData(3, 48000, 6)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 48000, 3)]
    public void Clips_refuse_shapes_that_are_not_whole_frames(int channels, int rate, int samples)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[samples], channels, rate));
    }
}
