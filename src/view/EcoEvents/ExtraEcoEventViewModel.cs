using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.Platform.Input;
using Verdance.Platform.Sound;
using Verdance.View.Linking;
using Verdance.View.Screens;

namespace Verdance.View.EcoEvents;

/// <summary>
/// A reward box: pressed once, it stops expiring, opens and shows the reward window. While it opens the map takes no other
/// taps, so a second bubble or a squad cannot be caught in the same gesture.
/// </summary>
public sealed class ExtraEcoEventViewModel : Behaviour, IGameEntityListener, IPointerDownHandler
{
    public const float OpeningSeconds = 0.6f;

    /// <summary>How long the box takes to sink away once it is gone.</summary>
    public const float ExitSeconds = 0.5f;

    private GameEntity ecoEvent = null!;
    private IMapWindows? uiService;
    private SoundService? soundService;
    private CoreSoundSettings? soundSettings;
    private WorldAudioSource? worldAudioSource;
    private InputService? inputService;
    private bool isClicked;

    [Inject]
    public void Construct(IMapWindows windows, SoundService sound, CoreSoundSettings sounds, WorldAudioSource worldAudio, InputService input)
    {
        inputService = input;
        uiService = windows;
        soundService = sound;
        soundSettings = sounds;
        worldAudioSource = worldAudio;
    }

    public void Initialize(GameEntity ecoEvent)
    {
        this.ecoEvent = ecoEvent;
        var view = GameObject;
        ecoEvent.OnDestroy += () =>
        {
            // The box sinks away as it goes, opened or not, and its view is cleared once the exit has played.
            var tweens = Runtime.Current.Tweens;
            tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, Vector3.Zero, ExitSeconds)
                .SetEase(Ease.InBack).SetTarget(this);
            tweens.DelayedCall(2f, () => Remove(view));
        };
        soundService?.PlaySound(soundSettings?.EcoBoxShowup, worldAudioSource?.Value);
    }

    private static void Remove(GameObject view)
    {
        // The box's whole view goes, not only the part this behaviour sits on.
        var root = view.Transform;
        while (root.Parent is not null)
            root = root.Parent;
        if (!root.GameObject.IsDestroyed)
            GameObject.Destroy(root.GameObject);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isClicked || ecoEvent.IsReserved || ecoEvent.IsDestroyed)
            return;
        isClicked = true;
        if (ecoEvent.HasLifeTime)
            ecoEvent.RemoveLifeTime();
        soundService?.PlaySound(soundSettings?.EcoBoxOpening, worldAudioSource?.Value);
        var opened = Observable.Timer(TimeSpan.FromSeconds(OpeningSeconds)).Share();
        if (inputService is { } input)
        {
            input.SetMaskAsNothing();
            // Input comes back once the box is open, or with the box if it goes first: never left blocked.
            var unblock = Disposable.Create(input.ResetMask);
            opened.Subscribe(_ => unblock.Dispose()).AddTo(this);
            unblock.AddTo(this);
        }

        uiService?.OpenReward(ecoEvent, opened);
    }
}
