/*
 * Runs the entity model generator over small component definitions held in strings, and checks the
 * sources it writes, the diagnostics it reports and the reuse of its earlier output.
 * GeneratorRun.Of turns a string into a run, from which the tests read diagnostics, generated
 * sources, the input compilation and the driver. The definitions in Good serve the tests without
 * faults, while the rows of Faults feed one theory about errors. The tests share only these fixed
 * inputs, so their order does not matter.
 */
using Microsoft.CodeAnalysis;

namespace Verdance.Generator.Tests;

public class GeneratorTests
{
    /// <summary>
    /// Active sits in two contexts with an index for each, WaitForTicks is in Tutorial only, and
    /// Altitude names no context yet is expected in the Game map. The Game indices 1, 0, 3 and 4
    /// are out of order and leave 2 free, which must not raise a diagnostic.
    /// </summary>
    private const string Good = """
        [ComponentIndex(Game = 1)] public sealed class Altitude { public float value; }
        [Game, Tutorial, ComponentIndex(Game = 0, Tutorial = 1)] public sealed class Active { }
        [Tutorial, Behaviour, ComponentIndex(Tutorial = 0)] public sealed class WaitForTicks { public int Ticks; }
        [ComponentIndex(Game = 3)] public sealed class Way { public System.Collections.Generic.List<Vector2> ShorelineWay = null!; public KiroList<int> LandWay = null!; }
        [ComponentIndex(Game = 4)] public sealed class Wide { public int a, b, c, d, e, f; }
        """;

    [Fact]
    public void Valid_definitions_compile_together_with_what_is_generated()
    {
        var run = GeneratorRun.Of(Good);

        Assert.Empty(run.Diagnostics);
        Assert.Empty(run.CompileErrors);
        var map = run.Source("GameComponentsMap.g.cs");
        Assert.Contains("public const int Altitude = 1;", map);
        // WaitForTicks has an index only for Tutorial, so its name must not reach the constants of
        // the Game context.
        Assert.DoesNotContain("WaitForTicks", map);
        // The definition spells the field Ticks, and the generated member starts in lower case.
        Assert.Contains("public int ticks", run.Source("WaitForTicksComponent.g.cs"));
        // The List field must come out as a KiroList, and the bare Vector2 of the definition as a
        // fully qualified System.Numerics type. The parameters keep the case of the fields here,
        // unlike ticks above.
        Assert.Contains("AddWay(global::KiroEcs.KiroList<global::System.Numerics.Vector2> ShorelineWay, global::KiroEcs.KiroList<int> LandWay)",
            run.Source("GameEntity.g.cs"));
        Assert.Contains("ShorelineWay = 0,", run.Source("WayComponent.g.cs"));
        // Contains looks for six collectors in a row, so a longer run would satisfy it too.
        Assert.Contains("new global::GameCollector(), new global::GameCollector(), new global::GameCollector(), "
            + "new global::GameCollector(), new global::GameCollector(), new global::GameCollector(),", run.Source("GameGroup.g.cs"));
    }

    [Fact]
    public void A_project_without_the_entity_runtime_gets_nothing()
    {
        var run = GeneratorRun.Of(Good);
        // Compilations are immutable, so run.Input keeps its references and only this copy loses
        // the ones with Verdance.Ecs in their display text. The definitions themselves stay the
        // same.
        var bare = run.Input.RemoveAllReferences().AddReferences(
            run.Input.References.Where(r => !r.Display!.Contains("Verdance.Ecs", StringComparison.Ordinal)));

        // A new driver is used so that nothing cached by the first run can take part.
        var result = Microsoft.CodeAnalysis.CSharp.CSharpGeneratorDriver.Create(new EntityModelGenerator()).RunGenerators(bare)
            .GetRunResult();

        Assert.Empty(result.GeneratedTrees);
    }

    [Fact]
    public void An_unrelated_edit_reuses_the_previous_output()
    {
        var run = GeneratorRun.Of(Good);
        // The new tree borrows the parse options of an existing one, because Roslyn refuses a
        // compilation whose trees differ in language version.
        var edited = run.Input.AddSyntaxTrees(Microsoft.CodeAnalysis.CSharp.CSharpSyntaxTree.ParseText(
            "public static class Unrelated { public static int X = 1; }", (Microsoft.CodeAnalysis.CSharp.CSharpParseOptions)run.Input.SyntaxTrees.First().Options));

        // The cache lives in the driver, so the second pass has to go through run.Driver. A new
        // driver would report its outputs as New.
        var second = run.Driver.RunGenerators(edited).GetRunResult().Results[0];

        var outputs = second.TrackedOutputSteps.SelectMany(s => s.Value).SelectMany(s => s.Outputs).ToList();
        // Assert.All passes on an empty list, so this line keeps the test from succeeding when no
        // output step was tracked.
        Assert.NotEmpty(outputs);
        // Cached is stricter than Unchanged, which would mean that the step ran again and merely
        // gave an equal value.
        Assert.All(outputs, o => Assert.Equal(IncrementalStepRunReason.Cached, o.Reason));
    }

    // Each row: definitions, the diagnostic expected, a text its message must contain, and the name it is located on (the
    // definition, or the field at fault).
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "[Tutorial] public sealed class Step { }", "VRD001", "Tutorial context", "Step" },
        { "public sealed class Forgotten { public int value; }", "VRD001", "'Forgotten' belongs to the Game", "Forgotten" },
        {
            "[ComponentIndex(Game = 2)] public sealed class First { } [ComponentIndex(Game = 2)] public sealed class Second { }",
            "VRD002", "'Second' has index 2 in the Game context, which 'First'", "Second"
        },
        { "[Tutorial, ComponentIndex(Tutorial = 0, Game = 4)] public sealed class Stray { }", "VRD003", "index 4 for the Game", "Stray" },
        { "[ComponentIndex(Game = 0)] public sealed class Holder { public GameGroup group = null!; }", "VRD004", "unknown before", "group" },
        {
            "[ComponentIndex(Game = 0)] public sealed class Color { } [ComponentIndex(Game = 1)] public sealed class Tint { public Color value = null!; }",
            "VRD004", "'value' of component definition 'Tint'", "value"
        },
        { "internal enum Hidden { A } [ComponentIndex(Game = 0)] public sealed class Shy { public Hidden value; }", "VRD004", "must be public", "value" },
        { "[ComponentIndex(Game = 0)] public sealed class Stack { public System.Span<int> value; }", "VRD004", "stack-only", "value" },
        { "[ComponentIndex(Game = 0)] public sealed class Twice { public int x; public int X; }", "VRD005", "'x'", "Twice" },
        { "[ComponentIndex(Game = 0)] public sealed class Reserved { }", "VRD005", "'IsReserved'", "Reserved" },
        {
            "[ComponentIndex(Game = 0)] public sealed class Active { } [ComponentIndex(Game = 1)] public sealed class IsActive { public int value; }",
            "VRD005", "'IsActive' has the name of the member of 'Active'", "IsActive"
        },
        { "namespace Other { [ComponentIndex(Game = 1)] public sealed class Same { } } [ComponentIndex(Game = 0)] public sealed class Same { }", "VRD005", "same name", "Same" },
        { "[ComponentIndex(Game = 500)] public sealed class Far { }", "VRD006", "index 500", "Far" },
        { "[Behaviour, ComponentIndex(Game = 0)] public sealed class Lost { }", "VRD008", "'Lost'", "Lost" },
        { "[ComponentIndex(Game = 0)] public sealed class Prop { public int Value { get; set; } }", "VRD009", "'Prop' declares property 'Value'", "Value" },
        { "[ComponentIndex(Game = 0)] public sealed class Box<T> { public int value; }", "VRD010", "'Box'", "Box" },
    };

    /// <summary>
    /// Takes one row of Faults at a time. A new row must hold exactly one fault, since a second
    /// diagnostic fails Assert.Single.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Faulty_definitions_are_reported_on_the_definition(string source, string id, string fragment, string on)
    {
        var run = GeneratorRun.Of(source);

        var diagnostic = Assert.Single(run.Diagnostics);
        Assert.Equal((id, DiagnosticSeverity.Error), (diagnostic.Id, diagnostic.Severity));
        Assert.Contains(fragment, diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture));
        var place = diagnostic.Location.GetLineSpan();
        // The diagnostic carries only a path and a span, so the tree is looked up by its path,
        // which has to be unique among the inputs.
        var text = run.Input.SyntaxTrees.Single(t => t.FilePath == place.Path).GetText();
        // The span must cover the bare name and nothing around it: for the definition Tint the
        // marked text is the field name value, not the class or the whole declaration.
        Assert.Equal(on, text.ToString(diagnostic.Location.SourceSpan));
    }
}
