namespace Verdance.Model.Settings;

/// <summary>The collection of animal cards.</summary>
public sealed class AnimalCardsSettings : SettingsAsset
{
    /// <summary>The cards, in display order.</summary>
    public List<AnimalCardSettings> AnimalCards { get; set; } = [];
}
