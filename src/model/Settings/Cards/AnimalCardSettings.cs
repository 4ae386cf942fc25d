using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One animal card.</summary>
public sealed class AnimalCardSettings : SettingsAsset
{
    /// <summary>Identity of the card in the saved collection.</summary>
    public string Name { get; set; } = "";

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";

    public CardRarity Rarity { get; set; }

    public Sprite? Art { get; set; }
}
