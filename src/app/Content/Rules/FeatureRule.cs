/*
 * Checks that feature classes, feature assets and scenario lists agree with one another. The first
 * pass walks the assets, keeps the first one of each class and reports later ones and those no
 * scenario lists. The second looks for classes without an asset, and the third for listed features
 * other than the one kept. Both rely on the dictionary that the first pass has filled.
 */
using Verdance.Model.Features;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// Each feature class has one asset, listed by some scenario: a session makes one switch per class it finds listed, and a
/// class nobody lists gets no switch at all.
/// </summary>
public sealed class FeatureRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        // Compared by reference, so a feature counts as listed only when that same object is in a
        // scenario.
        var listed = check.Scenarios.SelectMany(s => s.Features?.Values ?? []).Where(f => f is not null).ToHashSet(ReferenceEqualityComparer.Instance);
        var first = new Dictionary<Type, FeatureBase>();
        foreach (var feature in check.Set.Assets.Select(a => a.Value).OfType<FeatureBase>())
        {
            if (first.TryGetValue(feature.GetType(), out var earlier))
                check.Error(feature, null, $"{feature.GetType().Name} already has the asset '{earlier.AssetName}'; a feature class has one asset");
            else
                first[feature.GetType()] = feature;
            if (!listed.Contains(feature))
                check.Error(feature, null, $"Feature '{feature.AssetName}' is listed by no scenario, so no session has it");
        }
        // Missing classes are reported on the application, so without one the check ends here and
        // neither pass below runs.
        if (check.Application is null)
            return;
        // Abstract classes are left out, since they cannot have an instance and so no asset.
        foreach (var type in typeof(FeatureBase).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(FeatureBase)) && !t.IsAbstract))
            if (!first.ContainsKey(type))
                check.Error(check.Application, null, $"No asset of feature {type.Name}; a session would have no such switch");
        foreach (var scenario in check.Scenarios)
            foreach (var feature in scenario.Features?.Values ?? [])
                if (feature is not null && !ReferenceEquals(first.GetValueOrDefault(feature.GetType()), feature))
                    check.Error(scenario.Features!, nameof(CoreFeatures.Values), $"'{feature.AssetName}' is a second asset of {feature.GetType().Name}");
    }
}
