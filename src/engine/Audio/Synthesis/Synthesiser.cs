/*
 * Renders a recipe into a buffer of doubles and scales the result to floats. Render has AddPart
 * synthesise each part, using Oscillate for the wave and Pitch for glides and bends, and add it to
 * the shared mix. The mix then passes through the low-pass, echo and room in that order, each
 * working on what the one before left. Last come the loop wrap or end fade and the scaling to the
 * wanted peak, which must follow everything that changes the level.
 */
namespace Verdance.Engine.Synthesis;

/// <summary>
/// Renders a <see cref="SoundRecipe"/> to mono samples at <see cref="SoundRecipe.Rate"/>. Every step is plain arithmetic in
/// a fixed order, so a recipe gives the same samples, and the same wave file, wherever it is rendered.
/// </summary>
public static class Synthesiser
{
    /// <summary>A one-shot fades over its last few milliseconds so a tail cut by its length never clicks.</summary>
    private const double EndFade = 0.008;

    /// <summary>The most of a loop's tail that wraps back into its head; by then the room and echoes are silent.</summary>
    private const double LoopTail = 8;

    public static float[] Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var rate = SoundRecipe.Rate;
        var frames = (int)Math.Round(recipe.Length * rate);
        // The extra room catches what rings on after a loop's turn. It is no longer than the turn,
        // so wrapping stays within the first frames: 2 seconds gets 44100 of each, 20 seconds gets
        // 441000 and 176400.
        var tail = recipe.Loop ? (int)Math.Round(Math.Min(LoopTail, recipe.Length) * rate) : 0;
        var mix = new double[frames + tail];
        var seed = (uint)recipe.Seed;
        // The seed moves on with each part, so adding or reordering parts changes the noise of
        // those after them.
        foreach (var part in recipe.Parts)
            AddPart(mix, part, rate, ++seed * 2654435761u);

        if (recipe.LowPass > 0)
            LowPass(mix, SynthMath.LowPassFactor(recipe.LowPass, rate));
        if (recipe.EchoMix > 0 && recipe.EchoDelay > 0)
            Echo(mix, (int)Math.Round(recipe.EchoDelay * rate), Math.Clamp(recipe.EchoFeedback, 0, 0.9), recipe.EchoMix);
        if (recipe.ReverbMix > 0)
        {
            // The room's output is a separate array, so adding it to the mix does not feed it back
            // in.
            var wet = Room.Wet(mix, recipe.ReverbSize);
            for (var i = 0; i < mix.Length; i++)
                mix[i] += wet[i] * recipe.ReverbMix;
        }

        if (recipe.Loop)
        {
            // Adds the overhang to the samples where the next repeat would have played it.
            for (var i = 0; i < tail; i++)
                mix[i] += mix[frames + i];
        }
        else
        {
            // At this rate the fade is 176 samples, or the whole clip if shorter, and the last
            // sample becomes exactly 0.
            var fade = Math.Min(frames, (int)(EndFade * rate));
            for (var i = 0; i < fade; i++)
                mix[frames - 1 - i] *= i / (double)fade;
        }

        var peak = 0.0;
        for (var i = 0; i < frames; i++)
            peak = Math.Max(peak, Math.Abs(mix[i]));
        // A peak of 0.25 with volume 0.5 gives a gain of 2; a silent mix gets 0 instead of a
        // division by zero.
        var gain = peak > 0 ? Math.Clamp(recipe.Volume, 0, SoundRecipe.MaxVolume) / peak : 0;
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = (float)(mix[i] * gain);
        return samples;
    }

    private static void AddPart(double[] mix, RecipePart part, int rate, uint seed)
    {
        // The part has its own buffer so that its low-pass leaves the other parts alone.
        var voice = new double[mix.Length];
        // The generator would stay at zero forever if it started there, so the lowest bit is set.
        var noise = seed | 1;
        var detune = SynthMath.Exp2(part.Detune / 1200);
        // Stays null until a pitched step has played, so the first note does not glide; rests
        // leave it alone, so a glide can cross them.
        double? previous = null;
        foreach (var note in part.Notes)
        {
            if (note.Pitches.Count == 0)
                continue;
            // Keeps chords from growing too loud: four notes play at half level each.
            var each = 1.0 / Math.Sqrt(note.Pitches.Count);
            var first = (int)Math.Round(note.Start * rate);
            // The release sounds after the held length: 0.5 seconds with a 0.1 release is 13230
            // samples.
            var count = (int)Math.Round((note.Length + part.Envelope.Release) * rate);
            foreach (var target in note.Pitches)
            {
                var pitch = target + 12 * part.Octave;
                var from = part.Glide > 0 && previous is { } p ? p : pitch;
                // Turns per sample, worked out once because a note that neither glides nor bends
                // needs no new frequency for each sample.
                var steady = SynthMath.Frequency(pitch) / rate;
                var moves = part.Glide > 0 || part.Bend != 0;
                var phase = 0.0;
                var mistuned = 0.0;
                for (var k = 0; k < count && first + k < voice.Length; k++)
                {
                    var time = k / (double)rate;
                    var level = part.Envelope.Level(time, note.Length);
                    var step = moves ? SynthMath.Frequency(Pitch(part, from, pitch, time, note.Length)) / rate : steady;
                    var value = Oscillate(part.Wave, phase, ref noise);
                    if (part.Detune != 0)
                    {
                        // Averaging the two oscillators keeps the level in range; each has its own
                        // phase, so they drift apart.
                        value = 0.5 * (value + Oscillate(part.Wave, mistuned, ref noise));
                        mistuned += step * detune;
                        mistuned -= Math.Floor(mistuned);
                    }

                    voice[first + k] += value * level * each;
                    phase += step;
                    phase -= Math.Floor(phase);
                }
            }

            // All notes of the next step glide from the last one written here: after D4+A4 that is
            // A4.
            previous = note.Pitches[^1] + 12 * part.Octave;
        }

        if (part.LowPass > 0)
            LowPass(voice, SynthMath.LowPassFactor(part.LowPass, rate));
        for (var i = 0; i < mix.Length; i++)
            mix[i] += voice[i] * part.Volume;
    }

    /// <summary>Where a gliding or bending note is <paramref name="time"/> seconds in, in semitones.</summary>
    private static double Pitch(RecipePart part, double from, double to, double time, double held)
    {
        // The glide is linear in semitones: from 60 to 64 over 0.1 seconds, it is at 62 after
        // 0.05.
        var now = part.Glide > 0 && time < part.Glide ? from + (to - from) * (time / part.Glide) : to;
        // The bend reaches its full amount when the hold ends and stays there through the release.
        return held > 0 ? now + part.Bend * Math.Min(1, time / held) : now;
    }

    private static double Oscillate(Waveform wave, double phase, ref uint noise)
    {
        switch (wave)
        {
            case Waveform.Triangle:
                // The quarter-turn shift makes the triangle start at 0 and rise, as the sine does.
                var shifted = phase + 0.25;
                return 1 - 4 * Math.Abs(shifted - Math.Floor(shifted) - 0.5);
            case Waveform.Square:
                // Sums only the first three odd harmonics, so the edges are rounded.
                return 0.9 * (SynthMath.SinTurns(phase) + SynthMath.SinTurns(3 * phase) / 3 + SynthMath.SinTurns(5 * phase) / 5);
            case Waveform.Noise:
                // The three shifts step the state, which the caller keeps, so noise runs on from
                // note to note.
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return noise / 2147483648.0 - 1;
            default:
                return SynthMath.SinTurns(phase);
        }
    }

    /// <summary>Two one-pole stages: a gentle 12 dB an octave that rounds off brightness without ringing.</summary>
    private static void LowPass(double[] samples, double factor)
    {
        double a = 0, b = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // With factor 0.5, a jump from 0 to 1 gives b 0.25, then 0.5.
            a += factor * (samples[i] - a);
            b += factor * (a - b);
            samples[i] = b;
        }
    }

    private static void Echo(double[] samples, int delay, double feedback, double mix)
    {
        var line = new double[delay];
        var position = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[position];
            // Stored before the sample is changed, so the mix level stays out of the feedback:
            // with feedback 0.5 and mix 0.4, a click of 1 returns as 0.4, 0.2, 0.1.
            line[position] = samples[i] + delayed * feedback;
            samples[i] += delayed * mix;
            position = position + 1 == delay ? 0 : position + 1;
        }
    }
}
