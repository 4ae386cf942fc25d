using Kiro;
using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.UI.Cards;

/// <summary>The palette of card rarities, one entry per rarity by its name: common cards pale, the rarest red.</summary>
public static class CardRarityColors
{
    public static ColorSet Palette() => new()
    {
        values =
        [
            new ColorElement { name = nameof(CardRarity.White), value = Color.Hex("#E4ECEA") },
            new ColorElement { name = nameof(CardRarity.Blue), value = Color.Hex("#6FC0F2") },
            new ColorElement { name = nameof(CardRarity.Purple), value = Color.Hex("#C39BF5") },
            new ColorElement { name = nameof(CardRarity.Red), value = Color.Hex("#F27A7A") },
        ],
    };
}
