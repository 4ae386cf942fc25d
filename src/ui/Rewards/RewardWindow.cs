/*
 * Runs a timed reveal of reward cards and passes the picked one to RewardService.
 * HandleOptionalParameters stores the box and the opening signal; OnShow waits for that signal and
 * calls ShowContent, which opens the band, awaits SpawnItemsAsync and only then wires the confirm
 * button. SpawnItemsAsync lays one stack per choosable reward and starts a delayed task per card.
 * Cards and window meet in Selected, which is replaced for each reveal. Code that resumes after a
 * delay compares its own number with showing and stops when they differ.
 */
using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Simulation.Rewards;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.UI.Rewards;

/// <summary>
/// The lootbox's reveal: once the box has finished opening, stacks of reward cards flip like a slot machine, each stack
/// settling on a reward the player may take. The player picks one card and confirms it; the reward is applied and the box
/// is gone. Confirming is the only way out.
/// </summary>
public sealed class RewardWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private AdditionalUIAudioSources? additionalUIAudioSources;
    private CoreUIFactory uiFactory = null!;
    private RewardService rewardService = null!;
    private GameEntity? ecoLootbox;
    private Observable<Unit>? readyToShow;

    /// <summary>Counts showings, so that the timers of a reveal that has been closed leave the next one alone.</summary>
    private int showing;

    public WidgetTemplate<RewardWidget> widgetTemplate { get; set; } = null!;

    public Func<Transform, RectTransform> widgetContainerTemplate { get; set; } = null!;

    public GameObject TitleRoot { get; set; } = null!;

    public float itemDisplayDuration { get; set; } = 0.3f;

    public float itemsStartDelay { get; set; } = 0.4f;

    public float stackDesynchonizationTime { get; set; } = 0.15f;

    public Ease backgroundEase { get; set; } = Ease.OutExpo;

    public float backgroundShowUpDuration { get; set; } = 0.5f;

    /// <summary>The player's choice, shared with every card of the reveal.</summary>
    public ReactiveProperty<RewardSettings?> Selected { get; private set; } = new(null);

    public Button closeButton { get; set; } = null!;

    public Button confirmButton { get; set; } = null!;

    public Transform itemsRoot { get; set; } = null!;

    public CanvasGroup background { get; set; } = null!;

    public GameEntity? Lootbox => ecoLootbox;

    /// <summary>The cards are all on the table and the player may choose.</summary>
    public bool IsChoosing { get; private set; }

    [Inject]
    public void Construct(UIService ui, CoreUIFactory uiFactory, RewardService rewardService, [Inject(Optional = true)] AdditionalUIAudioSources? additionalUIAudioSources)
    {
        this.ui = ui;
        this.uiFactory = uiFactory;
        this.rewardService = rewardService;
        this.additionalUIAudioSources = additionalUIAudioSources;
    }

    public void Initialize() => ui.RegisterNoHardwareBackButtonWindowM<RewardWindow>();

    /// <summary>Opens the window for a lootbox; it stays invisible until <paramref name="opened"/> fires.</summary>
    public static void Open(UIService ui, GameEntity box, Observable<Unit> opened) => ui.DisplayWindow<RewardWindow>(box, opened);

    public override void HandleOptionalParameters(object[] parameters)
    {
        // Without parameters the box and signal of the last call stay in place; with a box alone
        // the signal is cleared, and OnShow then reveals the cards at once.
        if (parameters.Length == 0)
            return;
        ecoLootbox = parameters[0] as GameEntity;
        readyToShow = parameters.Length > 1 ? parameters[1] as Observable<Unit> : null;
    }

    public override void OnShow()
    {
        GameObject.SetActive(false);
        IsChoosing = false;
        if (readyToShow is null)
            ShowContent();
        else
            readyToShow.Take(1).Subscribe(_ => ShowContent()).AddTo(disposables.Visibility);
    }

    public override void OnHide()
    {
        showing++;
        IsChoosing = false;
        // Counts down so that the remaining indexes stay valid whether or not Destroy takes the
        // child out at once.
        for (var i = itemsRoot.ChildCount - 1; i >= 0; i--)
            GameObject.Destroy(itemsRoot.GetChild(i).GameObject);
    }

    public async void ShowContent()
    {
        // Example: the first reveal takes 1, OnHide raises showing to 2 and a reopened window
        // takes 3, so a card still waiting with 1 finds a mismatch and is not created.
        var mine = ++showing;
        GameObject.SetActive(true);
        var title = TitleRoot.Group();
        var close = closeButton.Group();
        var confirm = confirmButton.Group();
        title.Alpha = close.Alpha = confirm.Alpha = background.Alpha = 0;
        background.Fade(1, 1f);
        var band = background.Transform;
        band.LocalScale = new Vector3(1, 0, 1);
        Runtime.Current.Tweens.FromTo(0f, 1f, backgroundShowUpDuration, y => band.LocalScale = new Vector3(1, y, 1)).SetEase(backgroundEase);
        closeButton.Interactable = false;

        // A choice of an earlier showing must not be confirmed while the new cards are still coming.
        confirmButton.Interactable = false;
        // Callers cannot await or catch an async void method, so a failed wait or spawn is logged
        // here and the reveal ends before the confirm button is wired.
        try
        {
            await Wait(itemsStartDelay);
            if (mine != showing)
                return;
            await SpawnItemsAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }

        if (mine != showing)
            return;
        title.Fade(1, 1f);
        var visible = disposables.Visibility;
        confirmButton.OnClick.Subscribe(_ => ConfirmRewardAndClose()).AddTo(visible);
        // Subscribed only now because SpawnItemsAsync has swapped in a new Selected; an earlier
        // subscription would listen to the old one. A ReactiveProperty sends its current value on
        // subscribing, so the button matches the choice from the start.
        Selected.Subscribe(choice => confirmButton.Interactable = choice is not null).AddTo(visible);
        Selected.Where(choice => choice is not null).Subscribe(_ => confirm.Fade(1, 0.5f)).AddTo(visible);
        IsChoosing = true;
    }

    public async Task SpawnItemsAsync()
    {
        var mine = showing;
        Selected = new ReactiveProperty<RewardSettings?>(null);
        var choosable = rewardService.RequestReward();
        var count = choosable.Length;
        // The count is the divisor for stacks and turns below, so zero has to leave here.
        if (count == 0)
        {
            Log.Error("A reward box offers nothing to choose.");
            return;
        }

        var readOnly = rewardService.GetRelevantewardItems().Where(reward => !choosable.Contains(reward)).Distinct().ToList();
        var r = readOnly.Count;
        if (r == 0)
            Log.Error("No read-only items available");
        for (var k = 0; k < count; k++)
            widgetContainerTemplate(itemsRoot);

        // Read-only cards are scheduled first, so that one falling due with a stack's choosable card lies under it.
        var cards = new List<Task>(r + count);
        // Read-only cards are dealt across the stacks in rounds. With 3 stacks and the default
        // times, card 4 goes to stack 1 in turn 1 and is due after 0.3 + 0.15 = 0.45 seconds.
        for (var i = 0; i < r; i++)
        {
            var stack = i % count;
            var turn = i / count;
            cards.Add(SpawnItemAsync(widgetTemplate, itemsRoot.GetChild(stack), itemDisplayDuration * turn + stackDesynchonizationTime * stack, readOnly[i], Source(stack), Selected, true, mine));
        }

        // A choosable card waits for the full rounds to pass and so ends on top. With 7 read-only
        // cards on 3 stacks, 7 / 3 = 2 gives 0.6, 0.75 and 0.9 seconds; the last read-only card of
        // stack 0 is due at 0.6 as well.
        for (var k = 0; k < count; k++)
            cards.Add(SpawnItemAsync(widgetTemplate, itemsRoot.GetChild(k), stackDesynchonizationTime * k + itemDisplayDuration * (r / count), choosable[k], Source(k), Selected, false, mine));
        await Task.WhenAll(cards);
    }

    public Task SpawnItemAsync(WidgetTemplate<RewardWidget> template, Transform root, float delay, RewardSettings reward, AudioSource? audioSource,
        ReactiveProperty<RewardSettings?> selected, bool isReadonly) => SpawnItemAsync(template, root, delay, reward, audioSource, selected, isReadonly, showing);

    /// <summary>
    /// Does nothing without a choice. The reward is confirmed first, so if that throws, the box is
    /// not destroyed and the window is not closed.
    /// </summary>
    public void ConfirmRewardAndClose()
    {
        if (Selected.Value is not { } reward)
            return;
        rewardService.ConfirmReward(reward);
        if (ecoLootbox is { IsDestroyed: false })
            ecoLootbox.IsDestroyed = true;
        ui.CloseCurrentWindow();
    }

    private async Task SpawnItemAsync(WidgetTemplate<RewardWidget> template, Transform root, float delay, RewardSettings reward, AudioSource? audioSource,
        ReactiveProperty<RewardSettings?> selected, bool isReadonly, int mine)
    {
        await Wait(delay);
        if (mine != showing || root.GameObject.IsDestroyed)
            return;
        // Has to come before the new card is created, since the loop switches off each child the
        // stack holds.
        for (var i = 0; i < root.ChildCount; i++)
            root.GetChild(i).GameObject.SetActive(false);
        uiFactory.CreateWidget(root, template, audioSource!, reward, selected, isReadonly);
    }

    /// <summary>
    /// Null when the audio sources are absent or fewer than the stacks: with 2 sources, stack 2
    /// gets none.
    /// </summary>
    private AudioSource? Source(int stack) =>
        additionalUIAudioSources is { } audio && stack < audio.Sources.Count ? audio.Sources[stack] : null;

    /// <summary>
    /// Turns a tween delay into a task. Only the delayed call completes it and nothing here cancels
    /// it, so callers must check showing after the await.
    /// </summary>
    private static Task Wait(float seconds)
    {
        var done = new TaskCompletionSource();
        Runtime.Current.Tweens.DelayedCall(seconds, () => done.TrySetResult());
        return done.Task;
    }
}
