/*
 * Holds a diagnostic as a descriptor id, a location and text arguments, all comparable by value,
 * and looks the descriptor up again when ToDiagnostic builds Roslyn's object.
 */
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Verdance.Generator.Model;

internal sealed record DiagnosticInfo(string Id, LocationInfo? Location, EquatableArray<string> Arguments)
{
    public static DiagnosticInfo Create(DiagnosticDescriptor descriptor, LocationInfo? location, params string[] arguments) =>
        new(descriptor.Id, location, arguments.ToEquatable());

    public Diagnostic ToDiagnostic() =>
        Diagnostic.Create(Diagnostics.ById(Id), Location?.ToLocation(), Arguments.Cast<object>().ToArray());
}
