namespace Verdance.Model.Settings;

/// <summary>The organisation's initiative at the start of a new session.</summary>
public sealed class InitiativeGenerationSettings : SettingsAsset
{
    /// <summary>Initiative points of a new session; set from the difficulty level.</summary>
    public int StartPoints { get; set; }
}
