using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.Rewards;

/// <summary>
/// Parts of collectable animal cards awarded at the end of a session. A lost session may give one part of a common card;
/// a won one draws by the difficulty's drops, at most one part per card.
/// </summary>
public sealed class AnimalCardsService(AnimalCardsDropSettings dropSettings, IRandomService random, AppSessionData appData)
{
    /// <summary>Parts that make a card complete.</summary>
    public const int MAX_PARTS_COUNT = 12;

    /// <summary>Awards the parts at once and returns the cards that received one, each once.</summary>
    public List<AnimalCardData> GetCards(Difficulties difficulty, bool won)
    {
        var awarded = new List<AnimalCardData>();
        if (!won)
        {
            var candidates = Incomplete().Where(card => card.CardSettings.Rarity == LostSessionRarity(difficulty)).ToList();
            if (candidates.Count > 0)
                awarded.Add(AddPart(candidates[random.Int(0, candidates.Count)]));
            return awarded;
        }

        var node = NodeOf(difficulty);
        var remaining = Incomplete().ToList();
        foreach (var drop in node.CardDropChanceValues)
        {
            if (!random.Bool(drop.DropChance))
                continue;
            var rarityValues = drop.CardRarityValues ?? [];
            if (rarityValues.Count == 0)
                continue;
            var weights = rarityValues.Select(value => value.Weight).ToList();
            var rarity = rarityValues[weights.GetRandomIndexByWeight()].Rarity;
            var ofRarity = remaining.Where(card => card.CardSettings.Rarity == rarity).ToList();
            if (ofRarity.Count == 0)
                continue;
            var chosen = ofRarity[random.Int(0, ofRarity.Count)];
            remaining.Remove(chosen);
            awarded.Add(AddPart(chosen));
        }
        return awarded;
    }

    /// <summary>Whether the outcome can give a card part at all, whatever the chances.</summary>
    public bool HasCards(Difficulties difficulty, bool won)
    {
        if (!won)
            return Incomplete().Any(card => card.CardSettings.Rarity == LostSessionRarity(difficulty));
        var rarities = NodeOf(difficulty).CardDropChanceValues
            .SelectMany(drop => drop.CardRarityValues ?? [])
            .Select(value => value.Rarity)
            .ToHashSet();
        return Incomplete().Any(card => rarities.Contains(card.CardSettings.Rarity));
    }

    private static CardRarity LostSessionRarity(Difficulties difficulty) =>
        difficulty is Difficulties.Hard or Difficulties.Impossible ? CardRarity.Blue : CardRarity.White;

    private IEnumerable<AnimalCardData> Incomplete() => appData.CardsCollection.Where(card => card.PartsCount < MAX_PARTS_COUNT);

    private AnimalCardsDropSettings.CardDropChanceNode NodeOf(Difficulties difficulty) =>
        dropSettings[difficulty] ?? throw new InvalidOperationException($"No animal card drops are set for difficulty {difficulty}");

    // The collection may hold copies of the card settings, so the part goes to the record of the same name.
    private AnimalCardData AddPart(AnimalCardData card)
    {
        var record = appData.CardsCollection.First(entry => entry.Name == card.Name);
        record.PartsCount++;
        return record;
    }
}
