namespace Verdance.Model.Settings;

/// <summary>
/// A named record of tunable values made with the game and shipped as content. The program reads it; only the
/// composition writes into working copies of it.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The asset's own name in the content, given by the loader; shown where an asset has no title of its own.</summary>
    public string AssetName { get; set; } = "";
}
