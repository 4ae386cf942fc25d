using R3;
using Verdance.Model.Settings;

namespace Verdance.Model.Features;

/// <summary>
/// A named on/off switch that gates one part of the game. A feature is identified by its class; each session makes a
/// fresh object of each listed class, so the values stored in the asset are never used.
/// </summary>
public abstract class FeatureBase : SettingsAsset
{
    /// <summary>Whether the gated part of the game runs; off when the object is made.</summary>
    public ReactiveProperty<bool> Enabled { get; } = new(false);
}
