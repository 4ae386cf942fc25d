using System.Collections;

namespace Verdance.Toolkit;

/// <summary>
/// Values no rule of the game ever writes into a record: a number that is not finite (the reader takes "NaN" and "Infinity"
/// so that such a file still opens) and an enumeration value that names none of its kinds. A record holding one came from a
/// hand edit or a damaged file, and would carry it into every sum, timer and comparison it reaches.
/// </summary>
public static class UnsoundValues
{
    /// <summary>The path of the first such value in the record, as "state.regions[0].loyalty"; none when it holds none.</summary>
    public static string? Find(object record) => Find(record, SavedType.RootRecord(record.GetType()), "");

    private static string? Find(object? value, SavedType? type, string path)
    {
        if (value is null || type is null)
            return null;
        switch (type.Kind)
        {
            case SavedKind.Real:
                return value is float f && !float.IsFinite(f) || value is double d && !double.IsFinite(d) ? path : null;
            case SavedKind.Vector:
                return BinarySaveFormat.Channels(value).Any(c => !float.IsFinite(c)) ? path : null;
            case SavedKind.Enumeration:
                return Enum.IsDefined(type.Type, value) ? null : path;
            case SavedKind.Reactive:
                return Find(type.Type.GetProperty("Value")!.GetValue(value), type.Element, path);
            case SavedKind.List:
                var index = 0;
                foreach (var item in (IEnumerable)value)
                {
                    if (Find(item, type.Element, $"{path}[{index++}]") is { } found)
                        return found;
                }
                return null;
            case SavedKind.Record:
                foreach (var field in SaveContract.Fields(type.Type))
                {
                    if (Find(field.Get(value), field.Type, path.Length == 0 ? field.Name : path + "." + field.Name) is { } found)
                        return found;
                }
                return null;
            default:
                return null;
        }
    }
}
