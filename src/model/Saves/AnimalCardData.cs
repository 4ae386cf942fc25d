using Verdance.Model.Settings;

namespace Verdance.Model.Saves;

/// <summary>The running state of one animal card.</summary>
public sealed class AnimalCardData(AnimalCardSettings cardSettings, string name, int partsCount)
{
    public AnimalCardSettings CardSettings { get; } = cardSettings;

    public string Name { get; } = name;

    /// <summary>Parts collected; twelve make the card.</summary>
    public int PartsCount { get; set; } = partsCount;
}
