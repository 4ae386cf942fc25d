/*
 * Generates three builder classes for one context by running the same private Write with a
 * different kind, base class and type list. In the generated code, reading a component's property
 * records that component on the group and returns the group, so the next step can be chained.
 */
using System.Text;
using Verdance.Generator.Model;

namespace Verdance.Generator.Emit;

/// <summary>The With, Without and Any-of steps of a context's matcher chains, one per component, each returning the group.</summary>
internal static class BuilderWriter
{
    public static string Write(ContextPlan plan)
    {
        var s = new StringBuilder(Code.Header);
        Write(s, plan, "With", "WithBuilder", "WithTypes");
        s.Append('\n');
        Write(s, plan, "Without", "WithoutBuilder", "WithoutTypes");
        s.Append('\n');
        Write(s, plan, "Anyof", "AnyofBuilder", "AnyofTypes");
        return s.ToString();
    }

    private static void Write(StringBuilder s, ContextPlan plan, string kind, string baseName, string list)
    {
        var name = plan.Name + kind + "Builder";
        var group = "global::" + plan.Group;
        s.Append("public sealed class ").Append(name).Append(" : global::KiroEcs.").Append(baseName).Append("<global::")
            .Append(plan.Entity).Append(">\n{\n");
        s.Append("    public ").Append(name).Append('(').Append(group).Append(" group)\n        : base(group)\n    {\n    }\n");
        foreach (var definition in plan.Components)
        {
            // The plan's component list can have empty places, which get no property.
            if (definition == null)
                continue;
            s.Append("\n    public ").Append(group).Append(' ').Append(definition.Name).Append("\n    {\n        get\n        {\n");
            // The generated getter has a side effect: each read adds the component's map entry to
            // the group's list.
            s.Append("            group.").Append(list).Append(".Add(global::").Append(plan.Map).Append('.').Append(definition.Name)
                .Append(");\n");
            // The cast brings back the context's own group type for the rest of the chain.
            s.Append("            return (").Append(group).Append(")group;\n        }\n    }\n");
        }

        s.Append("}\n");
    }
}
