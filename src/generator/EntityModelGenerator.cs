/*
 * Registers an incremental Roslyn pipeline that collects component definitions and writes the
 * entity model's source. Initialize merges the classes found through each definition attribute
 * with the attribute-less classes of definitions namespaces, and joins the result with a check for
 * the runtime type. Emit then passes the whole array to Planner, reports the diagnostics and hands
 * the planned components and contexts to the writers. Data between the stages compares by value,
 * so Roslyn can skip Emit when an edit leaves the definitions, their locations included,
 * unchanged.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Verdance.Generator.Emit;
using Verdance.Generator.Model;

namespace Verdance.Generator;

/// <summary>
/// Turns the component definitions into the entity model: component classes, the entity classes' typed members, matcher
/// builders, groups, collectors, component maps, the five contexts and the holder of them all.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class EntityModelGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Null only until the first attribute's stream is stored; the code after the loop relies
        // on there being at least one definition attribute.
        IncrementalValueProvider<EquatableArray<Definition>>? all = null;
        foreach (var attribute in DefinitionReader.DefinitionAttributes)
        {
            var found = context.SyntaxProvider.ForAttributeWithMetadataName(
                    attribute,
                    static (node, _) => node is ClassDeclarationSyntax,
                    static (source, cancellation) => DefinitionReader.Read((INamedTypeSymbol)source.TargetSymbol, cancellation))
                .Collect()
                .Select(static (items, _) => items.ToEquatable());
            // A class carrying two of the attributes is read once for each and so appears twice in
            // the merged array; Planner keeps one per full name.
            all = all == null
                ? found
                : all.Value.Combine(found).Select(static (pair, _) => pair.Left.Items.AddRange(pair.Right.Items).ToEquatable());
        }

        // A class in a definitions namespace that carries no attribute at all is a definition that forgot its index.
        var unmarked = context.SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { AttributeLists.Count: 0, Parent: BaseNamespaceDeclarationSyntax ns }
                    && IsDefinitionsNamespace(ns.Name.ToString()),
                static (source, cancellation) =>
                    source.SemanticModel.GetDeclaredSymbol(source.Node, cancellation) is INamedTypeSymbol type
                    && type.GetAttributes().Length == 0
                        ? DefinitionReader.Read(type, cancellation)
                        : null)
            .Where(static d => d != null)
            .Collect()
            .Select(static (items, _) => items.Select(d => d!).ToEquatable());
        // The unmarked stream tests the symbol as well as the syntax, because a partial class may
        // carry its attribute on another of its declarations.
        all = all!.Value.Combine(unmarked).Select(static (pair, _) => pair.Left.Items.AddRange(pair.Right.Items).ToEquatable());

        // Only a project that has the entity runtime gets an entity model.
        var hasRuntime = context.CompilationProvider.Select(static (c, _) => c.GetTypeByMetadataName("KiroEcs.Context`1") != null);
        context.RegisterSourceOutput(all!.Value.Combine(hasRuntime), static (output, pair) =>
        {
            if (pair.Right)
                Emit(output, pair.Left.Items);
        });
    }

    /// <summary>
    /// Tests the name as written in the nearest namespace declaration, and only its last segment:
    /// Game.Definitions matches, Game.Definitions.Units and GameDefinitions do not.
    /// </summary>
    private static bool IsDefinitionsNamespace(string name) => name == "Definitions" || name.EndsWith(".Definitions");

    private static void Emit(SourceProductionContext output, ImmutableArray<Definition> definitions)
    {
        var diagnostics = new List<DiagnosticInfo>();
        var (components, contexts) = Planner.Plan(definitions, diagnostics);
        // Distinct works here because DiagnosticInfo is a record whose arguments compare by
        // content, so equal problems are reported once.
        foreach (var diagnostic in diagnostics.Distinct())
            output.ReportDiagnostic(diagnostic.ToDiagnostic());

        // AddSource throws on a repeated hint name; Planner lets only one definition per class
        // name through, which keeps these names apart.
        foreach (var definition in components)
            output.AddSource(definition.ComponentClass + ".g.cs", ComponentWriter.Write(definition));
        foreach (var plan in contexts)
        {
            output.AddSource(plan.Entity + ".g.cs", EntityWriter.Write(plan));
            output.AddSource(plan.Map + ".g.cs", MapWriter.Write(plan));
            output.AddSource(plan.Name + "Builders.g.cs", BuilderWriter.Write(plan));
            output.AddSource(plan.Group + ".g.cs", GroupWriter.Write(plan));
            output.AddSource(plan.Name + "Context.g.cs", ContextWriter.Write(plan));
        }

        output.AddSource("Contexts.g.cs", ContextWriter.WriteContexts());
    }
}
