using System.Reflection;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>A settings field that the game always follows (one not marked as optional) names an asset.</summary>
public sealed class RequiredReferencesRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        // The rule is one object for every load, and loads run side by side; the context caches and is not thread-safe.
        var nullability = new NullabilityInfoContext();
        foreach (var (value, _) in check.Set.Objects)
            foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!typeof(SettingsAsset).IsAssignableFrom(property.PropertyType) || property.SetMethod is not { IsPublic: true })
                    continue;
                if (property.GetValue(value) is null && nullability.Create(property).ReadState == NullabilityState.NotNull)
                    check.Error(value, null, $"{value.GetType().Name} needs {property.Name} (a {property.PropertyType.Name}); none is given");
            }
    }
}
