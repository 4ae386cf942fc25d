namespace Verdance.Generator.Model;

/// <summary>How a component field's write accessor decides that a new value is the one already stored.</summary>
internal enum FieldKind
{
    /// <summary>Numbers, booleans, enumerations and types with their own equality operator: <c>==</c>.</summary>
    Operator,

    /// <summary>Texts: ordinal.</summary>
    Text,

    /// <summary>2D and 3D vectors and colours: squared distance below the threshold.</summary>
    Near,

    /// <summary>Other value types: their default equality.</summary>
    ValueEquality,

    /// <summary>Entities, lists and other references: the same object.</summary>
    Identity,

    /// <summary>Engine objects: the same object, or null against an object the engine has destroyed.</summary>
    EngineObject,
}
