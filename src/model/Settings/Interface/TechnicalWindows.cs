using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>Templates of the application-wide windows.</summary>
public sealed class TechnicalWindows : SettingsAsset
{
    /// <summary>Template of the TechnicalWindow window.</summary>
    public GameObject TechnicalWindow { get; set; } = null!;

    /// <summary>Template of the PrivacyPolicy window.</summary>
    public GameObject PrivacyPolicy { get; set; } = null!;
}
