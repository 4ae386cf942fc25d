/*
 * Builds the C# text of two classes for one context, an empty collector subclass and a group, by
 * appending to one StringBuilder that starts with the shared header. The group's members come in a
 * fixed order: constructor, three matcher properties, three entity event properties, then a change
 * method for each component that has fields. Component indices are written as names of constants
 * in the map class that MapWriter emits from the same plan, so the group compiles only together
 * with that map.
 */
using System.Text;
using Verdance.Generator.Model;

namespace Verdance.Generator.Emit;

/// <summary>A context's group class, with its matcher entry points and collectors, and its collector class.</summary>
internal static class GroupWriter
{
    /// <summary>Slots of a several-field component's node: fields 0 to 4 can be watched, and every field of a wider one.</summary>
    private const int MultiFieldSlots = 5;

    public static string Write(ContextPlan plan)
    {
        var entity = "global::" + plan.Entity;
        var collector = "global::" + plan.Collector;
        var node = $"global::KiroEcs.CollectorNode<{entity}>";
        var collectorBase = $"global::KiroEcs.Collector<{entity}>";
        var s = new StringBuilder(Code.Header);
        s.Append("public class ").Append(plan.Collector).Append(" : ").Append(collectorBase).Append("\n{\n}\n\n");

        s.Append("public class ").Append(plan.Group).Append(" : global::KiroEcs.Group<").Append(entity).Append(">\n{\n");
        s.Append("    public ").Append(plan.Group).Append("()\n    {\n");
        // The type name keeps the kind as written, while the inherited member gets it in lower
        // case: for the context Game, With gives withBuilder = new global::GameWithBuilder(this).
        foreach (var kind in new[] { "With", "Without", "Anyof" })
        {
            s.Append("        ").Append(kind.ToLowerInvariant()).Append("Builder = new global::").Append(plan.Name).Append(kind)
                .Append("Builder(this);\n");
        }

        s.Append("    }\n\n");
        // The property is spelled AnyOf, but the type and the inherited member are derived from
        // Anyof, so each pair carries both spellings.
        foreach (var (property, kind) in new[] { ("With", "With"), ("Without", "Without"), ("AnyOf", "Anyof") })
        {
            s.Append("    public global::").Append(plan.Name).Append(kind).Append("Builder ").Append(property).Append(" => (global::")
                .Append(plan.Name).Append(kind).Append("Builder)").Append(kind.ToLowerInvariant()).Append("Builder!;\n\n");
        }

        // Each read offers a new collector; the group keeps only the first one it is offered.
        foreach (var name in new[] { "OnAdd", "OnRemove", "OnDestroy" })
        {
            s.Append("    public ").Append(collector).Append(' ').Append(name).Append("\n    {\n        get\n        {\n");
            s.Append("            var collector = new ").Append(collector).Append("();\n");
            s.Append("            Internal").Append(name).Append("(collector);\n            return collector;\n        }\n    }\n\n");
        }

        foreach (var definition in plan.Components)
        {
            // An empty slot has no component, and a flag has no field whose change could be
            // collected.
            if (definition == null || definition.IsFlag)
                continue;
            var index = $"global::{plan.Map}.{definition.Name}";
            s.Append("    public ").Append(collector).Append(" On").Append(definition.Name).Append("Change(");
            if (definition.Fields.Length == 1)
            {
                // One node per component and group: a second request for it fails as a duplicate key.
                s.Append(")\n    {\n");
                s.Append("        var collectors = new ").Append(collectorBase).Append("[] { new ").Append(collector).Append("() };\n");
                s.Append("        var node = new ").Append(node).Append("(collectors);\n");
                s.Append("        node.hasCollector[0] = true;\n");
                s.Append("        CollectorNodes.Add(").Append(index).Append(", node);\n");
                s.Append("        HasCollectorNode[").Append(index).Append("] = true;\n");
                s.Append("        return (").Append(collector).Append(")collectors[0];\n    }\n\n");
                continue;
            }

            s.Append("global::").Append(definition.Name).Append("Fields field)\n    {\n");
            s.Append("        if (!CollectorNodes.TryGetValue(").Append(index).Append(", out var node))\n        {\n");
            s.Append("            node = new ").Append(node).Append("(new ").Append(collectorBase).Append("[]\n            {\n");
            s.Append("                ");
            // The emitted method indexes this array with (int)field, so it needs at least one
            // collector per field: 2 fields give 5 collectors, 7 fields give 7.
            for (var i = 0; i < System.Math.Max(MultiFieldSlots, definition.Fields.Length); i++)
                s.Append(i == 0 ? "" : ", ").Append("new ").Append(collector).Append("()");
            s.Append(",\n            });\n");
            s.Append("            CollectorNodes.Add(").Append(index).Append(", node);\n");
            s.Append("            HasCollectorNode[").Append(index).Append("] = true;\n        }\n\n");
            // Emitted after the if block, because the node may already exist from a request for
            // another field. The node starts with a collector in every slot, but only the
            // requested field's flag is raised here.
            s.Append("        node.hasCollector[(int)field] = true;\n");
            s.Append("        return (").Append(collector).Append(")node.collectors[(int)field];\n    }\n\n");
        }

        // Each member ends with a blank line, so one newline is dropped before the closing brace.
        // The OnDestroy property provides that blank line even when no component has fields.
        s.Length -= 1;
        s.Append("}\n");
        return s.ToString();
    }
}
