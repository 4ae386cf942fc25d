using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Simulation.Rewards;
using Verdance.UI.Framework;

namespace Verdance.UI.Cards;

/// <summary>
/// The end-of-session step that awards card parts: it draws them once per showing, then drops the cards in one after
/// another and uncovers each new part. A click anywhere skips to the end; OK continues the chain. A showing that draws no card
/// has nothing to show: the window closes at once, back to the window it was opened over, and the chain goes on.
/// </summary>
public sealed class AnimalCardsRewardWindow : WindowPresenter, KiroEcs.Iinitializable, IClosingWindow
{
    private UIService ui = null!;
    private UIFactoryBase uiFactory = null!;
    private AnimalCardsService cardsService = null!;
    private CoreData coreData = null!;
    private bool isWon;
    private Sequence? cardsOpeningSequence;
    private Action? closed;
    private bool closeRaised;
    private bool closeUnheard;

    public Transform AnimalCardsRoot { get; set; } = null!;

    public Button OkButton { get; set; } = null!;

    /// <summary>Lies over the OK button until the reveal ends, so the first click skips rather than continues.</summary>
    public Button SkipArea { get; set; } = null!;

    public IReadOnlyList<AnimalCardItem> Cards => cards;

    /// <summary>What a player must see once the reveal is over: at least one card, and OK fully in view to go on.</summary>
    public bool ShowsReward =>
        cards.Count > 0 && OkButton.GameObject.ActiveInHierarchy && !SkipArea.GameObject.ActiveInHierarchy
        && (OkButton.GameObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f) >= 0.99f;

    private readonly List<AnimalCardItem> cards = [];

    /// <summary>
    /// The step is over. When no card dropped the window is over as soon as it shows, before the chain has had the chance to
    /// listen; such a close is kept and told to the first listener, so the chain goes on.
    /// </summary>
    public event Action? OnWindowClosed
    {
        add
        {
            closed += value;
            if (closeUnheard)
            {
                closeUnheard = false;
                closeRaised = true;
                value?.Invoke();
            }
        }

        remove => closed -= value;
    }

    [Inject]
    public void Construct(UIService ui, UIFactoryBase uiFactory, AnimalCardsService cardsService, CoreData coreData)
    {
        this.ui = ui;
        this.uiFactory = uiFactory;
        this.cardsService = cardsService;
        this.coreData = coreData;
    }

    public override void HandleOptionalParameters(object[] parameters) =>
        isWon = parameters.Length > 0 && parameters[0] is true;

    public void Initialize() => OkButton.OnClick.Subscribe(_ => OnOkButtonClick()).AddTo(disposables.Lifecycle);

    public void OnOkButtonClick() => RaiseClosed(keepIfUnheard: false);

    public override void OnShow()
    {
        closeRaised = false;
        closeUnheard = false;
        cardsOpeningSequence?.Kill();
        var tweens = Runtime.Current.Tweens;
        var sequence = cardsOpeningSequence = tweens.Sequence().SetIgnoreTimeScale();
        var okGroup = OkButton.GameObject.GetComponent<CanvasGroup>() ?? OkButton.GameObject.AddComponent<CanvasGroup>();
        okGroup.Alpha = 0f;
        SkipArea.GameObject.SetActive(true);

        foreach (var old in cards)
        {
            old.Transform.SetParent(null, false);
            old.Destroy();
        }

        cards.Clear();
        var awarded = cardsService.GetCards(coreData.state.difficulty, isWon);
        if (awarded.Count == 0)
        {
            SkipArea.GameObject.SetActive(false);
            // Closed before the chain hears of it, so that the chain's next window, or the fade to the lobby, finds it gone.
            if (ReferenceEquals(ui.CurrentWindow, this))
                ui.CloseCurrentWindow();
            RaiseClosed(keepIfUnheard: true);
            return;
        }

        foreach (var card in awarded)
        {
            Log.Info("play card tween");
            var item = uiFactory.CreateWidget(AnimalCardsRoot, AnimalCardTemplate.Build, card);
            cards.Add(item);
            var body = (RectTransform)item.Transform.GetChild(0);
            var group = body.GameObject.GetComponent<CanvasGroup>() ?? body.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            body.AnchoredPosition = new System.Numerics.Vector2(0, 250);
            var drop = tweens.Sequence();
            drop.Append(tweens.FromTo(0f, 1f, 0.25f, a => group.Alpha = a).SetEase(Ease.OutCubic));
            drop.Join(tweens.FromTo(250f, 0f, 0.7f, y => body.AnchoredPosition = new System.Numerics.Vector2(0, y)).SetEase(Ease.OutCubic));
            drop.Append(item.DisplayUnlockedPieces());
            sequence.Append(drop);
        }

        sequence.AppendCallback(() => SkipArea.GameObject.SetActive(false));
        sequence.Append(tweens.FromTo(0f, 1f, 0.7f, a => okGroup.Alpha = a));
        SkipArea.OnClick.Subscribe(_ => Skip()).AddTo(disposables.Visibility);
    }

    /// <summary>Every card at its final state and the OK button in view at once.</summary>
    public void Skip() => cardsOpeningSequence?.Complete();

    private void RaiseClosed(bool keepIfUnheard)
    {
        // One showing is one step of the chain, however often OK is clicked.
        if (closeRaised)
            return;
        if (closed is null)
        {
            closeUnheard = keepIfUnheard;
            return;
        }

        closeRaised = true;
        closed();
    }
}
