namespace Verdance.Model.Settings;

/// <summary>The kinds of eco problem.</summary>
public sealed class EcoProblemsSettings : SettingsAsset
{
    public List<EcoProblemSettings> Problems { get; set; } = [];
}
