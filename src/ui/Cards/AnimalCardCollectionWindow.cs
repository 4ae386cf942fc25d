using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Localization;
using Verdance.Simulation.Rewards;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Cards;

/// <summary>
/// The lobby's album of animal cards: every card with at least one part, commonest first, each showing the parts found so
/// far. Until the first part is won it shows an invitation instead.
/// </summary>
public sealed class AnimalCardCollectionWindow : WindowPresenter, KiroEcs.Iinitializable
{
    /// <summary>Room kept free on each side of the cards, in canvas units.</summary>
    public const float SideMargin = 48;

    private UIService ui = null!;
    private UIFactoryBase uiFactory = null!;
    private AppSessionData appData = null!;
    private LocalizationService localization = null!;

    public Button CloseButton { get; set; } = null!;

    public GameObject Stub { get; set; } = null!;

    public Transform AnimalCardsRoot { get; set; } = null!;

    public ScrollRect ElementsScroll { get; set; } = null!;

    /// <summary>The cards' grid; a wider screen fits more cards to a row.</summary>
    public GridLayoutGroup? cardsGrid { get; set; }

    /// <summary>How many cards are complete, out of how many there are.</summary>
    public TextBlock? progressLabel { get; set; }

    [Inject]
    public void Construct(UIService ui, UIFactoryBase uiFactory, AppSessionData appData, LocalizationService localization)
    {
        this.ui = ui;
        this.uiFactory = uiFactory;
        this.appData = appData;
        this.localization = localization;
    }

    public void Initialize() => CloseButton.OnClick.Subscribe(_ => Leave()).AddTo(disposables.Lifecycle);

    public void Leave() => ui.CloseCurrentWindow();

    public override void OnShow()
    {
        var owned = appData.CardsCollection.Where(card => card.PartsCount != 0).OrderBy(card => card.CardSettings.Rarity).ToList();
        if (progressLabel is not null)
        {
            var complete = appData.CardsCollection.Count(card => card.PartsCount >= AnimalCardsService.MAX_PARTS_COUNT);
            progressLabel.SetText(localization, "AnimalCards.Collection.Progress",
                ("<Complete>", complete.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                ("<Total>", appData.CardsCollection.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        FitColumns();
        if (owned.Count == 0)
            return;
        ClearCards();
        Stub.SetActive(false);
        foreach (var card in owned)
        {
            var item = uiFactory.CreateWidget(AnimalCardsRoot, AnimalCardTemplate.Build, card);
            item.DisplayUnlockedPieces().Complete();
        }

        ElementsScroll.VerticalNormalizedPosition = 1f;
    }

    public override void OnOrientationChanged(ScreenOrientation orientation) => FitColumns();

    public void ClearCards()
    {
        for (var i = AnimalCardsRoot.ChildCount - 1; i >= 0; i--)
        {
            var child = AnimalCardsRoot.GetChild(i).GameObject;
            // Destruction waits for the end of the frame; out of the list at once, the old cards are not laid out beside the new.
            child.Transform.SetParent(null, false);
            if (child.GetComponent<AnimalCardItem>() is { } item)
                item.Destroy();
            else
                GameObject.Destroy(child);
        }
    }

    private void FitColumns()
    {
        if (cardsGrid is null || Canvas is not { } canvas)
            return;
        var room = canvas.RectTransform.Rect.Width - 2 * SideMargin;
        var step = cardsGrid.CellSize.X + cardsGrid.Spacing.X;
        cardsGrid.ConstraintCount = Math.Clamp((int)((room + cardsGrid.Spacing.X) / step), 2, 6);
    }
}
