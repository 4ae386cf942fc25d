namespace Verdance.Model.Settings;

/// <summary>The chances of animal card drops, per difficulty.</summary>
public sealed class AnimalCardsDropSettings : SettingsAsset
{
    /// <summary>One node per difficulty.</summary>
    public List<CardDropChanceNode> ChanceNodes { get; set; } = [];

    /// <summary>The first node of that difficulty; none when no node has it, which means no card drops.</summary>
    public CardDropChanceNode? this[Difficulties difficulty] => ChanceNodes.FirstOrDefault(node => node.Difficulty == difficulty);

    /// <summary>The draws of one difficulty.</summary>
    public sealed class CardDropChanceNode
    {
        public Difficulties Difficulty { get; set; }

        public List<CardDropChanceValue> CardDropChanceValues { get; set; } = [];
    }

    /// <summary>One card draw.</summary>
    public struct CardDropChanceValue
    {
        /// <summary>Chance (0 to 1) of the draw giving a card.</summary>
        public float DropChance { get; set; }

        public List<CardRarityValue> CardRarityValues { get; set; }
    }

    /// <summary>A rarity's weight in a draw.</summary>
    public struct CardRarityValue
    {
        public int Weight { get; set; }

        public CardRarity Rarity { get; set; }
    }
}
