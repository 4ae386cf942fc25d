/*
 * Generates the partial entity class of one context. A flag component becomes a single bool
 * property, while any other gets a throwing accessor, a Has test, and Add, SafelyAdd and Remove
 * methods that return the entity for chaining. Both adding methods share WriteFieldsAndLists,
 * which assigns the fields through the component's properties and then binds its lists to the
 * change hook.
 */
using System.Linq;
using System.Text;
using Verdance.Generator.Model;

namespace Verdance.Generator.Emit;

/// <summary>The typed members of a context's entity class, one set per component, each over the component's fixed index.</summary>
internal static class EntityWriter
{
    /// <summary>
    /// Parameters in the generated methods are named after the definition's fields, so the local
    /// needs a name that a field is unlikely to have.
    /// </summary>
    private const string Local = "component__";

    public static string Write(ContextPlan plan)
    {
        var s = new StringBuilder(Code.Header);
        s.Append("public partial class ").Append(plan.Entity).Append(" : global::KiroEcs.Entity\n{\n");
        var first = true;
        foreach (var definition in plan.Components)
        {
            if (definition == null)
                continue;
            if (!first)
                s.Append('\n');
            first = false;
            var index = $"global::{plan.Map}.{definition.Name}";
            var component = "global::" + definition.ComponentClass;
            if (definition.IsFlag)
            {
                // Presence is the whole value of a flag: setting true adds the component, setting
                // false removes it, and no data is written.
                s.Append("    public bool Is").Append(definition.Name).Append("\n    {\n");
                s.Append("        get => Has(").Append(index).Append(");\n");
                s.Append("        set\n        {\n            if (value)\n                Add<").Append(component).Append(">(")
                    .Append(index).Append(");\n            else\n                RemoveComponentOfIndex(").Append(index)
                    .Append(");\n        }\n    }\n");
                continue;
            }

            var self = "global::" + plan.Entity;
            // Parameters follow the order of the fields in the definition, so reordering those
            // changes the signatures of both adding methods.
            var parameters = string.Join(", ", definition.Fields.Select(f => f.Type + " " + Code.Id(f.Name)));

            // Throws when the component is absent instead of returning null; callers that are
            // unsure must ask the Has property first.
            s.Append("    public ").Append(component).Append(' ').Append(definition.Name).Append(" => Has(").Append(index)
                .Append(")\n        ? Get<").Append(component).Append(">(").Append(index)
                .Append(")\n        : throw new global::System.InvalidOperationException(\"Entity doesn't have an existing component\");\n\n");
            s.Append("    public bool Has").Append(definition.Name).Append(" => Has(").Append(index).Append(");\n\n");

            // A present component makes Add answer nothing; the first field write then fails before anything changes.
            s.Append("    public ").Append(self).Append(" Add").Append(definition.Name).Append('(').Append(parameters).Append(")\n    {\n");
            s.Append("        var ").Append(Local).Append(" = Add<").Append(component).Append(">(").Append(index).Append(")!;\n");
            WriteFieldsAndLists(s, definition);
            s.Append("        return this;\n    }\n\n");

            s.Append("    public ").Append(self).Append(" SafelyAdd").Append(definition.Name).Append('(').Append(parameters)
                .Append(")\n    {\n");
            // Reuses a component that is already there, which Add does not. Its setters skip equal
            // values, so only fields that really differ raise their events.
            s.Append("        var ").Append(Local).Append(" = Has(").Append(index).Append(") ? Get<").Append(component).Append(">(")
                .Append(index).Append(") : Add<").Append(component).Append(">(").Append(index).Append(")!;\n");
            WriteFieldsAndLists(s, definition);
            s.Append("        return this;\n    }\n\n");

            s.Append("    public ").Append(self).Append(" Remove").Append(definition.Name).Append("()\n    {\n");
            // The delegates can be cleared from here because ComponentWriter emits them as plain
            // public fields, not C# events. They are reached through the throwing accessor, so
            // removing an absent component that has fields throws InvalidOperationException.
            foreach (var field in definition.Fields)
                s.Append("        ").Append(definition.Name).Append('.').Append(Code.Id(field.Event)).Append(" = null;\n");
            s.Append("        if (IsReserved)\n            throw new global::System.InvalidOperationException(")
                .Append("\"Unable to remove component from reserved entity\");\n");
            s.Append("        RemoveComponentOfIndex(").Append(index).Append(");\n        return this;\n    }\n");
        }

        s.Append("}\n");
        return s.ToString();
    }

    private static void WriteFieldsAndLists(StringBuilder s, Definition definition)
    {
        // Assigning through the properties, not the stores, is what makes a new value reach the
        // hook and the field's event.
        foreach (var field in definition.Fields)
            s.Append("        ").Append(Local).Append('.').Append(Code.Id(field.Property)).Append(" = ").Append(Code.Id(field.Name))
                .Append(";\n");

        // A bound list reports changes of its items as changes of its field; one that arrives filled reports once for them.
        for (var k = 0; k < definition.Fields.Length; k++)
        {
            var field = definition.Fields[k];
            if (!field.IsList)
                continue;
            var list = Local + "." + Code.Id(field.Property) + "!";
            // The list is given the hook as it stands at this moment, together with the number its
            // field's setter reports, so a changed item and a replaced list look alike to the
            // listener. Binding waits until every field has been assigned.
            s.Append("        ").Append(list).Append(".Initialize(").Append(Local).Append("._InternalOnValueChange, ").Append(k)
                .Append(");\n");
            s.Append("        if (").Append(list).Append(".Count > 0)\n            ").Append(Local)
                .Append("._InternalOnValueChange?.Invoke(").Append(k).Append(");\n");
        }
    }
}
