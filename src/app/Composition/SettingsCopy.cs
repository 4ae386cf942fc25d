using System.Collections;
using System.Reflection;
using Verdance.Model.Settings;

namespace Verdance.App.Composition;

/// <summary>
/// A working copy of a settings asset: its values, lists and nested value records are its own, while the other assets and
/// the templates it refers to stay shared with the authored ones. Later stages write into the copy (remote keys, the chosen
/// difficulty) and the authored asset keeps its values.
/// </summary>
public static class SettingsCopy
{
    private static readonly MethodInfo Clone = typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Of<T>(T asset) where T : class => (T)Duplicate(asset, copyAsset: true)!;

    private static object? Duplicate(object? value, bool copyAsset)
    {
        switch (value)
        {
            case null or string:
                return value;
            case SettingsAsset when !copyAsset:
                return value;
            case IList list when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                foreach (var item in list)
                    copy.Add(Duplicate(item, copyAsset: false));
                return copy;
            case Array array:
                var items = (Array)array.Clone();
                for (var i = 0; i < items.Length; i++)
                    items.SetValue(Duplicate(items.GetValue(i), copyAsset: false), i);
                return items;
        }
        var kind = value.GetType();
        if (kind.IsValueType || !IsOwnedRecord(kind))
            return value;
        var duplicate = Clone.Invoke(value, null)!;
        foreach (var property in kind.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
                property.SetValue(duplicate, Duplicate(property.GetValue(duplicate), copyAsset: false));
        }
        foreach (var field in kind.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!field.IsInitOnly)
                field.SetValue(duplicate, Duplicate(field.GetValue(duplicate), copyAsset: false));
        }
        return duplicate;
    }

    // The game's own settings and their nested records are copied; engine objects (templates, sprites, fonts) are shared.
    private static bool IsOwnedRecord(Type type) =>
        type.Namespace is { } ns && ns.StartsWith("Verdance.Model", StringComparison.Ordinal) && !typeof(Delegate).IsAssignableFrom(type);
}
