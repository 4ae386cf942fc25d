using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.View.Linking;
using Verdance.View.Screens;
using Verdance.View.Templates;

namespace Verdance.View.Disasters;

/// <summary>
/// The bubble that announces a disaster: its ring runs out with the time left to react and, if the player lets it run out,
/// the notification opens by itself; once the player has prepared, it shows the disaster and the countdown to it. A press
/// opens the notification at any time.
/// </summary>
public sealed class NaturalDisasterNotificationViewModel : Behaviour, IGameEntityListener, IPointerDownHandler
{
    public const string WrongWindowError = "Wrong window to show NaturalDisasterNotificationWindow";

    public Transform root = null!;
    public FillRing lifetimeImage = null!;
    public FillRing lifetimerBackImage = null!;
    public TextMesh disasterArt = null!;
    public GameObject disasterArtBackGO = null!;
    public FillRing progressImage = null!;
    public GameObject warningGO = null!;

    private IMapWindows uiService = null!;
    private GameEntity disaster = null!;
    private Tween? fill;
    private Tween? alarm;

    [Inject]
    public void Inject(IMapWindows uiService) => this.uiService = uiService;

    /// <summary>The bubble grows and shrinks with the camera's zoom, as the map's other markers do.</summary>
    public void Construct(GameEntity organization, GameEntity tick) =>
        this.Watch(organization, o => o.HasZoom ? o.Zoom.Value : 1f, z => root.LocalScale = new Vector3(MapIcon.ZoomScale(z)));

    public void Initialize(GameEntity disaster)
    {
        this.disaster = disaster;
        var p = disaster.Position.Value;
        Transform.Position = new Vector3(p.X, disaster.HasAltitude ? disaster.Altitude.Value : Transform.Position.Y, p.Y);

        this.Watch(disaster, d => d.HasTickTimer, prepared =>
        {
            if (!prepared)
                return;
            MapIcon.Set(disasterArt, (disaster.Settings.Value as Model.Settings.NaturalDisasterSettings)?.Thumbnail);
            lifetimeImage.GameObject.SetActive(false);
            lifetimerBackImage.GameObject.SetActive(false);
            warningGO.SetActive(false);
            alarm?.Kill();
            disasterArtBackGO.SetActive(true);
            progressImage.GameObject.SetActive(true);
            this.Watch(disaster, d => d.HasTickTimer ? d.TickTimer.Value : 0, ticks =>
            {
                var duration = disaster.HasTicksDuration ? disaster.TicksDuration.Value : 0;
                TweenFill(duration > 0 ? 1f - ticks / (float)duration : 1f);
            });
        });

        // The alarm beats while the player has still to answer.
        alarm = Runtime.Current.Tweens.FromTo(1f, 1.3f, 0.45f, s => warningGO.Transform.LocalScale = new Vector3(s)).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);

        if (!disaster.HasTimer)
            return;
        this.EveryFrame(disaster, d =>
        {
            if (d.HasTimer && d.HasInitialTime && d.InitialTime.Value > 0f)
                lifetimeImage.FillAmount = 1f - d.Timer.Value / d.InitialTime.Value;
        });
        // A time-out under another window, or one restored with a continued session before its game screen shows, opens
        // the notification as soon as the game screen is in front.
        this.Watch(disaster, d => d.IsTimerCompleted && !d.IsWatched && uiService.IsGameScreen(uiService.CurrentWindow), timedOut =>
        {
            if (timedOut)
                Open(false);
        });
    }

    public void OnPointerDown(PointerEventData eventData) => Open(true);

    /// <summary>The notification opens only over the game screen; elsewhere nothing opens.</summary>
    private void Open(bool canQuit)
    {
        if (disaster is null || disaster.IsReserved)
            return;
        if (!uiService.IsGameScreen(uiService.CurrentWindow))
        {
            Log.Error(WrongWindowError);
            return;
        }

        uiService.OpenDisasterNotification(disaster, canQuit);
    }

    private void TweenFill(float value)
    {
        fill?.Kill();
        fill = Runtime.Current.Tweens.To(() => progressImage.FillAmount, f => progressImage.FillAmount = f, value, 1f);
    }

    protected override void OnDestroy()
    {
        fill?.Kill();
        alarm?.Kill();
    }
}
