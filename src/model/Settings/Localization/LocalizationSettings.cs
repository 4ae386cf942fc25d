namespace Verdance.Model.Settings;

/// <summary>The languages the game offers, each with its font.</summary>
public sealed class LocalizationSettings : SettingsAsset
{
    public FontNode DefaultLanguage { get; set; } = null!;

    /// <summary>The languages, in the order the language list shows them.</summary>
    public List<FontNode> FontNodes { get; set; } = [];
}
