using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The marker of a pending implementation.</summary>
public sealed class PendingImplementationSettings : SettingsAsset
{
    /// <summary>Picture of a pending implementation.</summary>
    public Sprite? NodeSprite { get; set; }
}
