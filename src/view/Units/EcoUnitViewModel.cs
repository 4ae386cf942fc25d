using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.Simulation.Screens;
using Verdance.View.Linking;
using Verdance.View.Screens;

namespace Verdance.View.Units;

/// <summary>
/// A squad on the map, sent by dragging: pressing selects it (the map stops panning), dragging draws a line that snaps to
/// the nearest incident and shows in its colour whether the unit may work there, and releasing orders the unit or cancels
/// with a hint. A tap opens the unit's window.
/// </summary>
public sealed class EcoUnitViewModel : Behaviour, IGameEntityListener, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int UnknownExeptionID = -1;
    public const int NoExeptionID = 10;
    public const int WrongCountID = -20;
    public const int WrongContentTypeID = -5;
    public const int WrongContentID = -10;
    public const int FeatureLockID = -25;
    public const int NoContentID = -1;
    public const int NoContentGen = -1;

    /// <summary>Height of the plane a drag is read on, just above the sea.</summary>
    public const float DragPlaneHeight = 0.1f;

    public Transform root = null!;
    public LineRenderer line = null!;
    public Renderer? finishPoint;
    public GameObject? selection;
    public FillRing? mask;
    public Templates.MapBadge.Parts? badge;

    private Engine.Camera? cam;
    private IMapWindows? ui;
    private EcoUnitsSettings settings = new();
    private ILocalizer? localizationService;
    private EcoUnitUIFeature? feature;
    private UnitFreeMovementFeature? _unitFreeMovementFeature;
    private IHints? hintService;
    private SoundService? soundService;
    private WorldAudioSource? worldAudioSources;
    private CoreSoundSettings? soundSettings;
    private GameEntity unit = null!;
    private GameEntity organization = null!;
    private GameGroup ecoIncidents = null!;
    private int destinationExeptionID = UnknownExeptionID;
    private int destinationContentID = NoContentID;
    private int destinationContentGeneration = NoContentGen;
    private EcoProjectSettings? requirements;

    public int DestinationExeptionID => destinationExeptionID;

    [Inject]
    public void Construct(IMapWindows windows, EcoUnitsSettings settings, ILocalizer localization, EcoUnitUIFeature feature,
        UnitFreeMovementFeature freeMovement, IHints hints, SoundService sound, WorldAudioSource worldAudio, CoreSoundSettings sounds)
    {
        ui = windows;
        this.settings = settings;
        localizationService = localization;
        this.feature = feature;
        _unitFreeMovementFeature = freeMovement;
        hintService = hints;
        soundService = sound;
        worldAudioSources = worldAudio;
        soundSettings = sounds;
    }

    public void CustomInject(GameEntity organization, GameGroup ecoIncidents)
    {
        this.organization = organization;
        this.ecoIncidents = ecoIncidents;
    }

    public void Initialize(GameEntity unit)
    {
        this.unit = unit;
        cam = Engine.Camera.Main;
        this.EveryFrame(unit, u =>
        {
            if (u.HasProgress && mask is not null)
                mask.FillAmount = u.Progress.Value;
        });
        if (mask is not null)
            this.Watch(unit, u => u.IsPreparing, preparing => mask.GameObject.SetActive(preparing));
        this.Watch(unit, u => u.IsMovable, _ => Shake());
        if (selection is not null)
            this.Watch(organization, o => o.HasSelectionUnit ? o.SelectionUnit.Value : null, selected => selection.SetActive(ReferenceEquals(selected, unit)));
        this.Watch(organization, o => o.HasZoom ? o.Zoom.Value : 1f, z => Transform.LocalScale = new Vector3(settings.MinimalZoom + settings.ZoomRate * z));
        line.GameObject.SetActive(false);
        Customize();
    }

    /// <summary>Colours the badge in the unit's direction and its preparation ring in the unit's colour.</summary>
    public void Customize()
    {
        if (badge is null)
            return;
        var color = unit.HasColor ? unit.Color.Value : Templates.MapTemplates.DirectionColor(unit.EcoDirection.Value);
        badge.Ring.Color = color;
        badge.Icon.Color = color;
        var code = Engine.UI.FontLibrary.IconCodePoint(unit.HasRank && unit.Rank.Value > 1 ? "people-group" : "users");
        if (code > 0)
            badge.Icon.Text = char.ConvertFromUtf32(code);
    }

    public void OnPointerDown(PointerEventData eventData) => organization.SafelyAddSelectionUnit(unit);

    public void OnPointerUp(PointerEventData eventData) => organization.SafelyAddSelectionUnit(null);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (feature is { Enabled.Value: true } && eventData.IsClicked())
            ui?.OpenUnit(unit);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (unit.IsReserved)
            return;
        if (unit.IsMovable)
            unit.IsMovable = false;
        if (unit.IsPreparing)
            unit.IsPreparing = false;
        unit.SafelyAddDestination(0f, unit.Position.Value, unit.Position.Value);
        line.GameObject.SetActive(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (unit.IsReserved || !unit.HasDestination)
            return;
        var point = DragPoint(eventData.Position);
        destinationExeptionID = UnknownExeptionID;
        destinationContentID = NoContentID;
        destinationContentGeneration = NoContentGen;
        var snapped = false;
        GameEntity? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var incident in ecoIncidents)
        {
            var d = Vector2.DistanceSquared(incident.Position.Value, point);
            if (d < best)
            {
                best = d;
                nearest = incident;
            }
        }

        if (nearest is not null)
        {
            var distance = MathF.Sqrt(best);
            var centre = nearest.Position.Value;
            if (distance < settings.minDistanceToIncident)
            {
                point = GetIntersectionPoint(centre, settings.minDistanceToIncident, unit.Position.Value, point);
                snapped = true;
            }

            if (distance < settings.searchRadius)
            {
                if (unit.EcoDirection.Value != nearest.EcoDirection.Value)
                {
                    destinationExeptionID = WrongContentID;
                }
                else if (nearest.HasProjectRequirements && !ReferenceEquals(nearest.ProjectRequirements.Value, unit.Settings.Value))
                {
                    destinationExeptionID = WrongContentTypeID;
                    requirements = nearest.ProjectRequirements.Value;
                }
                else
                {
                    var workers = nearest.HasWorkers ? nearest.Workers.List!.Count : 0;
                    destinationExeptionID = workers < nearest.WorkersMaxCount.Value - 1 ? WrongCountID : NoExeptionID;
                    destinationContentID = nearest.ID;
                    destinationContentGeneration = nearest.Generation;
                }
            }
        }

        var color = GetLineColor(destinationExeptionID);
        line.EndColor = color;
        if (finishPoint is FillRing ring)
            ring.Color = color;
        if (_unitFreeMovementFeature is { Enabled.Value: false } && !snapped)
            destinationExeptionID = FeatureLockID;
        unit.Destination.Value = point;
        DrawLine(point);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        line.GameObject.SetActive(false);
        if (unit.IsReserved)
            return;
        if (!unit.IsPreparing)
            unit.IsPreparing = true;
        if (unit.HasTarget)
            unit.RemoveTarget();
        if (destinationExeptionID < 0)
        {
            if (unit.HasDestinationContent)
                unit.RemoveDestinationContent();
            switch (destinationExeptionID)
            {
                case WrongContentID:
                    Cancel();
                    Hint("Hint.Volunteer", 4f);
                    break;
                case WrongContentTypeID:
                    Cancel();
                    var text = localizationService?.Localize("Hint.VolunteerType") ?? "";
                    var title = requirements?.Title is { } key ? localizationService?.Localize(key) ?? key : "";
                    hintService?.DisplayHint(text.Replace("<ProjectName>", title), 4f);
                    break;
                case WrongCountID:
                    Hint("Hint.Volunteer.WrongCount", 3f);
                    unit.SafelyAddDestinationContent(destinationContentID, destinationContentGeneration);
                    break;
                case FeatureLockID:
                    Cancel();
                    break;
            }
        }
        else
        {
            unit.SafelyAddDestinationContent(destinationContentID, destinationContentGeneration);
        }

        if (soundSettings is { EcoUnitCommandSounds.Count: > 0 } sounds)
            soundService?.PlaySound(sounds.EcoUnitCommandSounds[Runtime.Current.Random.Range(0, sounds.EcoUnitCommandSounds.Count)], sounds.EcoUnitCommandVolume, worldAudioSources?.Value);
    }

    /// <summary>Where the line through the unit and the pointer meets the incident's snap circle, on the unit's side.</summary>
    public static Vector2 GetIntersectionPoint(Vector2 center, float radius, Vector2 point1, Vector2 point2)
    {
        var v = point1 - point2;
        var foot = Vector2.Zero;
        if (v.X != 0f && v.Y / v.X != 0f)
        {
            var k = v.Y / v.X;
            var b = point1.Y - k * point1.X;
            foot.X = (center.X / k + center.Y - b) / (k + 1f / k) - center.X;
            foot.Y = b + k * (foot.X + center.X) - center.Y;
        }

        // A line that misses the circle has no meeting point; its nearest point to the centre is the best there is.
        var h = MathF.Sqrt(MathF.Max(0f, radius * radius - foot.LengthSquared()));
        var u = v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
        return center + foot + h * u;
    }

    public static Color GetLineColor(int code) => code switch
    {
        WrongContentID => new Color(1, 0, 0, 1),
        UnknownExeptionID => new Color(1, 1, 1, 1),
        _ => new Color(0, 1, 0, 1),
    };

    private Vector2 DragPoint(Vector2 screen)
    {
        var camera = cam ??= Engine.Camera.Main!;
        var ray = camera.ScreenPointToRay(screen);
        var plane = new Plane(Vector3.UnitY, -DragPlaneHeight);
        if (Camera.CameraViewModel.Intersect(plane, ray.Origin, ray.Direction, out var hit))
            return new Vector2(hit.X, hit.Z);
        var near = camera.ScreenToWorldPoint(new Vector3(screen, camera.NearClipPlane));
        return new Vector2(near.X, near.Z);
    }

    private void DrawLine(Vector2 point)
    {
        var start = unit.Position.Value;
        var height = unit.HasAltitude ? unit.Altitude.Value : 0.5f;
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(start.X, height, start.Y));
        line.SetPosition(1, new Vector3(point.X, height, point.Y));
    }

    private void Cancel()
    {
        if (unit.HasDestination)
            unit.RemoveDestination();
        if (unit.IsPreparing)
            unit.IsPreparing = false;
    }

    private void Hint(string key, float seconds) => hintService?.DisplayHint(localizationService?.Localize(key) ?? key, seconds);

    private void Shake()
    {
        var tweens = Runtime.Current.Tweens;
        var start = root.LocalScale;
        tweens.Sequence()
            .Append(tweens.To(() => root.LocalScale, s => root.LocalScale = s, start * 1.1f, 0.1f))
            .Append(tweens.To(() => root.LocalScale, s => root.LocalScale = s, start, 0.1f));
    }
}
