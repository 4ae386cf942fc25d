/*
 * Compiles definition text in memory, runs the entity model generator over it and keeps the
 * results for tests to examine. Of is the way in: it wraps each text in a common header, adds the
 * entity classes, builds a compilation and runs the driver. The returned object holds the
 * compilation before and after generation, the generator's own diagnostics and the driver that
 * carries the generated sources.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Verdance.Generator.Tests;

/// <summary>Runs the generator over definitions held in memory, the way the compiler runs it over the model project.</summary>
public sealed class GeneratorRun
{
    /// <summary>
    /// Partial declarations the generated halves can join; they are added to every compilation, so
    /// definitions need not declare them.
    /// </summary>
    private const string Entities = """
        public sealed partial class GameEntity : KiroEcs.Entity { }
        public sealed partial class InputEntity : KiroEcs.Entity { }
        public sealed partial class MetaEntity : KiroEcs.Entity { }
        public sealed partial class RequestEntity : KiroEcs.Entity { }
        public sealed partial class TutorialEntity : KiroEcs.Entity { }
        """;

    private static readonly CSharpParseOptions Parse = new(LanguageVersion.Latest);

    /// <summary>
    /// Shared by all runs, so the runtime folder is scanned once. Native libraries can sit among
    /// the .dll files there and cannot serve as metadata, hence the filter.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> References =
    [
        .. Directory.GetFiles(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "*.dll")
            .Where(IsManaged)
            .Select(p => MetadataReference.CreateFromFile(p)),
        MetadataReference.CreateFromFile(typeof(KiroEcs.Entity).Assembly.Location),
        MetadataReference.CreateFromFile(typeof(Engine.Color).Assembly.Location),
    ];

    private GeneratorRun(GeneratorDriver driver, Compilation input, Compilation output, ImmutableArray<Diagnostic> diagnostics)
    {
        Driver = driver;
        Input = input;
        Output = output;
        Diagnostics = diagnostics;
    }

    public GeneratorDriver Driver { get; }

    public Compilation Input { get; }

    public Compilation Output { get; }

    /// <summary>What the generator reported.</summary>
    public ImmutableArray<Diagnostic> Diagnostics { get; }

    /// <summary>Errors of compiling the definitions together with the generated code.</summary>
    public IEnumerable<Diagnostic> CompileErrors => Output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error);

    /// <summary>
    /// Needs the exact hint name and throws when no source, or more than one, has it. Index 0 is
    /// enough because the driver runs a single generator.
    /// </summary>
    public string Source(string hintName) =>
        Driver.GetRunResult().Results[0].GeneratedSources.Single(s => s.HintName == hintName).SourceText.ToString();

    /// <param name="definitions">The body of a file in the namespace <c>Sample.Definitions</c> with <c>KiroEcs</c> in scope.</param>
    public static GeneratorRun Of(params string[] definitions)
    {
        // The header takes three lines, so positions in diagnostics start at the fourth line for
        // the caller's text. Numbered paths keep several definitions apart.
        var trees = definitions
            .Select((text, i) => CSharpSyntaxTree.ParseText(
                "using KiroEcs;\nusing System.Numerics;\nnamespace Sample.Definitions;\n" + text, Parse, path: $"Definitions{i}.cs"))
            .Append(CSharpSyntaxTree.ParseText(Entities, Parse, path: "Entities.cs"));
        var compilation = CSharpCompilation.Create("Sample", trees, References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Step tracking makes the driver record why each incremental step ran, which lets a test
        // tell cached work from repeated work.
        var driver = CSharpGeneratorDriver.Create(
            [new EntityModelGenerator().AsSourceGenerator()],
            parseOptions: Parse,
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        // Drivers are immutable: the results live in the returned one, and the driver created
        // above stays without any.
        var ran = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return new GeneratorRun(ran, compilation, output, diagnostics);
    }

    /// <summary>
    /// Reading an assembly name fails with BadImageFormatException on a file that is not a managed
    /// assembly. Other failures, such as an unreadable file, pass through to the caller.
    /// </summary>
    private static bool IsManaged(string path)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }
}
