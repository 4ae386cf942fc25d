using System.Numerics;
using System.Runtime.CompilerServices;
using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>How one type is kept in a save: its kind, and for lists and reactive values the type they hold.</summary>
internal sealed class SavedType
{
    private SavedType(Type type, SavedKind kind, SavedType? element = null, string[]? vectorMembers = null)
    {
        Type = type;
        Kind = kind;
        Element = element;
        VectorMembers = vectorMembers ?? [];
    }

    public Type Type { get; }

    public SavedKind Kind { get; }

    /// <summary>The item type of a list, or the value type of a reactive value.</summary>
    public SavedType? Element { get; }

    /// <summary>The member names of a vector or colour, in the order its channels are kept.</summary>
    public string[] VectorMembers { get; }

    public static readonly string[] Vector2Members = ["x", "y"];
    public static readonly string[] Vector3Members = ["x", "y", "z"];
    public static readonly string[] Vector4Members = ["x", "y", "z", "w"];
    public static readonly string[] ColorMembers = ["r", "g", "b", "a"];

    /// <summary>The saved form of a field's type, or null when such a field is left out of saves.</summary>
    public static SavedType? Of(Type type) => SaveContract.Describe(type);

    /// <summary>A record type asked for at the top of a save, which need not be marked serialisable.</summary>
    public static SavedType? RootRecord(Type type) =>
        (type.IsClass || type.IsValueType) && !type.IsAbstract && !type.IsPrimitive && !type.ContainsGenericParameters
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
            ? new SavedType(type, SavedKind.Record)
            : null;

    internal static SavedType? Create(Type type)
    {
        if (type == typeof(bool))
            return new SavedType(type, SavedKind.Boolean);
        if (type.IsEnum)
            return new SavedType(type, SavedKind.Enumeration);
        if (type == typeof(int) || type == typeof(long) || type == typeof(uint) || type == typeof(ulong)
            || type == typeof(short) || type == typeof(ushort) || type == typeof(byte) || type == typeof(sbyte))
            return new SavedType(type, SavedKind.Integer);
        if (type == typeof(float) || type == typeof(double))
            return new SavedType(type, SavedKind.Real);
        if (type == typeof(string))
            return new SavedType(type, SavedKind.Text);
        if (type == typeof(Vector2))
            return new SavedType(type, SavedKind.Vector, vectorMembers: Vector2Members);
        if (type == typeof(Vector3))
            return new SavedType(type, SavedKind.Vector, vectorMembers: Vector3Members);
        if (type == typeof(Vector4))
            return new SavedType(type, SavedKind.Vector, vectorMembers: Vector4Members);
        if (type == typeof(Color))
            return new SavedType(type, SavedKind.Vector, vectorMembers: ColorMembers);

        var itemType = type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        if (itemType != null)
        {
            // Lists of lists have no saved form.
            var item = SaveContract.Describe(itemType);
            return item == null || item.Kind == SavedKind.List ? null : new SavedType(type, SavedKind.List, item);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(R3.ReactiveProperty<>))
        {
            var value = SaveContract.Describe(type.GetGenericArguments()[0]);
            return value == null || value.Kind is SavedKind.List or SavedKind.Record or SavedKind.Reactive
                ? null
                : new SavedType(type, SavedKind.Reactive, value);
        }

        return IsRecord(type) ? new SavedType(type, SavedKind.Record) : null;
    }

    /// <summary>
    /// A nested record is saved when its type is marked serialisable. The platform's own serialisable types (dictionaries,
    /// points in time and the like) have no saved form.
    /// </summary>
    private static bool IsRecord(Type type) =>
        (type.IsClass || type.IsValueType) && !type.IsAbstract && !type.IsPrimitive && !type.ContainsGenericParameters
        && !type.IsPointer && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
        && type.IsDefined(typeof(SerializableAttribute), false)
        && !(type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal);

    /// <summary>The value written where a field holds nothing: "" for text, an empty list, a record at its defaults.</summary>
    public object Absent() => Kind switch
    {
        SavedKind.Text => "",
        SavedKind.List when Type.IsArray => Array.CreateInstance(Element!.Type, 0),
        SavedKind.Reactive => Activator.CreateInstance(Type)!,
        _ => NewDefault(Type),
    };

    /// <summary>A fresh record as its own constructor makes it, or all zeros when it has no parameterless one.</summary>
    public static object NewDefault(Type type)
    {
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null
            || type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) != null)
            return Activator.CreateInstance(type, nonPublic: true)!;
        return RuntimeHelpers.GetUninitializedObject(type);
    }
}
