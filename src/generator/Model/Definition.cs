namespace Verdance.Generator.Model;

/// <summary>One component definition as read from source.</summary>
/// <param name="Name">The definition's class name, which names the component.</param>
/// <param name="FullName">The definition's qualified name, to tell apart definitions of one name in two namespaces.</param>
/// <param name="InContext">Per context (in <see cref="ContextKind.Names"/> order), whether the definition belongs to it.</param>
/// <param name="Indices">Per context, the stated index, or -1.</param>
/// <param name="Problems">What is wrong with the definition itself; a definition with problems generates nothing.</param>
internal sealed record Definition(
    string Name,
    string FullName,
    LocationInfo? Location,
    EquatableArray<bool> InContext,
    EquatableArray<int> Indices,
    EquatableArray<Field> Fields,
    EquatableArray<DiagnosticInfo> Problems)
{
    public bool IsFlag => Fields.Length == 0;

    public string ComponentClass => Name + "Component";
}
