/*
 * Holds the error descriptors for component definitions and finds them again by their ID through
 * ById. Arguments are matched to the placeholders in the messages by position, so changing a
 * message's numbering means changing the calls that create the diagnostic.
 */
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Verdance.Generator;

internal static class Diagnostics
{
    private const string Category = "Verdance.Components";

    public static readonly DiagnosticDescriptor MissingIndex = Error(
        "VRD001",
        "Component index missing",
        "Component definition '{0}' belongs to the {1} context but states no index for it");

    /// <summary>
    /// The message uses its placeholders out of order: the arguments are the definition, the one
    /// that already holds the index, the index and then the context.
    /// </summary>
    public static readonly DiagnosticDescriptor DuplicateIndex = Error(
        "VRD002",
        "Component index used twice",
        "Component definition '{0}' has index {2} in the {3} context, which '{1}' already has");

    public static readonly DiagnosticDescriptor ForeignIndex = Error(
        "VRD003",
        "Component index for a context the definition is not in",
        "Component definition '{0}' states index {1} for the {2} context, which it does not belong to");

    /// <summary>
    /// The definition is argument 0 although the field is named first. Argument 3 is the reason
    /// returned by DefinitionReader.Unsupported.
    /// </summary>
    public static readonly DiagnosticDescriptor UnsupportedFieldType = Error(
        "VRD004",
        "Field type a component cannot hold",
        "Field '{1}' of component definition '{0}' has type '{2}', which a component cannot hold: {3}");

    /// <summary>
    /// Argument 1 is a whole clause, put together in DefinitionReader.CheckMemberNames.
    /// </summary>
    public static readonly DiagnosticDescriptor NameCollision = Error(
        "VRD005",
        "Generated names collide",
        "Component definition '{0}': {1}");

    /// <summary>
    /// The range is spelled out in the text, while the check uses ContextKind.MaxComponents; change
    /// the two together.
    /// </summary>
    public static readonly DiagnosticDescriptor IndexOutOfRange = Error(
        "VRD006",
        "Component index out of range",
        "Component definition '{0}' has index {1} in the {2} context; indices run from 0 to 499");

    public static readonly DiagnosticDescriptor BehaviourOutsideTutorial = Error(
        "VRD008",
        "Behaviour outside the Tutorial context",
        "Component definition '{0}' is marked as a behaviour but does not belong to the Tutorial context");

    public static readonly DiagnosticDescriptor PropertyInDefinition = Error(
        "VRD009",
        "Property in a component definition",
        "Component definition '{0}' declares property '{1}'; components are made from fields only");

    public static readonly DiagnosticDescriptor GenericDefinition = Error(
        "VRD010",
        "Generic component definition",
        "Component definition '{0}' is generic; a component cannot be");

    /// <summary>
    /// Static fields are initialised in the order they are written, so this array must stay below
    /// the descriptors or it would hold nulls. A new descriptor has to be added here for ById to
    /// find it.
    /// </summary>
    private static readonly DiagnosticDescriptor[] All =
    [
        MissingIndex, DuplicateIndex, ForeignIndex, UnsupportedFieldType, NameCollision, IndexOutOfRange,
        BehaviourOutsideTutorial, PropertyInDefinition, GenericDefinition,
    ];

    /// <summary>
    /// Throws InvalidOperationException when no descriptor has the ID.
    /// </summary>
    public static DiagnosticDescriptor ById(string id) => All.First(d => d.Id == id);

    private static DiagnosticDescriptor Error(string id, string title, string message) =>
        new(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
