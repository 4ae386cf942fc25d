using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Texts;

namespace Verdance.UI.Services;

/// <summary>
/// Covers the screen while the application is busy; after three seconds a button lets the player give up waiting.
/// </summary>
public sealed class ProcessingOverlay : Behaviour
{
    /// <summary>Seconds before the player may cancel.</summary>
    public const float CancelDelay = 3f;

    /// <summary>In front of every window and the tutorial's lifted elements; only the loading panel is over it.</summary>
    public const int SortingOrder = 200;

    private readonly CompositeDisposable subscriptions = [];
    private IDisposable? cancelTimer;
    private ProcessingReactiveProperty isProcessing = null!;

    public GameObject processingOverlay { get; set; } = null!;

    public Button cancelButton { get; set; } = null!;

    [Inject]
    public void Construct(ProcessingReactiveProperty isProcessing) => this.isProcessing = isProcessing;

    public void Initialize()
    {
        subscriptions.Clear();
        isProcessing.Subscribe(busy =>
        {
            cancelTimer?.Dispose();
            if (busy)
                cancelTimer = Runtime.Current.Timers.After(CancelDelay, () => cancelButton.GameObject.SetActive(true), unscaledTime: true);
            else
                cancelButton.GameObject.SetActive(false);
            processingOverlay.SetActive(busy);
        }).AddTo(subscriptions);
        cancelButton.OnClick.Subscribe(_ => isProcessing.Value = false).AddTo(subscriptions);
    }

    protected override void OnDestroy()
    {
        cancelTimer?.Dispose();
        subscriptions.Dispose();
    }

    /// <summary>Makes the panel under a scene's canvas, injected from the scene's scope, following the flag from now on.</summary>
    public static ProcessingOverlay Place(InjectionScope scope, Canvas canvas)
    {
        var overlay = Template(canvas.Transform);
        scope.InjectHierarchy(overlay.GameObject);
        overlay.Initialize();
        return overlay;
    }

    /// <summary>The processing panel: a dim cover that takes every click, a turning sign, and the cancel button.</summary>
    public static ProcessingOverlay Template(Transform canvas)
    {
        var (cancel, label, sign) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<RectTransform>());
        RectTransform? cover = null;
        var rect = new Box
        {
            Name = "ProcessingOverlayPanel",
            Children =
            {
                new Box
                {
                    Name = "Overlay", Color = Color.Black.WithAlpha(0.55f), Blocks = true, Built = r => cover = r,
                    Children =
                    {
                        new Icon("spinner", Theme.Text, 40) { Name = "Sign", Anchor = Anchor.Center, Offset = (0, 30), Built = r => sign.Set(r) },
                        new TextButton("", style: ButtonStyle.Secondary) { Name = "Cancel", Anchor = Anchor.Center, Offset = (0, -50), Size = (200, 52), Ref = cancel, LabelRef = label },
                    },
                },
            },
        }.Build(canvas);
        Canvas.AddNested(rect.GameObject, SortingOrder);
        var overlay = rect.GameObject.AddComponent<ProcessingOverlay>();
        overlay.processingOverlay = cover!.GameObject;
        overlay.cancelButton = cancel.Value;
        cancel.Value.GameObject.SetActive(false);
        cover.GameObject.SetActive(false);
        var turn = sign.Value;
        Runtime.Current.Tweens.FromTo(0f, -360f, 1.2f, a => turn.LocalEulerAngles = new System.Numerics.Vector3(0, 0, a))
            .SetEase(Ease.Linear).SetLoops(-1).SetIgnoreTimeScale().SetTarget(turn);
        rect.GameObject.AddComponent<LocalizedKeys>().Add(label.Value, "UI.Cancel");
        return overlay;
    }
}
