using Verdance.Model.Features;

namespace Verdance.Model.Settings;

/// <summary>The feature switches a scenario introduces.</summary>
public sealed class CoreFeatures : SettingsAsset
{
    public List<FeatureBase> Values { get; set; } = [];
}
