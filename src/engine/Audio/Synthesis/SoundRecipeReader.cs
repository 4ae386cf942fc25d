/*
 * Turns the YAML text of a sound file into recipes the synthesiser can render. The public Read
 * parses the text, walks the root mapping and hands each tagged value to a new Reading, whose
 * Recipe method reads the top fields and calls Part for each entry of the parts list. Fields
 * checks a mapping's keys, and Duration, Number, Flag, Wave and Text turn single nodes into
 * values. Whatever they reject goes through Fail as a RecipeMistake carrying the node, which the
 * public Read rewords with file and line.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Verdance.Engine.Synthesis;

/// <summary>
/// Reads a sound recipe from YAML. Lengths are seconds (<c>0.25</c> or <c>0.25s</c>) or beats at the recipe's tempo
/// (<c>2b</c>); notes are a comma-separated sequence of "pitch length" steps, where a pitch is a note name, notes sounding
/// together joined by <c>+</c> (<c>D4+F#4+A4</c>), or <c>-</c> for a rest. A mistake in a file is an
/// <see cref="InvalidDataException"/> whose message starts with the file and line.
/// </summary>
public static class SoundRecipeReader
{
    /// <summary>
    /// Fields rejects a key that is missing from its list, so a new recipe field has to be added
    /// here as well as read in Recipe.
    /// </summary>
    private static readonly string[] TopKeys = ["length", "tempo", "volume", "loop", "lowpass", "echo", "reverb", "seed", "parts"];
    /// <summary>
    /// Line breaks count as spaces, so a step of a notes text may be split over lines.
    /// </summary>
    private static readonly char[] Spaces = [' ', '\t', '\r', '\n'];
    private static readonly string[] PartKeys =
        ["wave", "volume", "envelope", "lowpass", "glide", "bend", "detune", "octave", "start", "repeat", "notes"];

    /// <summary>The tag a recipe carries in content, where each file names its sounds: <c>chime: !SoundRecipe</c>.</summary>
    public const string Tag = "!" + nameof(SoundRecipe);

    /// <summary>
    /// Only the file's name, without its folder, reaches the messages.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> ReadFile(string path) => Read(File.ReadAllText(path), Path.GetFileName(path));

    /// <summary>Every recipe of a content file, in the file's order.</summary>
    public static IReadOnlyList<SoundRecipe> Read(string yaml, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException exception)
        {
            // Text that is not YAML at all fails before there are nodes to blame, so the line
            // comes from the parser's own exception.
            throw new InvalidDataException($"{file}:{exception.Start.Line}: {exception.Message}", exception);
        }

        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new InvalidDataException($"{file}:1: a sound file maps each sound's name to its recipe (chime: {Tag})");
        var recipes = new List<SoundRecipe>();
        foreach (var (key, value) in root.Children)
        {
            try
            {
                // The tag is compared whole and case-sensitively, and an untagged value is caught
                // by IsEmpty before Value is read.
                if (value.Tag.IsEmpty || value.Tag.Value != Tag)
                    throw new RecipeMistake(value, $"'{key}' is a sound: tag its recipe {Tag}");
                recipes.Add(Read(value, ((YamlScalarNode)key).Value ?? ""));
            }
            catch (RecipeMistake mistake)
            {
                throw new InvalidDataException($"{file}:{mistake.Node.Start.Line}: {mistake.Message}", mistake);
            }
        }

        return recipes;
    }

    /// <summary>One recipe from its node; a mistake throws <see cref="RecipeMistake"/>, naming the node at fault.</summary>
    internal static SoundRecipe Read(YamlNode node, string name) => new Reading().Recipe(node, name);

    /// <summary>
    /// Reads one recipe. It holds the tempo that beats are converted with, so each recipe gets a
    /// new instance and one sound's tempo does not carry into the next.
    /// </summary>
    private sealed class Reading
    {
        /// <summary>
        /// Beats per minute; at 120, 2b is one second.
        /// </summary>
        private double tempo = 120;

        public SoundRecipe Recipe(YamlNode root, string name)
        {
            var fields = Fields(root, TopKeys);
            // Tempo has to be read before any length, wherever it stands in the file, because
            // Duration converts beats with the value held at that moment.
            if (fields.TryGetValue("tempo", out var t))
                tempo = Number(t, 20, 300);
            if (!fields.TryGetValue("length", out var l))
                return Fail<SoundRecipe>(root, "a sound needs a length");
            var length = Duration(l);
            // Duration lets zero through, which suits an attack or a rest but would leave a sound
            // with no samples, so the length has its own check.
            if (length <= 0)
                Fail<double>(l, "the length must be above zero");
            // A missing echo or reverb becomes an empty set of fields, so each value inside falls
            // to its default; a mix of 0 makes the synthesiser skip the effect.
            var echo = fields.TryGetValue("echo", out var e) ? Fields(e, ["delay", "feedback", "mix"]) : [];
            var reverb = fields.TryGetValue("reverb", out var r) ? Fields(r, ["size", "mix"]) : [];
            // When parts is missing the recipe itself is blamed, and when it is not a list its own
            // node is, so the message points at the nearest line.
            var parts = fields.TryGetValue("parts", out var p) && p is YamlSequenceNode list
                ? list.Children.Select(Part).ToList()
                : Fail<List<RecipePart>>(p ?? root, "a sound needs a list of parts");
            // A low-pass of 0, meaning open, comes from leaving the field out, since a written one
            // starts at 20. The seed is cut to a whole number.
            return new SoundRecipe
            {
                Name = name,
                Length = length,
                Volume = fields.TryGetValue("volume", out var v) ? Number(v, 0, SoundRecipe.MaxVolume) : 0.5,
                Loop = fields.TryGetValue("loop", out var loop) && Flag(loop),
                LowPass = fields.TryGetValue("lowpass", out var lp) ? Number(lp, 20, 20000) : 0,
                EchoDelay = echo.TryGetValue("delay", out var d) ? Duration(d) : 0,
                EchoFeedback = echo.TryGetValue("feedback", out var f) ? Number(f, 0, 0.9) : 0,
                EchoMix = echo.TryGetValue("mix", out var em) ? Number(em, 0, 1) : 0,
                ReverbSize = reverb.TryGetValue("size", out var rs) ? Number(rs, 0, 1) : 0.5,
                ReverbMix = reverb.TryGetValue("mix", out var rm) ? Number(rm, 0, 1) : 0,
                Seed = fields.TryGetValue("seed", out var s) ? (int)Number(s, 0, int.MaxValue) : 1,
                Parts = parts,
            };
        }

        private RecipePart Part(YamlNode node)
        {
            var fields = Fields(node, PartKeys);
            var envelope = Envelope.Default;
            if (fields.TryGetValue("envelope", out var env))
            {
                var adsr = Fields(env, ["attack", "decay", "sustain", "release"]);
                // Stages left out keep the default's values: an envelope with only attack 0.02
                // becomes 0.02, 0.1, 0.6, 0.1.
                envelope = new Envelope(
                    adsr.TryGetValue("attack", out var a) ? Duration(a) : envelope.Attack,
                    adsr.TryGetValue("decay", out var d) ? Duration(d) : envelope.Decay,
                    adsr.TryGetValue("sustain", out var s) ? Number(s, 0, 1) : envelope.Sustain,
                    adsr.TryGetValue("release", out var r) ? Duration(r) : envelope.Release);
            }

            var start = fields.TryGetValue("start", out var st) ? Duration(st) : 0;
            var repeat = fields.TryGetValue("repeat", out var rp) ? (int)Number(rp, 1, 1000) : 1;
            var sequence = fields.TryGetValue("notes", out var n) ? n : Fail<YamlNode>(node, "a part needs notes");
            var notes = new List<RecipeNote>();
            // Each turn starts where the last one ended, while the start offset counts once: start
            // 1 with 'C4 0.5, rest 0.5' repeated twice puts steps at 1, 1.5, 2 and 2.5 seconds.
            var time = start;
            for (var turn = 0; turn < repeat; turn++)
                time = Notes(sequence, time, notes);
            return new RecipePart
            {
                Wave = fields.TryGetValue("wave", out var w) ? Wave(w) : Waveform.Sine,
                Volume = fields.TryGetValue("volume", out var v) ? Number(v, 0, 10) : 1,
                Envelope = envelope,
                LowPass = fields.TryGetValue("lowpass", out var lp) ? Number(lp, 20, 20000) : 0,
                Glide = fields.TryGetValue("glide", out var g) ? Duration(g) : 0,
                Bend = fields.TryGetValue("bend", out var b) ? Number(b, -48, 48) : 0,
                Detune = fields.TryGetValue("detune", out var dt) ? Number(dt, -100, 100) : 0,
                Octave = fields.TryGetValue("octave", out var o) ? (int)Number(o, -4, 4) : 0,
                Notes = notes,
            };
        }

        /// <summary>Appends the steps of a sequence from <paramref name="time"/>; answers when the last step ends.</summary>
        private double Notes(YamlNode node, double time, List<RecipeNote> notes)
        {
            var text = Text(node);
            // Empty steps are dropped, so a trailing comma does no harm.
            foreach (var step in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                var words = step.Split(Spaces, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length != 2)
                    Fail<int>(node, $"'{step}' is not a step: write a pitch and a length, like 'D5 0.25' or 'D4+A4 2b'");
                var length = Duration(node, words[1]);
                var pitches = new List<double>();
                // A rest is the lowercase word rest. Its pitch list stays empty, but the step is
                // still added and still moves time on.
                if (words[0] != "rest")
                {
                    // Names become semitone numbers, so D4+F#4+A4 gives 62, 66 and 69. A stray
                    // plus leaves an empty name, which Parse refuses.
                    foreach (var name in words[0].Split('+'))
                        pitches.Add(NoteName.Parse(name) ?? Fail<int>(node, $"'{name}' is not a note: write a letter, # or b, and an octave, like F#4"));
                }

                notes.Add(new RecipeNote(time, length, pitches));
                // Only the written length moves time; a note's release may sound on over the next
                // step.
                time += length;
            }

            return time;
        }

        /// <summary>
        /// Indexes a mapping by its trimmed keys. Case matters, and an unknown key is a mistake
        /// rather than ignored, so a misspelt field cannot silently fall back to its default.
        /// </summary>
        private Dictionary<string, YamlNode> Fields(YamlNode node, string[] known)
        {
            if (node is not YamlMappingNode mapping)
                return Fail<Dictionary<string, YamlNode>>(node, $"expected a mapping of {string.Join(", ", known)}");
            var fields = new Dictionary<string, YamlNode>(StringComparer.Ordinal);
            foreach (var (key, value) in mapping.Children)
            {
                var name = Text(key);
                if (!known.Contains(name))
                    Fail<int>(key, $"'{name}' is not a field here; the fields are {string.Join(", ", known)}");
                fields[name] = value;
            }

            return fields;
        }

        private double Duration(YamlNode node) => Duration(node, Text(node));

        /// <summary>
        /// Takes the text apart from the node because a length inside notes is only a word of a
        /// larger scalar, and the node is then just the place to blame.
        /// </summary>
        private double Duration(YamlNode node, string text)
        {
            var beats = text.EndsWith('b');
            var number = beats || text.EndsWith('s') ? text[..^1] : text;
            // The limit of 600 applies to the number as written, before beats are converted.
            if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < 0 || value > 600)
                return Fail<double>(node, $"'{text}' is not a length: write seconds (0.25 or 0.25s) or beats (2b)");
            // At tempo 90, 2b is 2 * 60 / 90, about 1.33 seconds.
            return beats ? value * 60 / tempo : value;
        }

        /// <summary>
        /// Both ends of the range are allowed. Parsing in the invariant culture keeps the decimal
        /// point a point, whatever the machine's language.
        /// </summary>
        private double Number(YamlNode node, double min, double max)
        {
            var text = Text(node);
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
                return Fail<double>(node, $"'{text}' should be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
            return value;
        }

        private bool Flag(YamlNode node) => Text(node) switch
        {
            "true" or "yes" => true,
            "false" or "no" => false,
            var other => Fail<bool>(node, $"'{other}' should be true or false"),
        };

        /// <summary>
        /// TryParse also accepts digits, even for a number that names no wave, so IsDefined has to
        /// confirm the result.
        /// </summary>
        private Waveform Wave(YamlNode node) => Enum.TryParse<Waveform>(Text(node), ignoreCase: true, out var wave) && Enum.IsDefined(wave)
            ? wave
            : Fail<Waveform>(node, $"'{Text(node)}' is not a wave: sine, triangle, square or noise");

        /// <summary>
        /// A list, a mapping or a scalar without a value is a mistake here, so callers receive a
        /// trimmed string that is not null.
        /// </summary>
        private string Text(YamlNode node) =>
            node is YamlScalarNode { Value: { } value } ? value.Trim() : Fail<string>(node, "expected a single value");

        /// <summary>
        /// Throws instead of returning; T only lets the call stand where a value is expected, as in
        /// a conditional or after ??.
        /// </summary>
        private static T Fail<T>(YamlNode node, string reason) => throw new RecipeMistake(node, reason);
    }
}
