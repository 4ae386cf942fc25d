using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.View.Linking;
using Verdance.View.Screens;
using Verdance.View.Templates;

namespace Verdance.View.EcoEvents;

/// <summary>
/// An eco event's bubble, on a direct child of its view: a tap collects a plain event, or opens the window of an initiative
/// or partner event; its ring shows the time left. When the event ends the bubble pops or sinks away, then ends its view.
/// </summary>
public sealed class EcoEventViewModel : Behaviour, IGameEntityListener, IPointerClickHandler
{
    public const float ExitSeconds = 0.35f;

    public MapBadge.Parts? badge;

    private GameEntity ecoEvent = null!;
    private IMapWindows? UI;
    private SoundService? soundService;
    private CoreSoundSettings? soundSettings;
    private WorldAudioSource? worldAudioSources;

    [Inject]
    public void Construct(IMapWindows windows, SoundService sound, CoreSoundSettings sounds, WorldAudioSource worldAudio)
    {
        UI = windows;
        soundService = sound;
        soundSettings = sounds;
        worldAudioSources = worldAudio;
    }

    public void Initialize(GameEntity ecoEvent)
    {
        this.ecoEvent = ecoEvent;
        ecoEvent.OnDestroy += OnExit;
        if (ecoEvent.HasTimer)
        {
            this.EveryFrame(ecoEvent, e =>
            {
                if (badge is not null && e.HasTimer && e.HasInitialTime && e.InitialTime.Value > 0f)
                    badge.Ring.FillAmount = 1f - e.Timer.Value / e.InitialTime.Value;
            });
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A collected, answered or timed-out event stays on the map until its payment is made; a tap on it then is
        // a tap on a bubble that is already leaving.
        if (ecoEvent.IsReserved || ecoEvent.IsWatched || !eventData.IsClicked())
            return;
        if (ecoEvent.IsNegative)
            UI?.OpenInitiativeEvent(ecoEvent);
        else if (ecoEvent.IsReferencedEcoEvent)
            UI?.OpenEcoEvent(ecoEvent);
        else
        {
            Pop(1.25f);
            ecoEvent.IsWatched = true;
        }
    }

    private void OnExit()
    {
        var collected = ecoEvent.IsNegative ? ecoEvent.IsApproved : !ecoEvent.IsReferencedEcoEvent && ecoEvent.IsWatched;
        if (!ecoEvent.IsNegative && !ecoEvent.IsReferencedEcoEvent && ecoEvent.IsWatched && soundSettings is { } sounds)
            soundService?.PlaySound(sounds.EcoPointCollectionSound, sounds.EcoPointCollectionVolume, worldAudioSources?.Value);
        var parent = Transform.Parent?.GameObject;
        var tweens = Runtime.Current.Tweens;
        tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, collected ? new Vector3(1.5f) : Vector3.Zero, ExitSeconds)
            .SetEase(collected ? Ease.OutQuad : Ease.InBack).SetTarget(this);
        tweens.DelayedCall(ExitSeconds, () =>
        {
            if (parent is { IsDestroyed: false })
                GameObject.Destroy(parent);
        });
    }

    private void Pop(float scale) =>
        Runtime.Current.Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(scale), 0.15f).SetEase(Ease.OutQuad);
}
