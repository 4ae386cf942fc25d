/*
 * Holds the sound files in content/sounds to their YAML recipes, and checks the reader, note names
 * and maths behind them. The recipes are read once into a static dictionary whose names feed one
 * theory case each; that case renders the recipe, compares the bytes with the wave file of the
 * same name and measures loudness, length and ending. Differences and Percentile supply the
 * measure for a loop's seam. The remaining tests give small literals to the reader, the note
 * parser and the maths.
 */
using Verdance.Engine.Synthesis;

namespace Verdance.Engine.Tests.Audio;

/// <summary>The committed sounds are exactly what their recipes make, and every one is soft, sanely long and seamless if it loops.</summary>
public sealed class SoundRecipesTests
{
    /// <summary>
    /// Static fields initialise in the order written, and All reads Folder, so this has to stay
    /// first.
    /// </summary>
    private static readonly string Folder = Path.Combine(RepositoryRoot(), "content", "sounds");

    /// <summary>
    /// ToDictionary throws on a repeated key, so a recipe name has to be unique across all the YAML
    /// files, not just within its own.
    /// </summary>
    private static readonly Dictionary<string, SoundRecipe> All = Directory.GetFiles(Folder, "*.yaml")
        .SelectMany(SoundRecipeReader.ReadFile).ToDictionary(r => r.Name);

    public static TheoryData<string> Recipes() => new(All.Keys.Order());

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_recipe_renders_to_its_committed_file_within_the_limits(string name)
    {
        var recipe = All[name];
        var samples = Synthesiser.Render(recipe);
        var bytes = WaveFile.Write16(samples, SoundRecipe.Rate);

        // Rendering twice must give the same bytes; without that the comparison with the stored
        // file would mean little.
        Assert.Equal(bytes, WaveFile.Write16(Synthesiser.Render(recipe), SoundRecipe.Rate));
        Assert.True(File.ReadAllBytes(Path.Combine(Folder, name + ".wav")).AsSpan().SequenceEqual(bytes),
            $"{name}.wav is not what its recipe makes: run `dotnet run --project tools -- sounds {name}`");
        Assert.InRange(samples.Max(MathF.Abs), 0.05f, (float)SoundRecipe.MaxVolume);

        var seconds = samples.Length / (double)SoundRecipe.Rate;
        if (!recipe.Loop)
        {
            Assert.InRange(seconds, 0.05, 3);
            Assert.True(Math.Abs(samples[^1]) < 0.001, $"{name} ends on {samples[^1]}, not in silence");
            return;
        }

        Assert.InRange(seconds, 30, 60);
        // The seam is judged against the sound itself: steps are jumps between neighbours and
        // bends are changes of slope, so a busy sound is allowed a larger seam than a smooth one.
        var steps = Differences(samples, 1);
        var bends = Differences(samples, 2);
        var seam = Math.Abs(samples[0] - samples[^1]);
        // Two bends straddle the seam, one centred on the last sample and one on the first; the
        // worse one counts.
        var seamBend = Math.Max(Math.Abs(samples[0] - 2 * samples[^1] + samples[^2]), Math.Abs(samples[1] - 2 * samples[0] + samples[^1]));
        Assert.True(seam <= Percentile(steps, 0.9), $"{name} steps {seam} across its seam");
        Assert.True(seamBend <= Percentile(bends, 0.99), $"{name} bends {seamBend} across its seam");
    }

    [Fact]
    public void Every_wave_file_has_a_recipe()
    {
        var orphans = Directory.GetFiles(Folder, "*.wav").Select(Path.GetFileNameWithoutExtension).Where(name => !All.ContainsKey(name!));
        Assert.Equal([], orphans);
    }

    /// <summary>
    /// The numbers fit 12 * (octave + 1) + semitone: Bb3 is 12 * 4 + 10 = 58. A missing octave or
    /// one of two digits gives null.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("c#0", 13)]
    [InlineData("H4", null)]
    [InlineData("A", null)]
    [InlineData("A#", null)]
    [InlineData("D10", null)]
    public void Note_names_read_as_musicians_write_them(string text, int? expected) =>
        Assert.Equal(expected, NoteName.Parse(text));

    [Theory]
    [InlineData("x: !SoundRecipe\n  volume: 0.5\n  parts: []", ":1: a sound needs a length")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  parts:\n    - notes: D4 1, Q4 1", ":4: 'Q4' is not a note")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  parts:\n    - notes: D4", ":4: 'D4' is not a step")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  parts:\n    - notes: D4 1x", ":4: '1x' is not a length")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  volume: 2\n  parts: []", ":3: '2' should be a number from 0 to 0.95")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  parts:\n    - wave: saw\n      notes: D4 1", ":4: 'saw' is not a wave")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  parts:\n    - notes: D4 1\n      pitch: 2", ":5: 'pitch' is not a field here")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  parts:\n    - notes: [D4 1]", ":4: expected a single value")]
    [InlineData("x: !SoundRecipe\n  length: 1\n  parts:\n    - notes: - 1", ":4: Block sequence")]
    [InlineData("x:\n  length: 1\n  parts: []", ":2: 'x' is a sound: tag its recipe !SoundRecipe")]
    public void A_mistake_names_its_line_and_what_is_wrong(string yaml, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => SoundRecipeReader.Read(yaml, "x.yaml"));
        Assert.StartsWith("x.yaml", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Lengths_in_beats_follow_the_tempo_and_repeats_follow_on()
    {
        // A beat is 60 / 90 = 0.667 s. One pass is a chord of 0.333 s and a rest of 0.25 s, so two
        // passes from 0.667 s end at 1.833 s. The rest stays in the list as a note without
        // pitches, and the line break between chord and length counts as a space.
        var recipe = SoundRecipeReader.Read(
            "x: !SoundRecipe\n  tempo: 90\n  length: 4b\n  parts:\n    - start: 1b\n      repeat: 2\n      notes: |\n        D4+A4\n        0.5b, rest 0.25s", "x.yaml")[0];

        Assert.Equal(4 * 60 / 90.0, recipe.Length, 12);
        var notes = recipe.Parts[0].Notes;
        Assert.Equal([2, 0, 2, 0], notes.Select(n => n.Pitches.Count));
        Assert.Equal(60 / 90.0 + 2 * (30 / 90.0 + 0.25), notes[^1].Start + notes[^1].Length, 12);
    }

    [Fact]
    public void The_synthesisers_own_sine_and_powers_match_the_runtimes()
    {
        // x covers nearly six turns either side of zero. SinTurns takes turns rather than radians,
        // and the tolerance for Exp2 is relative to the value.
        for (var i = -2000; i <= 2000; i++)
        {
            var x = i / 337.0;
            Assert.Equal(Math.Sin(2 * Math.PI * x), SynthMath.SinTurns(x), 1e-9);
            Assert.Equal(Math.Pow(2, x / 50), SynthMath.Exp2(x / 50), Math.Pow(2, x / 50) * 1e-12);
        }
    }

    /// <summary>
    /// Takes order 1 or 2; anything but 1 uses the second-difference formula. For 0, 0.1, 0.3 order
    /// 1 gives 0.1 and 0.2, and order 2 gives 0.1.
    /// </summary>
    private static float[] Differences(float[] samples, int order)
    {
        var result = new float[samples.Length - order];
        for (var i = order; i < samples.Length; i++)
            result[i - order] = Math.Abs(order == 1 ? samples[i] - samples[i - 1] : samples[i] - 2 * samples[i - 1] + samples[i - 2]);
        return result;
    }

    /// <summary>
    /// Rounds the rank down: for 11 values a share of 0.9 picks index 9. An empty array throws.
    /// </summary>
    private static float Percentile(float[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(share * (sorted.Length - 1))];
    }

    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
            if (File.Exists(Path.Combine(directory.FullName, "Verdance.slnx")))
                return directory.FullName;
        throw new InvalidOperationException("The tests run inside the repository.");
    }
}
