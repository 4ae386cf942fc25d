namespace Verdance.Model.Settings;

/// <summary>The ad-mediation client's settings: set in content with the build, never written into the code.</summary>
public sealed class MediationSettings : SettingsAsset
{
    /// <summary>The client's application key; without one the client is not set up.</summary>
    public string AndroidAppKey { get; set; } = "";

    public bool EnableAdapterDebug { get; set; }

    public bool EnableIntegrationHelper { get; set; }
}
