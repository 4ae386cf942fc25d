using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Clock;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Regions;
using Verdance.View.Behaviours;
using Verdance.View.Linking;
using Verdance.View.Map;
using Verdance.View.Markers;
using Verdance.View.Screens;
using Verdance.View.Templates;

namespace Verdance.View.World;

/// <summary>
/// One region on the map. It follows its region entity every frame: the selection outline, the colour (whole, closed,
/// collapsed), the critical-damage badge with the weakest element, and the props that grow and thin with the region's
/// ecology. A first tap selects the region; a tap on the selected region opens its statistics.
/// </summary>
public sealed class RegionViewModel : Behaviour, IGameEntityListener, IPointerClickHandler
{
    public RegionSettings regionSettings = null!;
    public Transform? criticalDamageIndicatorRoot;
    public GameObject? pendingProject;
    public GameObject? selection;
    public RegionDamageViewModel damageView = null!;
    public EcoElementObjectsData[] elementObjects = [];
    public EcoProblemObjectsData[] problemObjects = [];
    public EcoProjectObjectsData[] projectObjects = [];

    /// <summary>Builds the badge shown while the region is collapsed.</summary>
    public Func<GameObject>? criticalDamageIndicatorTemplate;

    private GameEntity? region;
    private RegionViewSettings? settings;
    private ITimeService? time;
    private NavigationService? navigationService;
    private IMapWindows? uiService;
    private SoundService? soundService;
    private CoreSoundSettings? coreSoundSettings;
    private WorldAudioSource? worldAudioSource;
    private GameEntity? organization;
    private GameEntity? tick;
    private GameObject? criticalDamageIndicator;
    private Tween? selectionTweaner;
    private Color selectionColor = new(0, 0, 0, 0);
    private List<LineRenderer>? selectionLines;

    public RegionSettings RegionSettings => regionSettings;

    public RegionDamageViewModel DamageView => damageView;

    public GameEntity? Region => region;

    public GameObject? CriticalDamageIndicator => criticalDamageIndicator;

    public Color SelectionColor => selectionColor;

    [Inject]
    public void Construct(NavigationService navigation, IMapWindows windows, SoundService sound, CoreSoundSettings sounds, WorldAudioSource worldAudio,
        GameEntity organization, GameEntity tick, RegionViewSettings? viewSettings = null, ITimeService? timeService = null)
    {
        settings = viewSettings;
        time = timeService;
        navigationService = navigation;
        uiService = windows;
        soundService = sound;
        coreSoundSettings = sounds;
        worldAudioSource = worldAudio;
        this.organization = organization;
        this.tick = tick;
    }

    public void Initialize(GameEntity region)
    {
        this.region = region;
        if (criticalDamageIndicatorTemplate is not null && criticalDamageIndicatorRoot is not null)
        {
            criticalDamageIndicator = criticalDamageIndicatorTemplate();
            criticalDamageIndicator.Transform.SetParent(criticalDamageIndicatorRoot, false);
            criticalDamageIndicator.SetActive(false);
        }

        StartSelectionScroll();
        this.Watch(region, r => r.IsSelected, selected =>
        {
            UpdateSelection(selected, region.IsClosed, 0.8f);
            if (selected && coreSoundSettings is { } sounds)
                soundService?.PlaySound(sounds.RegionSelectionSound, sounds.RegionSelectionVolume);
        });
        this.Watch(region, r => r.IsClosed, closed => UpdateSelection(region.IsSelected, closed, 0.8f));
        SetSelection(false, 0f, new Color(0, 0, 0, 0));
        damageView.Initialize();

        // The outline keeps about one width on screen: full over the whole world, a fifth with the camera nearest.
        if (organization is { } owner)
            this.Watch(owner, o => o.HasZoom ? o.Zoom.Value : 1f, zoom => SetOutlineWidth(OutlineWidthAt(zoom)));

        foreach (var entry in elementObjects)
        {
            var objects = entry.Objects;
            var inverted = entry.IsInverted;
            var element = entry.Element is null ? region : ElementOf(region, entry.Element);
            this.Watch(element, e => e.EcoPoints.Value, points =>
            {
                var completeness = points / 100f;
                UpdateEcologyObjectsVisibility(inverted ? 1f - completeness : completeness, objects);
            });
        }

        // A problem's props show as strongly as it weighs on the region now: its intensity by its course over time.
        if (tick is { } problemTicks)
        {
            foreach (var entry in problemObjects)
            {
                // An entry for a problem the region does not have leaves its props as the scene placed them.
                if (ProblemOf(region, entry.Problem) is not { } problem)
                    continue;
                var objects = entry.Objects;
                var inverted = entry.IsInverted;
                var course = entry.Problem!.IntencityOverTime;
                this.Watch(problemTicks, t => ProblemWeight(problem, course, t.HasTickID ? t.TickID.Value : 0), weight =>
                    UpdateEcologyObjectsVisibility(inverted ? 1f - weight : weight, objects));
            }
        }

        foreach (var entry in projectObjects)
        {
            foreach (var o in entry.Objects)
                o.SetActive(false);
        }

        if (region.HasImplementations && region.Implementations.List is { } implementations)
        {
            foreach (var implementation in implementations)
            {
                if (implementation.IsImplemented)
                    ShowProjectObjects(implementation, false);
            }

            // Every implementation added after the link is watched, not only the newest: a continued session restores all of
            // its finished projects in one frame, after the region is linked. Those already shown above stay as they are.
            var watched = implementations.Count;
            foreach (var implementation in implementations)
            {
                if (!implementation.IsImplemented)
                    WatchImplementation(implementation);
            }

            this.Watch(region, r => r.Implementations.List!.Count, count =>
            {
                for (var i = Math.Min(watched, count); i < count; i++)
                    WatchImplementation(implementations[i]);
                watched = count;
            });
        }

        if (tick is { } t)
        {
            var first = true;
            this.Watch(t, _ => region.EcoPoints.Value <= 0f, critical =>
            {
                SetCriticalDamageState(critical);
                if (first)
                {
                    first = false;
                    return;
                }

                if (coreSoundSettings is { } sounds)
                    soundService?.PlaySound(critical ? sounds.RegionShutDown : sounds.RegionRise, worldAudioSource?.Value);
            });
        }

        this.Watch(region, r => r.IsClosed, _ => damageView.SetColor(GetRegionColor(region)));

        // The badge names the element that failed first, so a collapse never reads by colour alone.
        if (tick is { } ticks && criticalDamageIndicator?.GetComponentInChildren<TextMesh>(true) is { } badgeIcon)
            this.Watch(ticks, _ => LowestElementOf(region), element => MapIcon.Set(badgeIcon, element?.Settings<EcoElementSettings>()?.Sprite));
    }

    /// <summary>The region's problem of this kind, if it has one.</summary>
    private static GameEntity? ProblemOf(GameEntity region, EcoProblemSettings? kind)
    {
        if (kind is null || !region.HasEcoProblems || region.EcoProblems.List is not { } problems)
            return null;
        foreach (var problem in problems)
        {
            if (!problem.IsReserved && problem.Settings<EcoProblem>() is { } placed && ReferenceEquals(placed.Settings, kind))
                return problem;
        }

        return null;
    }

    /// <summary>How strongly a problem weighs now: its course over time at this tick times its intensity; none once it is gone.</summary>
    private static float ProblemWeight(GameEntity problem, CurveFunctionsAsset? course, int tick) =>
        problem.IsReserved || !problem.HasIntensity ? 0f : Math.Clamp(problem.Intensity.Value * (course?.At(tick) ?? 1f), 0f, 1f);

    private static GameEntity? LowestElementOf(GameEntity region)
    {
        if (!region.HasEcoElements || region.EcoElements.List is not { } elements)
            return null;
        foreach (var element in elements)
        {
            if (element.Settings<EcoElementSettings>() is { RegenerationSpeed: > 0f })
                return region.GetLowestElement();
        }

        return null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!eventData.IsClicked() || region is not { IsReserved: false } r)
            return;
        if (!r.IsSelected)
            navigationService?.NavigateTo(r);
        else
            uiService?.OpenRegionStatistics(r);
    }

    public List<Vector2> GetShorelineWayPoints() => [new(Transform.Position.X, Transform.Position.Z)];

    public List<Vector2> GetLandWayPoints() => [new(Transform.Position.X, Transform.Position.Z)];

    public void UpdateSelection(bool isSelected, bool isClosed, float time)
    {
        if (isClosed)
            SetSelection(true, time, new Color(1, 0, 0, 1));
        else if (isSelected)
            SetSelection(true, time, new Color(1, 1, 1, 1));
        else
            SetSelection(false, time, new Color(0, 0, 0, 0));
    }

    public void SetSelection(bool enabled, float time, Color color)
    {
        selection?.SetActive(true);
        selectionTweaner?.Kill();
        if (time <= 0f)
        {
            ApplySelectionColor(color);
            selection?.SetActive(enabled);
            selectionTweaner = null;
            return;
        }

        selectionTweaner = Runtime.Current.Tweens.To(() => selectionColor, ApplySelectionColor, color, time).SetEase(Ease.OutExpo)
            .OnComplete(() => selection?.SetActive(enabled));
    }

    public void HideSelection(float time) => SetSelection(false, time, new Color(0, 0, 0, 0));

    public void SetCriticalDamageState(bool critical)
    {
        pendingProject?.SetActive(!critical);
        criticalDamageIndicator?.SetActive(critical);
        if (region is not null)
            damageView.SetColor(GetRegionColor(region));
    }

    public static Color GetRegionColor(GameEntity region)
    {
        if (region.IsClosed)
            return new Color(1.5f, 0.5f, 0.5f, 1f);
        return region.EcoPoints.Value <= 0f ? new Color(0.43f, 0.43f, 0.43f, 0.43f) : new Color(1, 1, 1, 1);
    }

    public float GetValueStateEarth() => region is null ? 0f : Math.Clamp(region.EcoPoints.Value / 100f, 0f, 1f);

    /// <summary>Shows the first round(n × completeness) objects (halves to even); newly shown ones grow in over a second.</summary>
    public static void UpdateEcologyObjectsVisibility(float completeness, GameObject[] objects)
    {
        var shown = (int)Math.Round(objects.Length * (double)completeness, MidpointRounding.ToEven);
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var show = i < shown;
            if (show && !o.ActiveSelf)
            {
                // A prop hidden while it was still growing grows back to its full size, not to where it was cut off.
                Runtime.Current.Tweens.KillByTarget(o, true);
                var scale = o.Transform.LocalScale;
                o.Transform.LocalScale = Vector3.Zero;
                Runtime.Current.Tweens.To(() => o.Transform.LocalScale, s => o.Transform.LocalScale = s, scale, 1f).SetEase(Ease.OutCubic).SetTarget(o);
            }

            o.SetActive(show);
        }
    }

    private void WatchImplementation(GameEntity implementation) => this.Watch(implementation, i => i.IsImplemented, done =>
    {
        if (done)
            ShowProjectObjects(implementation, true);
    });

    /// <summary>Shows the props of the implementation's project, grown in from nothing when <paramref name="grow"/>.</summary>
    private void ShowProjectObjects(GameEntity implementation, bool grow)
    {
        if (!implementation.HasTarget || implementation.Target.Value is not { IsReserved: false, HasSettings: true } project)
            return;
        foreach (var entry in projectObjects)
        {
            if (entry.Project is null || !ReferenceEquals(entry.Project, project.Settings.Value))
                continue;
            foreach (var o in entry.Objects)
            {
                if (grow)
                {
                    Runtime.Current.Tweens.KillByTarget(o);
                    o.Transform.LocalScale = Vector3.Zero;
                    Runtime.Current.Tweens.To(() => o.Transform.LocalScale, s => o.Transform.LocalScale = s, Vector3.One, 1f).SetEase(Ease.OutCubic).SetTarget(o);
                }

                o.SetActive(true);
            }
        }
    }

    private static GameEntity ElementOf(GameEntity region, EcoElementSettings element)
    {
        if (region.HasChildren)
        {
            foreach (var child in region.Children.List!)
            {
                if (child.HasSettings && ReferenceEquals(child.Settings.Value, element) && child.HasEcoPoints)
                    return child;
            }
        }

        throw new InvalidOperationException($"Region {region.RegionName.Value} has no eco element {element.Name}.");
    }

    public static float OutlineWidthAt(float zoom) =>
        WorldMapScene.OutlineWidth * (ZoomedObjectViewModel.NearestScale + Math.Clamp(zoom, 0f, 1f)) / (ZoomedObjectViewModel.NearestScale + 1f);

    private void SetOutlineWidth(float width)
    {
        foreach (var line in SelectionLines())
            line.StartWidth = line.EndWidth = width;
    }

    private List<LineRenderer> SelectionLines()
    {
        if (selectionLines is null)
        {
            selectionLines = [];
            selection?.GetComponentsInChildren(selectionLines, true);
        }

        return selectionLines;
    }

    /// <summary>
    /// The outline's light flows along the coast for as long as the view lives, in the settings' material when they give one.
    /// </summary>
    private void StartSelectionScroll()
    {
        if (settings is null || time is null)
            return;
        foreach (var line in SelectionLines())
        {
            if (settings.SelectionMaterial is { } material)
                line.SharedMaterial = material;
            line.Scroll(settings.SelectionScrollSpeed, time).AddTo(this);
        }
    }

    private void ApplySelectionColor(Color color)
    {
        selectionColor = color;
        foreach (var line in SelectionLines())
            line.StartColor = line.EndColor = color;
    }
}
