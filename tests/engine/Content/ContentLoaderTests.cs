/*
 * Checks how ContentLoader turns tagged YAML into objects, resolves references between them and
 * reports problems by file, line and column. The settings types at the top exist to give the
 * loader one member of each kind it must fill. Most tests hand YAML strings to Load, which feeds
 * them to a loader from NewLoader and calls Finish; the resulting ContentSet holds both the assets
 * and the errors. References may point forward or into a later file, so they can be checked only
 * after Finish.
 */
using System.Globalization;
using System.Numerics;
using Verdance.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Verdance.Engine.Tests.Content;

public enum Direction
{
    Earth,
    Water,
}

/// <summary>
/// Abstract, so the loader cannot create it from the declared field type: the YAML value has to
/// carry the tag of a concrete type such as !AddInitiativeAbility.
/// </summary>
public abstract class Ability;

public sealed class AddInitiativeAbility : Ability
{
    public int Value;
}

/// <summary>A value record that names an asset, as an influence names its element.</summary>
public struct Influence
{
    public float Points { get; set; }
    public EcoSettings? Element { get; set; }
    public Span Range;
}

/// <summary>
/// Nested inside Influence, so a reference in Owner sits two value types deep. Setting it on a copy
/// of either struct would lose it.
/// </summary>
public struct Span
{
    public int Min;
    public int Max;
    public EcoSettings? Owner;
}

public sealed class PointsSettings
{
    public int Start;
    public int Randomization;
}

/// <summary>
/// Mixes fields with properties, and a list with an array, because the loader has to fill them all.
/// The initial values matter too: a member missing from the YAML keeps them.
/// </summary>
public sealed class EcoSettings
{
    public PointsSettings Points = new();
    public float Scale { get; set; }
    public double Precise;
    public Direction Direction;
    public bool Enabled;
    /// <summary>
    /// Starts non-null so that a test can tell an explicit YAML null, which clears it, from a key
    /// that was left out.
    /// </summary>
    public string? Title = "untitled";
    public List<int> Ticks = [];
    public int[] Ranks = [];
    public Dictionary<Direction, Color> Colours = [];
    public Vector3 Offset;
    public Ability? Ability;
    public EcoSettings? Next;
    public List<EcoSettings> Others = [];
    public AnimationCurve? Curve;
    public Gradient? Health;
    /// <summary>
    /// This is the Sprite record of this namespace, which wins over a type of that name brought in
    /// by a using directive. It is filled by the reader set up in NewLoader.
    /// </summary>
    public Sprite? Icon;
    public List<Influence> Influences = [];
    public Influence Main;
}

/// <summary>Stands for an asset kind another part of the engine reads, such as a picture from an SVG file.</summary>
public sealed record Sprite(string Path);

public sealed class ContentLoaderTests
{
    private static ContentLoader NewLoader()
    {
        var loader = new ContentLoader();
        loader.RegisterType<EcoSettings>();
        loader.RegisterType<PointsSettings>();
        loader.RegisterType<AddInitiativeAbility>();
        loader.RegisterReader((context, node) =>
        {
            // A null scalar becomes an empty path, which fails the ending check below and is
            // reported instead of throwing.
            var path = context.Scalar(node) ?? "";
            if (!path.EndsWith(".svg", StringComparison.Ordinal))
                context.Error(node, $"Not an SVG file: {path}");
            // Reached after an error as well, so a bad path still yields a sprite and the asset
            // stays in the set.
            return new Sprite(context.ResolvePath(path));
        });
        return loader;
    }

    /// <summary>
    /// Names the texts file0.yaml, file1.yaml and so on in argument order; error locations in the
    /// tests rely on this. The folder /content is only the base for relative paths, so art/leaf.svg
    /// becomes /content/art/leaf.svg without touching the disk.
    /// </summary>
    private static ContentSet Load(params string[] files)
    {
        var loader = NewLoader();
        for (var i = 0; i < files.Length; i++)
            loader.LoadText($"file{i}.yaml", files[i], "/content");
        return loader.Finish();
    }

    [Fact]
    public void Settings_load_with_references_across_files_and_cycles_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses a comma for decimals and a dot for grouping, so a parse that followed the
        // culture could read 1.5 as 15.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var content = Load(
                """
                Main: !EcoSettings
                  Points: { Start: 50, Randomization: 10 }
                  Scale: 1.5
                  Precise: -2.5e-3
                  Direction: Water
                  Enabled: true
                  Title: ~
                  Ticks: [3, 1, 2]
                  Ranks: [7]
                  Colours: { Earth: "#8FD16A", Water: "#4FC3E880" }
                  Offset: [1, 2.5, -3]
                  Ability: !AddInitiativeAbility { Value: 30 }
                  Next: !ref Side
                  Others: [!ref Side, { Scale: 2 }]
                  Icon: !ref Leaf
                """,
                """
                Side: !EcoSettings
                  Next: !ref Main
                Leaf: !Sprite art/leaf.svg
                """);

            Assert.Empty(content.Errors);
            var main = content.Get<EcoSettings>("Main");
            var side = content.Get<EcoSettings>("Side");
            Assert.Equal((50, 10), (main.Points.Start, main.Points.Randomization));
            Assert.Equal((1.5f, -0.0025, Direction.Water, true, (string?)null), (main.Scale, main.Precise, main.Direction, main.Enabled, main.Title));
            Assert.Equal([3, 1, 2], main.Ticks);
            Assert.Equal([7], main.Ranks);
            Assert.Equal(Color.Hex("#4FC3E880"), main.Colours[Direction.Water]);
            Assert.Equal(new Vector3(1f, 2.5f, -3f), main.Offset);
            // The tag picks the concrete type, though the field is declared as the abstract
            // Ability.
            Assert.Equal(30, Assert.IsType<AddInitiativeAbility>(main.Ability).Value);
            Assert.Same(side, main.Next);
            // Main and Side point at each other, so neither can be complete before the other
            // exists; identity proves that the cycle closes on the same two objects.
            Assert.Same(main, side.Next);
            Assert.Same(side, main.Others[0]);
            // An entry without a tag takes the element type of the list.
            Assert.Equal(2f, main.Others[1].Scale);
            Assert.Equal("/content/art/leaf.svg", main.Icon!.Path);
            Assert.Equal(["Main", "Side", "Leaf"], content.Assets.Select(a => a.Name));
            // Main and Side count; the unnamed entry inside Others is an EcoSettings too but not
            // an asset.
            Assert.Equal(2, content.All<EcoSettings>().Count());
        }
        finally
        {
            // The culture belongs to the thread, which later tests may reuse, so it is put back
            // even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("A: !EcoSettings\n  Sclae: 1\n", 2, "Unknown field 'Sclae' in EcoSettings")]
    [InlineData("A: !EcoSettings\n  Scale: 1,5\n", 2, "Expected a number, found '1,5'")]
    [InlineData("A: !EcoSettings\n  Ticks: [1, 2.5]\n", 2, "Expected a whole number (Int32), found '2.5'")]
    [InlineData("A: !EcoSettings\n  Enabled: yes\n", 2, "Expected true or false, found 'yes'")]
    [InlineData("A: !EcoSettings\n  Direction: Fire\n", 2, "'Fire' is not a Direction; expected one of Earth, Water")]
    [InlineData("A: !EcoSettings\n  Direction: 1\n", 2, "'1' is not a Direction")]
    [InlineData("A: !EcoSettings\n  Next: !ref Missing\n", 2, "No asset named 'Missing'")]
    [InlineData("A: !EcoSettings\n  Points: !ref B\nB: !EcoSettings {}\n", 2, "'B' is a EcoSettings, not a PointsSettings")]
    [InlineData("A: !EcoSettings\n  Ability: { Value: 1 }\n", 2, "Ability is abstract: tag the value with the type it is")]
    [InlineData("A: !EcoSettings\n  Ability: !PointsSettings {}\n", 2, "PointsSettings is not a Ability")]
    [InlineData("A: !EcoSettings\n  Offset: [1, 2]\n", 2, "Expected a list of 3 numbers")]
    [InlineData("A: !EcoSettings\n  Colours: { Earth: green }\n", 2, "Expected a colour")]
    [InlineData("A: !EcoSettings\n  Icon: leaf.png\n", 2, "Not an SVG file: leaf.png")]
    [InlineData("A: !EcoSettings\n  Points: 5\n", 2, "Expected the fields of PointsSettings")]
    [InlineData("\nA:\n  Scale: 1\n", 3, "Asset 'A' needs a tag naming its type")]
    [InlineData("A: !Nothing {}\n", 1, "Unknown asset type !Nothing")]
    [InlineData("A: !EcoSettings\n  Scale: [1\n", 3, "While parsing a flow sequence")]
    [InlineData("A: !EcoSettings\n  Scale: 1\n  Scale: 2\n", 3, "Duplicate key")]
    [InlineData("A: !EcoSettings\n  Curve: [[0, 1, 2]]\n", 2, "A key gives both tangents or neither")]
    [InlineData("A: !EcoSettings\n  Health: { Colors: { 0: \"#FFFFFF\" }, Mode: Smooth }\n", 2, "'Smooth' is not a GradientMode")]
    public void Each_problem_is_reported_with_its_file_line_and_reason(string yaml, int line, string reason)
    {
        var content = Load(yaml);

        // One mistake must give one error, with no follow-on errors from the value that failed to
        // load.
        var error = Assert.Single(content.Errors);
        Assert.Equal(("file0.yaml", line), (error.Location.File, error.Location.Line));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Problems_are_collected_rather_than_stopping_at_the_first()
    {
        var content = Load(
            "A: !EcoSettings\n  Scale: x\n  Sclae: 1\n  Next: !ref Nope\n",
            "B: !EcoSettings {}\nA: !EcoSettings {}\n");

        // Errors come in the order they are found: both files are read first, and the missing
        // reference is found last, although it stands in the first file. Columns count from 1 and
        // point at the value for a bad value (x at 2:10) but at the key for an unknown field
        // (Sclae at 3:3).
        Assert.Equal(
            ["file0.yaml:2:10", "file0.yaml:3:3", "file1.yaml:2:1", "file0.yaml:4:9"],
            content.Errors.Select(e => e.Location.ToString()));
        Assert.Contains("already defined at file0.yaml:1:1", content.Errors[2].Message);
        // The value that could not be read leaves the field at its default, and the asset itself
        // is still there.
        Assert.Equal(0f, content.Get<EcoSettings>("A").Scale);
    }

    [Fact]
    public void Curves_are_hermite_between_keys_and_flat_outside()
    {
        var content = Load("""
            A: !EcoSettings
              Curve: [[0, 0, 0, 0], [1, 1, 0, 0], [2, 3]]
            B: !EcoSettings
              Curve: [[0, 0], [2, 4], [3, 1, .inf, .inf], [4, 5]]
            """);
        var smooth = content.Get<EcoSettings>("A").Curve!;
        var mixed = content.Get<EcoSettings>("B").Curve!;

        // A key is time, value and two optional tangents. With zero tangents the first segment is
        // 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. Times -1 and 9 lie outside the keys
        // and take the nearest key's value.
        Assert.Equal([0f, 0f, 0.15625f, 0.5f, 1f, 3f, 3f], new[] { -1f, 0f, 0.25f, 0.5f, 1f, 2f, 9f }.Select(smooth.Evaluate));
        // Keys without tangents are joined by a straight line: from (0, 0) to (2, 4) the slope is
        // 2, so 0.5 gives 1 and 1.5 gives 3.
        Assert.Equal(1f, mixed.Evaluate(0.5f), 5);
        Assert.Equal(3f, mixed.Evaluate(1.5f), 5);
        // An infinite tangent at either end of a segment makes it a step that holds the left key:
        // 4 between times 2 and 3, then 1 between 3 and 4.
        Assert.Equal(4f, mixed.Evaluate(2.5f), 5);
        Assert.Equal(1f, mixed.Evaluate(3.5f), 5);
    }

    [Fact]
    public void Gradients_blend_colour_and_alpha_keys_or_hold_them_fixed()
    {
        var content = Load("""
            A: !EcoSettings
              Health: { Colors: { 0: "#000000", 1: "#FFFFFF80" } }
            B: !EcoSettings
              Health: { Colors: { 0.25: "#FF0000", 0.75: "#0000FF" }, Alphas: { 0: 0, 1: 1 }, Mode: Fixed }
            """);
        var blend = content.Get<EcoSettings>("A").Health!;
        var fixedKeys = content.Get<EcoSettings>("B").Health!;

        // Without an Alphas table the alpha comes from the colour keys: a six-digit colour counts
        // as 1, and 0x80 is 128/255, so halfway is about 0.751.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, (1f + 128f / 255f) / 2f), blend.Evaluate(0.5f));
        // Fixed mode takes the first key at or after the time, separately for colour and alpha.
        // Time 0 gives red from 0.25 and alpha 0 from its exact key; time 0.25 still gives red but
        // alpha 1 from the key at 1. Past the last key, the last one holds.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), fixedKeys.Evaluate(0f));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), fixedKeys.Evaluate(0.5f));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), fixedKeys.Evaluate(0.25f));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), fixedKeys.Evaluate(2f));
    }

    [Fact]
    public void Validation_rules_walk_what_was_loaded_and_report_at_the_field()
    {
        var content = Load("""
            A: !EcoSettings
              Points:
                Start: 5
                Randomization: 9
            """);

        // Objects also holds nested values, so the rule finds the PointsSettings inside A without
        // knowing its parent. AddError needs that same instance, and the field name, to look up
        // where the value was written.
        foreach (var (value, _) in content.Objects)
            if (value is PointsSettings { Randomization: var r, Start: var s } points && r > s)
                content.AddError(points, nameof(PointsSettings.Randomization), "Randomization exceeds Start");

        Assert.Equal("file0.yaml:4:20: Randomization exceeds Start", Assert.Single(content.Errors).ToString());
        Assert.Equal(3, content.LocationOf(content.Get<EcoSettings>("A").Points)!.Value.Line);
    }

    [Fact]
    public void Structs_are_read_in_place_with_references_in_them_and_in_structs_inside_them()
    {
        var content = Load(
            """
            A: !EcoSettings
              Influences: [{ Points: -2, Element: !ref B }, { Points: 3, Range: { Min: 1, Max: 4, Owner: !ref B } }]
              Main: { Points: 1, Element: !ref A, Range: { Max: 2, Owner: !ref A } }
            """,
            "B: !EcoSettings {}\n");

        Assert.Empty(content.Errors);
        var a = content.Get<EcoSettings>("A");
        var b = content.Get<EcoSettings>("B");
        // B is in the second file, so its reference is filled in after the struct has been read;
        // it has to reach the list element itself, not a copy.
        Assert.Equal((-2f, b), (a.Influences[0].Points, a.Influences[0].Element));
        Assert.Equal((3f, 1, 4, b), (a.Influences[1].Points, a.Influences[1].Range.Min, a.Influences[1].Range.Max, a.Influences[1].Range.Owner));
        Assert.Equal((1f, a, 2, a), (a.Main.Points, a.Main.Element, a.Main.Range.Max, a.Main.Range.Owner));
    }

    [Fact]
    public void A_folder_is_read_in_path_order_with_paths_relative_to_each_file()
    {
        var root = Directory.CreateTempSubdirectory("content");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "b"));
            // Written before a.yaml but sorted after it, so the asset order below cannot come from
            // the order of creation.
            File.WriteAllText(Path.Combine(root.FullName, "b", "icons.yaml"), "Leaf: !Sprite leaf.svg\nBad: !Sprite leaf.png\n");
            File.WriteAllText(Path.Combine(root.FullName, "a.yaml"), "Main: !EcoSettings\n  Icon: !ref Leaf\n");
            var loader = NewLoader();

            loader.LoadDirectory(root.FullName);
            var content = loader.Finish();

            Assert.Equal(["Main", "Leaf", "Bad"], content.Assets.Select(a => a.Name));
            // Main is in the top folder, yet the path includes b, because it is resolved against
            // the file that holds the Sprite and not the one that refers to it.
            Assert.Equal(Path.Combine(root.FullName, "b", "leaf.svg"), content.Get<EcoSettings>("Main").Icon!.Path);
            var error = Assert.Single(content.Errors);
            Assert.EndsWith("b/icons.yaml:2:6: Not an SVG file: leaf.png", error.ToString());
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_reader_may_read_nested_values_by_the_loaders_rules()
    {
        var loader = new ContentLoader();
        // The last argument gives the tag, so this reader answers to !Picture although it returns
        // a Sprite.
        loader.RegisterReader((context, node) =>
            node is YamlMappingNode map && map.Children.TryGetValue("Size", out var size)
                ? new Sprite($"{context.Read<Vector2>(size)}")
                : new Sprite(""), "Picture");

        loader.LoadText("x.yaml", "P: !Picture { Size: [2, 3] }\nQ: !Picture { Size: [2] }\n");
        var content = loader.Finish();

        Assert.Equal($"{new Vector2(2, 3)}", content.Get<Sprite>("P").Path);
        // The one-number list fails inside the nested Read, and its error still carries the line
        // of Q.
        Assert.Equal(2, Assert.Single(content.Errors).Location.Line);
    }
}
