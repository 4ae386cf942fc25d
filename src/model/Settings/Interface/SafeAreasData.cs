namespace Verdance.Model.Settings;

/// <summary>Screen space kept free of the interface.</summary>
public sealed class SafeAreasData : SettingsAsset
{
    /// <summary>Size of a screen notch kept free.</summary>
    public int IPhoneXNotchSize { get; set; }
}
