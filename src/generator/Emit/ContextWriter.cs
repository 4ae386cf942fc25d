/*
 * Write generates the class of one context plus an extension that turns an int ID into that
 * context's entity. WriteContexts generates the single class that creates the contexts and
 * forwards delayed work to them. The two meet in naming: both build a context's class name from
 * its plain name with Context appended.
 */
using System.Text;
using Verdance.Generator.Model;

namespace Verdance.Generator.Emit;

/// <summary>A context class with its group factory, its ID-to-entity extension, and the holder of all five contexts.</summary>
internal static class ContextWriter
{
    public static string Write(ContextPlan plan)
    {
        var entity = "global::" + plan.Entity;
        var s = new StringBuilder(Code.Header);
        s.Append("public class ").Append(plan.Name).Append("Context : global::KiroEcs.Context<").Append(entity).Append(">\n{\n");
        s.Append("    public ").Append(plan.Name).Append("Context(global::System.Collections.Generic.IReadOnlyList<")
            .Append("global::KiroEcs.ComponentType?> componentTypes)\n        : base(componentTypes)\n    {\n    }\n\n");
        s.Append("    /// <summary>A new, empty group, kept up to date from the next change of each entity on; groups are never shared.</summary>\n");
        // The group is created in the generated code, where its concrete type is known, and cast
        // back because the base method's result is less specific.
        s.Append("    public global::").Append(plan.Group).Append(" GetGroup() => (global::").Append(plan.Group)
            .Append(")CreateGroupInternal(new global::").Append(plan.Group).Append("());\n}\n\n");
        s.Append("public static class ").Append(plan.Name).Append("ContextExtensions\n{\n");
        // The result is nullable, so callers must allow for an ID that yields no entity.
        s.Append("    public static ").Append(entity).Append("? To").Append(plan.Entity).Append("(this int id, global::Contexts contexts) =>\n");
        s.Append("        contexts.").Append(plan.Name).Append(".GetEntity(id);\n}\n");
        return s.ToString();
    }

    public static string WriteContexts()
    {
        var s = new StringBuilder(Code.Header);
        s.Append("public sealed class Contexts : global::KiroEcs.IContext\n{\n");
        foreach (var name in ContextKind.Names)
            s.Append("    public readonly global::").Append(name).Append("Context ").Append(name).Append(";\n");
        s.Append("    private readonly global::KiroEcs.IContext[] values;\n\n");
        s.Append("    public Contexts()\n    {\n");
        foreach (var name in ContextKind.Names)
        {
            // Each context gets the type table of its own generated components map.
            s.Append("        ").Append(name).Append(" = new global::").Append(name).Append("Context(global::").Append(name)
                .Append("ComponentsMap.Types);\n");
        }

        // The order of this array is the order in which delayed operations are handled, and it is
        // set by FlushOrder, not by the order of the fields. The entries are pasted in as field
        // names, so each must be one of ContextKind.Names, and the array must follow the
        // assignments above because it copies the references.
        s.Append("        values = new global::KiroEcs.IContext[] { ").Append(string.Join(", ", ContextKind.FlushOrder)).Append(" };\n");
        s.Append("    }\n\n");
        // The spelling has to match the member of IContext, which this class implements and also
        // calls on each context.
        s.Append("    public void HandleDalayedOperations()\n    {\n");
        s.Append("        foreach (var context in values)\n            context.HandleDalayedOperations();\n    }\n}\n");
        return s.ToString();
    }
}
