namespace Verdance.Platform.Ads;

/// <summary>The ad-mediation client's settings: build settings, never written into the code.</summary>
public sealed class MediationSettings
{
    /// <summary>The client's application key; without one the client is not set up.</summary>
    public string AndroidAppKey { get; set; } = "";

    public bool EnableAdapterDebug { get; set; }

    public bool EnableIntegrationHelper { get; set; }
}
