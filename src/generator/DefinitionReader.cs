/*
 * Turns one class symbol into a Definition in three passes: attributes give the contexts and
 * indices, members give the fields, and the names to be generated are then checked for clashes.
 * Read drives this; for each field ReadField asks Unsupported whether the type can be held and
 * KindOf how its values are to be compared. Problems are collected instead of thrown and travel
 * inside the Definition, so a faulty class still yields a model of whatever could be read.
 * Contexts are known by their position in ContextKind.Names, and inContext and indices run
 * parallel to that array.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Verdance.Generator.Model;

namespace Verdance.Generator;

/// <summary>Reads one component definition class into the generator's model, noting what is wrong with it.</summary>
internal static class DefinitionReader
{
    /// <summary>
    /// Read cuts this prefix and the dot after it from attribute names to get the bare context
    /// name, so it must match the namespace the attributes are declared in.
    /// </summary>
    public const string Namespace = "KiroEcs";
    public const string IndexAttribute = Namespace + ".ComponentIndexAttribute";
    public const string BehaviourAttribute = Namespace + ".BehaviourAttribute";

    /// <summary>Attributes that make a class a component definition.</summary>
    public static readonly string[] DefinitionAttributes =
    [
        .. ContextKind.Names.Select(n => Namespace + "." + n), IndexAttribute, BehaviourAttribute,
    ];

    /// <summary>
    /// Writes types with their global:: prefix and keeps the question mark of nullable references,
    /// so the text can be pasted into generated code without depending on using directives there.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
        SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public static Definition Read(INamedTypeSymbol type, CancellationToken cancellation)
    {
        var name = type.Name;
        var location = LocationInfo.From(type.Locations.FirstOrDefault());
        var problems = new List<DiagnosticInfo>();
        var inContext = new bool[ContextKind.Names.Length];
        // -1 stands for "no index stated". The array cannot be left at its default, because 0 is a
        // valid index.
        var indices = Enumerable.Repeat(-1, ContextKind.Names.Length).ToArray();
        var anyMarker = false;
        var behaviour = false;

        foreach (var attribute in type.GetAttributes())
        {
            var attributeName = attribute.AttributeClass?.ToDisplayString();
            // A name such as KiroEcs.X is looked up as X. An unresolved attribute or one from
            // another namespace becomes null, which is not found and gives -1, so it falls through
            // to the other tests.
            var context = System.Array.IndexOf(ContextKind.Names, attributeName?.StartsWith(Namespace + ".") == true
                ? attributeName.Substring(Namespace.Length + 1)
                : null);
            if (context >= 0)
            {
                inContext[context] = anyMarker = true;
            }
            else if (attributeName == BehaviourAttribute)
            {
                behaviour = true;
            }
            else if (attributeName == IndexAttribute)
            {
                foreach (var argument in attribute.NamedArguments)
                {
                    // The names of the attribute's arguments are the context names themselves; an
                    // argument that matches none, or whose value is not an int, is passed over.
                    var at = System.Array.IndexOf(ContextKind.Names, argument.Key);
                    if (at >= 0 && argument.Value.Value is int index)
                        indices[at] = index;
                }
            }
        }

        // A class without any context marker belongs to the first context. This must come before
        // the index checks, which would otherwise report its index as foreign.
        if (!anyMarker)
            inContext[0] = true;

        for (var c = 0; c < ContextKind.Names.Length; c++)
        {
            var context = ContextKind.Names[c];
            var index = indices[c];
            // The range is tested first, so a bad index is reported once and not also as foreign.
            // At most one problem arises per context: -2 is out of range, -1 in a context the
            // class belongs to is missing, and 7 in one it does not belong to is foreign.
            if (index < -1 || index >= ContextKind.MaxComponents)
                problems.Add(DiagnosticInfo.Create(Diagnostics.IndexOutOfRange, location, name, Text(index), context));
            else if (inContext[c] && index == -1)
                problems.Add(DiagnosticInfo.Create(Diagnostics.MissingIndex, location, name, context));
            else if (!inContext[c] && index != -1)
                problems.Add(DiagnosticInfo.Create(Diagnostics.ForeignIndex, location, name, Text(index), context));
        }

        // The behaviour flag serves only this check and is not passed on to the Definition.
        if (behaviour && !inContext[ContextKind.Tutorial])
            problems.Add(DiagnosticInfo.Create(Diagnostics.BehaviourOutsideTutorial, location, name));
        if (type.IsGenericType)
            problems.Add(DiagnosticInfo.Create(Diagnostics.GenericDefinition, location, name));

        // A field's position in this list becomes its number in the change hook and in the
        // generated enum. Refused fields take no number: if the second of three is refused, the
        // third gets 1.
        var fields = new List<Field>();
        foreach (var member in type.GetMembers())
        {
            cancellation.ThrowIfCancellationRequested();
            // Static properties are ignored. Only properties written out in the class are
            // reported, not those the compiler adds by itself.
            if (member is IPropertySymbol { IsStatic: false, IsImplicitlyDeclared: false } property)
            {
                problems.Add(DiagnosticInfo.Create(
                    Diagnostics.PropertyInDefinition, LocationInfo.From(property.Locations.FirstOrDefault()), name, property.Name));
                continue;
            }

            // The backing field of an auto-property is implicitly declared, so it is skipped here
            // and does not show up as a second problem beside its property.
            if (member is not IFieldSymbol { IsStatic: false, IsConst: false, IsImplicitlyDeclared: false } field)
                continue;
            var fieldLocation = LocationInfo.From(field.Locations.FirstOrDefault()) ?? location;
            var read = ReadField(field, out var reason);
            if (read == null)
            {
                problems.Add(DiagnosticInfo.Create(Diagnostics.UnsupportedFieldType, fieldLocation, name, field.Name,
                    field.Type.ToDisplayString(), reason!));
                continue;
            }

            fields.Add(read);
        }

        // Only accepted fields take part, so a refused field causes no name clash on top of its
        // own report.
        CheckMemberNames(name, location, fields, problems);

        return new Definition(name, type.ToDisplayString(), location, inContext.ToEquatable(), indices.ToEquatable(),
            fields.ToEquatable(), problems.ToEquatable());
    }

    /// <summary>
    /// Returns null exactly when reason is set, which is what lets the caller use reason without a
    /// null test.
    /// </summary>
    private static Field? ReadField(IFieldSymbol field, out string? reason)
    {
        var type = field.Type;
        reason = Unsupported(type);
        if (reason != null)
            return null;

        if (type is INamedTypeSymbol { IsGenericType: true } generic)
        {
            // The unbound form is compared so that any element type matches. Both list types end
            // up as KiroList, because the generated entity code calls Initialize on list fields to
            // bind them to the change hook.
            var definition = generic.ConstructedFrom.ToDisplayString();
            if (definition is "System.Collections.Generic.List<T>" or "KiroEcs.KiroList<T>")
            {
                var element = generic.TypeArguments[0].ToDisplayString(TypeFormat);
                var listType = $"global::KiroEcs.KiroList<{element}>";
                // The type text was built by hand from the element, so the field's own nullability
                // has to be put back: List<int>? becomes global::KiroEcs.KiroList<int>?.
                if (type.NullableAnnotation == NullableAnnotation.Annotated)
                    listType += "?";
                return new Field(field.Name, listType, FieldKind.Identity, IsList: true, IsReference: true);
            }
        }

        return new Field(field.Name, type.ToDisplayString(TypeFormat), KindOf(type), IsList: false, type.IsReferenceType);
    }

    /// <summary>
    /// Picks the comparison that the generated setter uses to decide whether a value has changed.
    /// The tests run from special to general, so string is settled as Text before reference types
    /// are looked at.
    /// </summary>
    private static FieldKind KindOf(ITypeSymbol type)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_String:
                return FieldKind.Text;
            case SpecialType.System_Boolean:
            case SpecialType.System_Char:
            case SpecialType.System_SByte:
            case SpecialType.System_Byte:
            case SpecialType.System_Int16:
            case SpecialType.System_UInt16:
            case SpecialType.System_Int32:
            case SpecialType.System_UInt32:
            case SpecialType.System_Int64:
            case SpecialType.System_UInt64:
            case SpecialType.System_Single:
            case SpecialType.System_Double:
            case SpecialType.System_Decimal:
                return FieldKind.Operator;
        }

        if (type.TypeKind == TypeKind.Enum)
            return FieldKind.Operator;
        if (type.IsValueType)
        {
            // These types are matched by name before the operator test, since a type such as
            // Vector2 has an equality operator and would otherwise be compared exactly.
            var name = type.ToDisplayString();
            if (name is "System.Numerics.Vector2" or "System.Numerics.Vector3" or "Verdance.Engine.Color")
                return FieldKind.Near;
            // A struct without its own operator is compared through EqualityComparer. A field of
            // type int? ends here too, as Nullable<T> declares no equality operator.
            return HasEqualityOperator(type) ? FieldKind.Operator : FieldKind.ValueEquality;
        }

        return HasIsDestroyed(type) ? FieldKind.EngineObject : FieldKind.Identity;
    }

    /// <summary>
    /// Both parameters must be of the type itself, so an operator comparing it with, say, an int
    /// does not count. Original definitions are compared so that a constructed generic struct
    /// matches its own operator.
    /// </summary>
    private static bool HasEqualityOperator(ITypeSymbol type) =>
        type.GetMembers("op_Equality").OfType<IMethodSymbol>().Any(m =>
            m.Parameters.Length == 2
            && m.Parameters.All(p => SymbolEqualityComparer.Default.Equals(p.Type.OriginalDefinition, type.OriginalDefinition)));

    // Engine objects can be destroyed while referenced; a field holding a destroyed one counts as holding nothing.
    private static bool HasIsDestroyed(ITypeSymbol type)
    {
        // GetMembers lists only what a type declares itself, so base classes and interfaces are
        // gathered to find an inherited property.
        var types = new List<ITypeSymbol>();
        for (var t = type; t != null; t = t.BaseType)
            types.Add(t);
        types.AddRange(type.AllInterfaces);
        // The property must be a public, readable instance bool, because the generated comparison
        // reads it from the component class and uses it as a condition.
        return types.Any(t => t.GetMembers("IsDestroyed").OfType<IPropertySymbol>().Any(p =>
            !p.IsStatic && p.Type.SpecialType == SpecialType.System_Boolean && p.DeclaredAccessibility == Accessibility.Public
            && p.GetMethod != null));
    }

    /// <summary>
    /// Returns null for a type that can be stored, otherwise the reason for the diagnostic. It
    /// recurses into array elements and type arguments: for List&lt;Foo[]&gt; with an internal Foo
    /// it goes from the list to the array to Foo, and returns Foo's reason.
    /// </summary>
    private static string? Unsupported(ITypeSymbol type)
    {
        switch (type)
        {
            // An error type is also a named type, so it is caught before the tests below could
            // give a less fitting reason.
            case IErrorTypeSymbol:
                return "the type is unknown before code generation (generated types cannot be component fields)";
            case IPointerTypeSymbol or IFunctionPointerTypeSymbol or IDynamicTypeSymbol:
                return "pointers and dynamic values cannot be stored";
            case ITypeParameterSymbol:
                return "type parameters cannot be stored";
            case IArrayTypeSymbol array:
                return Unsupported(array.ElementType);
        }

        if (type.IsRefLikeType)
            return "stack-only types cannot be stored";
        if (type.GetAttributes().Any(a => DefinitionAttributes.Contains(a.AttributeClass?.ToDisplayString())))
            return "it is a component definition, not a value type; qualify the intended type";
        // The containing types are walked as well, because a public type nested in an internal one
        // is still out of reach for a public component.
        for (ISymbol? t = type; t is INamedTypeSymbol named; t = named.ContainingType)
        {
            if (named.DeclaredAccessibility != Accessibility.Public)
                return "generated components are public, so the type must be public";
        }

        if (type is INamedTypeSymbol { IsGenericType: true } generic)
        {
            foreach (var argument in generic.TypeArguments)
            {
                if (Unsupported(argument) is { } inner)
                    return inner;
            }
        }

        return null;
    }

    private static void CheckMemberNames(string name, LocationInfo? location, List<Field> fields, List<DiagnosticInfo> problems)
    {
        // Maps each generated member name to a description of what claimed it. The lookup is
        // case-sensitive, so health and Health can stand side by side.
        var taken = new Dictionary<string, string>
        {
            [name + "Component"] = "the class name",
            ["_InternalOnValueChange"] = "the change hook",
        };
        foreach (var field in fields)
        {
            foreach (var (member, what) in new[]
                     {
                         (field.Name, $"field '{field.Name}'"),
                         (field.Event, $"the change event of '{field.Name}'"),
                         (field.Property, $"the property of '{field.Name}'"),
                     })
            {
                // The first claim on a name wins and the later one is reported. A field can also
                // clash with itself, when its property or event would get the very name the field
                // has.
                if (taken.TryGetValue(member, out var other))
                {
                    // One report per definition: the rest of its names follow from the same mistake.
                    problems.Add(DiagnosticInfo.Create(Diagnostics.NameCollision, location, name,
                        $"{what} would be named '{member}', like {other}"));
                    return;
                }
                else
                {
                    taken.Add(member, what);
                }
            }
        }
    }

    /// <summary>
    /// Keeps the digits and minus sign in messages the same whatever the culture of the build
    /// machine.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
