/*
 * Builds the C# text of one context's map class: an index constant per component, then the
 * read-only lists Names and Types. Both lists are written from the whole component table, so they
 * have equal length and a component's constant is its position in either.
 */
using System.Linq;
using System.Text;
using Verdance.Generator.Model;

namespace Verdance.Generator.Emit;

/// <summary>A context's component map: the index of every component, and the tables the context builds its storages from.</summary>
internal static class MapWriter
{
    public static string Write(ContextPlan plan)
    {
        var s = new StringBuilder(Code.Header);
        s.Append("public static class ").Append(plan.Map).Append("\n{\n");
        // Positions are taken before the empty slots are filtered out, so gaps keep their numbers:
        // a table of A, empty, B gives A = 0 and B = 2.
        foreach (var (definition, index) in plan.Components.Select((d, i) => (d, i)).Where(x => x.d != null))
            s.Append("    public const int ").Append(definition!.Name).Append(" = ").Append(index).Append(";\n");

        s.Append("\n    public static readonly global::System.Collections.Generic.IReadOnlyList<string?> Names =\n");
        s.Append("        global::System.Array.AsReadOnly(new string?[]\n        {\n");
        foreach (var definition in plan.Components)
            s.Append("            ").Append(definition == null ? "null" : "\"" + definition.Name + "\"").Append(",\n");
        s.Append("        });\n");

        s.Append("\n    public static readonly global::System.Collections.Generic.IReadOnlyList<global::KiroEcs.ComponentType?> Types =\n");
        s.Append("        global::System.Array.AsReadOnly(new global::KiroEcs.ComponentType?[]\n        {\n");
        // Empty slots are written as null, not skipped, or later entries would move away from
        // their constants.
        foreach (var definition in plan.Components)
        {
            s.Append("            ").Append(definition == null
                ? "null"
                : "global::KiroEcs.ComponentType.Of<global::" + definition.ComponentClass + ">()").Append(",\n");
        }

        s.Append("        });\n}\n");
        return s.ToString();
    }
}
