namespace Verdance.Model.Settings;

/// <summary>The scenarios, in the order they are offered and unlocked.</summary>
public sealed class ScenarioFlowSettings : SettingsAsset
{
    public List<ScenarioSettings> Scenarios { get; set; } = [];

    /// <summary>Seconds a current story event waits before its window opens by itself.</summary>
    public float ScenarioEventTimeout { get; set; }
}
