namespace Verdance.Toolkit;

/// <summary>The kinds of value a saved record can hold; every other kind of field is left out of the saved form.</summary>
internal enum SavedKind
{
    Boolean,
    Integer,
    Real,
    Enumeration,
    Text,
    Vector,
    List,
    Record,
    Reactive,
}
