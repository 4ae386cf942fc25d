/*
 * Generates the source of one component class: for each field a private store, a change delegate
 * and a property, then the comparison helpers that engine objects need, then the enum of field
 * numbers. Same picks the comparison text from the field's kind, and for engine objects that text
 * calls a helper which Write emits further down. A field's number is its position in the
 * definition, in the hook call and the enum alike.
 */
using System.Text;
using Verdance.Generator.Model;

namespace Verdance.Generator.Emit;

/// <summary>The component class of a definition, and the enum that names its fields when it has several.</summary>
internal static class ComponentWriter
{
    public static string Write(Definition definition)
    {
        var s = new StringBuilder(Code.Header);
        s.Append("public class ").Append(definition.ComponentClass).Append(" : global::KiroEcs.ComponentEcs\n{\n");
        foreach (var field in definition.Fields)
        {
            // The initialiser quiets the nullable warning for references; value types start at
            // their default without it.
            s.Append("    private ").Append(field.Type).Append(' ').Append(Code.Id(field.Name))
                .Append(field.IsReference ? " = default!;\n" : ";\n");
            s.Append("    public global::System.Action<").Append(field.Type).Append(", ").Append(field.Type).Append(">? ")
                .Append(Code.Id(field.Event)).Append(";\n");
        }

        for (var k = 0; k < definition.Fields.Length; k++)
        {
            var field = definition.Fields[k];
            var stored = "this." + Code.Id(field.Name);
            s.Append('\n');
            s.Append("    public ").Append(field.Type).Append(' ').Append(Code.Id(field.Property)).Append("\n    {\n");
            s.Append("        get => ").Append(stored).Append(";\n");
            s.Append("        set\n        {\n");
            // Setting an equal value ends here, so neither the hook nor the field's event fires.
            s.Append("            if (").Append(Same(field, stored, "value")).Append(")\n                return;\n");
            s.Append("            var old = ").Append(stored).Append(";\n");
            s.Append("            ").Append(stored).Append(" = value;\n");
            // Both notifications come after the store, so a listener that reads the property sees
            // the new value. The hook gets only the field's number, while the event gets the old
            // and new values.
            s.Append("            _InternalOnValueChange?.Invoke(").Append(k).Append(");\n");
            s.Append("            ").Append(Code.Id(field.Event)).Append("?.Invoke(old, value);\n");
            s.Append("        }\n    }\n");
        }

        s.Append('\n').Append("    public ").Append(definition.ComponentClass).Append("()\n    {\n    }\n");
        foreach (var field in definition.Fields)
        {
            // In the emitted test, null and a destroyed object count as the same in either order,
            // but two different objects count as different even if both are destroyed.
            if (field.Kind != FieldKind.EngineObject)
                continue;

            // Apart from the setter, so that the null tests do not change what the compiler knows about the stored value.
            s.Append("\n    private static bool Same").Append(field.Property).Append('(').Append(Nullable(field.Type)).Append(" a, ")
                .Append(Nullable(field.Type)).Append(" b) =>\n        global::System.Object.ReferenceEquals(a, b) || ")
                .Append("(a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);\n");
        }

        s.Append("}\n");

        if (definition.Fields.Length >= 2)
        {
            s.Append("\npublic enum ").Append(definition.Name).Append("Fields : ushort\n{\n");
            // The values are written out so that they equal the numbers passed to the hook.
            for (var k = 0; k < definition.Fields.Length; k++)
                s.Append("    ").Append(Code.Id(definition.Fields[k].Name)).Append(" = ").Append(k).Append(",\n");
            s.Append("}\n");
        }

        return s.ToString();
    }

    /// <summary>
    /// Avoids a doubled question mark on a type that is already nullable.
    /// </summary>
    private static string Nullable(string type) => type.EndsWith("?") ? type : type + "?";

    /// <summary>
    /// Gives the text of a condition that is true when nothing has changed. Kinds not listed, such
    /// as Identity, compare by reference, so a list counts as changed only when another list object
    /// is assigned.
    /// </summary>
    private static string Same(Field field, string a, string b) => field.Kind switch
    {
        FieldKind.Operator => $"{a} == {b}",
        FieldKind.Text => $"global::System.String.Equals({a}, {b})",
        FieldKind.Near => $"global::KiroEcs.FieldEquality.Same({a}, {b})",
        FieldKind.ValueEquality => $"global::System.Collections.Generic.EqualityComparer<{field.Type}>.Default.Equals({a}, {b})",
        FieldKind.EngineObject => $"Same{field.Property}({a}, {b})",
        _ => $"global::System.Object.ReferenceEquals({a}, {b})",
    };
}
