using System.Globalization;
using Kiro;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Rewards;
using Verdance.Toolkit;
using Verdance.UI.Framework;

namespace Verdance.UI.Cards;

/// <summary>
/// One animal card: its art under twelve cover tiles, one tile per part collected, its name and a fact about the animal,
/// framed in the colour of its rarity.
/// </summary>
public sealed class AnimalCardItem : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localizationService = null!;
    private AnimalCardData cardData = null!;

    public TextBlock name { get; set; } = null!;

    public TextBlock description { get; set; } = null!;

    public TextBlock partsCount { get; set; } = null!;

    /// <summary>The rarity in words, for players who do not read the frame's colour.</summary>
    public TextBlock? rarityName { get; set; }

    public Image art { get; set; } = null!;

    /// <summary>Holds the twelve cover tiles, in tile order, as its children.</summary>
    public Transform partsParent { get; set; } = null!;

    /// <summary>The lines between the tiles, drawn while the card is incomplete.</summary>
    public GameObject gridOverlay { get; set; } = null!;

    public Graphic[] coloredElements { get; set; } = [];

    public TextBlock[] coloredTexts { get; set; } = [];

    public ColorSet colors { get; set; } = CardRarityColors.Palette();

    public AnimalCardData CardData => cardData;

    [Inject]
    public void Construct(LocalizationService localizationService, AnimalCardData cardData)
    {
        this.localizationService = localizationService;
        this.cardData = cardData;
    }

    public void Initialize()
    {
        var settings = cardData.CardSettings;
        art.Sprite = settings.Art;
        localizationService.LocalizeText(name, settings.Name);
        localizationService.LocalizeText(description, settings.Description);
        if (rarityName is not null)
            localizationService.LocalizeText(rarityName, "AnimalCards.Rarity." + settings.Rarity);
        SetColor(settings.Rarity);
    }

    public void SetColor(CardRarity rarity)
    {
        var color = colors.Get(rarity.ToString());
        foreach (var element in coloredElements)
            element.Color = color;
        var dark = color.ChangeBrightness(-0.5f);
        foreach (var text in coloredTexts)
            text.Color = dark;
    }

    /// <summary>
    /// The reveal of the part just won: the counter steps up and settles into the rarity's dark colour while the tile of the
    /// new part fades away; the parts won before are uncovered at once.
    /// </summary>
    public Sequence DisplayUnlockedPieces()
    {
        var n = cardData.PartsCount;
        var tweens = Runtime.Current.Tweens;
        var dark = colors.Get(cardData.CardSettings.Rarity.ToString()).ChangeBrightness(-0.5f);
        var counter = Counter(n);
        var sequence = tweens.Sequence().SetIgnoreTimeScale();
        // The new count comes in white as the tween starts; a callback would run after the tween when the reveal is skipped.
        sequence.Insert(0f, tweens.FromTo(Color.White, dark, 0.5f, c => partsCount.Color = c)
            .SetEase(Ease.OutQuad)
            .OnStart(() => partsCount.Text = counter));
        if (n >= AnimalCardsService.MAX_PARTS_COUNT)
            gridOverlay.SetActive(false);

        var order = CardTileOrder.Of(cardData.Name);
        var uncovered = Math.Min(Math.Min(n, order.Length), partsParent.ChildCount);
        for (var i = 0; i < uncovered; i++)
        {
            if (partsParent.GetChild(order[i]).GameObject.GetComponent<Image>() is not { } tile)
                continue;
            if (i < n - 1)
            {
                tile.Color = Color.Clear;
                continue;
            }

            sequence.Append(tweens.FromTo(1f, 0f, 1f, a => tile.Color = Color.White.WithAlpha(a))
                .SetEase(Ease.OutQuad)
                .SetDelay(0.1f)
                .OnStart(() => tile.Color = Color.White));
        }

        partsCount.Text = Counter(Math.Max(0, n - 1));
        return sequence;
    }

    private static string Counter(int parts) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", parts, AnimalCardsService.MAX_PARTS_COUNT);
}
