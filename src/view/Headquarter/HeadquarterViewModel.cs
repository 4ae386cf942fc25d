/*
 * Drives the flag of one region while the player picks a headquarter, and settles it once the pick
 * is accepted. Taps only write to the organization entity, which the instances on the other
 * regions watch too; each instance shows or hides its own marker from what it reads there.
 * Construct must come before Initialize, which uses the organization and the tick. Both watches
 * live in one disposable, and its disposal also marks the choice as over.
 */
using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.View.Linking;
using Verdance.View.Screens;

namespace Verdance.View.Headquarter;

/// <summary>
/// The choice of the headquarter on every region: a first tap makes the region the candidate and shows the flag on it, a
/// second tap on the same region accepts it and opens the game screen. From then on the flag stays on the chosen region.
/// </summary>
public sealed class HeadquarterViewModel : Behaviour, IGameEntityListener, IPointerClickHandler
{
    public Transform headquarterMarker = null!;
    public EcoBalanceViewModel? ecoBalance;

    private readonly CompositeDisposable selection = [];
    private RegionViewSettings? settings;
    private IMapWindows? ui;
    private SoundService? soundService;
    private WorldAudioSource? worldAudioSource;
    private CoreSoundSettings? coreSoundSettings;
    private GameEntity organization = null!;
    private GameEntity tick = null!;
    private GameEntity? region;
    private Tween? scaleTweener;

    /// <summary>
    /// True once selection is disposed, which happens on acceptance and also when this behaviour
    /// goes away.
    /// </summary>
    public bool IsAccepted => selection.IsDisposed;

    [Inject]
    public void Construct(RegionViewSettings settings, IMapWindows windows, SoundService sound, WorldAudioSource worldAudio, CoreSoundSettings sounds,
        GameEntity organization, GameEntity tick)
    {
        this.settings = settings;
        ui = windows;
        soundService = sound;
        worldAudioSource = worldAudio;
        coreSoundSettings = sounds;
        this.organization = organization;
        this.tick = tick;
    }

    public void Initialize(GameEntity region)
    {
        this.region = region;
        var marker = headquarterMarker.GameObject;
        marker.SetActive(false);
        ecoBalance?.Initialize(tick, region);
        var name = region.RegionName.Value;
        // Without a headquarter the value is null and is filtered out, so no marker reacts before
        // the first tap. If the candidate moves from A to B, A gets false, B gets true, and C,
        // already at false, gets nothing.
        Observable.EveryValueChanged(organization, o => o.HasHeadquarter ? o.Headquarter.region == name : (bool?)null)
            .Where(candidate => candidate.HasValue).Select(candidate => candidate!.Value).DistinctUntilChanged()
            .Subscribe(isCandidate =>
            {
                marker.SetActive(isCandidate);
                scaleTweener?.Kill();
                scaleTweener = ScaleTo(isCandidate ? 1f : 0f, 0.3f);
            }).AddTo(selection);
        Observable.EveryValueChanged(organization, o => o.HasHeadquarter && o.Headquarter.isAccept).Where(accepted => accepted).Take(1)
            .Subscribe(_ =>
            {
                scaleTweener?.Kill();
                headquarterMarker.LocalScale = new Vector3(0.8f);
                scaleTweener = ScaleTo(1f, 0.5f);
                // Ends both watches, so later changes to the organization no longer move the flag,
                // and makes OnPointerClick ignore taps.
                selection.Dispose();
                soundService?.PlaySound(coreSoundSettings?.HeadQuarterAprovementSound, 1f, worldAudioSource?.Value);
            }).AddTo(selection);
        Disposable.Create(selection.Dispose).AddTo(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsAccepted || !eventData.IsClicked() || region is not { IsReserved: false } r)
            return;
        var name = r.RegionName.Value;
        // Tapping A, then B, then B again makes A the candidate, then B, then accepts B. A tap on
        // another region only moves the candidate and leaves it unaccepted.
        if (organization.HasHeadquarter && organization.Headquarter.region == name)
        {
            organization.Headquarter.isAccept = true;
            ui?.OpenGameScreen();
        }
        else
        {
            organization.SafelyAddHeadquarter(false, name);
        }
    }

    private Tween ScaleTo(float scale, float duration)
    {
        var tween = Runtime.Current.Tweens.To(() => headquarterMarker.LocalScale, s => headquarterMarker.LocalScale = s, new Vector3(scale), duration);
        // A missing or empty curve in the settings falls back to OutBack.
        if (settings?.SelectionEase is { Keys.Count: > 0 } ease)
            tween.SetEase(ease);
        else
            tween.SetEase(Ease.OutBack);
        return tween;
    }
}
