/*
 * Offers to turn on the organization's auto-collection flag, then closes. The button only sets the
 * flag, and a separate watch on the flag plays the confirming sound. Sounds and their settings are
 * optional, so the window also works without them.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.UI.Framework;

namespace Verdance.UI.Initiative;

/// <summary>Switches on the collection of initiative bubbles by themselves for the rest of the game.</summary>
public sealed class AutoCollectionWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private SoundService? soundService;
    private CoreSoundSettings? soundSettings;
    private WorldAudioSource? worldAudioSource;
    private GameEntity organization = null!;

    public Button enableAutocollectionButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, GameEntity organization, [Inject(Optional = true)] SoundService? soundService,
        [Inject(Optional = true)] CoreSoundSettings? soundSettings, [Inject(Optional = true)] WorldAudioSource? worldAudioSource)
    {
        this.ui = ui;
        this.organization = organization;
        this.soundService = soundService;
        this.soundSettings = soundSettings;
        this.worldAudioSource = worldAudioSource;
    }

    public void Initialize()
    {
        // These subscriptions are made once and belong to the window's lifetime, not to one
        // showing.
        var life = disposables.Lifecycle;
        enableAutocollectionButton.OnClick.Subscribe(_ =>
        {
            // Writes only when the flag is off, so a repeated click leaves it untouched.
            if (!organization.IsAutoCollectionEnabled)
                organization.IsAutoCollectionEnabled = true;
            ui.CloseCurrentWindow();
        }).AddTo(life);
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(life);
        // Watching the flag rather than the click means that a change made elsewhere is heard too.
        // The watch checks once a frame, so it has to outlast the click handler, which closes the
        // window straight after setting the flag.
        Observable.EveryValueChanged(organization, o => o.IsAutoCollectionEnabled)
            .Where(on => on)
            .Subscribe(_ => soundService?.PlaySound(soundSettings?.AutoCollectionApply, worldAudioSource?.Value))
            .AddTo(life);
    }

    public override void OnShow() => soundService?.PlaySound(soundSettings?.AutoCollectionShowup, worldAudioSource?.Value);
}
