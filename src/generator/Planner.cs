/*
 * Turns the definitions into the list of components to generate and one plan per context. Plan
 * removes duplicates and unusable definitions, then calls PlanContext for each context name, which
 * gives out indices and entity member names. Conflicts are added to the caller's diagnostics list,
 * and planning goes on with the remaining definitions. A definition left out of one context stays
 * in the component list and can still take its slot in another.
 */
using System.Collections.Generic;
using System.Linq;
using Verdance.Generator.Model;

namespace Verdance.Generator;

/// <summary>
/// Checks the definitions against each other and lays out each context's component table. A definition with a problem of its
/// own generates nothing; one that clashes within a context is left out of that context.
/// </summary>
internal static class Planner
{
    // Members every entity class already has, and names the component maps use for their tables.
    private static readonly HashSet<string> EntityMembers =
    [
        "ID", "Generation", "IsReserved", "ComponentLinks", "ComponentsCount", "GroupsIDs", "GroupsCount", "OnDestroy", "Add", "Get",
        "Has", "RemoveComponentOfIndex", "RemoveAllComponents", "InternalInitialize", "InternalReset",
        "Equals", "GetHashCode", "ToString", "GetType", "MemberwiseClone", "Finalize",
    ];

    /// <summary>
    /// Each component becomes a constant in the map class, where Names and Types are the two
    /// tables; the other names belong to object.
    /// </summary>
    private static readonly HashSet<string> ReservedNames =
        ["Names", "Types", "Equals", "GetHashCode", "ToString", "GetType", "MemberwiseClone", "Finalize"];

    public static (List<Definition> Components, List<ContextPlan> Contexts) Plan(
        IEnumerable<Definition> all, List<DiagnosticInfo> diagnostics)
    {
        // A class read more than once is reduced to one entry by full name. The ordinal sort makes
        // the output, and the winner of a name collision, independent of the order in which
        // definitions arrive.
        var definitions = all.GroupBy(d => d.FullName).Select(g => g.First()).OrderBy(d => d.FullName, System.StringComparer.Ordinal)
            .ToList();
        var usable = new List<Definition>();
        var byName = new Dictionary<string, Definition>();
        foreach (var definition in definitions)
        {
            diagnostics.AddRange(definition.Problems);
            var ok = definition.Problems.Length == 0;
            // The first definition holds its name even when its own problems keep it from being
            // generated, so a second one of that name is still rejected.
            if (byName.TryGetValue(definition.Name, out var first))
            {
                diagnostics.Add(DiagnosticInfo.Create(Diagnostics.NameCollision, definition.Location, definition.FullName,
                    $"'{first.FullName}' has the same name, and both would generate '{definition.ComponentClass}'"));
                ok = false;
            }
            else
            {
                byName.Add(definition.Name, definition);
            }

            if (ReservedNames.Contains(definition.Name))
            {
                diagnostics.Add(DiagnosticInfo.Create(Diagnostics.NameCollision, definition.Location, definition.Name,
                    $"the name '{definition.Name}' is taken by the generated component maps and objects"));
                ok = false;
            }

            if (ok)
                usable.Add(definition);
        }

        var contexts = new List<ContextPlan>();
        for (var c = 0; c < ContextKind.Names.Length; c++)
            contexts.Add(PlanContext(c, usable, diagnostics));
        return (usable, contexts);
    }

    private static ContextPlan PlanContext(int c, List<Definition> definitions, List<DiagnosticInfo> diagnostics)
    {
        var name = ContextKind.Names[c];
        var slots = new Dictionary<int, Definition>();
        var members = new Dictionary<string, Definition>();
        // The sort is stable, so definitions with the same index stay in full-name order and the
        // first of them gets the slot.
        foreach (var definition in definitions.Where(d => d.InContext[c]).OrderBy(d => d.Indices[c]))
        {
            var index = definition.Indices[c];
            if (slots.TryGetValue(index, out var holder))
            {
                diagnostics.Add(DiagnosticInfo.Create(Diagnostics.DuplicateIndex, definition.Location, definition.Name, holder.Name,
                    index.ToString(System.Globalization.CultureInfo.InvariantCulture), name));
                continue;
            }

            // Finds the first member name already taken by an earlier component, by the entity's
            // fixed members or by the entity class itself, since C# forbids a member named like
            // its class. With no clash, FirstOrDefault returns a default tuple whose Member is
            // null.
            var clash = EntityMemberNames(definition).Select(m => (Member: m, Other: members.TryGetValue(m, out var o) ? o : null))
                .FirstOrDefault(x => x.Other != null || EntityMembers.Contains(x.Member) || x.Member == name + "Entity");
            if (clash.Member != null)
            {
                var other = clash.Other != null ? $"the member of '{clash.Other.Name}'" : "a member every entity has";
                diagnostics.Add(DiagnosticInfo.Create(Diagnostics.NameCollision, definition.Location, definition.Name,
                    $"its {name}Entity member '{clash.Member}' has the name of {other}"));
                continue;
            }

            // Index and names are claimed only after both checks, so a rejected definition blocks
            // nothing for those that follow.
            slots.Add(index, definition);
            foreach (var member in EntityMemberNames(definition))
                members[member] = definition;
        }

        // The table reaches to the highest index: indices 0 and 3 give length 4, with slots 1 and
        // 2 null. Indices have to be zero or more by this point, as a negative one has no place in
        // the array.
        var length = slots.Count == 0 ? 0 : slots.Keys.Max() + 1;
        var table = new Definition?[length];
        foreach (var slot in slots)
            table[slot.Key] = slot.Value;
        return new ContextPlan(name, table);
    }

    /// <summary>
    /// A flag Burning takes only IsBurning; a component Health with fields takes Health, HasHealth,
    /// AddHealth, SafelyAddHealth and RemoveHealth, so it would clash with a component with fields
    /// named HasHealth.
    /// </summary>
    private static IEnumerable<string> EntityMemberNames(Definition d) =>
        d.IsFlag ? ["Is" + d.Name] : [d.Name, "Has" + d.Name, "Add" + d.Name, "SafelyAdd" + d.Name, "Remove" + d.Name];
}
