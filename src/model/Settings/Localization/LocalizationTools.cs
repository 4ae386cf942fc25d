namespace Verdance.Model.Settings;

/// <summary>
/// Where the translators' texts are imported from when the content is prepared: an online spreadsheet and the sheets to read.
/// The running game never reads it.
/// </summary>
public sealed class LocalizationTools : SettingsAsset
{
    public LocalizationSettings? LocalizationSettings { get; set; }

    /// <summary>The asset the imported texts are written into.</summary>
    public SettingsAsset? LocalizationData { get; set; }

    /// <summary>The identifier of the spreadsheet that holds the texts.</summary>
    public string SpreadsheetId { get; set; } = "";

    public List<string> Sheets { get; set; } = [];
}
