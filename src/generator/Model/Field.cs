using System;

namespace Verdance.Generator.Model;

/// <param name="Name">The field's name as declared; the property flips the case of its first letter.</param>
/// <param name="Type">The component field's type, fully qualified (a standard list already turned into the game's list).</param>
/// <param name="IsList">Whether the field holds the game's observable list, which the add accessor binds to the field.</param>
/// <param name="IsReference">Whether the type is a reference type, which starts null.</param>
internal sealed record Field(string Name, string Type, FieldKind Kind, bool IsList, bool IsReference)
{
    public string Property => FlipFirst(Name);

    public string Event => "On" + Property + "Change";

    public static string FlipFirst(string name)
    {
        if (name.Length == 0)
            return name;
        var first = name[0];
        var flipped = char.IsUpper(first) ? char.ToLowerInvariant(first) : char.IsLower(first) ? char.ToUpperInvariant(first) : first;
        return flipped + name.Substring(1);
    }
}
